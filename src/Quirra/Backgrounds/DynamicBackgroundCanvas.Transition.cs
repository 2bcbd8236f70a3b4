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
    public const float LayerFadeTime = 2.0f;

    /// <summary>Seconds between one layer's fade and the next one's.</summary>
    public const float LayerBetweenTime = 0.5f;

    private const float HalfFadeTime = LayerFadeTime / 2f;
    private const float ExtraLayerTime = LayerBetweenTime / 2f;

    // Kept once, so a running swap allocates nothing for its completion steps.
    private readonly Action fadeOutOldBackdrop;
    private readonly Action swapNextLayer;
    private readonly Action finishTransition;

    public DynamicBackgroundCanvas()
    {
        fadeOutOldBackdrop = FadeOutOldBackdrop;
        swapNextLayer = SwapNextLayer;
        finishTransition = FinishTransition;
    }

    /// <summary>The next layer of the current background to fade out.</summary>
    public int CurrentLayer { get; private set; }

    /// <summary>The next layer of the target background to fade in.</summary>
    public int TargetLayer { get; private set; }

    /// <summary>The target's layer count.</summary>
    public int TargetLayerCount { get; private set; }

    /// <summary>The first target layer that <see cref="ShowTargetExtraLayers"/> brings in.</summary>
    public int FirstExtraTargetLayer { get; private set; }

    /// <summary>How many more layers the target has than the current background (0 or negative when not more).</summary>
    public int ExtraTargetLayers { get; private set; }

    /// <summary>Starts fading <paramref name="target"/> in behind the current background and the current one out.</summary>
    public void StartTransition(Background target)
    {
        Target = target;

        // Drawn first, so it lies behind the background it replaces.
        target.SceneObject.SetAsFirstSibling();

        var c = Current!.GetLayerCount();
        var t = target.GetLayerCount();
        CurrentLayer = c - 1;
        TargetLayer = t - 1;
        TargetLayerCount = t;
        FirstExtraTargetLayer = c - 1;
        ExtraTargetLayers = t - c;
        if (ExtraTargetLayers > 0)
        {
            TargetLayer = c - 1;
        }

        InTransition = true;
        StartRoutine(FadeOutOldLayers());
    }

    /// <summary>Starts both backdrops' fades, then each nearer old layer's half-fade, half a second apart.</summary>
    public IEnumerator<Wait> FadeOutOldLayers()
    {
        var i = CurrentLayer;
        Fade(Current!, 0, 0.5f).SetOnComplete(fadeOutOldBackdrop);
        Fade(Target!, 0, 1f);
        while (i > 0)
        {
            Fade(Current!, i, 0.5f).SetOnComplete(swapNextLayer);
            yield return Wait.RealSeconds(LayerBetweenTime);
            i -= 1;
        }
    }

    /// <summary>The old backdrop, at half, fades out.</summary>
    public void FadeOutOldBackdrop()
    {
        var fade = Fade(Current!, 0, 0f);

        // A single-layer background has no nearer layer whose fade-out would end the swap: its
        // backdrop's does, and the new layers come in as they would after an old top layer.
        if (Current!.GetLayerCount() == 1)
        {
            if (ExtraTargetLayers > 0)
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
    public void SwapNextLayer()
    {
        var fade = Fade(Current!, CurrentLayer, 0f);
        if (CurrentLayer == 1)
        {
            if (ExtraTargetLayers <= 0)
            {
                fade.SetOnComplete(finishTransition);
            }
            else
            {
                StartRoutine(ShowTargetExtraLayers());
            }
        }

        if (TargetLayer >= CurrentLayer)
        {
            Fade(Target!, TargetLayer, 1f);
            TargetLayer -= 1;
        }

        CurrentLayer -= 1;
    }

    /// <summary>Brings in the target's layers from the old top index up, a quarter of a second apart; the last one ends the swap.</summary>
    public IEnumerator<Wait> ShowTargetExtraLayers()
    {
        for (var id = FirstExtraTargetLayer; id < TargetLayerCount; id++)
        {
            var fade = Fade(Target!, id, 1f);
            if (id == TargetLayerCount - 1)
            {
                fade.SetOnComplete(finishTransition);
            }

            yield return Wait.RealSeconds(ExtraLayerTime);
        }
    }

    /// <summary>The old background goes; the new one is the current one.</summary>
    public void FinishTransition()
    {
        if (Current is not null)
        {
            World.Destroy(Current.SceneObject);
        }

        Current = Target;
        Target = null;
        InTransition = false;
    }

    private TweenHandle Fade(Background background, int layer, float to)
    {
        var group = background.GetLayerGroup(layer);
        return group is null ? default : World.Tweens.Fade<CanvasGroup>(group, to, HalfFadeTime);
    }
}
