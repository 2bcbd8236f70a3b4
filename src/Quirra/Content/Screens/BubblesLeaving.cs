using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Platform.Events;

namespace Quirra.Content.Screens;

/// <summary>
/// When the player leaves a game, from the game-over screen or from the pause screen, every bubble still
/// in play pops away: each is told through its own response to the event. The game is over or paused by
/// then, so the pops score nothing.
/// </summary>
public static class BubblesLeaving
{
    /// <summary>Each bubble hears the game-over screen being left.</summary>
    public static void OnGameOverBacked(GameAction backed, GameController controller) =>
        backed.AddListener(() => Tell(controller, static bubble => bubble.OnGameOverBacked()));

    /// <summary>Each bubble hears the player leave from the pause screen; wired before the way out to the menu.</summary>
    public static void OnPauseLeaving(GameAction leaving, GameController controller) =>
        leaving.AddListener(() => Tell(controller, static bubble => bubble.OnPauseLeaving()));

    private static void Tell(GameController controller, Action<Bubble> response)
    {
        if (!controller.IsAlive || controller.Spawner is not { IsAlive: true } spawner)
        {
            return;
        }

        var bubbles = new List<Bubble>();
        spawner.SceneObject.GetComponentsInChildren(bubbles);
        foreach (var bubble in bubbles)
        {
            if (bubble.IsAlive && !bubble.SceneObject.IsDestroyPending)
            {
                response(bubble);
            }
        }
    }
}
