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
    public const float BREATH_SCALE = 1.05f;

    /// <summary>How far the button sinks while it grows, in layout units.</summary>
    public const float SINK = 5f;

    public const float GROW_IN_TIME = 0.25f;
    public const float HIDE_SHOW_TIME = 0.15f;
    public const float CLICK_VOLUME = 1f;

    /// <summary>Volumes below this count as switched off.</summary>
    public const float OFF_THRESHOLD = 0.1f;

    public Observable<float> mainBubblingTime = null!;

    public SoundSlot buttonSound = null!;

    /// <summary>Seconds of each half of the breathing, copied from <see cref="mainBubblingTime"/> at the start.</summary>
    public float time;

    /// <summary>The button's vertical position when it started.</summary>
    public float firstY;

    private Action? onExpanded;
    private Action? onShrunk;
    private Action? onShown;

    /// <summary>The clickable part of the button.</summary>
    protected Button? Button { get; private set; }

    /// <summary>Stops breathing, takes no more clicks and shrinks away.</summary>
    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        if (Button is not null)
        {
            Button.Interactable = false;
        }

        World.Tweens.Scale(SceneObject, 0f, HIDE_SHOW_TIME);
    }

    /// <summary>Grows back, then breathes again and takes clicks.</summary>
    public void Show() =>
        World.Tweens.Scale(SceneObject, 1f, HIDE_SHOW_TIME).SetOnComplete(onShown ??= ActivateButton);

    /// <summary>The click sound, as an interface sound.</summary>
    public void PlaySound()
    {
        var clip = buttonSound?.Clip;
        if (clip is not null)
        {
            World.Services.Sound.PlayUISound(clip, CLICK_VOLUME);
        }
    }

    protected internal override void OnCreate()
    {
        Button = GetComponent<Button>();
        Transform.LocalScale = new Vector3(0f, 0f, Transform.LocalScale.Z);
    }

    protected internal override void OnStart()
    {
        time = mainBubblingTime.Value;
        firstY = Transform.LocalY;
        World.Tweens.Scale(SceneObject, 1f, GROW_IN_TIME).SetEase(Ease.SineIn).SetOnComplete(onExpanded ??= Expand);
    }

    /// <summary>Larger and lower, then <see cref="Shrink"/>.</summary>
    protected void Expand()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, BREATH_SCALE, time).SetEase(Ease.SineIn).SetOnComplete(onShrunk ??= Shrink);
        tweens.MoveLocalY(SceneObject, firstY - SINK, time).SetEase(Ease.SineIn);
    }

    /// <summary>Back to size and place, then <see cref="Expand"/>.</summary>
    protected void Shrink()
    {
        var tweens = World.Tweens;
        tweens.Scale(SceneObject, 1f, time).SetEase(Ease.SineOut).SetOnComplete(onExpanded ??= Expand);
        tweens.MoveLocalY(SceneObject, firstY, time).SetEase(Ease.SineOut);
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
