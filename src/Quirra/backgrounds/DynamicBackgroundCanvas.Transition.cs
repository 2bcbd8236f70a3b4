using Quirra.Platform.Routines;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Backgrounds;

/// <summary>
/// The swap from the current background to another, layer by layer: each old layer fades to half, then
/// out, the nearest first and the others following every half second; each new layer up to the old top
/// index comes in while the old layer of its index goes; new layers above those come in a quarter of a
/// second apart. A swap between two four-layer backgrounds takes 3 s.
/// </summary>
public sealed partial class DynamicBackgroundCanvas
{
    /// <summary>The whole fade-out of one layer: to half, then to nothing, a second each.</summary>
    public const float layerTransTime = 2.0f;

    /// <summary>Seconds between one layer's fade and the next one's.</summary>
    public const float layerBetweenTime = 0.5f;

    private const float HalfFadeTime = layerTransTime / 2f;
    private const float ExtraLayerTime = layerBetweenTime / 2f;

    // Kept once, so a running swap allocates nothing for its completion steps.
    private readonly Action backgroundStep;
    private readonly Action transitionStep2;
    private readonly Action finishTransition;

    public DynamicBackgroundCanvas()
    {
        backgroundStep = BackgroundStep;
        transitionStep2 = TransitionStep2;
        finishTransition = FinishTransition;
    }

    /// <summary>The next layer of the current background to fade out.</summary>
    public int currentLayer;

    /// <summary>The next layer of the target background to fade in.</summary>
    public int targetLayer;

    /// <summary>The target's layer count.</summary>
    public int totalTargetLayers;

    /// <summary>The first target layer that <see cref="ShowTargetExtraLayers"/> brings in.</summary>
    public int startingExtraTargetLayers;

    /// <summary>How many more layers the target has than the current background (0 or negative when not more).</summary>
    public int extraTargetLayers;

    /// <summary>Starts fading <paramref name="target"/> in behind the current background and the current one out.</summary>
    public void StartTransition(Background target)
    {
        targetBG = target;

        // Drawn first, so it lies behind the background it replaces.
        target.SceneObject.SetAsFirstSibling();

        var c = currentBG!.GetLayerCount();
        var t = target.GetLayerCount();
        currentLayer = c - 1;
        targetLayer = t - 1;
        totalTargetLayers = t;
        startingExtraTargetLayers = c - 1;
        extraTargetLayers = t - c;
        if (extraTargetLayers > 0)
        {
            targetLayer = c - 1;
        }

        onTransition = true;
        StartRoutine(TransitionStep1());
    }

    /// <summary>Starts both backdrops' fades, then each nearer old layer's half-fade, half a second apart.</summary>
    public IEnumerator<Wait> TransitionStep1()
    {
        var i = currentLayer;
        Fade(currentBG!, 0, 0.5f).SetOnComplete(backgroundStep);
        Fade(targetBG!, 0, 1f);
        while (i > 0)
        {
            Fade(currentBG!, i, 0.5f).SetOnComplete(transitionStep2);
            yield return Wait.RealSeconds(layerBetweenTime);
            i -= 1;
        }
    }

    /// <summary>The old backdrop, at half, fades out.</summary>
    public void BackgroundStep()
    {
        var fade = Fade(currentBG!, 0, 0f);

        // A single-layer background has no nearer layer whose fade-out would end the swap: its
        // backdrop's does, and the new layers come in as they would after an old top layer.
        if (currentBG!.GetLayerCount() == 1)
        {
            if (extraTargetLayers > 0)
            {
                StartRoutine(ShowTargetExtraLayers());
            }
            else
            {
                fade.SetOnComplete(finishTransition);
            }
        }
    }

    /// <summary>An old layer at half fades out, and the new layer of its index (if the target has one) fades in.</summary>
    public void TransitionStep2()
    {
        var fade = Fade(currentBG!, currentLayer, 0f);
        if (currentLayer == 1)
        {
            if (extraTargetLayers <= 0)
            {
                fade.SetOnComplete(finishTransition);
            }
            else
            {
                StartRoutine(ShowTargetExtraLayers());
            }
        }

        if (targetLayer >= currentLayer)
        {
            Fade(targetBG!, targetLayer, 1f);
            targetLayer -= 1;
        }

        currentLayer -= 1;
    }

    /// <summary>Brings in the target's layers from the old top index up, a quarter of a second apart; the last one ends the swap.</summary>
    public IEnumerator<Wait> ShowTargetExtraLayers()
    {
        for (var id = startingExtraTargetLayers; id < totalTargetLayers; id++)
        {
            var fade = Fade(targetBG!, id, 1f);
            if (id == totalTargetLayers - 1)
            {
                fade.SetOnComplete(finishTransition);
            }

            yield return Wait.RealSeconds(ExtraLayerTime);
        }
    }

    /// <summary>The old background goes; the new one is the current one.</summary>
    public void FinishTransition()
    {
        if (currentBG is not null)
        {
            World.Destroy(currentBG.SceneObject);
        }

        currentBG = targetBG;
        targetBG = null;
        onTransition = false;
    }

    private TweenHandle Fade(Background background, int layer, float to)
    {
        var group = background.GetLayerCG(layer);
        return group is null ? default : World.Tweens.Fade<CanvasGroup>(group, to, HalfFadeTime);
    }
}
