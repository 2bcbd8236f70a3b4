/*
 * Drives scripted games to their end and checks what the controller does there: it pauses play,
 * raises its end signal, fills the game over screen and writes the statistics. Some tests go on
 * through the rewarded continuation, which needs the watched flag set before the closing callback
 * is called. Others leave for the menu and check that effects and listeners are gone. Saved
 * figures are read from a reloaded model, so they prove what reached the save file.
 */
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>Whole games: to the last life, through the one continuation, and out to the menu.</summary>
public sealed class GameOverTests : IDisposable
{
    private readonly ScriptedGame game = new();
    /// <summary>
    /// Counts the end signals, so a test can tell one ending from a repeated one.
    /// </summary>
    private int gameOvers;

    public GameOverTests()
    {
        game.Controller.GameEnded.AddListener(() => gameOvers++);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWholeGameEndsOnTheLastLifeAndItsResultsReachTheSaveFile()
    {
        game.Start();
        // Gives the game some whole seconds to record; the time's record flag below depends on
        // having more than zero.
        game.Host.RunSeconds(3f);
        // A colour match, a wild pop and a same bubble: three good pops in a row, hence the strike
        // of 3.
        game.PlaceAndTap(0, 1);
        game.Tap(game.PlaceTransp());
        game.PlaceAndTap(0, 1);
        // Read before the fatal pop, which adds nothing to score or coins but does add one to the
        // pops.
        var (score, coins, pops, strike) = (game.Score, game.Coins, game.Assets.PopsThisGame.Value, game.Controller.WholeGame.BestChain);
        Assert.Equal(3, strike);

        // Shares nothing with the reference (0, 1) and so takes the only life.
        game.PlaceAndTap(2, 3);
        pops += 1; // the wrong bubble that ended the game was popped too

        Assert.True(game.Controller.IsGameOver);
        Assert.True(game.Assets.Paused.Value);
        Assert.Equal(1, gameOvers);
        var screen = Assert.Single(game.GameOverScreens);
        // The screen and the save file hold whole seconds, so the fraction is cut off here too.
        var seconds = (int)game.Controller.WholeGame.SecondsPlayed;
        Assert.Equal([score, coins, coins, pops, strike, seconds], screen.Figures);
        Assert.Equal([true, true, true, seconds > 0], screen.RecordFlags);
        Assert.Equal((true, true), screen.Info);
        // The first pair is the reference (0, 1), the second the wrong bubble (2, 3) that ended
        // the game.
        Assert.Equal((0, 1, 2, 3), screen.BubbleImages);

        // Totals and records are expected to be equal because this is the first game in the save.
        var saved = game.Reload();
        Assert.Equal(1, saved.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.Equal(coins, saved.GetPlayerCoins());
        Assert.Equal(coins, saved.GetPlayerStat(PlayerStats.TotalCoins));
        Assert.Equal(score, saved.GetPlayerStat(PlayerStats.TotalScore));
        Assert.Equal(pops, saved.GetPlayerStat(PlayerStats.TotalPops));
        Assert.Equal(seconds, saved.GetPlayerStat(PlayerStats.TotalTimePlayed));
        Assert.Equal(1, saved.GetPlayerStat(PlayerStats.LivesSpent));
        Assert.Equal(score, saved.GetPlayerStat(PlayerStats.RecordScore));
        Assert.Equal(pops, saved.GetPlayerStat(PlayerStats.RecordTotalPops));
        Assert.Equal(strike, saved.GetPlayerStat(PlayerStats.RecordPopStrike));
        Assert.Equal(seconds, saved.GetPlayerStat(PlayerStats.RecordTimePlayed));
    }

    [Fact]
    public void AnEndedGameStandsStillAndIgnoresPops()
    {
        game.Start();
        // Placed while the game still runs, so that a bubble is left to pop after the end.
        var left = game.Place(0, 1);
        game.TapWrong();
        var (time, score, pops) = (game.Controller.WholeGame.SecondsPlayed, game.Score, game.Assets.PopsThisGame.Value);

        game.Host.RunSeconds(2f);
        left.Pop();
        game.Host.RunFrame();

        Assert.Equal(time, game.Controller.WholeGame.SecondsPlayed);
        Assert.Equal(score, game.Score);
        Assert.Equal(pops, game.Assets.PopsThisGame.Value);
        Assert.Equal(1, gameOvers);
    }

    [Fact]
    public void TheContinuationPopsEveryBubbleForOnePointAndIsOfferedOnce()
    {
        game.Start();
        // These three stay untapped, so the continuation has a coloured bubble, one with an item
        // and a transparent one to clear.
        game.Place(2, 2);
        game.Place(3, 3, DefaultCatalogues.Heart);
        game.PlaceTransp();
        game.PlaceAndTap(0, 1);
        game.PlaceAndTap(0, 2);
        game.TapWrong();
        // The second flag tells whether a continuation is offered; at the second ending it is
        // false.
        Assert.Equal((true, true), game.GameOverScreens[0].Info);

        // This count leaves transparent bubbles out, which is why the expected score adds 5 for
        // that one separately.
        var coloured = game.Assets.BubblesOnField.Value;
        var (score, coins, chain) = (game.Score, game.Coins, game.Chain);
        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();

        Assert.Equal(1, game.Lifes);
        Assert.False(game.Assets.Paused.Value);
        Assert.False(game.Controller.IsGameOver);
        Assert.Equal(0, game.Assets.BubblesOnField.Value);

        // One point a coloured bubble, without their items or the chain; the transparent one pops as if tapped.
        Assert.Equal(score + coloured + 5, game.Score);
        Assert.Equal(coins + 5, game.Coins);
        Assert.Equal(chain + 1, game.Chain);
        // Still the one life granted by the continuation: the heart was popped without being
        // collected.
        Assert.Equal(1, game.Lifes);
        Assert.Equal(0, game.Controller.WholeGame.ItemUses[game.ItemIndex(DefaultCatalogues.Heart)]);

        // Play goes on; the next ending offers nothing more.
        var time = game.Controller.WholeGame.SecondsPlayed;
        game.Host.RunSeconds(1f);
        Assert.True(game.Controller.WholeGame.SecondsPlayed > time);
        game.TapWrong();
        Assert.Equal(2, gameOvers);
        Assert.Equal(2, game.GameOverScreens.Count);
        Assert.Equal((true, false), game.GameOverScreens[1].Info);
    }

    [Fact]
    public void AContinuedGameIsCountedOnceInTheStatistics()
    {
        game.Start();
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        game.PlaceAndTap(0, 1);
        game.TapWrong();
        // The results are saved at the first ending and again at the second, so totals would come
        // out too high if the second save added the whole game again.
        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();
        game.Host.RunSeconds(2f);
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        game.TapWrong();

        var saved = game.Reload();
        Assert.Equal(1, saved.GetPlayerStat(PlayerStats.GamesPlayed));
        Assert.Equal(2, saved.GetPlayerStat(PlayerStats.LivesSpent));
        Assert.Equal(game.Score, saved.GetPlayerStat(PlayerStats.TotalScore));
        Assert.Equal(game.Coins, saved.GetPlayerStat(PlayerStats.TotalCoins));
        Assert.Equal(game.Coins, saved.GetPlayerCoins());
        Assert.Equal(2, saved.GetItemUseStat(DefaultCatalogues.Freeze));
        // Allows one second lost to rounding: 1.6 and 2.6 seconds cut off separately give 3, while
        // their sum of 4.2 gives 4.
        Assert.InRange(saved.GetPlayerStat(PlayerStats.TotalTimePlayed), (int)game.Controller.WholeGame.SecondsPlayed - 1, (int)game.Controller.WholeGame.SecondsPlayed);
    }

    [Fact]
    public void LeavingTheGameClearsTheEffectsAndGoesToTheMenu()
    {
        game.Start();
        game.Tap(game.PlaceTransp(DefaultCatalogues.ScoreMultiplier));
        game.PlaceAndTap(0, 1);
        // Makes sure the effect was running, or the check after leaving would prove nothing.
        Assert.True(game.Assets.BuffTimers.IsActive(DefaultCatalogues.ScoreMultiplier));

        game.Controller.OnPauseButton();
        game.Controller.OnPauseLeaving();

        Assert.Equal(1, game.Exit.MenuLoads);
        Assert.Equal(0, game.Chain);
        Assert.False(game.Assets.BuffTimers.IsActive(DefaultCatalogues.ScoreMultiplier));

        // The shared assets outlive the game: its controller must let go of them.
        game.World.Destroy(game.Container);
        // Lets a frame pass so that the destruction takes effect before the listeners are counted.
        game.Host.RunFrame();
        Assert.DoesNotContain(game.Controller, game.Assets.BuffTimers.Observers);
        Assert.Equal(0, game.Assets.BubblesOnField.ListenerCount);
    }

    [Fact]
    public void LeavingTheGameOverScreenGoesToTheMenu()
    {
        game.Start();
        game.TapWrong();

        game.Controller.OnGameUnPop();

        Assert.Equal(1, game.Exit.MenuLoads);
    }
}
