/*
 * Checks what is paid and stored when a game ends, and again when it ends a second time after a
 * continuation. Tests add score and coins directly through the controller, or tap bubbles, and
 * then call TapWrong, which ends the game while one life is left. Setting RewardedVideoWatched and
 * then calling OnGameOverRewardClosed resumes the same game. The second ending must add only the
 * new part to running totals, while records and screen figures cover the whole game. Reload reads
 * the save back, to show that a value was stored and not just held in memory.
 */
using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>The books at the end of a game: perk bonus coins, records, and the second ending after a continuation.</summary>
public sealed class ResultsTests : IDisposable
{
    /// <summary>
    /// AddScore and AddCoins require a position; no assertion here depends on it.
    /// </summary>
    private static readonly Vector2 Somewhere = new(0f, 0f);

    private ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AContinuedGamesPopsAreCountedOnceInTheTotalPops()
    {
        game.PlaceAndTap(0, 0);
        game.PlaceAndTap(0, 1);
        // The wrong tap is itself a pop, which makes the count 3.
        game.TapWrong();
        Assert.Equal(3, game.Stat(PlayerStats.TotalPops));

        // The flag must be set before the closing call, which then continues the game instead of
        // leaving it ended.
        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();
        // Takes the colour of the last popped bubble, so this pop matches whatever the wrong tap
        // left as the reference.
        game.PlaceAndTap(game.Assets.LastBubbleColorId.Value, 2);
        game.TapWrong();

        // Three before the video and two after: the second ending adds only its own two.
        Assert.Equal(5, game.Assets.PopsThisGame.Value);
        Assert.Equal(5, game.Stat(PlayerStats.TotalPops));
        Assert.Equal(5, game.Stat(PlayerStats.RecordTotalPops));
    }

    /// <summary>
    /// Only the best perk counts, and its share is rounded down: with the 20 and 50 perks, 137
    /// gives 68.5 and so 68, not the 95 that both together would give. The score of 10 with the 30
    /// perk must give exactly 3. In the last case 50,000,000 times 50 is 2,500,000,000, too large
    /// for an int, so the share cannot be worked out that way in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(137, 0, new string[0])]
    [InlineData(137, 13, new[] { PerkNames.Coins10 })]
    [InlineData(137, 68, new[] { PerkNames.Coins20, PerkNames.Coins50 })]
    [InlineData(137, 41, new[] { PerkNames.Coins10, PerkNames.Coins20, PerkNames.Coins30 })]
    [InlineData(100, 10, new[] { PerkNames.Coins10 })]
    [InlineData(10, 3, new[] { PerkNames.Coins30 })]
    [InlineData(50_000_000, 25_000_000, new[] { PerkNames.Coins50 })]
    public void TheBestCoinPerkPaysItsShareOfTheScore(int score, int bonus, string[] perks)
    {
        Restart(model =>
        {
            foreach (var perk in perks)
            {
                model.SetPerk(perk, true);
            }
        });
        game.Controller.AddScore(score, Somewhere);
        game.Controller.AddCoins(7, Somewhere);

        game.TapWrong();

        Assert.Equal(bonus, game.Controller.WholeGame.BonusCoins);
        Assert.Equal(7 + bonus, game.Model.GetPlayerCoins());
        Assert.Equal(7 + bonus, game.Stat(PlayerStats.TotalCoins));
        // The first three figures are the score, the coins won in play, and those coins with the
        // bonus added.
        Assert.Equal([score, 7, 7 + bonus], game.GameOverScreens[0].Figures[..3]);
    }

    [Fact]
    public void TheEndingAfterAContinuationPaysOnlyWhatItAdds()
    {
        Restart(model => model.SetPerk(PerkNames.Coins10, true));
        game.Controller.AddScore(100, Somewhere);
        game.Controller.AddCoins(12, Somewhere);
        game.TapWrong();
        // 12 coins won plus a bonus of 10 on the score of 100.
        Assert.Equal(22, game.Model.GetPlayerCoins());
        Assert.Equal(10, game.Controller.WholeGame.BonusCoins);

        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();
        game.Controller.AddScore(80, Somewhere);
        game.Controller.AddCoins(8, Somewhere);
        game.TapWrong();

        // Bonus on 180 is 18, of which 10 were paid: 8 more, plus the 8 coins won after the video.
        Assert.Equal(8, game.Controller.AfterContinuation.BonusCoins);
        Assert.Equal(22 + 16, game.Model.GetPlayerCoins());
        Assert.Equal(38, game.Stat(PlayerStats.TotalCoins));
        // The total grows by 100 and then by 80; adding the whole score again at the second ending
        // would give 280.
        Assert.Equal(180, game.Stat(PlayerStats.TotalScore));
        Assert.Equal([180, 20, 38], game.GameOverScreens[1].Figures[..3]);
    }

    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(41, 40, true)]
    public void AScoreBeatsItsRecordOnlyWhenAbove(int score, int record, bool beaten)
    {
        Restart(model => model.SetPlayerStat(PlayerStats.RecordScore, record));
        game.Controller.AddScore(score, Somewhere);

        game.TapWrong();

        Assert.Equal(beaten, game.GameOverScreens[0].RecordFlags[0]);
        // Read from the save, so a beaten record must have been written and an equalled one left
        // as it was.
        Assert.Equal(beaten ? score : record, game.Reload().GetPlayerStat(PlayerStats.RecordScore));
    }

    /// <summary>
    /// The time is cut to whole seconds before comparing: 59.9 becomes 59 and only equals the
    /// record, though as a float it would beat it, while 60.1 becomes 60 and does.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 59, false)]
    [InlineData(60.1f, 59, true)]
    public void PlayTimeIsComparedInWholeSeconds(float timePlayed, int record, bool beaten)
    {
        Restart(model => model.SetPlayerStat(PlayerStats.RecordTimePlayed, record));
        // Set directly, so the test need not run a minute of play.
        game.Controller.WholeGame.SecondsPlayed = timePlayed;

        game.TapWrong();

        Assert.Equal(beaten, game.GameOverScreens[0].RecordFlags[3]);
        Assert.Equal((int)timePlayed, game.GameOverScreens[0].Figures[5]);
        Assert.Equal(beaten ? 60 : 59, game.Stat(PlayerStats.RecordTimePlayed));
        Assert.Equal((int)timePlayed, game.Stat(PlayerStats.TotalTimePlayed));
    }

    [Fact]
    public void RecordsAreMeasuredAgainstTheStartOfTheGameAndWrittenAgainAfterAContinuation()
    {
        Restart(model => model.SetPlayerStat(PlayerStats.RecordScore, 10));
        game.Controller.AddScore(20, Somewhere);
        game.TapWrong();
        Assert.Equal(20, game.Stat(PlayerStats.RecordScore));

        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();
        // Five points alone would not beat the starting record of 10; the flag and the stored 25
        // show that the whole game's score is compared.
        game.Controller.AddScore(5, Somewhere);
        game.TapWrong();

        Assert.True(game.GameOverScreens[1].RecordFlags[0]);
        Assert.Equal(25, game.Reload().GetPlayerStat(PlayerStats.RecordScore));
    }

    [Fact]
    public void APlayerWhoseEveryFigureIsAtTheTopKeepsThemThereThroughAGameAndItsContinuation()
    {
        game.Dispose();
        // The save starts with its figures at their upper limit, and the perk makes the bonus push
        // on the coins as well.
        game = new ScriptedGame(saveFile: MaxedRecord.Bytes(PerkNames.Coins50));
        game.Controller.AddScore(100_000, Somewhere);
        game.Controller.AddCoins(30, Somewhere);
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        game.Controller.WholeGame.SecondsPlayed = 3_600f;
        game.TapWrong();

        game.Assets.RewardedVideoWatched.Value = true;
        game.Controller.OnGameOverRewardClosed();
        game.Controller.AddScore(50_000, Somewhere);
        game.Controller.AddCoins(20, Somewhere);
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        // Play time covers the whole game, so going from 3,600 to 7,200 gives the second ending
        // another hour to add.
        game.Controller.WholeGame.SecondsPlayed = 7_200f;
        game.TapWrong();

        // Adding to a full figure must leave it at the limit rather than wrap round, both in
        // memory and in the save.
        Assert.Empty(MaxedRecord.BelowTheTop(game.Model));
        Assert.Empty(MaxedRecord.BelowTheTop(game.Reload()));
    }

    [Fact]
    public void ItemUsesAreWrittenByCatalogueIndex()
    {
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));
        game.PlaceAndTap(0, 0, DefaultCatalogues.Heart);
        // The heart raised the lives above one, and a wrong tap would then not end the game; only
        // the ending writes the item uses.
        game.Assets.Lives.Value = 1;

        game.TapWrong();

        var saved = game.Reload();
        Assert.Equal(2, saved.GetItemUseStat(DefaultCatalogues.Freeze));
        Assert.Equal(1, saved.GetItemUseStat(DefaultCatalogues.Heart));
        Assert.Equal(0, saved.GetItemUseStat(DefaultCatalogues.Bomb));
    }

    private void Restart(Action<PlayerModel> player)
    {
        // Must come first in a test, since score, coins and settings made on the old game are lost
        // with it.
        game.Dispose();
        game = new ScriptedGame(player);
    }
}
