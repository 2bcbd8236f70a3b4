/*
 * Walks a span of little-endian replay bytes with one cursor that only Take moves, so calls must
 * come in the order the fields were written. The number, length and text readers all end in Take,
 * which checks the count before slicing and turns a short read into a ReplayFormatException. Since
 * the struct is mutable, a helper that reads from it must get it by ref, or it advances only its
 * own copy.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quirra.Platform.Replay;

/// <summary>Reads a replay's bytes in order, never past their end: a short read throws with what was missing.</summary>
internal ref struct ByteSource(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> bytes = bytes;
    private int at;

    public readonly int Remaining => bytes.Length - at;

    public readonly bool AtEnd => at == bytes.Length;

    /// <summary>
    /// Comparing the count with Remaining, not a sum with the length, leaves nothing to overflow. A
    /// refused read leaves the cursor in place, and the returned span is a view of the input, not a
    /// copy.
    /// </summary>
    public ReadOnlySpan<byte> Take(int count, string what)
    {
        if (count < 0 || count > Remaining)
        {
            throw new ReplayFormatException($"the file ends inside {what}");
        }

        var taken = bytes.Slice(at, count);
        at += count;
        return taken;
    }

    public byte Byte(string what) => Take(1, what)[0];

    public ushort UInt16(string what) => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));

    public uint UInt32(string what) => BinaryPrimitives.ReadUInt32LittleEndian(Take(4, what));

    public int Int32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));

    public long Int64(string what) => BinaryPrimitives.ReadInt64LittleEndian(Take(8, what));

    public float Single(string what) => BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));

    public double Double(string what) => BinaryPrimitives.ReadDoubleLittleEndian(Take(8, what));

    /// <summary>A length that must lie within the bound and within what is left of the file.</summary>
    public int Length(string what, int max)
    {
        var length = Int32(what + "'s length");
        if (length < 0 || length > max)
        {
            throw new ReplayFormatException($"{what} claims {length} bytes, more than a replay holds");
        }

        if (length > Remaining)
        {
            throw new ReplayFormatException($"{what} claims {length} bytes but only {Remaining} are left");
        }

        // Only the four length bytes are consumed here; the caller still has to take the content.
        return length;
    }

    public string Text(string what)
    {
        var length = Byte(what + "'s length");
        if (length > ReplayFormat.MaxTextBytes)
        {
            throw new ReplayFormatException($"{what} is longer than a replay holds");
        }

        var utf8 = Take(length, what);
        try
        {
            // The second argument makes invalid UTF-8 throw instead of turning into replacement
            // characters.
            return new UTF8Encoding(false, true).GetString(utf8);
        }
        catch (DecoderFallbackException)
        {
            throw new ReplayFormatException($"{what} is not text");
        }
    }
}
