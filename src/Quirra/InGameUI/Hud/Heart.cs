using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.InGameUI.Hud;

/// <summary>One life in the HUD: it pops in when the life is there and shrinks away when it is lost.</summary>
public sealed class Heart : Component
{
    /// <summary>Seconds of the scale-in and scale-out.</summary>
    public const float AnimationTime = 0.25f;

    public bool IsShown { get; private set; }

    /// <summary>Scales the heart in; a heart already shown keeps its animation.</summary>
    public void Show()
    {
        if (IsShown)
        {
            return;
        }

        World.Tweens.CancelAll(SceneObject);
        World.Tweens.Scale(SceneObject, 1f, AnimationTime).SetEase(Ease.SineIn);
        IsShown = true;
    }

    /// <summary>Scales the heart out, restarting the animation even when it is already hidden.</summary>
    public void Hide()
    {
        World.Tweens.CancelAll(SceneObject);
        World.Tweens.Scale(SceneObject, 0f, AnimationTime).SetEase(Ease.SineOut);
        IsShown = false;
    }
}
