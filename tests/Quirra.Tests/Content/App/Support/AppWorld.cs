using Quirra.Content.App;
using Quirra.Gameplay.Controller;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Shell;
using Quirra.Shell.Variables;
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
        string? dataDirectory = null)
    {
        if (dataDirectory is null)
        {
            ownFolder = new TempDataFolder();
            dataDirectory = ownFolder.PersistentDataPath;
        }

        Host = new HeadlessHost(new HeadlessOptions
        {
            Seed = seed,
            DataDirectory = dataDirectory,
            SystemLanguage = systemLanguage,
            ScreenWidth = width,
            ScreenHeight = height,
        });
        Assets = new SharedAssets();
        Manager = GameStartup.Start(Host.World, autoplay, Assets);

        // A new save record clears "TutorialSeen"; a player who has seen the tutorial gets it back here.
        if (tutorialSeen)
        {
            Host.Services.Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
        }

        Manager.onSceneChanged.AddListener(WatchGame);
    }

    public HeadlessHost Host { get; }

    public Manager Manager { get; }

    public SharedAssets Assets { get; }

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
        controller.onGameOver.AddListener(() =>
        {
            Games.Count++;
            Games.Score += controller.score.value;
            Games.Pops += controller.gameTotalPops.value;
            Games.Coins += controller.inGameCoins.value;
            Games.BestScore = Math.Max(Games.BestScore, controller.score.value);
        });
    }

    internal sealed class Tally
    {
        public int Count;
        public int Score;
        public int Pops;
        public int Coins;
        public int BestScore;
    }
}
