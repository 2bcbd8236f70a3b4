/*
 * Turns a whole replay into one byte array and back. Encode and Decode list the same fields in the
 * same order with no tags between them, so a field added, moved or resized in one must change in
 * the other, and in the layout version. Decode pulls each field through a ByteSource, passes most
 * of them through small range checks, then has FramePlayback run through the frames before it
 * returns the replay. Bad input ends in a ReplayFormatException, never in a partly filled result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quirra.Platform.Replay;

/// <summary>
/// Writes a replay in its binary layout (docs/REPLAY-FORMAT.md) and reads one back. The reader trusts
/// nothing: every length is bounded before use, nothing is read past the end, a file of another layout
/// version is refused, and every frame is read once before the replay is handed out.
/// </summary>
public static class ReplayCodec
{
    public static byte[] Encode(ReplayFile replay)
    {
        var start = replay.Start;
        // Beyond the record and the frames, the layout takes at most 255 bytes with a 32-byte
        // hash: 125 of fixed fields and two texts of up to 1 + 64 each. The stream therefore
        // starts large enough not to grow.
        using var stream = new MemoryStream(256 + start.Record.Length + replay.Frames.Length);
        Span<byte> scratch = stackalloc byte[8];
        stream.Write(ReplayFormat.Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(scratch, ReplayFormat.LayoutVersion);
        stream.Write(scratch[..2]);
        WriteText(stream, start.GameVersion);
        WriteInt32(stream, start.GameSeed);
        stream.WriteByte(start.Tutorial ? (byte)1 : (byte)0);
        WriteText(stream, start.Language);
        WriteInt32(stream, start.ScreenWidth);
        WriteInt32(stream, start.ScreenHeight);
        stream.WriteByte(start.HasFocus ? (byte)1 : (byte)0);
        stream.WriteByte(start.Adverts);
        var clocks = start.Clocks;
        WriteDouble(stream, clocks.TimeSinceStart);
        WriteDouble(stream, clocks.FixedTime);
        WriteDouble(stream, clocks.RealTime);
        WriteInt64(stream, clocks.FrameCount);
        WriteDouble(stream, clocks.FixedAccumulator);
        // The two float clocks travel as their raw 32-bit patterns, which Decode turns back with
        // Int32BitsToSingle, so they return bit for bit.
        WriteInt32(stream, BitConverter.SingleToInt32Bits(clocks.FrameDeltaTime));
        WriteInt32(stream, BitConverter.SingleToInt32Bits(clocks.RealDeltaTime));
        var comfort = start.Comfort;
        // Both percentages are stored in one byte. The checked cast throws an OverflowException
        // outside 0 to 255, where a plain one would wrap 300 to 44.
        stream.WriteByte(checked((byte)comfort.Pace));
        stream.WriteByte(checked((byte)comfort.InterfaceScale));
        stream.WriteByte(comfort.ReducedMotion ? (byte)1 : (byte)0);
        WriteInt32(stream, start.Record.Length);
        stream.Write(start.Record);
        WriteInt32(stream, replay.FrameCount);
        WriteInt32(stream, replay.Frames.Length);
        stream.Write(replay.Frames);
        var outcome = replay.Outcome;
        stream.WriteByte(outcome.Finished ? (byte)1 : (byte)0);
        WriteInt32(stream, outcome.Score);
        WriteInt32(stream, outcome.Coins);
        // The hash has no length before it: Decode takes exactly HashBytes, so an array of another
        // size gives a file that Decode refuses.
        stream.Write(outcome.RecordHash);
        return stream.ToArray();
    }

    /// <exception cref="ReplayFormatException">Not a replay, another layout's, or damaged.</exception>
    public static ReplayFile Decode(ReadOnlySpan<byte> bytes)
    {
        var source = new ByteSource(bytes);
        // The length is tested first so that a file shorter than the mark is reported as no
        // replay, not as one that ends too early.
        if (bytes.Length < ReplayFormat.Magic.Length || !source.Take(ReplayFormat.Magic.Length, "the mark").SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayFormatException("not a replay file (it does not start with the replay mark)");
        }

        // The version comes before all other fields because it decides how the bytes after it are
        // to be read.
        var layout = source.UInt16("the layout version");
        if (layout != ReplayFormat.LayoutVersion)
        {
            throw new ReplayFormatException($"a replay of layout version {layout}; this game reads version {ReplayFormat.LayoutVersion}");
        }

        var version = source.Text("the game's version");
        var seed = source.Int32("the seed");
        var tutorial = Flag(source.Byte("the game's kind"), "the game's kind");
        var language = source.Text("the language");
        var width = Side(source.Int32("the screen's width"));
        var height = Side(source.Int32("the screen's height"));
        var focus = Flag(source.Byte("the focus"), "the focus");
        var adverts = source.Byte("the adverts' mode");
        if (adverts >= ReplayFormat.AdvertModes)
        {
            throw new ReplayFormatException($"the adverts' mode {adverts} is none the game knows");
        }

        // C# evaluates arguments from left to right, so their order here is the order of reading
        // and must match Encode. The floats widen to double for the Time check and narrow back
        // without loss.
        var clocks = new ClockState(
            Time(source.Double("the clocks")),
            Time(source.Double("the clocks")),
            Time(source.Double("the clocks")),
            Count(source.Int64("the clocks")),
            Time(source.Double("the clocks")),
            (float)Time(BitConverter.Int32BitsToSingle(source.Int32("the clocks"))),
            (float)Time(BitConverter.Int32BitsToSingle(source.Int32("the clocks"))));
        var comfort = new ReplayComfort(
            Within(source.Byte("the pace"), ReplayFormat.MinPace, ReplayFormat.MaxPace, "the pace"),
            Within(source.Byte("the interface scale"), ReplayFormat.MinInterfaceScale, ReplayFormat.MaxInterfaceScale, "the interface scale"),
            Flag(source.Byte("the reduced motion"), "the reduced motion"));
        // Length runs before Take and bounds the size before ToArray allocates. The copy lets the
        // replay outlive the caller's span.
        var record = source.Take(source.Length("the player record", ReplayFormat.MaxRecordBytes), "the player record").ToArray();
        var frameCount = source.Int32("the frame count");
        var frameBytes = source.Length("the frames", ReplayFormat.MaxFrameBytes);
        // Each frame takes at least its flags byte, so there can be no more frames than bytes: 10
        // frames in 9 bytes are refused.
        if (frameCount < 0 || frameCount > frameBytes)
        {
            throw new ReplayFormatException($"{frameCount} frames cannot fit in {frameBytes} bytes");
        }

        var frames = source.Take(frameBytes, "the frames").ToArray();
        var finished = Flag(source.Byte("the outcome"), "the outcome");
        var score = source.Int32("the outcome");
        var coins = source.Int32("the outcome");
        var hash = source.Take(ReplayFormat.HashBytes, "the record hash").ToArray();
        if (!source.AtEnd)
        {
            throw new ReplayFormatException($"{source.Remaining} bytes follow the end of the replay");
        }

        var replay = new ReplayFile(
            new ReplayStart(version, seed, tutorial, language, width, height, focus, clocks, record) { Adverts = adverts, Comfort = comfort },
            frameCount,
            frames,
            new ReplayOutcome(finished, score, coins, hash));
        // Playback starts from the screen size and focus checked above, then reads each frame into
        // a scratch input. A damaged frame thus throws here, not halfway through a replayed game.
        FramePlayback.Check(replay);
        return replay;
    }

    /// <summary>
    /// Only 0 and 1 pass; a byte such as 2 counts as damage instead of being read as true.
    /// </summary>
    private static bool Flag(byte value, string what) =>
        value <= 1 ? value == 1 : throw new ReplayFormatException($"{what} is neither yes nor no");

    private static int Within(byte value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new ReplayFormatException($"{what} of {value} % is no setting the game has");

    private static int Side(int value) =>
        value is > 0 and <= ReplayFormat.MaxScreenSide ? value : throw new ReplayFormatException($"the screen side {value} is no screen's");

    /// <summary>
    /// NaN and the infinities are refused along with negative values, as they would spread through
    /// later clock sums.
    /// </summary>
    private static double Time(double value) =>
        double.IsFinite(value) && value >= 0 ? value : throw new ReplayFormatException("a clock holds a time no game reaches");

    private static long Count(long value) =>
        value >= 0 ? value : throw new ReplayFormatException("the frame clock is negative");

    private static void WriteText(Stream stream, string text)
    {
        // The limit counts UTF-8 bytes, not characters, so accented letters use it up faster.
        // Staying within 64 also lets the length fit the single byte that ByteSource.Text reads
        // first.
        var utf8 = Encoding.UTF8.GetBytes(text);
        if (utf8.Length > ReplayFormat.MaxTextBytes)
        {
            throw new ArgumentException($"\"{text}\" is too long for a replay's header.", nameof(text));
        }

        stream.WriteByte((byte)utf8.Length);
        stream.Write(utf8);
    }

    private static void WriteInt32(Stream stream, int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        stream.Write(b);
    }

    private static void WriteInt64(Stream stream, long value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, value);
        stream.Write(b);
    }

    private static void WriteDouble(Stream stream, double value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(b, value);
        stream.Write(b);
    }
}
