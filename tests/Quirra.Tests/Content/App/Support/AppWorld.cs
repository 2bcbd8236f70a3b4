using Quirra.Content.App;
using Quirra.Content.AutoPlay;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.LoadScenes;
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Platform.Hosting;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Quirra.Shell;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Content.App.Support;

/// <summary>
/// The whole application in a headless world, started as a host starts it, with a data folder of its
/// own. It keeps a tally of every game that ended, read from the controllers as they end.
/// </summary>
internal sealed class AppWorld : IDisposable
{
    private readonly TempDataFolder? ownFolder;
    private GameController? watched;

    public AppWorld(
        int seed = 1,
        bool autoplay = false,
        bool tutorialSeen = true,
        string systemLanguage = "English",
        int width = 540,
        int height = 960,
        string? dataDirectory = null,
        Func<string, StandIns>? services = null,
        IPreferenceStore? preferences = null,
        string? askedLanguage = null,
        byte[]? saveFile = null,
        float frameTime = 1f / 60f,
        AutoPlayInput autoplayInput = AutoPlayInput.Pointer,
        IDisplayMode? display = null,
        bool systemPrefersReducedMotion = false)
    {
        if (dataDirectory is null)
        {
            ownFolder = new TempDataFolder();
            dataDirectory = ownFolder.PersistentDataPath;
        }

        if (saveFile is not null)
        {
            File.WriteAllBytes(Path.Combine(dataDirectory, SaveFile.FileName), saveFile);
        }

        preferences ??= new MemoryPreferenceStore();
        if (tutorialSeen)
        {
            TutorialSeenProfile.Make(dataDirectory, preferences);
        }

        var standIns = services?.Invoke(dataDirectory);
        Host = new HeadlessHost(new HeadlessOptions
        {
            Preferences = preferences,
            Seed = seed,
            DataDirectory = dataDirectory,
            SystemLanguage = systemLanguage,
            AskedLanguage = askedLanguage,
            ScreenWidth = width,
            ScreenHeight = height,
            Advertising = standIns?.Advertising,
            Social = standIns?.Social,
            ShareSheet = standIns?.ShareSheet,
            FrameTime = frameTime,
            DisplayMode = display,
            SystemPrefersReducedMotion = systemPrefersReducedMotion,
        });
        Assets = new SharedState();
        Model = GameContent.Shared.LoadModel(ModelServices.From(Host.World));
        Manager = GameStartup.Start(Host.World, Model, autoplay, Assets, autoplayInput: autoplayInput);
        Manager.SceneChanged.AddListener(WatchGame);
    }

    public HeadlessHost Host { get; }

    public Manager Manager { get; }

    /// <summary>The player model the application was started with.</summary>
    public PlayerModel Model { get; }

    public SharedState Assets { get; }

    public Tally Games { get; } = new();

    public string DataDirectory => Host.Folders.PersistentDataPath;

    public void Dispose() => ownFolder?.Dispose();

    private void WatchGame()
    {
        var controller = Manager.Controller;
        if (controller is null || controller == watched)
        {
            return;
        }

        watched = controller;
        var game = new Game();
        Games.Ended.Add(game);

        // A continuation ends a game twice; the figures at its last ending are the whole game's.
        controller.GameEnded.AddListener(() =>
        {
            game.Endings++;
            game.Score = controller.Score.Value;
            game.Pops = controller.PopsThisGame.Value;
            game.Coins = controller.CoinsThisGame.Value;
        });
    }

    /// <summary>Services a test brings in place of the scripted ones (any left null stay scripted).</summary>
    internal sealed record StandIns(IAdvertising? Advertising = null, ISocialPlatform? Social = null, IShareSheet? ShareSheet = null);

    internal sealed class Game
    {
        public int Endings;
        public int Score;
        public int Pops;
        public int Coins;
    }

    /// <summary>The games that reached their end at least once, with their figures at their last ending.</summary>
    internal sealed class Tally
    {
        public List<Game> Ended { get; } = [];

        public int Count => Ended.Count(g => g.Endings > 0);

        public int Score => Ended.Sum(g => g.Score);

        public int Pops => Ended.Sum(g => g.Pops);

        public int Coins => Ended.Sum(g => g.Coins);

        public int BestScore => Ended.Select(g => g.Score).DefaultIfEmpty().Max();

        public int Continued => Ended.Count(g => g.Endings > 1);
    }
}
