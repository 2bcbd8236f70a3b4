using System.Buffers.Binary;
using System.Text;

namespace Quirra.Release.Checking;

/// <summary>
/// The newest glibc a 64-bit Linux program or library asks for: the highest GLIBC_x.y among the symbol
/// versions it needs (its version-needs section), which is what the loader refuses to start it without.
/// </summary>
public static class ElfImage
{
    private const uint VersionNeeds = 0x6FFFFFFE; // SHT_GNU_verneed

    public static bool IsElf(byte[] file) => file.AsSpan().StartsWith("\u007fELF"u8);

    /// <summary>The newest glibc version the file needs, or null when it needs none (or is no 64-bit ELF file).</summary>
    public static Version? NewestGlibc(byte[] file)
    {
        if (!IsElf(file) || file.Length < 64 || file[4] != 2 || file[5] != 1)
        {
            return null; // only 64-bit little-endian files ship
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        var entrySize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        Version? newest = null;
        for (var i = 0; i < count; i++)
        {
            var header = file.AsSpan((int)(sections + (i * entrySize)), entrySize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != VersionNeeds)
            {
                continue;
            }

            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            var strings = file.AsSpan((int)(sections + ((int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * entrySize)), entrySize);
            var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var libraries = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x2C..]);

            // Each needed library: version, count, file name, first version offset, next offset.
            for (var (need, seen) = (offset, 0); seen < libraries; seen++)
            {
                var versions = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(need + 2));
                var aux = need + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(need + 8));
                for (var v = 0; v < versions; v++)
                {
                    var name = ReadString(file, stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(aux + 8)));
                    if (name.StartsWith("GLIBC_", StringComparison.Ordinal) && Version.TryParse(name["GLIBC_".Length..], out var version) && (newest is null || version > newest))
                    {
                        newest = version;
                    }

                    aux += (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(aux + 12));
                }

                var next = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(need + 12));
                if (next == 0)
                {
                    break;
                }

                need += next;
            }
        }

        return newest;
    }

    private static string ReadString(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return Encoding.ASCII.GetString(file, at, end - at);
    }
}
