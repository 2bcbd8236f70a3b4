using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Widgets.PopUps;

/// <summary>
/// A panel that grows into view by itself whenever it becomes enabled, can wobble once on arrival,
/// and shrinks away and deactivates when hidden. Every screen over the game or the menu is made of these.
/// With reduced motion it stands at full size at once and fades in and out instead, without the wobble.
/// </summary>
public sealed class PopUp : Component
{
    /// <summary>How far the wobble overshoots: the scale reaches 1.1, then 0.9, and comes back to 1.</summary>
    public const float ShakeScale = 1.1f;

    /// <summary>Seconds of the show and hide animations.</summary>
    public float Seconds { get; set; } = 0.15f;

    /// <summary>Wobble once after showing.</summary>
    public bool ShakeOnShow { get; set; }

    /// <summary>Heard as the pop-up grows into view; none when unset.</summary>
    public SoundSlot? ShowSound { get; set; }

    private Action? onShown;
    private Action? onHidden;
    private TweenHandle showing;
    private TweenHandle hiding;

    /// <summary>The pop-up is shrinking away after <see cref="Hide"/> (it is still active until it has gone).</summary>
    public bool IsHiding => hiding.IsRunning;

    protected internal override void OnCreate()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);

        // Made with the card, not when a fade first needs it: that is while the card is being switched on,
        // and a component may not join an object in the middle of its switching.
        fader = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());
    }

    /// <summary>The card's opacity, for the fades of reduced motion; at full opacity otherwise.</summary>
    private CanvasGroup Fader => fader ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent(new CanvasGroup());

    private CanvasGroup? fader;

    // A pop-up activated later (a confirmation, say) grows in without its screen having to ask.
    protected internal override void OnEnable() => Show();

    protected internal override void OnStart() => Show();

    /// <summary>Grows to full size, then wobbles if <see cref="ShakeOnShow"/> is set.</summary>
    /// <remarks>
    /// Enabling and starting in one frame asks twice; the later grow takes over from the earlier one,
    /// so only one wobble follows and it settles at full size rather than on top of another wobble.
    /// </remarks>
    public void Show()
    {
        // Enabling and starting in one frame ask twice: the sound answers the first only.
        if (!showing.IsRunning)
        {
            PlayShowSound();
        }

        // Shown again while it shrinks away: it grows back instead of vanishing at the end of the shrink.
        var wasHiding = hiding.IsRunning;
        World.Tweens.Cancel(hiding);
        hiding = default;
        World.Tweens.Cancel(showing);
        if (World.Motion.Reduced)
        {
            Transform.LocalScale = Vector3.One;
            // A card shown again while it fades out carries on from where its fade stands.
            var fader = Fader;
            if (!wasHiding)
            {
                fader.Alpha = 0f;
            }

            showing = World.Tweens.Fade(fader, 1f, Seconds).SetEase(Ease.SineIn);
            return;
        }

        // Motion back on after a fade-out: the card grows in from nothing, seen again.
        if (fader is { Alpha: < 1f } && !wasHiding && Transform.LocalScale == Vector3.One)
        {
            Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }

        fader?.Alpha = 1f;
        showing = World.Tweens.Scale(SceneObject, Vector3.One, Seconds).SetEase(Ease.SineIn);
        if (ShakeOnShow)
        {
            showing.SetOnComplete(onShown ??= Shake);
        }
    }

    private void PlayShowSound()
    {
        var clip = ShowSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlayUISound(clip);
        }
    }

    /// <summary>One wobble about full size; it ends where it starts, so it starts from full size exactly.</summary>
    public void Shake()
    {
        Transform.LocalScale = Vector3.One;
        if (World.Motion.Reduced)
        {
            return;
        }

        World.Tweens.Scale(SceneObject, new Vector3(ShakeScale, ShakeScale, 1f), Seconds * 0.5f).SetEase(Ease.Shake);
    }

    /// <summary>Shrinks to nothing, then <see cref="Deactivate"/>.</summary>
    public void Hide()
    {
        World.Tweens.Cancel(showing);
        World.Tweens.Cancel(hiding);
        hiding = Vanish(Seconds).SetEase(Ease.SineOut).SetOnComplete(onHidden ??= Deactivate);
    }

    /// <summary>The card's way out over <paramref name="seconds"/>: it shrinks to nothing, or with reduced motion fades out where it stands.</summary>
    public TweenHandle Vanish(float seconds) =>
        World.Motion.Reduced ? World.Tweens.Fade(Fader, 0f, seconds) : World.Tweens.Scale(SceneObject, Vector3.Zero, seconds);

    /// <summary>Stops every animation of the pop-up and deactivates it.</summary>
    public void Deactivate()
    {
        hiding = default;
        World.Tweens.CancelAll(SceneObject);
        SceneObject.SetActive(false);
    }
}
