using Quirra.Content.Game.Bubbles;
using Quirra.Content.Hud;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.InGameUI.Effects;
using Quirra.InGameUI.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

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
        var controller = root.AddComponent(new GameController { Player = parts.Player });

        // A game starts with nothing focused: the arrows are the game's, Tab reaches the HUD's buttons.
        root.AddComponent(new FocusScope { Directions = false });
        Wire(controller, assets, parts);
        foreach (var overlay in parts.Overlays)
        {
            world.Instantiate(overlay, root);
        }

        // Nothing has had its creation step yet: the controller meets its indicators when it starts.
        controller.Indicators = root.GetComponentInChildren<IndicatorCanvas>(includeInactive: true);
        var effects = root.GetComponentInChildren<PopEffects>(includeInactive: true);
        if (effects is not null)
        {
            effects.BuffSlots = root.GetComponentInChildren<BuffPanel>(includeInactive: true);
            controller.Feedback = effects;
        }

        return root;
    });

    /// <summary>
    /// The game's own parts: the spawner with its bubbles, the glows and the pops' effects over the play
    /// area, the bubble target of the keys and gamepads, the indicator canvas and the HUD. The screens and the
    /// hooks to the application are added by whoever assembles the game.
    /// </summary>
    /// <param name="pops">The pops' pieces; stand-ins without them.</param>
    public static GameContainerParts StandardParts(SharedState assets, PlayerModel player, HudArt? art = null, PopPictures? pops = null)
    {
        var pictures = art ?? PlaceholderHudArt.Shared;
        return new GameContainerParts
        {
            Player = player,
            SpawnerTemplate = BubbleSpawnerTemplate.Create(assets, player),
            Overlays =
            [
                FieldEffectsTemplate.Create(assets, pictures), PopEffectsTemplate.Create(assets, pops),
                BubbleTargetTemplate.Create(assets, pictures), IndicatorTemplates.Canvas(pictures, assets),
                HudTemplate.Create(assets, pictures, player),
            ],
        };
    }

    /// <summary>Hands the controller the shared assets of its field names and the parts it creates or calls.</summary>
    public static void Wire(GameController controller, SharedState assets, GameContainerParts parts)
    {
        controller.PopsThisGame = assets.PopsThisGame;
        controller.ChainLength = assets.ChainLength;
        controller.ColorToMatch = assets.LastBubbleColorId;
        controller.ShapeToMatch = assets.LastBubbleShapeId;
        controller.BubblesInPlay = assets.BubblesOnField;
        controller.Lives = assets.Lives;
        controller.Paused = assets.Paused;
        controller.Score = assets.Score;
        controller.RewardedWatched = assets.RewardedVideoWatched;
        controller.CoinsThisGame = assets.CoinsThisGame;
        controller.Buffs = assets.BuffTimers;
        controller.SameBubbleSound = assets.SameBubbleSound;
        controller.TransparentBubbleSound = assets.TransparentBubbleSound;
        controller.LifeLostSound = assets.LifeLostSound;
        controller.SpawnerTemplate = parts.SpawnerTemplate;
        controller.GameOverScreen = parts.GameOverScreen;
        controller.PauseScreen = parts.PauseScreen;
        controller.GameExit = parts.GameExit;
        controller.TutorialFactory = parts.TutorialFactory;
    }
}
