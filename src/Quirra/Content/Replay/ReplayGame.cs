using Quirra.Content.App;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Quirra.Shell;

namespace Quirra.Content.Replay;

/// <summary>
/// Plays a recorded game again in a fresh world: the world is built from the file's record and settings,
/// runs one frame so the persistent scene has started, takes the clocks the game began with, and starts the
/// game at once as the play bubble does, with the recorded seed; then each frame is given its recorded steps
/// and input. What happened in the menu before the game does not matter.
/// </summary>
public sealed class ReplayGame
{
    private readonly FramePlayback playback;
    private readonly GameRecorder recorder;

    private ReplayGame(World world, ReplayFile replay, GameRecorder recorder)
    {
        World = world;
        Replay = replay;
        this.recorder = recorder;
        playback = new FramePlayback(replay);
    }

    public World World { get; }

    public ReplayFile Replay { get; }

    public int FramesPlayed => playback.Played;

    public bool Finished => playback.Finished;

    /// <summary>How the game ended in the replay: when it was left, else as it stands after the last frame.</summary>
    public ReplayOutcome Outcome => recorder.LastReplay?.Outcome ?? recorder.Outcome(finished: false);

    /// <summary>True when the replay ended as the file says: the same score, coins and record.</summary>
    public bool Matches
    {
        get
        {
            var expected = Replay.Outcome;
            var got = Outcome;
            return got.Score == expected.Score && got.Coins == expected.Coins && got.RecordHash.AsSpan().SequenceEqual(expected.RecordHash);
        }
    }

    /// <summary>
    /// Lays the replay's starting record in the (empty) data folder as the save file, and gives the
    /// preferences a game of its kind starts from.
    /// </summary>
    public static IPreferenceStore PrepareDataFolder(string dataFolder, ReplayFile replay)
    {
        AtomicFile.WriteAllBytes(Path.Combine(dataFolder, SaveFile.FileName), replay.Start.Record);
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.TutorialSeen, replay.Start.Tutorial ? 0 : 1);
        preferences.SetInt(PreferenceKeys.Language, IndexOf(replay.Start.Language) + 1);
        var comfort = replay.Start.Comfort;
        preferences.SetInt(PreferenceKeys.Pace, comfort.Pace);
        preferences.SetInt(PreferenceKeys.InterfaceScale, comfort.InterfaceScale);
        preferences.SetInt(PreferenceKeys.ReducedMotion, comfort.ReducedMotion ? 1 : 0);
        return preferences;
    }

    /// <summary>Builds the game into a world whose data folder and preferences <see cref="PrepareDataFolder"/> made, and starts it.</summary>
    /// <param name="shared">The game's shared state, when the host reads it too (a watching window asks whether the game is paused).</param>
    public static ReplayGame Start(World world, ReplayFile replay, SharedState? shared = null)
    {
        world.Screen.Resize(replay.Start.ScreenWidth, replay.Start.ScreenHeight);
        var manager = GameStartup.Start(world, shared: shared, replays: false);
        var recorder = world.FindObjectOfType<GameRecorder>()!;

        // One frame starts the persistent scene (the language, the screen fitting) as a run has long before its game.
        world.Step(1f / 60f, 1f / 60f);
        world.EndFrame();

        world.Input.HasFocus = replay.Start.HasFocus;
        world.RestoreClocks(replay.Start.Clocks);
        recorder.NextGameSeed = replay.Start.GameSeed;
        manager.LoadGame();
        world.EndFrame();
        return new ReplayGame(world, replay, recorder);
    }

    /// <summary>Runs the next recorded frame; false when none is left.</summary>
    public bool StepFrame()
    {
        if (!StepWithoutEnd())
        {
            return false;
        }

        World.EndFrame();
        return true;
    }

    /// <summary>
    /// Runs the next recorded frame up to its drawing (<see cref="World.Step"/>): the window draws it and then
    /// ends it (<see cref="World.EndFrame"/>) as its own frames; false when none is left.
    /// </summary>
    public bool StepWithoutEnd()
    {
        if (playback.Finished)
        {
            return false;
        }

        var (frameDelta, realDelta) = playback.Apply(World);
        World.Step(frameDelta, realDelta);
        return true;
    }

    /// <summary>Runs every frame left.</summary>
    public void RunToEnd()
    {
        while (StepFrame())
        {
        }
    }

    private static int IndexOf(string language)
    {
        for (var i = 0; i < Manager.Languages.Count; i++)
        {
            if (Manager.Languages[i] == language)
            {
                return i;
            }
        }

        return -1;
    }
}
