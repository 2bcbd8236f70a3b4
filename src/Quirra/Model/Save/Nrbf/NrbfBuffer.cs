using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// A growable little-endian byte buffer rented from the shared pool. The save writer keeps one
/// and reuses it, so the many saves of a game allocate nothing once it has grown to a record's size.
/// </summary>
internal sealed class NrbfBuffer : IDisposable
{
    private byte[] bytes;
    private int length;

    public NrbfBuffer(int initialCapacity = 8192)
    {
        bytes = ArrayPool<byte>.Shared.Rent(initialCapacity);
    }

    public int Length => length;

    public ReadOnlySpan<byte> WrittenSpan => bytes.AsSpan(0, length);

    public void Clear() => length = 0;

    public void WriteByte(byte value) => Reserve(1)[0] = value;

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, then the bytes.</summary>
    public void WriteString(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        WriteLengthPrefix(count);
        Encoding.UTF8.GetBytes(value, Reserve(count));
    }

    /// <summary>A length-prefixed string whose UTF-8 bytes were prepared once.</summary>
    public void WriteString(ReadOnlySpan<byte> utf8)
    {
        WriteLengthPrefix(utf8.Length);
        utf8.CopyTo(Reserve(utf8.Length));
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(bytes);
        bytes = [];
        length = 0;
    }

    private void WriteLengthPrefix(int count)
    {
        var remaining = (uint)count;
        while (remaining >= 0x80)
        {
            WriteByte((byte)(remaining | 0x80));
            remaining >>= 7;
        }

        WriteByte((byte)remaining);
    }

    private Span<byte> Reserve(int count)
    {
        if (length + count > bytes.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(bytes.Length * 2, length + count));
            bytes.AsSpan(0, length).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(bytes);
            bytes = larger;
        }

        var span = bytes.AsSpan(length, count);
        length += count;
        return span;
    }
}
