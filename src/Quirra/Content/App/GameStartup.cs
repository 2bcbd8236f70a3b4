using Quirra.Content.AutoPlay;
using Quirra.Content.Backgrounds;
using Quirra.Content.Game;
using Quirra.Content.Hud;
using Quirra.Content.Info;
using Quirra.Content.Localization;
using Quirra.Content.Menu;
using Quirra.Content.Replay;
using Quirra.Content.Screens;
using Quirra.Content.Services;
using Quirra.Content.Settings;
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
    public const int TweenCapacity = Manager.TweenCapacity;

    public const string RootName = "Quirra";

    /// <summary>Builds the player model from the world's save file, then the game's persistent scene, and shows the main menu; every game in it is recorded.</summary>
    /// <param name="replays">Whether finished games are kept in the data folder's "Replays" (a replay being checked keeps none).</param>
    /// <param name="autoplayInput">What the self-playing mode plays its games with.</param>
    public static Manager Start(World world, bool autoplay = false, SharedState? shared = null, bool replays = true, AutoPlayInput autoplayInput = AutoPlayInput.Pointer) =>
        // The model comes first: every other part is handed it and reads it from its creation step on.
        Start(world, GameContent.Shared.LoadModel(ModelServices.From(world)), autoplay, shared, replays, autoplayInput);

    /// <summary>Builds the game's persistent scene around a player model already built, and shows the main menu; every game in it is recorded.</summary>
    /// <param name="replays">Whether finished games are kept in the data folder's "Replays" (a replay being checked keeps none).</param>
    /// <param name="autoplayInput">What the self-playing mode plays its games with.</param>
    public static Manager Start(World world, PlayerModel player, bool autoplay = false, SharedState? shared = null, bool replays = true, AutoPlayInput autoplayInput = AutoPlayInput.Pointer)
    {
        var assets = shared ?? new SharedState();
        var content = GameContent.Shared;
        ApplyComfort(world, player.Comfort);
        content.FillSounds(assets);

        var root = world.CreateObject(RootName);
        var manager = root.AddComponent(new Manager { MainMusic = assets.MainMusic, ScreenTextKeys = () => TextKeys.All });
        var fitting = world.Instantiate(ScreenFittingTemplate.Create(assets), root).GetComponent<ResolutionController>()!;
        BackgroundCanvasesTemplate.AddTo(world, root, assets, player, fitting.ResolutionChanged, manager.SceneChanged);
        root.AddComponent(new ScreenshotController { ScreenTextKeys = () => TextKeys.All });
        root.AddComponent(new GameRecorder
        {
            Player = player,
            Manager = manager,
            Shared = assets,
            Folder = replays ? new ReplayFolder(world.Services.Folders.PersistentDataPath, world.Services.WallClock, world.Services.Log) : null,
        });
        ServicesTemplate.AddTo(world, root, assets, player, manager);
        FocusRingTemplate.AddTo(world, root);

        manager.Game = Game(world, assets, content, manager, player);
        manager.TutorialCanvas = TutorialCanvasTemplate.Create(assets, TutorialArt.From(content.Art.Interface), player);
        manager.MainMenu = MenuTemplate.Create(assets, content.Art, content.Menu, new MenuParts
        {
            Player = player,
            TutorialButton = TutorialButtonPart.Create,
            ShopPopUp = ShopTemplate.Create(assets, content.Art.Interface, player),
            InfoPopUp = InfoTemplate.Create(assets, content.Art.Interface, player, manager),
            SettingsPopUp = SettingsTemplate.Create(assets, content.Art.Interface, player, manager),
            Launcher = manager,
            Languages = manager,
        });

        // The scene starts with the menu in it: the first screen a player sees.
        world.Instantiate(manager.MainMenu);
        manager.CurrentScene = SceneKind.MainMenu;

        if (autoplay)
        {
            world.InputFeed = new AutoPlayer(manager, assets.PlayArea, world.Seed, autoplayInput);
        }

        return manager;
    }

    /// <summary>The player's interface size and motion wish, before anything is laid out or moves; the settings card changes them later.</summary>
    public static void ApplyComfort(World world, ComfortSettings comfort)
    {
        world.Screen.InterfaceScale = comfort.InterfaceScale / 100f;
        world.Motion.Reduced = comfort.ReducedMotion;
    }

    /// <summary>
    /// The game container with its standard parts. Without a game-over screen the game is left a moment
    /// after it ends, the way that screen would leave it.
    /// </summary>
    private static Template Game(World world, SharedState assets, GameContent content, Manager manager, PlayerModel player)
    {
        var parts = GameContainer.StandardParts(assets, player, content.Hud, content.Pops) with
        {
            GameOverScreen = GameOverScreenTemplate.Create(assets, content.Art.Interface, content.Colors.Common, player),
            PauseScreen = PauseScreenTemplate.Create(assets, content.Art.Interface),
            GameExit = manager,
            TutorialFactory = TutorialFlow.For(world, player),
        };
        var container = GameContainer.Create(assets, parts);
        if (parts.GameOverScreen is not null)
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
