using Quirra.Model.Save;

namespace Quirra.Tests.Model.Support;

/// <summary>A player record written out plainly, to compare records by content.</summary>
public sealed record FixtureRecord(
    int SaveVersion,
    int Coins,
    int[] Stats,
    KeyValuePair<string, int>[] ItemLevels,
    KeyValuePair<string, int>[] ItemUseStats,
    KeyValuePair<string, bool>[] Achievements,
    KeyValuePair<string, bool>[] Perks,
    int TrailingBytes = 0)
{
    public static FixtureRecord Of(PlayerData data) => new(
        data.saveVersion,
        data.coins,
        data.stats.ToArray(),
        [.. data.itemLevels],
        [.. data.itemUseStats],
        [.. data.achievements],
        [.. data.perks]);

    /// <summary>Content equality, entries in order; the trailing byte count is not part of a record.</summary>
    public void AssertSameRecordAs(FixtureRecord other)
    {
        Assert.Equal(other.SaveVersion, SaveVersion);
        Assert.Equal(other.Coins, Coins);
        Assert.Equal(other.Stats, Stats);
        Assert.Equal(other.ItemLevels, ItemLevels);
        Assert.Equal(other.ItemUseStats, ItemUseStats);
        Assert.Equal(other.Achievements, Achievements);
        Assert.Equal(other.Perks, Perks);
    }
}
