using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Widgets;

/// <summary>
/// A menu button: it grows in when its screen starts, then breathes in step with the menu's other
/// elements (a little larger and a little lower, and back), clicks audibly, and can be hidden and shown
/// around pop-ups. A hidden button takes no clicks until it has grown back.
/// </summary>
public class MenuButton : Component
{
    public const float BreathScale = 1.05f;

    /// <summary>How far the button sinks while it grows, in layout units.</summary>
    public const float Sink = 5f;

    public const float GrowInTime = 0.25f;
    public const float HideShowTime = 0.15f;
    public const float ClickVolume = 1f;

    /// <summary>Volumes below this count as switched off.</summary>
    public const float OffThreshold = 0.1f;

    public Observable<float> MainBubblingTime { get => field ?? throw Wiring.Missing(this, nameof(MainBubblingTime)); set; }

    public SoundSlot? ButtonSound { get; set; }

    /// <summary>Seconds of each half of the breathing, copied from <see cref="MainBubblingTime"/> at the start.</summary>
    public float BreathSeconds { get; set; }

    /// <summary>The button's vertical position when it started.</summary>
    public float StartY { get; set; }

    private Action? onExpanded;
    private Action? onShrunk;
    private Action? onShown;

    /// <summary>The clickable part of the button.</summary>
    protected Button? Button { get; private set; }

    /// <summary>With reduced motion a button neither grows nor breathes: it stands at its size, in its place.</summary>
    private bool Still => World.Motion.Reduced;

    /// <summary>Stops breathing, takes no more clicks and shrinks away.</summary>
    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        if (Button is not null)
        {
            Button.Interactable = false;
        }

        World.Tweens.Scale(SceneObject, 0f, Still ? 0f : HideShowTime);
    }

    /// <summary>Grows back, then breathes again and takes clicks.</summary>
    public void Show()
    {
        OnShowing();
        World.Tweens.Scale(SceneObject, 1f, Still ? 0f : HideShowTime).SetOnComplete(onShown ??= ActivateButton);
    }

    /// <summary>The button is coming back after a pop-up, which may have changed what it shows (the settings, a switch's volume).</summary>
    protected virtual void OnShowing()
    {
    }

    /// <summary>The click sound, as an interface sound.</summary>
    public void PlaySound()
    {
        var clip = ButtonSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlayUISound(clip, ClickVolume);
        }
    }

    protected internal override void OnCreate()
    {
        Button = GetComponent<Button>();
        Transform.LocalScale = new Vector3(0f, 0f, Transform.LocalScale.Z);
    }

    protected internal override void OnStart()
    {
        BreathSeconds = MainBubblingTime.Value;
        StartY = Transform.LocalY;
        World.Tweens.Scale(SceneObject, 1f, Still ? 0f : GrowInTime).SetEase(Ease.SineIn).SetOnComplete(onExpanded ??= Expand);
    }

    /// <summary>Larger and lower, then <see cref="Shrink"/>; with reduced motion a breath that stays where it is, so breathing resumes when motion comes back.</summary>
    protected void Expand()
    {
        var tweens = World.Tweens;
        var still = Still;
        tweens.Scale(SceneObject, still ? 1f : BreathScale, BreathSeconds).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, still ? StartY : StartY - Sink, BreathSeconds).SetEase(Ease.SineIn);
    }

    /// <summary>Back to size and place, then <see cref="Expand"/>.</summary>
    protected void Shrink()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, 1f, BreathSeconds).SetEase(Ease.SineOut).SetOnComplete(onExpanded ??= Expand);
        tweens.MoveLocalY(SceneObject, StartY, BreathSeconds).SetEase(Ease.SineOut);
    }

    /// <summary>The show has finished: breathing resumes and clicks count again.</summary>
    protected void ActivateButton()
    {
        Expand();
        if (Button is not null)
        {
            Button.Interactable = true;
        }
    }

    /// <summary>The off mark: the button's first child.</summary>
    protected SceneObject? OffMark => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;
}
