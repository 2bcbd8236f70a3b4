/*
 * These tests feed finished games to PlayerModel.RecordGame and check the coins, statistics, item
 * uses and records that result. The call takes the whole game's figures, an optional second set
 * for the part played after a continuation, and the records as they stood at the start. It writes
 * the earned bonus back into the figures and returns which records were beaten. A counting writer
 * under the model shows how many saves a call makes.
 */
using Quirra.Model;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model;

/// <summary>A finished game recorded by the model in one call: coins with the perk bonus, statistics, item uses, records.</summary>
public sealed class PlayerModelGamesTests : IDisposable
{
    private const int ItemCount = 7;
    private const int Bomb = 1;
    private const int Freeze = 4;

    private readonly ModelWorld world = new();
    private readonly CountingFileWriter disk = new();
    private readonly PlayerModel model;

    /// <summary>
    /// The counting writer has to be in place before the model opens, so that the model's saves go
    /// through it. xUnit creates a new instance for each test case, so no case sees another's save
    /// or count.
    /// </summary>
    public PlayerModelGamesTests()
    {
        world.FileWriter = disk;
        model = world.OpenModel();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstEndingCountsOneGameCreditsTheCoinsWithTheBonusAndStoresTheRecordsItBeatInOneWrite()
    {
        model.SetPerk(PlayerModel.Coins10Perk, true);
        model.SetPlayerStat(PlayerStats.RecordScore, 99);
        model.SetPlayerStat(PlayerStats.RecordPopStrike, 4);
        var game = Figures(score: 100, coins: 12, pops: 30, chain: 4, seconds: 59.9f, lives: 2);
        game.ItemUses[Bomb] = 3;
        // Taken after the setup, so that writes made by the setters above are not counted.
        var writes = disk.Writes;

        var beaten = model.RecordGame(game, null, model.GetRecords());

        Assert.Equal(1, disk.Writes - writes);
        // Score 100 beats 99, but a chain of 4 only equals the stored 4 and so does not count as
        // beaten.
        Assert.Equal(new RecordsBeaten(Score: true, TotalPops: true, PopStrike: false, TimePlayed: true), beaten);
        // The perk pays a tenth of the score: 10 on 100. With the 12 coins won, that makes the
        // balance of 22 below.
        Assert.Equal(10, game.BonusCoins);
        Assert.Equal(22, model.GetPlayerCoins());
        Assert.Equal(
            [1, 22, 30, 59, 2, 100],
            Stats(PlayerStats.GamesPlayed, PlayerStats.TotalCoins, PlayerStats.TotalPops, PlayerStats.TotalTimePlayed, PlayerStats.LivesSpent, PlayerStats.TotalScore));
        Assert.Equal([100, 30, 4, 59], Stats(PlayerStats.RecordScore, PlayerStats.RecordTotalPops, PlayerStats.RecordPopStrike, PlayerStats.RecordTimePlayed));
        Assert.Equal((3, 0), (model.GetItemUseStat(Bomb), model.GetItemUseStat(Freeze)));
    }

    [Fact]
    public void TheEndingAfterAContinuationAddsOnlyWhatCameAfterTheVideoAndTheRestOfTheBonus()
    {
        model.SetPerk(PlayerModel.Coins10Perk, true);
        // Kept for both endings. The first ending already stores a chain of 5, so comparing the
        // second against fresh records would report no new chain record.
        var atStart = model.GetRecords();
        var game = Figures(score: 100, coins: 12, pops: 30, chain: 5, seconds: 60f, lives: 1);
        game.ItemUses[Freeze] = 1;
        model.RecordGame(game, null, atStart);

        // Only the part after the video. The assignment below then raises the first figures to
        // whole-game totals (100 + 80 = 180, 12 + 8 = 20), while BestChain stays at 5 because the
        // later 3 is shorter.
        var after = Figures(score: 80, coins: 8, pops: 20, chain: 3, seconds: 30.5f, lives: 1);
        after.ItemUses[Freeze] = 2;
        (game.Score, game.CoinsWon, game.Pops, game.SecondsPlayed, game.LivesSpent) = (180, 20, 50, 90.5f, 2);
        var beaten = model.RecordGame(game, after, atStart);

        // The bonus on 180 is 18, of which the first ending paid 10.
        Assert.Equal((10, 8), (game.BonusCoins, after.BonusCoins));
        // The continuation adds its 8 coins and the remaining bonus of 8; the 22 from the first
        // ending are not paid again.
        Assert.Equal(22 + 16, model.GetPlayerCoins());
        Assert.Equal(
            [1, 38, 50, 90, 2, 180],
            Stats(PlayerStats.GamesPlayed, PlayerStats.TotalCoins, PlayerStats.TotalPops, PlayerStats.TotalTimePlayed, PlayerStats.LivesSpent, PlayerStats.TotalScore));
        // One use from the first ending plus two after it. The whole-game figures still say 1, so
        // the new uses come from the second set.
        Assert.Equal(3, model.GetItemUseStat(Freeze));

        // Records compare the whole game, continuation included.
        Assert.Equal(new RecordsBeaten(true, true, true, true), beaten);
        Assert.Equal([180, 50, 5, 90], Stats(PlayerStats.RecordScore, PlayerStats.RecordTotalPops, PlayerStats.RecordPopStrike, PlayerStats.RecordTimePlayed));
    }

    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(41, 40, true)]
    public void AFigureBeatsItsRecordOnlyWhenAbove(int figure, int record, bool beaten)
    {
        model.SetPlayerStat(PlayerStats.RecordScore, record);
        model.SetPlayerStat(PlayerStats.RecordTotalPops, record);
        model.SetPlayerStat(PlayerStats.RecordPopStrike, record);
        model.SetPlayerStat(PlayerStats.RecordTimePlayed, record);
        // The extra 0.9 s checks that time is cut to whole seconds before comparing: 40.9 becomes
        // 40 and only ties a record of 40.
        var game = Figures(score: figure, coins: 0, pops: figure, chain: figure, seconds: figure + 0.9f, lives: 1);

        var result = model.RecordGame(game, null, model.GetRecords());

        Assert.Equal(new RecordsBeaten(beaten, beaten, beaten, beaten), result);
        Assert.Equal(
            Enumerable.Repeat(beaten ? figure : record, 4),
            Stats(PlayerStats.RecordScore, PlayerStats.RecordTotalPops, PlayerStats.RecordPopStrike, PlayerStats.RecordTimePlayed));
    }

    [Fact]
    public void ACoinsSumAtTheTopStaysThere()
    {
        model.SetPlayerCoins(int.MaxValue - 5);
        model.SetPlayerStat(PlayerStats.TotalCoins, int.MaxValue - 5);

        // Adding 30 to a sum 5 below the largest integer would wrap to a negative number; both the
        // balance and the lifetime total must stop at the maximum instead.
        model.RecordGame(Figures(score: 0, coins: 30, pops: 1, chain: 1, seconds: 1f, lives: 1), null, model.GetRecords());

        Assert.Equal(int.MaxValue, model.GetPlayerCoins());
        Assert.Equal(int.MaxValue, model.GetPlayerStat(PlayerStats.TotalCoins));
    }

    /// <summary>
    /// Sizes the figures for all items before filling them in; the tests then set ItemUses by item
    /// index.
    /// </summary>
    private static PlayFigures Figures(int score, int coins, int pops, int chain, float seconds, int lives)
    {
        var figures = new PlayFigures();
        figures.Reset(ItemCount);
        (figures.Score, figures.CoinsWon, figures.Pops, figures.BestChain, figures.SecondsPlayed, figures.LivesSpent) = (score, coins, pops, chain, seconds, lives);
        return figures;
    }

    /// <summary>
    /// Results keep the order of the arguments, so expected arrays are matched by position.
    /// </summary>
    private int[] Stats(params PlayerStats[] stats) => [.. stats.Select(model.GetPlayerStat)];
}
