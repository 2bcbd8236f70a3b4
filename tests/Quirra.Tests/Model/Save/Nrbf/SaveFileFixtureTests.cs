/*
 * Holds the save codec to the bytes of device files by three routes. Fixture bytes go through
 * PlayerDataNrbfReader and are compared with their expected content; records go through Encode and
 * are compared byte for byte with fixtures; and encoded records are decoded by NrbfDecoder, the
 * platform's own decoder, so that a mistake made alike in the game's reader and writer still
 * shows. PlayedRecord supplies a filled record whose values the graph test asserts one by one, so
 * a change to it must be followed there. The tests share no state: each makes its own records and
 * buffers.
 */
using System.Formats.Nrbf;
using Quirra.Model;
using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf;

/// <summary>The codec against save files written on devices: it reads each, and writes the same bytes back.</summary>
public class SaveFileFixtureTests
{
    [Theory]
    [MemberData(nameof(SaveFixtures.Names), MemberType = typeof(SaveFixtures))]
    public void EveryFixtureReadsAsTheRecordItHolds(string fixture)
    {
        var read = PlayerDataNrbfReader.Read(SaveFixtures.Bytes(fixture));

        // The reader reports a refusal in its result, so passing Failure as the message makes a
        // failed run say why the file was refused.
        Assert.True(read.Succeeded, read.Failure);
        FixtureRecord.Of(read.Record!).AssertSameRecordAs(SaveFixtures.Expected(fixture));

        // A device's own file is read as written: nothing in it calls for a copy before it is rewritten.
        Assert.Empty(read.Tolerated);
    }

    // Versions 3 and 4 had fewer members, so their records are written in today's shape instead.
    [Theory]
    [InlineData(SaveFixtures.FreshV5)]
    [InlineData(SaveFixtures.PlayedV5)]
    [InlineData(SaveFixtures.PlayedV6)]
    [InlineData(SaveFixtures.ShortStatsV5)]
    public void AFixtureReadAndWrittenBackGivesItsBytes(string fixture)
    {
        // Equal bytes ask more than equal values. The fresh fixture's statistics counter is 27
        // while a new record's is 13, so the reader has to carry the counter over for the writer
        // to give it back.
        var bytes = SaveFixtures.Bytes(fixture);
        var record = PlayerDataNrbfReader.Read(bytes).Record!;

        Assert.Equal(bytes, Encode(record));
    }

    [Fact]
    public void AStaleTailIsIgnoredAndNotWrittenBack()
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.StaleTailV5);
        var record = PlayerDataNrbfReader.Read(bytes).Record!;

        var written = Encode(record);

        // The fixture is a fresh file followed by leftover bytes. What is written must equal the
        // file without those bytes, and so also the fresh fixture itself.
        var trailing = SaveFixtures.Expected(SaveFixtures.StaleTailV5).TrailingBytes;
        Assert.Equal(bytes.AsSpan(0, bytes.Length - trailing).ToArray(), written);
        Assert.Equal(SaveFixtures.Bytes(SaveFixtures.FreshV5), written);
    }

    [Fact]
    public void ANewRecordDiffersFromTheDeviceFreshFileOnlyInTheStatisticsCounter()
    {
        // The device file's statistics list was rebuilt after it was made (counter 27); a list
        // that has only been made counts its 13 appends. Readers ignore the counter.
        var expected = SaveFixtures.Bytes(SaveFixtures.FreshV5);
        var written = Encode(new PlayerData(SaveFile.CurrentVersion));

        // Equal lengths are checked first, because the comparison below indexes both arrays by the
        // same positions.
        Assert.Equal(expected.Length, written.Length);
        var differing = Enumerable.Range(0, expected.Length).Where(i => expected[i] != written[i]).ToArray();
        // The counter is a four-byte little-endian integer, and 27 and 13 both fit in its lowest
        // byte, so exactly one position differs: the counter's first byte.
        Assert.Equal([StatsCounterOffset(expected)], differing);
        Assert.Equal(27, BitConverter.ToInt32(expected, StatsCounterOffset(expected)));
        Assert.Equal(13, BitConverter.ToInt32(written, StatsCounterOffset(expected)));
    }

    [Fact]
    public void AWrittenRecordDecodesAsTheSameGraphWithTheDeviceClassAndLibraryNames()
    {
        var record = PlayedRecord();

        // The names and member order asserted below are what a device binds the file by, so a
        // renamed class or member in the game's code must not reach them.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Encode(record)));

        Assert.Equal("PlayerData", root.TypeName.FullName);
        Assert.Equal("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", root.TypeName.AssemblyName!.FullName);
        Assert.Equal(["saveVersion", "coins", "stats", "itemLevels", "itemUseStats", "achievements", "perks"], root.MemberNames);
        Assert.Equal(5, root.GetInt32("saveVersion"));
        Assert.Equal(-40, root.GetInt32("coins"));

        var stats = root.GetClassRecord("stats")!;
        Assert.Equal("ExpandableList", stats.TypeName.FullName);
        var list = stats.GetClassRecord("list")!;
        Assert.Equal("System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]", list.TypeName.FullName);
        // The list records its whole backing array. Thirteen statistics plus the one PlayedRecord
        // sets at index 13 give a size of 14, in an array of capacity 16 whose last two slots are
        // unused zeroes.
        Assert.Equal(14, list.GetInt32("_size"));
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 99, 0, 0], ((SZArrayRecord<int>)list.GetArrayRecord("_items")!).GetArray());

        var levels = root.GetClassRecord("itemLevels")!;
        Assert.Equal(
            "SerializableDictionary`2[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089],"
            + "[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]",
            levels.TypeName.FullName);
        Assert.Equal("Assembly-CSharp", levels.TypeName.AssemblyName!.Name);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs", "m_Keys", "m_Values"], levels.MemberNames);
        // Four keys no longer fit the first bucket size of 3, so the dictionary has grown to 7.
        Assert.Equal(7, levels.GetInt32("HashSize"));
        Assert.Equal(
            "System.Collections.Generic.GenericEqualityComparer`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]",
            levels.GetClassRecord("Comparer")!.TypeName.FullName);
        // Each entry is recorded twice, as a pair here and in the parallel m_Keys and m_Values
        // lists. The device's dictionary rebuilds itself from the two lists, and both forms keep
        // the order in which the keys were first stored.
        var pairs = (SZArrayRecord<SerializationRecord>)levels.GetArrayRecord("KeyValuePairs")!;
        var firstPair = (ClassRecord)pairs.GetArray()[0]!;
        Assert.Equal(("Heart", 2), (firstPair.GetString("key"), firstPair.GetInt32("value")));
        Assert.Equal(
            ["Heart", "Bomb", "Score Multiplier", "Slow Time"],
            ((SZArrayRecord<string>)levels.GetClassRecord("m_Keys")!.GetArrayRecord("_items")!).GetArray());

        // The use counts share the level dictionary's comparer, and an empty dictionary records no pairs.
        var perks = root.GetClassRecord("perks")!;
        Assert.Equal(["Version", "Comparer", "HashSize", "m_Keys", "m_Values"], perks.MemberNames);
        Assert.Equal(0, perks.GetInt32("HashSize"));
        // Same, not Equal: both members must lead to one object in the file, written once and
        // referenced afterwards.
        Assert.Same(levels.GetClassRecord("Comparer"), perks.GetClassRecord("Comparer"));
    }

    [Fact]
    public void AWrittenRecordReadsBackEqual()
    {
        var record = PlayedRecord();

        var read = PlayerDataNrbfReader.Read(Encode(record));

        Assert.True(read.Succeeded, read.Failure);
        FixtureRecord.Of(read.Record!).AssertSameRecordAs(FixtureRecord.Of(record));
        // Encoding the record again also compares what the file carries besides the values, such
        // as the list's counter and the size of its backing array.
        Assert.Equal(Encode(record), Encode(read.Record!));
    }

    [Fact]
    public void KeysSharedBetweenDictionariesAreWrittenOnceAndReadBackInBoth()
    {
        var record = new PlayerData(5);
        // Both dictionaries are given the same string instance, so the test holds whether strings
        // are shared by identity or by value.
        const string bomb = "Bomb";
        record.SetItemLevel(bomb, 3);
        record.IncreaseItemUseStat(bomb, 2);

        var written = Encode(record);

        Assert.Equal(1, Occurrences(written, "Bomb"u8));
        var read = PlayerDataNrbfReader.Read(written).Record!;
        Assert.Equal(3, read.GetItemLevel("Bomb"));
        Assert.Equal(2, read.GetItemUseStat("Bomb"));
    }

    /// <summary>
    /// The sizes are primes: the first is 3, and a full table moves to the first prime from double
    /// its size upwards. The fourth entry overflows 3, double is 6, and the next prime is 7; the
    /// eighth gives 14 and so 17; the eighteenth gives 34 and so 37. An empty dictionary has no
    /// buckets and records 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 7)]
    [InlineData(7, 7)]
    [InlineData(8, 17)]
    [InlineData(11, 17)]
    [InlineData(18, 37)]
    public void TheRecordedBucketSizeFollowsTheStandardDictionaryGrowth(int entries, int hashSize)
    {
        var record = new PlayerData(5);
        for (var i = 0; i < entries; i++)
        {
            record.SetAchievement("achievement " + i);
        }

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Encode(record)));

        Assert.Equal(hashSize, root.GetClassRecord("achievements")!.GetInt32("HashSize"));
    }

    [Fact]
    public void EncodingReusesItsBufferAndGivesTheSameBytesEachTime()
    {
        var writer = new PlayerDataNrbfWriter();
        using var buffer = new NrbfBuffer(16);
        var record = PlayedRecord();

        writer.Write(record, buffer);
        // The copy is needed because WrittenSpan is a view of the buffer, which is cleared and
        // filled again below. Using one writer twice shows that nothing kept from the first
        // record, such as object numbers, leaks into the second.
        var first = buffer.WrittenSpan.ToArray();
        buffer.Clear();
        writer.Write(record, buffer);

        Assert.Equal(first, buffer.WrittenSpan.ToArray());
    }

    internal static byte[] Encode(PlayerData record)
    {
        using var buffer = new NrbfBuffer();
        new PlayerDataNrbfWriter().Write(record, buffer);
        // Copied out before the buffer is disposed at the end of the method.
        return buffer.WrittenSpan.ToArray();
    }

    private static PlayerData PlayedRecord()
    {
        var record = new PlayerData(5);
        record.SetCoins(-40);
        // Index 13 is one past the thirteen statistics of a new record, so this makes the list
        // grow to 14.
        record.SetStat((PlayerStats)13, 99);
        record.IncreaseStat(PlayerStats.RecordScore, 1);
        // Heart was never stored, so the increment itself becomes its level: 2, not 3.
        record.IncreaseItemLevel("Heart", 2);
        record.SetItemLevel("Bomb", 3);
        record.SetItemLevel("Score Multiplier", 4);
        record.SetItemLevel("Slow Time", 2);
        record.IncreaseItemUseStat("Freeze", 5);
        record.SetAchievement("try_again");
        return record;
    }

    /// <summary>Where the statistics list's counter sits: after the "_version" member layout and the items reference and size.</summary>
    private static int StatsCounterOffset(byte[] bytes)
    {
        // Finds the first list of integers in the file, which has to be the statistics list. Added
        // to the match are the name, the 6 layout bytes matched after it, 5 for the items
        // reference and 4 for the size.
        var layout = bytes.AsSpan().IndexOf("_version\u0007\u0000\u0000\u0008\u0008\u0008"u8);
        return layout + "_version"u8.Length + 6 + 5 + 4;
    }

    private static int Occurrences(byte[] haystack, ReadOnlySpan<byte> needle)
    {
        var count = 0;
        var rest = haystack.AsSpan();
        for (var at = rest.IndexOf(needle); at >= 0; at = rest.IndexOf(needle))
        {
            count++;
            // Continues after the match, so overlapping matches are not counted. The needle must
            // not be empty: it would match at 0 forever without shortening the rest.
            rest = rest[(at + needle.Length)..];
        }

        return count;
    }
}
