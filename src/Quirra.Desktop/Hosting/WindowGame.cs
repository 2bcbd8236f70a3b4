using Quirra.Content.App;
using Quirra.Content.Replay;
using Quirra.GameState;
using Quirra.Desktop.Audio;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Services;
using Quirra.Platform.Audio;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// The game of a window run: its world with the persistent scene and the menu in it, and the audio
/// device it plays through. It is built on a worker thread while the window opens: building it makes
/// no window or graphics call (the game library has none, and the stand-in services and the screen
/// capture touch the window only when used), and raylib keeps its audio device apart from its window.
/// The window's thread takes the game over once the task has ended, and steps it from then on.
/// </summary>
public sealed class WindowGame : IDisposable
{
    private readonly SharedState shared;

    private readonly string? throwAwayFolder;

    private WindowGame(World world, IDesktopSoundBackend audio, SharedState shared, ReplayGame? replay, string? throwAwayFolder)
    {
        this.throwAwayFolder = throwAwayFolder;
        World = world;
        Audio = audio;
        this.shared = shared;
        Replay = replay;
    }

    public World World { get; }

    /// <summary>The replay being watched, when the run watches one instead of playing.</summary>
    public ReplayGame? Replay { get; }

    /// <summary>Whether a game is paused (by the player, or by the window losing the focus).</summary>
    public bool Paused => shared.Paused.Value;

    public IDesktopSoundBackend Audio { get; }

    /// <summary>Opens the audio device and builds the world once the content is ready, on a worker thread.</summary>
    /// <param name="replay">A replay to watch: the world is built from it, in its own throw-away data folder.</param>
    /// <param name="display">The window's fullscreen switch, for the settings.</param>
    public static Task<WindowGame> Start(
        DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage, Task content, ReplayFile? replay = null, IDisplayMode? display = null) =>
        Task.Run(() => Build(options, folders, log, seed, systemLanguage, content, replay, display));

    /// <summary>Closes the audio device; a watched replay's throw-away data folder goes too.</summary>
    public void Dispose()
    {
        Audio.Dispose();
        if (throwAwayFolder is not null)
        {
            TryDelete(throwAwayFolder);
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A throw-away folder left in the temporary folder is no harm.
        }
    }

    private static WindowGame Build(DesktopOptions options, IDataFolders folders, IDebugLog log, int seed, string systemLanguage, Task content, ReplayFile? replay, IDisplayMode? display)
    {
        IPreferenceStore? preferences = null;
        string? folder = null;
        if (replay is not null)
        {
            // The replay's record and settings, never the player's files.
            folder = Path.Combine(Path.GetTempPath(), "Quirra", "replay-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            folders = new FolderPair(folder, Path.Combine(folder, "cache"));
            preferences = ReplayGame.PrepareDataFolder(folder, replay);
            systemLanguage = replay.Start.Language;
        }

        var audio = RaylibSoundBackend.Create(log);
        log.Log($"Start-up: audio ready at {ProcessClock.SinceStartMs():0} ms.");
        try
        {
            var sound = new SoundManager(audio);
            audio.Attach(sound);
            var clock = new SystemWallClock();
            var standIns = DesktopServices.Create(options, folders, clock, log, replay is null ? null : ReplayAdverts.ModeOf(replay.Start));
            var world = new World(
                new PlatformServices
                {
                    Sound = sound,
                    Preferences = preferences ?? new FilePreferenceStore(folders.PersistentDataPath, log),
                    Folders = folders,
                    Log = log,
                    WallClock = clock,
                    Localization = GameSetup.CreateLocalization(systemLanguage),
                    SystemLanguage = systemLanguage,
                    AskedLanguage = replay?.Start.Language ?? options.Language,
                    Advertising = standIns.Advertising,
                    Social = standIns.Social,
                    ShareSheet = standIns.ShareSheet,
                    ScreenCapture = new RaylibScreenCapture(),
                    DisplayMode = display,

                    // A replay plays with its own settings, whatever this computer asks for.
                    SystemPrefersReducedMotion = replay is null && SystemMotion.PrefersReduced(SystemMotion.ConfigFolder()),
                },
                seed);
            content.GetAwaiter().GetResult();
            log.Log($"Start-up: content ready at {ProcessClock.SinceStartMs():0} ms.");
            var shared = new SharedState();
            ReplayGame? watched = null;
            if (replay is null)
            {
                GameStartup.Start(world, options.Autoplay, shared, autoplayInput: options.AutoplayInput);
            }
            else
            {
                world.Screen.Resize(replay.Start.ScreenWidth, replay.Start.ScreenHeight);
                watched = ReplayGame.Start(world, replay, shared);
            }

            log.Log($"Start-up: game built at {ProcessClock.SinceStartMs():0} ms.");
            return new WindowGame(world, audio, shared, watched, folder);
        }
        catch
        {
            audio.Dispose();
            if (folder is not null)
            {
                TryDelete(folder);
            }

            throw;
        }
    }
}
