/*
 * Checks the record and its two collections in memory, without the codec or any file. The tests go
 * from PlayerData's defaults and updates down to the padding and change counting of ExpandableList
 * and SerializableDictionary. Those counters matter because they are part of what the save file
 * records, so they have to move as the standard collections' own do.
 */
using Quirra.Model.Save;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save;

public class PlayerDataTests
{
    [Fact]
    public void ANewRecordHoldsThirteenZeroStatisticsAndAnswersDefaults()
    {
        var record = new PlayerData(5);

        Assert.Equal(5, record.SaveVersion);
        Assert.Equal(new int[13], record.stats.ToArray());
        Assert.Equal(1, record.GetItemLevel("Bomb"));
        Assert.Equal(0, record.GetItemUseStat("Bomb"));
        Assert.False(record.GetAchievement("try_again"));
        Assert.False(record.GetPerk("10 Coins"));
        Assert.Empty(record.GetActivePerks());
    }

    /// <summary>
    /// A level never stored reads as 1, but increasing starts from 0. The first increase by 1
    /// therefore stores 1 and leaves the visible level as it was; only the second shows 2.
    /// </summary>
    [Fact]
    public void IncreasingALevelNeverStoredStoresTheIncrementItself()
    {
        var record = new PlayerData(5);

        record.IncreaseItemLevel("Freeze", 1);
        Assert.Equal(1, record.GetItemLevel("Freeze"));
        record.IncreaseItemLevel("Freeze", 1);
        Assert.Equal(2, record.GetItemLevel("Freeze"));
    }

    [Fact]
    public void UseCountsAndCoinsAccumulate()
    {
        var record = new PlayerData(5);

        record.IncreaseItemUseStat("Heart", 2);
        record.IncreaseItemUseStat("Heart", 3);
        record.SetCoins(100);
        record.IncreaseCoins(-30);

        Assert.Equal(5, record.GetItemUseStat("Heart"));
        Assert.Equal(70, record.GetCoins());
    }

    [Fact]
    public void ActivePerksListOnlyBoughtOnesInTheOrderFirstStored()
    {
        var record = new PlayerData(5);

        record.SetPerk("Better Start 1", true);
        record.SetPerk("Transparent Item", false);
        record.SetPerk("10 Coins", true);
        // Storing a key again keeps its place: Transparent Item came second, before 10 Coins, and
        // stays there when it turns true.
        record.SetPerk("Transparent Item", true);
        record.SetPerk("Better Start 1", false);

        Assert.Equal(["Transparent Item", "10 Coins"], record.GetActivePerks());
    }

    [Fact]
    public void StatisticsPastAShortListReadZeroAndWritingPadsWithZeroes()
    {
        var stats = new ExpandableList();

        Assert.Equal(0, stats.Get(12));
        Assert.Equal(0, stats.Count);
        // Writing index 3 of an empty list first appends zeroes for 0 to 2, and writing index 5
        // then fills index 4. The reads above must not have grown the list.
        stats.Increase(3, 7);
        stats.Set(5, 2);

        Assert.Equal([0, 0, 0, 7, 0, 2], stats.ToArray());
    }

    [Fact]
    public void TheStatisticsListCountsItsChangesAsTheStandardListDoes()
    {
        var stats = new ExpandableList(13, 0);
        Assert.Equal(13, stats.modificationCount);
        // Appending one at a time doubles the capacity from 4 to 8 to 16.
        Assert.Equal(16, stats.Capacity);

        stats.Set(2, 1);
        stats.Increase(14, 1);

        // 13 appends at the start, 1 for the set at index 2, 2 for appending indexes 13 and 14,
        // and 1 for the write at index 14: 17 in all.
        Assert.Equal(13 + 1 + 2 + 1, stats.modificationCount);
    }

    [Fact]
    public void TheDictionaryVersionCountsNewKeysOnly()
    {
        var levels = new SerializableDictionary<string, int>();

        levels["Bomb"] = 2;
        // Overwriting changes the value but neither the count nor the key's place.
        levels["Bomb"] = 3;
        levels.Add("Heart", 1);

        Assert.Equal(2, levels.ModificationCount);
        Assert.Equal(["Bomb", "Heart"], levels.Keys);
        Assert.Equal([3, 1], levels.Values);
    }

    [Fact]
    public void ADictionaryTheSaveFileCannotRecordIsReportedOnce()
    {
        var log = new RecordingLog();

        SerializableDictionary<string, DateTime>.CheckTypesOnce(log);
        SerializableDictionary<string, DateTime>.CheckTypesOnce(log);
        // A different pair of types, which can be recorded, adds no error.
        SerializableDictionary<string, int>.CheckTypesOnce(log);

        Assert.Equal(["SDictionary: Types need to be serializable."], log.Errors);
    }
}
