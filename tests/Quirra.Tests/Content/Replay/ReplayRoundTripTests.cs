/*
 * Records self-played games and plays them again in a fresh world, where the outcome must match
 * the recorded one. RecordFirstGame runs an autoplaying app until its GameRecorder holds a replay;
 * Replay prepares an empty data folder from that replay, starts a headless host on it and runs the
 * frames to the end. Some tests also pass the replay through ReplayCodec, and two alter its frames
 * or settings to show that a mismatch is noticed.
 */
using Quirra.Content.Replay;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Platform.Storage;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Content.Replay;

public sealed class ReplayRoundTripTests
{
    [Theory]
    [InlineData(7, true)]
    [InlineData(11, true)]
    [InlineData(5, false)]
    public void A_self_played_game_replayed_in_a_fresh_world_ends_with_the_same_record(int seed, bool tutorialSeen)
    {
        var replay = RecordFirstGame(seed, tutorialSeen);
        // Rules out an empty success: a game that was very short, scored nothing or did not finish
        // would prove little by matching.
        Assert.True(replay.FrameCount > 600 && replay.Outcome.Score > 0 && replay.Outcome.Finished, $"a game of {replay.FrameCount} frames scoring {replay.Outcome.Score}");

        var game = Replay(ReplayCodec.Decode(ReplayCodec.Encode(replay)));

        Assert.True(game.Matches, $"replayed: score {game.Outcome.Score}, coins {game.Outcome.Coins}, record {game.Outcome.RecordHashText}; "
            + $"recorded: score {replay.Outcome.Score}, coins {replay.Outcome.Coins}, record {replay.Outcome.RecordHashText}");
        // The start of the replay must say that it began in the tutorial exactly when the player
        // had not seen it.
        Assert.Equal(replay.Start.Tutorial, !tutorialSeen);
    }

    [Fact]
    public void A_press_moved_in_the_replay_changes_the_game_it_plays()
    {
        var replay = RecordFirstGame(7, tutorialSeen: true);
        // The frames are cloned because the edit works in place and would otherwise change the
        // recorded replay too.
        var frames = (byte[])replay.Frames.Clone();
        var moved = MoveEveryPress(frames);
        // With nothing moved, the replay would be the same game and the check below would have no
        // meaning.
        Assert.True(moved > 0, "the game had no press to move");

        var game = Replay(replay with { Frames = frames });

        Assert.False(game.Matches);
    }

    [Fact]
    public void Later_games_of_a_run_replay_alone_whatever_the_menu_did_before_them()
    {
        using var app = new AppWorld(seed: 3, autoplay: true);
        var recorder = app.Host.World.FindObjectOfType<GameRecorder>()!;
        var replays = new List<ReplayFile>();
        for (var i = 0; i < 3; i++)
        {
            // Takes the current replay, null before the first game, and waits for a different one,
            // so each turn of the loop collects a newly ended game.
            var last = recorder.LastReplay;
            Assert.True(app.Host.RunUntil(() => recorder.LastReplay != last, 60 * 900), "a game did not end");
            replays.Add(recorder.LastReplay!);
        }

        Assert.All(replays, r => Assert.True(Replay(r).Matches));
        // Three different seeds show that these are three games and not one collected again.
        Assert.Equal(3, replays.Select(r => r.Start.GameSeed).Distinct().Count());
    }

    [Fact]
    public void A_game_through_window_resizes_and_a_lost_focus_replays_to_the_same_record()
    {
        using var app = new AppWorld(seed: 7, autoplay: true);
        var recorder = app.Host.World.FindObjectOfType<GameRecorder>()!;
        // Waits until recording has begun, so that the resizes and the lost focus fall within the
        // recorded frames.
        Assert.True(app.Host.RunUntil(() => recorder.Recording, 60 * 60), "no game started");
        app.Host.RunFrames(300);
        app.Host.World.Screen.Resize(720, 1280);
        app.Host.RunFrames(200);
        app.Host.World.Input.HasFocus = false;
        app.Host.RunFrames(60);
        app.Host.World.Input.HasFocus = true;
        app.Host.World.Screen.Resize(500, 900);
        Assert.True(app.Host.RunUntil(() => recorder.LastReplay is not null, 60 * 900), "the game did not end");
        var replay = recorder.LastReplay!;

        var game = Replay(ReplayCodec.Decode(ReplayCodec.Encode(replay)));

        Assert.True(game.Matches, $"replayed score {game.Outcome.Score}, recorded {replay.Outcome.Score}");
        // The replay's host opens at the size stored in Start, so ending at 500 by 900 shows that
        // the last resize was replayed as well.
        Assert.Equal((500, 900), (game.World.Screen.Width, game.World.Screen.Height));
    }

    [Fact]
    public void Games_played_with_every_comfort_setting_replay_alone_with_those_settings()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.Pace, 70);
        preferences.SetInt(PreferenceKeys.ReducedMotion, 1);
        preferences.SetInt(PreferenceKeys.InterfaceScale, 75);
        using var app = new AppWorld(seed: 7, autoplay: true, preferences: preferences);
        var recorder = app.Host.World.FindObjectOfType<GameRecorder>()!;
        var replays = new List<ReplayFile>();
        for (var i = 0; i < 3; i++)
        {
            var last = recorder.LastReplay;
            Assert.True(app.Host.RunUntil(() => recorder.LastReplay != last, 60 * 1500), "a game did not end");
            replays.Add(recorder.LastReplay!);
        }

        // Settings must travel in the replay's start, because Replay builds a new world that does
        // not share this preference store.
        Assert.All(replays, r => Assert.Equal(new ReplayComfort(70, 75, true), r.Start.Comfort));
        Assert.All(replays, r => Assert.True(Replay(ReplayCodec.Decode(ReplayCodec.Encode(r))).Matches));

        // Played at the standard settings, the same frames are another game.
        var standard = replays[0] with { Start = replays[0].Start with { Comfort = ReplayComfort.Standard } };
        // Guards the check above: if the settings had no effect on play, matching under them would
        // show nothing.
        Assert.False(Replay(standard).Matches);
    }

    /// <summary>
    /// Gives the first game to end in a new world, or fails after 54,000 frames, 15 minutes at 60 a
    /// second. The app is disposed on return, so callers work with the replay alone.
    /// </summary>
    internal static ReplayFile RecordFirstGame(int seed, bool tutorialSeen)
    {
        using var app = new AppWorld(seed, autoplay: true, tutorialSeen: tutorialSeen);
        var recorder = app.Host.World.FindObjectOfType<GameRecorder>()!;
        Assert.True(app.Host.RunUntil(() => recorder.LastReplay is not null, 60 * 900), "no game ended");
        return recorder.LastReplay!;
    }

    internal static ReplayGame Replay(ReplayFile replay)
    {
        using var folder = new TempDataFolder();
        // Has to come before the host, which takes the prepared preferences and the same folder in
        // its options.
        var preferences = ReplayGame.PrepareDataFolder(folder.PersistentDataPath, replay);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Preferences = preferences,
            DataDirectory = folder.PersistentDataPath,
            AskedLanguage = replay.Start.Language,
            ScreenWidth = replay.Start.ScreenWidth,
            ScreenHeight = replay.Start.ScreenHeight,
        });
        host.Sounds.Recording = false;
        var game = ReplayGame.Start(host.World, replay);
        game.RunToEnd();
        // The temporary folder is disposed as this returns; callers read the outcome and the
        // world's state from memory.
        return game;
    }

    /// <summary>Moves every position the frames hold (the pointer's and each queued press's) sideways.</summary>
    private static int MoveEveryPress(byte[] frames) => FrameEdits.ShiftPositions(frames, dx: 60f);
}
