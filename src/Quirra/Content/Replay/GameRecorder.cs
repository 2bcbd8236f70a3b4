using System.Security.Cryptography;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Shell;

namespace Quirra.Content.Replay;

/// <summary>
/// Records every game, the tutorial and a continued game included, from the moment the application builds
/// it until the player leaves it: the game draws from a seed of its own (taken from the run's generator), the
/// start (version, seed, language, screen, the adverts' mode, clocks, the record's bytes) is kept, and the world writes down
/// each frame's input; when the game goes, its outcome is added and the replay kept in the data folder.
/// </summary>
public sealed class GameRecorder : Component
{
    public required PlayerModel Player { get; init; }

    public required Manager Manager { get; init; }

    public required SharedState Shared { get; init; }

    /// <summary>The folder the finished replays go to; none keeps them in memory only (a replay being checked).</summary>
    public ReplayFolder? Folder { get; init; }

    /// <summary>The seed the next game takes instead of drawing one: a replay starts its game with the recorded one.</summary>
    public int? NextGameSeed { get; set; }

    private Action? onLoading;
    private Action? onLeaving;
    private ReplayStart? start;

    /// <summary>The last game's finished replay, once it ended.</summary>
    public ReplayFile? LastReplay { get; private set; }

    /// <summary>Whether a game is being recorded.</summary>
    public bool Recording => start is not null;

    /// <summary>The game in progress as a replay, its outcome what the record says now; none outside a game.</summary>
    public ReplayFile? InProgress() => start is null || World.Recorder is not { } frames ? null : Build(start, frames, finished: false);

    /// <summary>
    /// The run ends during a game: the replay so far is kept, marked unfinished, its outcome the record as
    /// it stands, so a game cut short by the run's end can be played again too.
    /// </summary>
    public string? KeepInProgress()
    {
        if (InProgress() is not { } replay)
        {
            return null;
        }

        start = null;
        World.Recorder = null;
        return Folder?.Keep(replay);
    }

    /// <summary>Keeps the replay of the world's game in progress, if one is being recorded.</summary>
    public static string? KeepInProgress(World world) => world.FindObjectOfType<GameRecorder>()?.KeepInProgress();

    protected internal override void OnCreate()
    {
        Manager.GameLoading.AddListener(onLoading ??= Begin);
        Manager.GameLeaving.AddListener(onLeaving ??= End);
    }

    protected internal override void OnDestroy()
    {
        Manager.GameLoading.RemoveListener(onLoading!);
        Manager.GameLeaving.RemoveListener(onLeaving!);
    }

    private void Begin()
    {
        var seed = NextGameSeed ?? World.Random.Next();
        NextGameSeed = null;
        World.ReseedRandom(seed);
        var services = World.Services;
        start = new ReplayStart(
            GameVersion.Current,
            seed,
            Tutorial: services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0) != 1,
            services.Localization.CurrentLanguage,
            World.Screen.Width,
            World.Screen.Height,
            World.Input.HasFocus,
            World.Clocks,
            Player.EncodeRecord())
        {
            Adverts = ReplayAdverts.Of(services.Advertising),
            Comfort = new ReplayComfort(Player.Comfort.Pace, Player.Comfort.InterfaceScale, World.Motion.Reduced),
        };
        World.Recorder = new FrameRecorder(World.Input.HasFocus, World.Screen.Width, World.Screen.Height);
    }

    private void End()
    {
        if (start is null || World.Recorder is not { } frames)
        {
            return;
        }

        LastReplay = Build(start, frames, finished: true);
        start = null;
        World.Recorder = null;
        Folder?.Keep(LastReplay);
    }

    private ReplayFile Build(ReplayStart begun, FrameRecorder frames, bool finished) =>
        new(begun, frames.FrameCount, frames.Frames.ToArray(), Outcome(finished));

    /// <summary>The game's score and coins as they stand and the hash of the record now.</summary>
    public ReplayOutcome Outcome(bool finished) =>
        new(finished, Shared.Score.Value, Shared.CoinsThisGame.Value, SHA256.HashData(Player.EncodeRecord()));
}
