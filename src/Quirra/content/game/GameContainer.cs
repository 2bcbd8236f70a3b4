using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.Platform.Scene;
using Quirra.GameState;

namespace Quirra.Content.Game;

/// <summary>
/// The game container: the object tagged "Game" that carries the game controller, wired to the shared
/// assets, with the game's overlays as its children. The application creates it to start a game and
/// destroys it to leave one.
/// </summary>
public static class GameContainer
{
    public const string Tag = "Game";

    public static Template Create(SharedAssets assets, GameContainerParts parts) => new("game", (world, parent) =>
    {
        var root = world.CreateObject("Game", parent);
        root.Tag = Tag;
        var controller = root.AddComponent<GameController>();
        Wire(controller, assets, parts);
        foreach (var overlay in parts.overlays)
        {
            world.Instantiate(overlay, root);
        }

        return root;
    });

    /// <summary>
    /// The game's own parts: the spawner with its bubbles, the indicator canvas over the play area and
    /// the HUD. The screens and the hooks to the application are added by whoever assembles the game.
    /// </summary>
    public static GameContainerParts StandardParts(SharedAssets assets, HudArt? art = null)
    {
        var pictures = art ?? PlaceholderHudArt.Shared;
        return new GameContainerParts
        {
            bubbleSpawner = BubbleSpawnerTemplate.Create(assets),
            overlays = [FieldEffectsTemplate.Create(assets, pictures), IndicatorTemplates.Canvas(pictures, assets), HudTemplate.Create(assets, pictures)],
        };
    }

    /// <summary>Hands the controller the shared assets of its field names and the parts it creates or calls.</summary>
    public static void Wire(GameController controller, SharedAssets assets, GameContainerParts parts)
    {
        controller.gameTotalPops = assets.gameTotalPops;
        controller.popStrike = assets.popStrike;
        controller.bubbleColorId = assets.bubbleColorId;
        controller.bubbleShapeId = assets.bubbleShapeId;
        controller.lastBubbleItemId = assets.lastBubbleItemId;
        controller.lastBubbleIsTransp = assets.lastBubbleIsTransp;
        controller.lastBubblePosition = assets.lastBubblePosition;
        controller.inGameBubbles = assets.inGameBubbles;
        controller.lifes = assets.lifes;
        controller.paused = assets.paused;
        controller.score = assets.score;
        controller.rewardedWatched = assets.rewardedWatched;
        controller.inGameCoins = assets.inGameCoins;
        controller.buffs = assets.buffs;
        controller.sameBubbleSound = assets.sameBubbleSound;
        controller.transpBubbleSound = assets.transpBubbleSound;
        controller.heartLose = assets.heartLose;
        controller.bubbleSpawnerGO = parts.bubbleSpawner;
        controller.gameOverPopUp = parts.gameOverPopUp;
        controller.pausePopUp = parts.pausePopUp;
        controller.gameExit = parts.gameExit;
        controller.tutorialFactory = parts.tutorialFactory;
    }
}
