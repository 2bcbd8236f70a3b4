using Quirra.Content.Backgrounds;
using Quirra.Content.Game;
using Quirra.Content.Hud;
using Quirra.Content.Info;
using Quirra.Content.Localization;
using Quirra.Content.Menu;
using Quirra.Content.Screens;
using Quirra.Content.Services;
using Quirra.Content.Replay;
using Quirra.Content.Shop;
using Quirra.Content.Tutorial;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Shell;
using Quirra.Shell.Capture;
using Quirra.Widgets.Screen;
using TutorialFlow = Quirra.Gameplay.Tutorial.Tutorial;

namespace Quirra.Content.App;

/// <summary>
/// The one call a host makes to put the game into a new world: it builds the persistent scene (the
/// application manager, the screen fitting, the backgrounds, the platform-service fronts) and shows the main menu.
/// </summary>
public static class GameStartup
{
    /// <summary>Tweens the game may run at once; the pool is made this size up front.</summary>
    public const int TweenCapacity = Manager.TWEEN_CAPACITY;

    public const string RootName = "Quirra";

    /// <summary>Builds the game's persistent scene in the world and shows the main menu; every game in it is recorded.</summary>
    /// <param name="replays">Whether finished games are kept in the data folder's "Replays" (a replay being checked keeps none).</param>
    public static Manager Start(World world, bool autoplay = false, SharedState? shared = null, bool replays = true)
    {
        var assets = shared ?? new SharedState();
        var content = GameContent.Shared;
        content.FillSounds(assets);

        // The model comes first: every other part reads it, from its creation step on.
        LoadModel(world, content);

        var root = world.CreateObject(RootName);
        var manager = root.AddComponent(new Manager { mainMusicClip = assets.MainMusic, textKeys = () => TextKeys.All });
        var fitting = world.Instantiate(ScreenFittingTemplate.Create(assets), root).GetComponent<ResolutionController>()!;
        BackgroundCanvasesTemplate.AddTo(world, root, assets, fitting.onResolutionChanged, manager.onSceneChanged);
        root.AddComponent(new ScreenshotController { textKeys = () => TextKeys.All });
        root.AddComponent(new GameRecorder
        {
            manager = manager,
            shared = assets,
            folder = replays ? new ReplayFolder(world.Services.Folders.PersistentDataPath, world.Services.WallClock, world.Services.Log) : null,
        });
        ServicesTemplate.AddTo(world, root, assets, manager);

        manager.game = Game(world, assets, content, manager);
        manager.tutorialCanvas = TutorialCanvasTemplate.Create(assets, TutorialArt.From(content.Art.Interface));
        manager.mainMenu = MenuTemplate.Create(assets, content.Art, content.Menu, new MenuParts
        {
            tutorialButton = TutorialButtonPart.Create,
            shopPopUp = ShopTemplate.Create(assets, content.Art.Interface),
            infoPopUp = InfoTemplate.Create(assets, content.Art.Interface, manager),
            launcher = manager,
            languages = manager,
        });

        // The scene starts with the menu in it, as it was saved in the editor.
        world.Instantiate(manager.mainMenu);
        manager.currentScene = Manager.MAINMENU;

        if (autoplay)
        {
            world.InputFeed = new AutoPlayer(manager, assets.PlayArea, world.Seed);
        }

        return manager;
    }

    private static void LoadModel(World world, GameContent content) => content.LoadModel(ModelServices.From(world));

    /// <summary>
    /// The game container with its standard parts. Without a game-over screen the game is left a moment
    /// after it ends, the way that screen would leave it.
    /// </summary>
    private static Template Game(World world, SharedState assets, GameContent content, Manager manager)
    {
        var parts = GameContainer.StandardParts(assets, content.Hud) with
        {
            gameOverPopUp = GameOverScreenTemplate.Create(assets, content.Art.Interface, content.Colors.Common),
            pausePopUp = PauseScreenTemplate.Create(assets, content.Art.Interface),
            gameExit = manager,
            tutorialFactory = TutorialFlow.For(world),
        };
        var container = GameContainer.Create(assets, parts);
        if (parts.gameOverPopUp is not null)
        {
            return container;
        }

        return new Template(container.Name, (w, parent) =>
        {
            var game = w.Instantiate(container, parent);
            game.AddComponent<LeaveAfterGameOver>();
            return game;
        });
    }
}
