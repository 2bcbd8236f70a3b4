/*
 * Runs the whole application headless to compare a game at a relaxed pace with one at the standard
 * pace. The pace is written to the preference store before the AppWorld is built, and the world's
 * clock speed is then read back from the running game. One test lets autoplay carry a game from
 * start through results to the menu, then checks the saved figures, the leaderboard and the
 * replay. The other checks only how game time relates to real time.
 */
using Quirra.Content.Replay;
using Quirra.InGameUI.GameOver;
using Quirra.Model;
using Quirra.Platform.Replay;
using Quirra.Platform.Services.Headless;
using Quirra.Platform.Storage;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Content.Replay;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>
/// A game at a relaxed pace, played by the self-playing mode from start to end: the world runs slower, the
/// game's coins and statistics count, but its figures beat no record and its score reaches no leaderboard.
/// </summary>
public sealed class RelaxedPaceTests
{
    [Theory]
    [InlineData(100, false)]
    [InlineData(70, true)]
    public void A_self_played_game_beats_the_records_only_at_the_standard_pace(int pace, bool relaxed)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.Pace, pace);
        // Signed in and answering at once, so a score that was sent would show up in Scores and
        // the check for its absence means something.
        var social = new ScriptedSocialPlatform { IsAuthenticated = true, AnswerAtOnce = true };
        using var app = new AppWorld(seed: 7, autoplay: true, preferences: preferences, services: _ => new AppWorld.StandIns(Social: social));
        var world = app.Host.World;
        var model = app.Model;
        var recorder = world.FindObjectOfType<GameRecorder>()!;
        // Taken before any game starts, so that later differences come from this one game.
        var recordsBefore = model.GetRecords();
        var gamesBefore = model.GetPlayerStat(PlayerStats.GamesPlayed);
        var coinsBefore = model.GetPlayerCoins();

        // Each wait has an upper limit, and the assertion turns a run that never gets there into a
        // named failure.
        Assert.True(app.Host.RunUntil(() => recorder.Recording, 60 * 60), "no game started");
        app.Host.RunFrames(10);
        Assert.Equal(pace / 100f, world.Time.Speed);

        // The results say a relaxed game is one.
        Assert.True(app.Host.RunUntil(() => world.FindObjectOfType<GameOverController>() is not null, 60 * 1200), "the game did not end");
        app.Host.RunFrames(2);
        var texts = new List<Text>();
        world.FindObjectOfType<GameOverController>()!.SceneObject.GetComponentsInChildren(texts);
        Assert.Equal(relaxed, texts.Any(t => t.Value == $"Relaxed pace ({pace} %): no records"));

        Assert.True(app.Host.RunUntil(() => recorder.LastReplay is not null, 60 * 1200), "the game was not left");
        app.Host.RunUntil(() => world.FindWithTag("MainMenu") is not null, 60 * 60);
        var replay = recorder.LastReplay!;
        var score = replay.Outcome.Score;
        // With a score of 0 the standard-pace case could set no new score record, and the
        // comparisons below would prove nothing.
        Assert.True(score > 0, "the game scored nothing");

        // The slower speed belongs to the game only; back in the menu the clock runs at 1 again.
        Assert.Equal(1f, world.Time.Speed);
        Assert.Equal(gamesBefore + 1, model.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.True(model.GetPlayerStat(PlayerStats.TotalPops) > 0);
        Assert.True(model.GetPlayerCoins() > coinsBefore, "the game's coins were not counted");
        // Both cases use one assertion: records must be unchanged at pace 70 and must have changed
        // at pace 100.
        Assert.Equal(relaxed, model.GetRecords() == recordsBefore);
        Assert.Equal(relaxed ? recordsBefore.Score : score, model.GetPlayerStat(PlayerStats.RecordScore));
        if (relaxed)
        {
            Assert.DoesNotContain(social.Scores, s => s.Score == score);
        }

        // The replay knows the pace, and plays to the same end at it.
        Assert.Equal(new ReplayComfort(pace, 100, false), replay.Start.Comfort);
        Assert.Equal(relaxed, replay.Start.Comfort.Relaxed);
        // The replay goes through encoding and decoding first, so the pace must survive storage
        // for the replayed game to match.
        Assert.True(ReplayRoundTripTests.Replay(ReplayCodec.Decode(ReplayCodec.Encode(replay))).Matches, "the replay did not end as the game did");
    }

    [Fact]
    public void A_relaxed_game_runs_the_world_s_clocks_slower_but_not_real_time()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(PreferenceKeys.Pace, 80);
        using var app = new AppWorld(seed: 3, preferences: preferences);
        var time = app.Host.World.Time;
        app.Host.RunSeconds(1f);
        app.Manager.LoadGame();
        app.Host.RunFrames(1);
        // Both clocks are read after the game has loaded, so time spent before it, at another
        // speed, stays out of the difference.
        var (game, real) = (time.TimeSinceStart, time.RealTime);

        app.Host.RunFrames(60);

        // At pace 80, every second of real time moves the game's clock by 0.8 seconds.
        Assert.Equal(0.8 * (time.RealTime - real), time.TimeSinceStart - game, 4);
    }
}
