using Quirra.Model;
using Quirra.Model.Save;

namespace Quirra.Tests.Model.Support;

/// <summary>
/// The save file of a player whose every figure stands at the largest integer: coins, each statistic,
/// each item's level and use count. Any sum on it that does not stop at the top turns negative.
/// </summary>
internal static class MaxedRecord
{
    public static readonly string[] Items =
    [
        DefaultCatalogues.Heart, DefaultCatalogues.Bomb, DefaultCatalogues.ScoreMultiplier, DefaultCatalogues.SlowTime,
        DefaultCatalogues.Freeze, DefaultCatalogues.Immunity, DefaultCatalogues.ExtraLuck,
    ];

    /// <param name="perks">The perks the player owns.</param>
    public static byte[] Bytes(params string[] perks) => SaveBytes.Of(record =>
    {
        record.coins = int.MaxValue;
        for (var i = 0; i < PlayerData.StatCount; i++)
        {
            record.stats.Set(i, int.MaxValue);
        }

        foreach (var item in Items)
        {
            record.itemLevels[item] = int.MaxValue;
            record.itemUseStats[item] = int.MaxValue;
        }

        foreach (var perk in perks)
        {
            record.perks[perk] = true;
        }
    });

    /// <summary>The statistics, the coins and the use counts of <paramref name="model"/> that are not at the top, by name.</summary>
    public static Dictionary<string, int> BelowTheTop(PlayerModel model)
    {
        var figures = new Dictionary<string, int>(StringComparer.Ordinal) { ["coins"] = model.GetPlayerCoins() };
        foreach (var stat in Enum.GetValues<PlayerStats>())
        {
            figures[stat.ToString()] = model.GetPlayerStat(stat);
        }

        foreach (var item in Items)
        {
            figures["uses of " + item] = model.GetItemUseStat(item);
        }

        return figures.Where(f => f.Value != int.MaxValue).ToDictionary(StringComparer.Ordinal);
    }
}
