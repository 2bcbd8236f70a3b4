/*
 * Checks that ReplayCodec reads back what it wrote and answers damaged bytes with a
 * ReplayFormatException. The tests share one recorded game, encoded on first use, and change only
 * copies of it. Hostile makes such a damaged copy, at offsets worked out from the lengths of the
 * decoded replay's texts and record.
 */
using System.Buffers.Binary;
using Quirra.Platform.Replay;
using Quirra.Tests.Content.Replay;

namespace Quirra.Tests.Platform.Replay;

public sealed class ReplayCodecTests
{
    /// <summary>
    /// Static and lazy, so the game is recorded once although xUnit builds an instance per case.
    /// The array is shared: a test that wrote to it would spoil the others.
    /// </summary>
    private static readonly Lazy<byte[]> Recorded = new(() => ReplayCodec.Encode(ReplayRoundTripTests.RecordFirstGame(7, tutorialSeen: true)));

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var bytes = Recorded.Value;

        var replay = ReplayCodec.Decode(bytes);

        // Comparing the bytes encoded again covers the fields without an assert of their own: one
        // lost in decoding would show as a difference.
        Assert.Equal(bytes, ReplayCodec.Encode(replay));
        Assert.True(replay.Start.Record.Length > 0);
        Assert.Equal(ReplayFormat.HashBytes, replay.Outcome.RecordHash.Length);
    }

    [Theory]
    [InlineData((byte)0)]
    [InlineData((byte)1)]
    [InlineData((byte)2)]
    public void The_adverts_mode_reads_back_as_it_was_written(byte adverts)
    {
        var replay = ReplayCodec.Decode(Recorded.Value);

        var read = ReplayCodec.Decode(ReplayCodec.Encode(replay with { Start = replay.Start with { Adverts = adverts } }));

        Assert.Equal(adverts, read.Start.Adverts);
        // The record lies behind the adverts' mode in the file, so a mode written with the wrong
        // size would show here.
        Assert.Equal(replay.Start.Record, read.Start.Record);
    }

    [Fact]
    public void Every_cut_of_a_replay_is_refused_as_damaged()
    {
        var bytes = Recorded.Value;
        // Stops one byte short of the full length, since the whole replay is valid.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<ReplayFormatException>(() => ReplayCodec.Decode(bytes.AsSpan(0, length)));
        }
    }

    [Fact]
    public void A_changed_byte_anywhere_gives_a_replay_or_a_reason_and_nothing_else()
    {
        var bytes = Recorded.Value;
        var random = new Random(17);
        for (var i = 0; i < 4000; i++)
        {
            var damaged = (byte[])bytes.Clone();
            // The new value may equal the old byte or hit a place where any value is allowed, so
            // decoding may succeed. Any exception other than ReplayFormatException escapes the
            // catch and fails the test. The fixed seed repeats the same damage on each run.
            damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
            try
            {
                ReplayCodec.Decode(damaged);
            }
            catch (ReplayFormatException)
            {
            }
        }
    }

    [Theory]
    [InlineData(0, "not a replay file")]
    [InlineData(1, "layout version 1")]
    [InlineData(2, "more than a replay holds")]
    [InlineData(3, "frames cannot fit")]
    [InlineData(4, "bytes follow the end")]
    [InlineData(5, "the pace of 255 % is no setting")]
    [InlineData(6, "the interface scale of 10 % is no setting")]
    [InlineData(7, "the reduced motion is neither yes nor no")]
    [InlineData(8, "the adverts' mode 3 is none the game knows")]
    public void Hostile_headers_are_refused_with_their_reason(int damage, string reason)
    {
        var bytes = Hostile(Recorded.Value, damage);

        var e = Assert.Throws<ReplayFormatException>(() => ReplayCodec.Decode(bytes));

        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// A recorded replay damaged one way: its mark, its layout, a huge record length, a huge frame count,
    /// trailing bytes, a pace, an interface scale or a reduced-motion flag no game has, an adverts' mode no game has.
    /// </summary>
    internal static byte[] Hostile(byte[] recorded, int damage)
    {
        var bytes = (byte[])recorded.Clone();
        var replay = ReplayCodec.Decode(recorded);
        var recordLengthAt = RecordLengthOffset(replay);
        switch (damage)
        {
            case 0:
                bytes[0] = (byte)'X';
                break;
            case 1:
                // The two-byte layout version follows the mark, which takes bytes 0 to 3.
                BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), 1);
                break;
            case 2:
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(recordLengthAt), int.MaxValue);
                break;
            case 3:
                // The frame count follows the record's four-byte length and the record itself.
                // Both stay intact, so decoding gets as far as the count before it refuses.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(recordLengthAt + 4 + replay.Start.Record.Length), int.MaxValue);
                break;
            case 5:
                bytes[recordLengthAt - ComfortBytes] = 255;
                break;
            case 6:
                bytes[recordLengthAt - ComfortBytes + 1] = 10;
                break;
            case 7:
                bytes[recordLengthAt - 1] = 2;
                break;
            case 8:
                // The number of modes is itself the first value out of range: modes 0 to 2 are
                // valid, so this writes 3.
                bytes[AdvertsOffset(replay)] = ReplayFormat.AdvertModes;
                break;
            default:
                // Damage 4 lands here: a complete replay with one byte too many.
                return [.. bytes, 0];
        }

        return bytes;
    }

    /// <summary>The pace, the interface scale and the reduced-motion flag, just before the record's length.</summary>
    private const int ComfortBytes = 3;

    /// <summary>
    /// Adds up the fields before the record's length in file order, so it must change together with
    /// the layout. The texts count in UTF-8 bytes, each after a one-byte length. With version "1.0"
    /// and language "English" the sum is 15 up to the language, 33 after the adverts' mode, 81
    /// before the comfort bytes and 84 in all.
    /// </summary>
    private static int RecordLengthOffset(ReplayFile replay) =>
        4 + 2 + 1 + System.Text.Encoding.UTF8.GetByteCount(replay.Start.GameVersion) + 4 + 1
        + 1 + System.Text.Encoding.UTF8.GetByteCount(replay.Start.Language) + 4 + 4 + 1 + 1 + (8 * 5) + 4 + 4 + ComfortBytes;

    /// <summary>
    /// Walks back from the record's length; the last 1 is the mode's own byte. In the example
    /// above, 84 - 3 - 40 - 8 - 1 = 32.
    /// </summary>
    private static int AdvertsOffset(ReplayFile replay) => RecordLengthOffset(replay) - ComfortBytes - (8 * 5) - 4 - 4 - 1;
}
