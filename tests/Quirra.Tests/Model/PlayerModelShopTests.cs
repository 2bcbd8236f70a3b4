/*
 * These tests cover buying item upgrades and perks through PlayerModel. Each sets up coins and
 * ownership, asks CanUpgrade or CanBuyPerk, then makes the purchase and compares the
 * PurchaseResult with the model's state. A successful purchase must save exactly once with all its
 * effects together, and a refused one must neither change nor save anything. Writes are counted
 * from a reading taken after the setup, since the setters may save too.
 */
using Quirra.Model;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model;

/// <summary>The shop's purchases as the model makes them: price, coins, coins spent, achievements, one write.</summary>
public sealed class PlayerModelShopTests : IDisposable
{
    /// <summary>
    /// Catalogue indexes, which the model's index overloads expect; they must follow the catalogue
    /// order.
    /// </summary>
    private const int Heart = 0;
    private const int ExtraLuck = 6;
    private const int BetterStart1 = 7;
    private const int BetterStart2 = 8;

    private readonly ModelWorld world = new();
    private readonly CountingFileWriter disk = new();
    private readonly PlayerModel model;

    public PlayerModelShopTests()
    {
        // Installed before the model opens, so that purchases are saved through the counter.
        world.FileWriter = disk;
        model = world.OpenModel();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnUpgradePaidWithExactlyItsPriceRaisesTheLevelSpendsTheCoinsAndIsWrittenOnce()
    {
        // Exactly the price of Heart's first upgrade, which checks that an equal balance is enough
        // and leaves zero.
        model.SetPlayerCoins(25);
        Assert.True(model.CanUpgrade(Heart));
        var writes = disk.Writes;

        var purchase = model.TryUpgrade(Heart);

        Assert.Equal(new PurchaseResult(Bought: true, LevelBefore: 1, MaxLevel: 15, CoinsLeft: 0), purchase);
        Assert.Equal(1, disk.Writes - writes);
        // Read back from the file rather than the model, to show that the single write already
        // held the coins, level, statistic and achievement.
        var saved = PlayerDataNrbfReader.Read(File.ReadAllBytes(world.SaveFilePath)).Record!;
        Assert.Equal(0, saved.GetCoins());
        Assert.Equal(2, saved.GetItemLevel("Heart"));
        Assert.Equal(25, saved.GetStat(PlayerStats.SpentCoins));
        Assert.True(saved.GetAchievement(PlayerModel.FirstPurchaseAchievement));
        Assert.False(saved.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
    }

    /// <summary>
    /// One coin short of Heart's 25, then plenty of coins with Extra Luck at level 3, where no
    /// upgrade remains.
    /// </summary>
    [Theory]
    [InlineData(24, 1, "too dear")]
    [InlineData(1_000_000, 3, "already at the top")]
    public void ARefusedUpgradeChangesAndWritesNothing(int coins, int extraLuckLevel, string why)
    {
        model.SetPlayerCoins(coins);
        model.SetPlayerItemLevel(ExtraLuck, extraLuckLevel);
        model.SetPlayerItemLevel(Heart, 1);
        var writes = disk.Writes;

        // The reason text also selects the item, so rewording it in the data would change what the
        // case tests.
        var item = why == "too dear" ? Heart : ExtraLuck;
        Assert.False(model.CanUpgrade(item), why);
        var purchase = model.TryUpgrade(item);

        Assert.False(purchase.Bought, why);
        Assert.Equal(coins, purchase.CoinsLeft);
        Assert.Equal(0, disk.Writes - writes);
        Assert.Equal(coins, model.GetPlayerCoins());
        Assert.Equal((1, extraLuckLevel), (model.GetPlayerItemLevel(Heart), model.GetPlayerItemLevel(ExtraLuck)));
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.SpentCoins));
        Assert.False(model.GetAchievement(PlayerModel.FirstPurchaseAchievement));
    }

    [Fact]
    public void TheUpgradeThatMakesTwentyBoughtOverAllItemsEarnsTheCompulsiveShopper()
    {
        model.SetPlayerCoins(1_000_000);
        // Upgrades bought are levels above 1: Bomb at 11 counts 10 and Freeze at 9 counts 8. The
        // first Heart upgrade makes 19 and the second makes 20, so the achievement must arrive
        // only after the second.
        model.SetPlayerItemLevel("Bomb", 11);
        model.SetPlayerItemLevel("Freeze", 9);

        model.TryUpgrade(Heart);
        Assert.False(model.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
        model.TryUpgrade(Heart);

        Assert.True(model.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
    }

    [Fact]
    public void APerkPaidWithExactlyItsPriceIsOwnedSpentAndWrittenOnceAndEarnsNoAchievement()
    {
        model.SetPlayerCoins(500);
        Assert.True(model.CanBuyPerk(BetterStart1));
        var writes = disk.Writes;

        var purchase = model.TryBuyPerk(BetterStart1);

        // Perks have no levels, so both level fields are zero.
        Assert.Equal(new PurchaseResult(Bought: true, LevelBefore: 0, MaxLevel: 0, CoinsLeft: 0), purchase);
        Assert.Equal(1, disk.Writes - writes);
        Assert.True(model.GetPerk("Better Start 1"));
        Assert.Equal(500, model.GetPlayerStat(PlayerStats.SpentCoins));
        Assert.False(model.GetAchievement(PlayerModel.FirstPurchaseAchievement));
    }

    /// <summary>
    /// The third row leaves Better Start 1 unowned, so Better Start 2 is refused however many coins
    /// there are.
    /// </summary>
    [Theory]
    [InlineData(499, BetterStart1, false, "too dear")]
    [InlineData(1_000_000, BetterStart1, true, "already owned")]
    [InlineData(1_000_000, BetterStart2, false, "its prerequisite is not owned")]
    public void ARefusedPerkChangesAndWritesNothing(int coins, int perk, bool alreadyOwned, string why)
    {
        model.SetPlayerCoins(coins);
        model.SetPerk(perk, alreadyOwned);
        Assert.False(model.CanBuyPerk(perk), why);
        var writes = disk.Writes;

        var purchase = model.TryBuyPerk(perk);

        Assert.False(purchase.Bought, why);
        Assert.Equal(coins, purchase.CoinsLeft);
        Assert.Equal(0, disk.Writes - writes);
        Assert.Equal(coins, model.GetPlayerCoins());
        // Ownership must be as it was before the attempt, whether owned or not.
        Assert.Equal(alreadyOwned, model.GetPerk(perk));
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.SpentCoins));
    }

    [Fact]
    public void TheCoinsSpentStopAtTheLargestInteger()
    {
        // Adding the 500 spent would pass the largest integer by 490, so the statistic has to stop
        // there.
        model.SetPlayerStat(PlayerStats.SpentCoins, int.MaxValue - 10);
        model.SetPlayerCoins(500);

        model.TryBuyPerk(BetterStart1);

        Assert.Equal(int.MaxValue, model.GetPlayerStat(PlayerStats.SpentCoins));
    }
}
