using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// The hand that points at a part of the HUD while the tutorial talks about it. It is created
/// invisible, fades in over a second when it starts and fades out over a second before it goes.
/// Its first child, the hand itself, nudges towards the target and back for as long as it is shown.
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeTime = 1f;

    /// <summary>How far the hand draws back from the target in each nudge, in layout units.</summary>
    public const float NudgeDistance = 14f;

    /// <summary>Seconds of each half of the nudge.</summary>
    public const float NudgeTime = 0.5f;

    private CanvasGroup? group;

    /// <summary>Fades the pointer out, then removes it.</summary>
    public void Delete()
    {
        var tweens = World.Tweens;
        tweens.CancelAll(SceneObject);
        var self = SceneObject;
        if (group is null)
        {
            World.Destroy(self);
            return;
        }

        tweens.Fade(group, 0f, FadeTime).SetOnComplete(() => World.Destroy(self));
    }

    protected internal override void OnCreate()
    {
        group = GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = 0f;
        }
    }

    protected internal override void OnStart()
    {
        if (group is not null)
        {
            World.Tweens.Fade(group, 1f, FadeTime);
        }

        // The hand points along its own up direction; it draws back down and returns to the target.
        if (SceneObject.Children.Count > 0)
        {
            var hand = SceneObject.Children[0];
            World.Tweens.MoveLocalY(hand, hand.Transform.LocalY - NudgeDistance, NudgeTime)
                .SetEase(Ease.SineInOut)
                .SetPingPong();
        }
    }
}
