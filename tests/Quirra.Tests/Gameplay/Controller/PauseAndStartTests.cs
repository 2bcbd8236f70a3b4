/*
 * Drives a scripted game through its start, its pauses and the handover from tutorial to play,
 * checking the controller's flags and what the pause screen was given. xUnit builds a new instance
 * for each case, so the field starts as a plain new game; a test that needs stored statistics,
 * perks or a tutorial swaps it through Restart before doing anything else. Time moves only when
 * the test runs the host, which lets a test compare the clock before and after a pause. Dispose
 * releases whichever game is current.
 */
using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Tutorial;
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>Starting a game (with or without the tutorial first, with a head start), pausing and resuming.</summary>
public sealed class PauseAndStartTests : IDisposable
{
    private ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PausingStopsTheGameAndShowsItAgainstTheRecords()
    {
        Restart(model =>
        {
            // These records are chosen so that just one falls: two pops beat 1, while two points
            // stay under 50, a chain of two under 7 and about two seconds under 600.
            model.SetPlayerStat(PlayerStats.RecordScore, 50);
            model.SetPlayerStat(PlayerStats.RecordTotalPops, 1);
            model.SetPlayerStat(PlayerStats.RecordPopStrike, 7);
            model.SetPlayerStat(PlayerStats.RecordTimePlayed, 600);
        });
        game.Start();
        game.Host.RunSeconds(2f);
        game.PlaceAndTap(0, 1);
        game.PlaceAndTap(0, 2);
        // Read after the pops and before the pause, so the comparison below shows that pausing
        // writes nothing to the save.
        var saveFile = File.ReadAllBytes(game.SaveFilePath);

        game.Controller.OnPauseButton();
        var time = game.Controller.WholeGame.SecondsPlayed;
        // A second pause request and an escape while already paused must not open another screen;
        // Assert.Single below depends on that.
        game.Controller.OnPauseButton();
        game.Controller.OnEscapePressed();
        game.Host.RunSeconds(2f);

        Assert.True(game.Assets.Paused.Value);
        Assert.Equal(time, game.Controller.WholeGame.SecondsPlayed);
        var screen = Assert.Single(game.PauseScreens);
        // The last figure is play time cut to whole seconds, which is why the float is cast before
        // comparing.
        Assert.Equal([game.Score, game.Coins, 2, 2, (int)time], screen.Figures);
        Assert.Equal([false, true, false, false], screen.RecordFlags);
        Assert.Equal([50, 1, 7, 600], screen.Records);
        Assert.Equal(saveFile, File.ReadAllBytes(game.SaveFilePath));

        game.Controller.OnPausePopUpClosed();
        game.Host.RunSeconds(1f);
        Assert.False(game.Assets.Paused.Value);
        Assert.True(game.Controller.WholeGame.SecondsPlayed > time);

        // Once the pop-up is closed, escape pauses again, giving a second screen.
        game.Controller.OnEscapePressed();
        Assert.Equal(2, game.PauseScreens.Count);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 30f)]
    [InlineData(true, true, 60f)]
    public void BetterStartGivesTheScheduleAHeadStart(bool betterStart1, bool betterStart2, float extraTime)
    {
        // The perks do not add up: the first alone gives 30, and both together give 60, not 90.
        Restart(model =>
        {
            model.SetPerk(PerkNames.BetterStart1, betterStart1);
            model.SetPerk(PerkNames.BetterStart2, betterStart2);
        });
        var started = 0;
        // Subscribed after Restart, because the listener belongs to the new game's controller, and
        // before StartGame, so the event is not missed.
        game.Controller.GameStarted.AddListener(() => started++);

        game.Controller.StartGame();

        Assert.Equal(1, started);
        Assert.True(game.Controller.InGame);
        Assert.Equal(extraTime, game.Spawner.ExtraTime);
    }

    [Fact]
    public void TheTutorialRunsFirstCannotBePausedAndHandsOverToTheGame()
    {
        StubTutorial? tutorial = null;
        // The factory keeps a reference to the stub it builds, so the variable stays null until
        // the controller asks for a tutorial.
        Restart(tutorialFactory: (time, host, spawner) => tutorial = new StubTutorial(time, host));
        var started = 0;
        game.Controller.GameStarted.AddListener(() => started++);

        game.Controller.StartTutorial();
        game.Host.RunSeconds(1f);
        Assert.NotNull(tutorial);
        Assert.True(game.Controller.InTutorial);
        Assert.Equal(0, started);
        Assert.Same(game.Assets.LastBubbleColorId, tutorial.Host.ColorToMatch);
        Assert.Equal((float)game.World.Time.FixedTime, tutorial.LastUpdateTime, 3);
        Assert.Equal(0f, game.Controller.WholeGame.SecondsPlayed);

        // The pause request is ignored here, so the tap that follows still reaches the tutorial
        // and is counted in Pops.
        game.Controller.OnPauseButton();
        Assert.False(game.Assets.Paused.Value);
        game.PlaceAndTap(0, 0);
        game.Controller.OnTutorialTextDeleted();
        game.Controller.OnTutorialSkipButton();
        Assert.Equal((1, 1, 1), (tutorial.Pops, tutorial.TextsDeleted, tutorial.Skips));

        // What the tutorial's pops won carries over into the game.
        var score = game.Score;
        // Finishing through the host, as a tutorial would, is what raises GameStarted; the count
        // was still 0 while the tutorial ran.
        tutorial.Host.FinishTutorial();
        Assert.Equal(1, started);
        Assert.False(game.Controller.InTutorial);
        Assert.Null(game.Controller.HostedTutorial);
        Assert.True(game.Controller.InGame);
        Assert.Equal(score, game.Score);

        // Later reports from the tutorial canvas find no tutorial.
        game.Controller.OnTutorialTextDeleted();
        Assert.Equal(1, tutorial.TextsDeleted);
    }

    [Fact]
    public void WithoutATutorialToPlayTheGameStartsAtOnce()
    {
        // No factory was passed to this game, so StartTutorial goes straight on to play.
        game.Controller.StartTutorial();

        Assert.False(game.Controller.InTutorial);
        Assert.True(game.Controller.InGame);
    }

    private void Restart(Action<PlayerModel>? player = null, TutorialFactory? tutorialFactory = null)
    {
        // The old game is disposed before its replacement is built; listeners and references taken
        // from the old controller do not carry over.
        game.Dispose();
        game = new ScriptedGame(player, tutorialFactory: tutorialFactory);
    }
}
