/*
 * Feeds the save reader damaged, foreign and malformed files and checks how it answers through the
 * result's Succeeded, Failure and Record. Fixture-based tests take a fixture's bytes, find a place
 * by record type and id or by a literal byte pattern, overwrite a few bytes and pass the array to
 * PlayerDataNrbfReader.Read. Other inputs are built by hand, record by record. The offsets follow
 * the binary format's layout, with little-endian integers, and hold only for the fixture they are
 * used on. Some damage must still be accepted: a list count above its array's length, and part of
 * the random mutations.
 */
using System.Buffers.Binary;
using System.Text;
using Quirra.Model.Save.Nrbf;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Model.Save.Nrbf;

/// <summary>Files that are not save records are refused with a reason, cheaply, and never throw.</summary>
public class HostileSaveFileTests
{
    // The rows carry only a name: the runner enumerates and serializes theory rows when it lists the tests,
    // and a 16 MB byte array as a row costs gigabytes there. Each test makes its file from the name.
    public static TheoryData<string> NotSaveFiles =>
    [
        "empty",
        "text",
        "header only",
        "truncated in the middle",
        "missing the message end",
        "a bare string as root",
        "larger than any save",
    ];

    /// <summary>
    /// The header is 17 bytes: one record type byte and four 4-byte integers. Dropping the last
    /// byte removes only the message end record, so everything before it is still whole. A name
    /// without an arm throws, so a new row in NotSaveFiles needs one here.
    /// </summary>
    private static byte[] NotASaveFile(string what) => what switch
    {
        "empty" => [],
        "text" => Encoding.UTF8.GetBytes("{\"coins\": 1000000}"),
        "header only" => SaveFixtures.Bytes(SaveFixtures.FreshV5)[..17],
        "truncated in the middle" => SaveFixtures.Bytes(SaveFixtures.PlayedV5)[..3000],
        "missing the message end" => SaveFixtures.Bytes(SaveFixtures.PlayedV5)[..^1],
        "a bare string as root" => StringRoot(),
        "larger than any save" => LargerThanAnySave(),
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };

    [Theory]
    [MemberData(nameof(NotSaveFiles))]
    public void AFileThatIsNotASaveRecordIsRefusedWithAReason(string what)
    {
        var read = PlayerDataNrbfReader.Read(NotASaveFile(what));

        Assert.False(read.Succeeded, what);
        Assert.False(string.IsNullOrWhiteSpace(read.Failure));
    }

    [Theory]
    [InlineData("PlayerData", "PlayerDatb")]
    [InlineData("Assembly-CSharp, Version", "Assembly-CSharq, Version")]
    [InlineData("ExpandableList\u0001", "ExpandableLisu\u0001")]
    public void ARecordOfAnotherClassOrLibraryIsRefused(string original, string replacement)
    {
        var read = PlayerDataNrbfReader.Read(Replace(SaveFixtures.Bytes(SaveFixtures.PlayedV5), original, replacement));

        Assert.False(read.Succeeded);
    }

    [Fact]
    public void AHugeDeclaredArrayLengthIsRefusedBeforeAnythingIsAllocated()
    {
        var bytes = SaveFixtures.Bytes(SaveFixtures.FreshV5);

        // The statistics array declares int.MaxValue elements; the bytes are not there.
        var at = IndexOfRecord(bytes, 0x0F, 0x15);
        // The length follows the record type byte and the 4-byte id, hence 5.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at + 5), int.MaxValue);
        // The counter covers this thread alone, so tests running in parallel do not disturb it. An
        // array of int.MaxValue integers would take about 8 GB, far above the limit asserted
        // below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = PlayerDataNrbfReader.Read(bytes);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(read.Succeeded);
        Assert.True(allocated < 1_000_000, $"allocated {allocated} bytes");
    }

    [Fact]
    public void AStatisticsListThatCountsMoreElementsThanItsArrayHoldsReadsTheOnesItHolds()
    {
        // A device's serializer does not check a list's count against its array, so neither does the game:
        // the statistics are the ones the array holds.
        var bytes = SaveFixtures.Bytes(SaveFixtures.FreshV5);
        var sizeAt = IndexOfRecord(bytes, 0x04, 0x08) + 0;
        var layout = bytes.AsSpan(sizeAt).IndexOf("_version\u0007\u0000\u0000\u0008\u0008\u0008"u8) + sizeAt;
        // After the 8 letters of "_version" come 6 type bytes and the 5-byte reference to the
        // items array, so the list's size is at layout + 19. The array has room for 16, so 17 is
        // one too many.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(layout + 8 + 6 + 5), 17);

        var read = PlayerDataNrbfReader.Read(bytes);

        Assert.True(read.Succeeded, read.Failure);
        Assert.Equal(16, read.Record!.stats.Count);
        Assert.Null(Device.DeviceComparison.Disagreement(bytes));
    }

    [Fact]
    public void AMemberReferringBackToTheRootIsRefused()
    {
        // The statistics member points at the record itself: a cycle where a list is expected.
        var bytes = SaveFixtures.Bytes(SaveFixtures.FreshV5);
        // The pattern is version 5, coins 0, then a reference (0x09) to object 3. The referenced
        // id starts after 4 + 4 + 1 bytes, at offset 9, and 1 is the root's id.
        var values = bytes.AsSpan().IndexOf((byte[])[0x05, 0, 0, 0, 0, 0, 0, 0, 0x09, 0x03, 0, 0, 0]);
        bytes[values + 9] = 0x01;

        Assert.False(PlayerDataNrbfReader.Read(bytes).Succeeded);
    }

    [Fact]
    public void DuplicateKeysAreRefused()
    {
        // The item-level key list refers to "Bomb", "Slow Time", "Extra Luck" (strings 27, 29, 31);
        // pointing the last entry at 29 lists "Slow Time" twice.
        var bytes = SaveFixtures.Bytes(SaveFixtures.PlayedV5);
        // A string array record (0x11) with id 32 and length 3 takes 9 bytes, and each entry is a
        // reference of 5 bytes. The third entry's id is therefore at 9 + 10 + 1; the assertion
        // checks that it is 31 before it is changed.
        var keys = bytes.AsSpan().IndexOf((byte[])[0x11, 32, 0, 0, 0, 3, 0, 0, 0]);
        Assert.Equal(31, bytes[keys + 9 + 10 + 1]);
        bytes[keys + 9 + 10 + 1] = 29;

        Assert.False(PlayerDataNrbfReader.Read(bytes).Succeeded);
    }

    [Fact]
    public void DeeplyNestedArraysAreRefusedWithoutExhaustingTheStack()
    {
        // The root id in this header is 1, the id of the first array below, so the outermost array
        // is the root.
        byte[] header = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0];
        var nested = new List<byte>(header);
        const int depth = 6000;
        for (var id = 1; id <= depth; id++)
        {
            // An object array of one element, whose element is the next array.
            nested.Add(0x10);
            nested.AddRange(BitConverter.GetBytes(id));
            nested.AddRange(BitConverter.GetBytes(1));
        }

        // A null fills the innermost array and 0x0B ends the message, so the stream is complete
        // and its nesting is what gets tested. A stack overflow cannot be caught in .NET: it would
        // end the whole test process, not fail this one test.
        nested.Add(0x0A);
        nested.Add(0x0B);

        Assert.False(PlayerDataNrbfReader.Read(nested.ToArray()).Succeeded);
    }

    [Fact]
    public void ThousandsOfMutatedFixturesNeverThrowOutOfTheReader()
    {
        // The fixed seed makes the same 4000 files on every run, so a failure can be repeated.
        // Adding or reordering random calls in Mutate changes all the files after that point.
        var random = new Random(20240309);
        var fixtures = SaveFixtures.All.Select(SaveFixtures.Bytes).ToArray();
        var accepted = 0;
        for (var round = 0; round < 4000; round++)
        {
            var bytes = Mutate(fixtures[round % fixtures.Length], random);

            var read = PlayerDataNrbfReader.Read(bytes);

            // Exactly one of the two must hold: a success carries no failure text, and a refusal
            // always has one.
            Assert.True(read.Succeeded ^ read.Failure is not null);
            if (read.Succeeded)
            {
                accepted++;
                Assert.NotNull(read.Record!.stats);
            }
        }

        // Value changes leave valid records, so some mutations must be accepted.
        Assert.InRange(accepted, 1, 3999);
    }

    /// <summary>
    /// Returns a damaged copy, by one of five kinds of damage: changed bytes, a cut end, an
    /// overwritten integer, inserted bytes or removed bytes.
    /// </summary>
    private static byte[] Mutate(byte[] original, Random random)
    {
        // The fixtures are reused round after round, so the damage must go into a copy or it would
        // pile up.
        var bytes = (byte[])original.Clone();
        switch (random.Next(5))
        {
            case 0:
                for (var i = random.Next(1, 4); i > 0; i--)
                {
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                }

                return bytes;
            case 1:
                // The upper bound is exclusive, so at least one byte is lost and the result may be
                // empty.
                return bytes[..random.Next(bytes.Length)];
            case 2:
                // Any offset will do, aligned or not, as long as four bytes fit. The values
                // imitate a huge length, a negative one and a plausible but wrong length or id.
                BinaryPrimitives.WriteInt32LittleEndian(
                    bytes.AsSpan(random.Next(bytes.Length - 4)),
                    random.Next(3) switch { 0 => int.MaxValue, 1 => -1, _ => random.Next(100_000) });
                return bytes;
            case 3:
                var at = random.Next(bytes.Length);
                var insert = new byte[random.Next(1, 16)];
                random.NextBytes(insert);
                return [.. bytes[..at], .. insert, .. bytes[at..]];
            default:
                var from = random.Next(bytes.Length);
                // The length is capped by what is left after from. At the last byte the call is
                // Next(1, 2), which removes just that byte.
                var length = random.Next(1, Math.Min(64, bytes.Length - from) + 1);
                return [.. bytes[..from], .. bytes[(from + length)..]];
        }
    }

    /// <summary>
    /// Finds the first record with this type and id, the id being a little-endian integer below
    /// 256. The result is -1 when there is none, and the bytes could also match inside other data,
    /// so use it only with fixtures whose layout is known.
    /// </summary>
    private static int IndexOfRecord(byte[] bytes, byte recordType, byte id) =>
        bytes.AsSpan().IndexOf((byte[])[recordType, id, 0, 0, 0]);

    /// <summary>
    /// Overwrites the first occurrence in the given array and returns that same array. Unequal
    /// lengths would shift or corrupt what follows, so they fail the test at once.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string original, string replacement)
    {
        var from = Encoding.UTF8.GetBytes(original);
        var to = Encoding.UTF8.GetBytes(replacement);
        Assert.Equal(from.Length, to.Length);
        var at = bytes.AsSpan().IndexOf(from);
        Assert.True(at >= 0);
        to.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// A well-formed stream whose root, id 1, is the string "abc" (record type 0x06, id, length,
    /// text) instead of a class.
    /// </summary>
    private static byte[] StringRoot()
    {
        byte[] header = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0];
        return [.. header, 0x06, 1, 0, 0, 0, 3, (byte)'a', (byte)'b', (byte)'c', 0x0B];
    }

    /// <summary>
    /// One byte over the limit, starting with a real record. Bytes after a record's end are
    /// otherwise ignored, so it is the size that has to cause the refusal.
    /// </summary>
    private static byte[] LargerThanAnySave()
    {
        var bytes = new byte[SaveFileLimits.MaxFileBytes + 1];
        SaveFixtures.Bytes(SaveFixtures.FreshV5).CopyTo(bytes, 0);
        return bytes;
    }
}
