using Quirra.Gameplay.Controller;
using Quirra.InGameUI.Hud;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;

namespace Quirra.Content.App;

/// <summary>
/// Leaves a game that has no game-over screen: a moment after the last life, the HUD panels shrink away as
/// they would when the player leaves that screen, and their finished shrink takes the player to the menu.
/// </summary>
public sealed class LeaveAfterGameOver : Component
{
    /// <summary>Seconds the finished board stays on screen before the game is left.</summary>
    public float LeaveDelay { get; set; } = 2.5f;

    private readonly List<HudPanel> panels = [];
    private GameController? controller;
    private Action? onGameOver;

    protected internal override void OnCreate()
    {
        controller = GetComponent<GameController>();
        onGameOver = OnGameOver;
        controller?.GameEnded.AddListener(onGameOver);
    }

    protected internal override void OnDestroy()
    {
        if (onGameOver is not null)
        {
            controller?.GameEnded.RemoveListener(onGameOver);
        }
    }

    private void OnGameOver() => StartRoutine(Leave());

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.RealSeconds(LeaveDelay);
        panels.Clear();
        SceneObject.GetComponentsInChildren(panels);
        if (panels.Count == 0)
        {
            controller?.Exit();
            yield break;
        }

        foreach (var panel in panels)
        {
            panel.UnPop();
        }
    }
}
