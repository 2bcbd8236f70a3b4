/*
 * Builds random records from a seed, encodes them and checks that both the game's reader and the
 * device's serializer get the same content back. RandomRecord draws its values from Number, Keys
 * and Text, which favour extremes such as the integer limits, very long lists and text of one to
 * four UTF-8 bytes a character. All draws share one Random, so a seed fixes the whole record, and
 * changing the order or number of draws changes the record of every seed.
 */
using System.Text;
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Tests.Model.Save.Nrbf.Device;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf;

/// <summary>Whatever record the game writes, it reads back as it was, and so does a device.</summary>
public sealed class RoundTripPropertyTests
{
    /// <summary>
    /// One test row per seed, so a failure names the seed that rebuilds its record.
    /// </summary>
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 40)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ARandomLegalRecordIsReadBackAsItWasByTheGameAndByADevice(int seed)
    {
        var random = new Random(seed);
        var record = RandomRecord(random);

        var bytes = SaveBytes.Encode(record);
        var read = SaveBytes.Decode(bytes);

        Assert.Equal(record.saveVersion, read.saveVersion);
        Assert.Equal(record.coins, read.coins);
        Assert.Equal(record.stats.ToArray(), read.stats.ToArray());
        Assert.Equal([.. record.itemLevels], [.. read.itemLevels]);
        Assert.Equal([.. record.itemUseStats], [.. read.itemUseStats]);
        Assert.Equal([.. record.achievements], [.. read.achievements]);
        Assert.Equal([.. record.perks], [.. read.perks]);
        // Writing the read record again must give identical bytes, which also covers order and
        // layout that the comparisons above may not show.
        Assert.Equal(bytes, SaveBytes.Encode(read));
        // Disagreement is also null when both sides refuse the file, so the device must be shown
        // to read it first.
        Assert.NotNull(DeviceSerializer.Read(bytes));
        Assert.Null(DeviceComparison.Disagreement(bytes));
    }

    private static PlayerData RandomRecord(Random random)
    {
        var record = new PlayerData(Number(random));
        record.SetCoins(Number(random));

        // Long lists now and then: far more statistics than the game has.
        var stats = random.Next(4) == 0 ? random.Next(4000, 20000) : random.Next(0, 40);
        // The index is cast to PlayerStats even where the enum has no such member; statistics not
        // set here keep the new record's values.
        for (var i = 0; i < stats; i++)
        {
            record.SetStat((PlayerStats)i, Number(random));
        }

        foreach (var dictionary in new[] { record.itemLevels, record.itemUseStats })
        {
            foreach (var key in Keys(random))
            {
                dictionary[key] = Number(random);
            }
        }

        foreach (var dictionary in new[] { record.achievements, record.perks })
        {
            foreach (var key in Keys(random))
            {
                dictionary[key] = random.Next(2) == 0;
            }
        }

        return record;
    }

    /// <summary>
    /// One draw in three is an integer limit, one in six is from -3 to 2, and half span the whole
    /// range.
    /// </summary>
    private static int Number(Random random) => random.Next(6) switch
    {
        0 => int.MaxValue,
        1 => int.MinValue,
        2 => random.Next(-3, 3),
        _ => random.Next(int.MinValue, int.MaxValue),
    };

    /// <summary>Distinct keys, sometimes thousands, of any text: empty, long, accented, other scripts, emoji.</summary>
    private static IEnumerable<string> Keys(Random random)
    {
        var count = random.Next(5) == 0 ? random.Next(1000, 5000) : random.Next(0, 30);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        // Text can repeat, the empty string above all, so the loop counts distinct keys, not
        // draws.
        while (keys.Count < count)
        {
            keys.Add(Text(random));
        }

        return keys;
    }

    private static string Text(Random random)
    {
        var text = new StringBuilder();
        var length = random.Next(8) == 0 ? random.Next(100, 400) : random.Next(0, 12);
        for (var i = 0; i < length; i++)
        {
            // Rune rejects surrogate code points (0xD800 to 0xDFFF), and none of these ranges
            // touches them. In UTF-8 the arms give 1, 2, 3, 4 and 2 bytes; the last gives
            // combining marks.
            var rune = random.Next(5) switch
            {
                0 => new Rune(random.Next(0x20, 0x7F)),
                1 => new Rune(random.Next(0xA0, 0x800)),
                2 => new Rune(random.Next(0x4E00, 0x9FFF)),
                3 => new Rune(random.Next(0x1F300, 0x1FAFF)),
                _ => new Rune(random.Next(0x0300, 0x036F)),
            };
            // A rune above 0xFFFF adds two chars, so the string can be longer than length.
            text.Append(rune.ToString());
        }

        return text.ToString();
    }
}
