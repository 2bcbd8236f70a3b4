using System.Buffers.Binary;

namespace Quirra.Icons;

/// <summary>
/// Writes a Windows icon file: a directory of square pictures, each stored as a PNG (which Windows has
/// read inside icons since Vista). The largest side an icon can hold is 256.
/// </summary>
public static class IcoEncoder
{
    public const int MaxSide = 256;

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int headerBytes = 6;
        const int entryBytes = 16;
        using var ico = new MemoryStream();
        var head = new byte[headerBytes + (entryBytes * pictures.Count)];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Count);
        var offset = head.Length;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > MaxSide)
            {
                throw new ArgumentOutOfRangeException(nameof(pictures), $"An icon picture is 1 to {MaxSide} pixels square, not {size}.");
            }

            var entry = head.AsSpan(headerBytes + (i * entryBytes), entryBytes);
            entry[0] = (byte)(size == MaxSide ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size == MaxSide ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }

        ico.Write(head);
        foreach (var (_, png) in pictures)
        {
            ico.Write(png);
        }

        return ico.ToArray();
    }
}
