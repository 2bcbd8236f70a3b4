using System.Buffers.Binary;
using System.Text;

namespace Quirra.Icons;

/// <summary>
/// Writes a macOS icon file (.icns): a big-endian list of typed pictures, each a PNG here, which macOS has
/// read for every one of these types since 10.7. Each pixel size is stored under the type for that size
/// and again under the type of the half size on a double-density screen, so Finder picks it either way.
/// </summary>
public static class IcnsEncoder
{
    /// <summary>The icon types a picture of each side is stored under.</summary>
    public static readonly IReadOnlyDictionary<int, string[]> TypesBySide = new Dictionary<int, string[]>
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
    };

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var body = new MemoryStream();
        foreach (var (size, png) in pictures)
        {
            if (!TypesBySide.TryGetValue(size, out var types))
            {
                continue; // no icon type holds this side (24, 48)
            }

            foreach (var type in types)
            {
                var head = new byte[8];
                Encoding.ASCII.GetBytes(type, head);
                BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), head.Length + png.Length);
                body.Write(head);
                body.Write(png);
            }
        }

        var file = new byte[8 + body.Length];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        body.ToArray().CopyTo(file, 8);
        return file;
    }
}
