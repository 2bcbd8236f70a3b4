using Quirra.Platform.Events;
using Quirra.Platform.Scene;

namespace Quirra.InGameUI.Hud;

/// <summary>
/// A HUD panel framing the play area. When the player leaves the game it shrinks away and then says so,
/// which is the game's cue to go back to the menu.
/// </summary>
public abstract class HudPanel : Component
{
    /// <summary>Seconds of the shrink.</summary>
    public float ShrinkSeconds { get; set; } = 0.25f;

    /// <summary>Raised once the shrink has finished.</summary>
    public GameAction Shrunk { get; } = new();

    private Action? onUnPop;

    /// <summary>Shrinks the panel to nothing, then raises <see cref="Shrunk"/>.</summary>
    public void UnPop()
    {
        onUnPop ??= OnUnPop;
        World.Tweens.Scale(SceneObject, 0f, ShrinkSeconds).SetOnComplete(onUnPop);
    }

    public void OnUnPop() => Shrunk.Invoke();
}
