using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Indicators;
using Quirra.Model;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game;

/// <summary>
/// The game container: the object tagged "Game" that carries the game controller, wired to the shared
/// assets, with the game's overlays as its children. The application creates it to start a game and
/// destroys it to leave one.
/// </summary>
public static class GameContainer
{
    public const string Tag = "Game";

    public static Template Create(SharedState assets, GameContainerParts parts) => new("game", (world, parent) =>
    {
        var root = world.CreateObject("Game", parent);
        root.Tag = Tag;
        var controller = root.AddComponent(new GameController { Player = parts.player });
        Wire(controller, assets, parts);
        foreach (var overlay in parts.overlays)
        {
            world.Instantiate(overlay, root);
        }

        // Nothing has had its creation step yet: the controller meets its indicators when it starts.
        controller.indicators = root.GetComponentInChildren<IndicatorCanvas>(includeInactive: true);
        return root;
    });

    /// <summary>
    /// The game's own parts: the spawner with its bubbles, the indicator canvas over the play area and
    /// the HUD. The screens and the hooks to the application are added by whoever assembles the game.
    /// </summary>
    public static GameContainerParts StandardParts(SharedState assets, PlayerModel player, HudArt? art = null)
    {
        var pictures = art ?? PlaceholderHudArt.Shared;
        return new GameContainerParts
        {
            player = player,
            bubbleSpawner = BubbleSpawnerTemplate.Create(assets, player),
            overlays = [FieldEffectsTemplate.Create(assets, pictures), IndicatorTemplates.Canvas(pictures, assets), HudTemplate.Create(assets, pictures, player)],
        };
    }

    /// <summary>Hands the controller the shared assets of its field names and the parts it creates or calls.</summary>
    public static void Wire(GameController controller, SharedState assets, GameContainerParts parts)
    {
        controller.gameTotalPops = assets.PopsThisGame;
        controller.popStrike = assets.ChainLength;
        controller.bubbleColorId = assets.LastBubbleColorId;
        controller.bubbleShapeId = assets.LastBubbleShapeId;
        controller.lastBubbleItemId = assets.LastBubbleItemId;
        controller.lastBubbleIsTransp = assets.LastBubbleWasTransparent;
        controller.lastBubblePosition = assets.LastBubblePosition;
        controller.inGameBubbles = assets.BubblesOnField;
        controller.lifes = assets.Lives;
        controller.paused = assets.Paused;
        controller.score = assets.Score;
        controller.rewardedWatched = assets.RewardedVideoWatched;
        controller.inGameCoins = assets.CoinsThisGame;
        controller.buffs = assets.BuffTimers;
        controller.sameBubbleSound = assets.SameBubbleSound;
        controller.transpBubbleSound = assets.TransparentBubbleSound;
        controller.heartLose = assets.LifeLostSound;
        controller.bubbleSpawnerGO = parts.bubbleSpawner;
        controller.gameOverPopUp = parts.gameOverPopUp;
        controller.pausePopUp = parts.pausePopUp;
        controller.gameExit = parts.gameExit;
        controller.tutorialFactory = parts.tutorialFactory;
    }
}
