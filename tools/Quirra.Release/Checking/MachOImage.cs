using System.Buffers.Binary;

namespace Quirra.Release.Checking;

/// <summary>
/// The oldest macOS a Mach-O program or library says it runs on: the "minos" of its build-version load
/// command (or the older minimum-version one). A universal file holds one image per processor; the
/// newest of their minimums is the one that counts.
/// </summary>
public static class MachOImage
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint FatMagic = 0xCAFEBABE;
    private const uint BuildVersion = 0x32;
    private const uint VersionMinMacOS = 0x24;
    private const uint CodeSignature = 0x1D;

    public static bool IsMachO(byte[] file) =>
        file.Length >= 4 && (BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64 || BinaryPrimitives.ReadUInt32BigEndian(file) == FatMagic);

    /// <summary>The minimum macOS version of each image in the file, with whether that image is signed.</summary>
    public static List<(Version MinimumOS, bool Signed)> Read(byte[] file)
    {
        var images = new List<(Version, bool)>();
        if (file.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(file) == FatMagic)
        {
            var count = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4));
            for (var i = 0; i < count; i++)
            {
                images.Add(ReadThin(file, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(8 + (i * 20) + 8))));
            }
        }
        else
        {
            images.Add(ReadThin(file, 0));
        }

        return images;
    }

    private static (Version, bool) ReadThin(byte[] file, int start)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(start)) != Magic64)
        {
            throw new InvalidDataException("not a 64-bit Mach-O image");
        }

        var commands = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(start + 16));
        var at = start + 32;
        Version? minimum = null;
        var signed = false;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (command == BuildVersion)
            {
                minimum = Decode(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)));
            }
            else if (command == VersionMinMacOS)
            {
                minimum ??= Decode(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8)));
            }
            else if (command == CodeSignature)
            {
                signed = true;
            }

            if (size <= 0)
            {
                break;
            }

            at += size;
        }

        return (minimum ?? throw new InvalidDataException("the image names no minimum macOS version"), signed);
    }

    /// <summary>A version packed as xxxx.yy.zz in 16, 8 and 8 bits.</summary>
    private static Version Decode(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
}
