using System.Globalization;
using System.Text;

namespace Quirra.Model.Save;

/// <summary>
/// Brings a record read from a file within what the game can live with. Statistics, coins and use
/// counts only ever count up from zero, and an item's level lies between 1 and the catalogue's
/// maximum, so a value outside that range is damage (a flipped bit, a counter that wrapped round
/// in an older version) rather than progress: it is set to the nearest value in range.
/// </summary>
/// <remarks>
/// A level above the maximum would make the items it drives absurd (a bomb popping thousands of
/// bubbles, each with its own tweens), and a negative count has no tip, text or record to show.
/// </remarks>
internal static class RecordRepair
{
    /// <summary>
    /// Repairs <paramref name="record"/> in place; answers what changed, or null when nothing did.
    /// <paramref name="maxLevelOf"/> gives an item's highest level (null for a name outside the
    /// catalogue, whose level is then only kept at 1 or more).
    /// </summary>
    public static string? Repair(PlayerData record, Func<string, int?>? maxLevelOf = null)
    {
        var changes = new StringBuilder();
        if (record.coins < 0)
        {
            Note(changes, "coins", record.coins, 0);
            record.coins = 0;
        }

        for (var i = 0; i < record.stats.Count; i++)
        {
            var value = record.stats.Get(i);
            if (value < 0)
            {
                Note(changes, Enum.IsDefined((PlayerStats)i) ? ((PlayerStats)i).ToString() : "statistic " + i.ToString(CultureInfo.InvariantCulture), value, 0);
                record.stats.list[i] = 0;
            }
        }

        foreach (var (name, count) in Snapshot(record.itemUseStats))
        {
            if (count < 0)
            {
                Note(changes, $"uses of \"{name}\"", count, 0);
                record.itemUseStats[name] = 0;
            }
        }

        foreach (var (name, level) in Snapshot(record.itemLevels))
        {
            var wanted = Math.Max(1, level);
            if (maxLevelOf?.Invoke(name) is { } max)
            {
                wanted = Math.Min(wanted, Math.Max(1, max));
            }

            if (wanted != level)
            {
                Note(changes, $"level of \"{name}\"", level, wanted);
                record.itemLevels[name] = wanted;
            }
        }

        return changes.Length == 0 ? null : changes.ToString();
    }

    private static KeyValuePair<string, int>[] Snapshot(SerializableDictionary<string, int> entries) => [.. entries];

    private static void Note(StringBuilder changes, string what, int from, int to)
    {
        if (changes.Length > 0)
        {
            changes.Append(", ");
        }

        changes.Append(CultureInfo.InvariantCulture, $"{what} {from} -> {to}");
    }
}
