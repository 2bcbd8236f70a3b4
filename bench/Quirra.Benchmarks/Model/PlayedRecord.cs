/*
 * Fills a new PlayerData with fixed values, taking the statistics from their enum and the items
 * from the default catalogue, so both follow additions there. SaveFileBenchmarks copies only the
 * item levels into its models.
 */
using Quirra.Model;
using Quirra.Model.Save;

namespace Quirra.Benchmarks.Model;

/// <summary>A record after much play: every statistic, item, achievement and perk stored.</summary>
internal static class PlayedRecord
{
    public static PlayerData Create()
    {
        var record = new PlayerData(SaveFile.CurrentVersion);
        record.SetCoins(123_456);
        foreach (var stat in Enum.GetValues<PlayerStats>())
        {
            // Adding the enum's number tells the statistics apart: the one numbered 3 holds 1003.
            record.SetStat(stat, 1000 + (int)stat);
        }

        foreach (var item in DefaultCatalogues.CreateItemDataList().Items)
        {
            record.SetItemLevel(item.InternalName, 7);
            record.IncreaseItemUseStat(item.InternalName, 42);
        }

        // Achievements, like the perks below, are listed by hand, so a new one is stored only once
        // its name is added here.
        foreach (var achievement in new[]
        {
            "quirra_beginner", "quirra_casual", "quirra_amateur", "quirra_serious", "quirra_leader", "quirra_boss",
            "try_again", "live_to_the_limit", "sharing_is_caring", "first_purchase", "compulsive_shopper",
        })
        {
            record.SetAchievement(achievement);
        }

        foreach (var perk in new[]
        {
            "10 Coins", "20 Coins", "30 Coins", "50 Coins", "Transparent Item", "Countdown Item 1", "Countdown Item 2",
            "Better Start 1", "Better Start 2",
        })
        {
            record.SetPerk(perk, true);
        }

        return record;
    }
}
