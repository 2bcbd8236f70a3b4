using System.Buffers.Binary;
using System.Text;

namespace Quirra.Release.Checking;

/// <summary>
/// What a Windows program's PE header says about it: the subsystem it starts in (a window program, or one
/// given a console) and the strings of its version resource, which Explorer shows in the file's details.
/// </summary>
public sealed class PeImage
{
    public const ushort WindowsGui = 2;
    public const ushort WindowsConsole = 3;

    /// <summary>Where the subsystem lies in the optional header, the same for PE32 and PE32+.</summary>
    public const int SubsystemOffset = 68;

    private const int ResourceTableIndex = 2;
    private const int VersionResourceType = 16;
    private const int IconGroupResourceType = 14;

    private readonly byte[] _image;
    private readonly List<(uint VirtualAddress, uint VirtualSize, uint RawOffset, uint RawSize)> _sections = [];

    private PeImage(byte[] image) => _image = image;

    public ushort Subsystem { get; private set; }

    public (ushort Major, ushort Minor) SubsystemVersion { get; private set; }

    public IReadOnlyDictionary<string, string> VersionStrings { get; private set; } = new Dictionary<string, string>();

    /// <summary>Whether the program carries an icon for Explorer to show.</summary>
    public bool HasIcon { get; private set; }

    /// <summary>Where the subsystem field lies in the file, for a test that flips it.</summary>
    public static int SubsystemFileOffset(byte[] image) => BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(0x3C)) + 24 + SubsystemOffset;

    /// <summary>Reads the header, or says in one line why this is no PE program.</summary>
    public static PeImage Read(byte[] image)
    {
        if (image.Length < 0x40 || image[0] != 'M' || image[1] != 'Z')
        {
            throw new InvalidDataException("not a Windows program (no MZ header)");
        }

        var pe = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(0x3C));
        if (pe < 0 || pe + 24 > image.Length || BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(pe)) != 0x00004550)
        {
            throw new InvalidDataException("not a Windows program (no PE signature)");
        }

        var result = new PeImage(image);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 6));
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(pe + 20));
        var optional = pe + 24;
        var magic = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional));
        var directories = optional + (magic == 0x20B ? 112 : 96);
        result.Subsystem = BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional + SubsystemOffset));
        result.SubsystemVersion = (BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional + 48)), BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(optional + 50)));

        var sections = optional + optionalSize;
        for (var i = 0; i < sectionCount; i++)
        {
            var s = image.AsSpan(sections + (i * 40), 40);
            result._sections.Add((BinaryPrimitives.ReadUInt32LittleEndian(s[12..]), BinaryPrimitives.ReadUInt32LittleEndian(s[8..]),
                BinaryPrimitives.ReadUInt32LittleEndian(s[20..]), BinaryPrimitives.ReadUInt32LittleEndian(s[16..])));
        }

        var resources = BinaryPrimitives.ReadUInt32LittleEndian(image.AsSpan(directories + (ResourceTableIndex * 8)));
        if (resources != 0)
        {
            var root = result.FileOffset(resources);
            result.HasIcon = result.Entry(root, root, IconGroupResourceType, directory: true) is not null;
            if (result.FindVersionResource(root) is { } version)
            {
                result.VersionStrings = ReadVersionStrings(version);
            }
        }

        return result;
    }

    /// <summary>
    /// Follows the resource tree (type, then name, then language) to the version resource's bytes. Every
    /// offset inside the tree counts from the tree's start; a set high bit marks a subdirectory.
    /// </summary>
    private byte[]? FindVersionResource(int root)
    {
        var names = Entry(root, root, VersionResourceType, directory: true);
        var languages = names is { } n ? Entry(root, n, id: null, directory: true) : null;
        var data = languages is { } l ? Entry(root, l, id: null, directory: false) : null;
        if (data is not { } at)
        {
            return null;
        }

        var rva = BinaryPrimitives.ReadUInt32LittleEndian(_image.AsSpan(at));
        var size = BinaryPrimitives.ReadInt32LittleEndian(_image.AsSpan(at + 4));
        return _image.AsSpan(FileOffset(rva), size).ToArray();
    }

    /// <summary>Where the entry with this id (or the first entry) of a directory leads, as a file offset.</summary>
    private int? Entry(int root, int table, int? id, bool directory)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(_image.AsSpan(table + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(_image.AsSpan(table + 14));
        for (var i = 0; i < count; i++)
        {
            var entry = table + 16 + (i * 8);
            if (id is { } wanted && BinaryPrimitives.ReadUInt32LittleEndian(_image.AsSpan(entry)) != wanted)
            {
                continue;
            }

            var target = BinaryPrimitives.ReadUInt32LittleEndian(_image.AsSpan(entry + 4));
            return ((target & 0x80000000) != 0) == directory ? root + (int)(target & 0x7FFFFFFF) : null;
        }

        return null;
    }

    private int FileOffset(uint rva)
    {
        foreach (var (va, vsize, raw, rsize) in _sections)
        {
            if (rva >= va && rva < va + Math.Max(vsize, rsize))
            {
                return (int)(rva - va + raw);
            }
        }

        throw new InvalidDataException($"the address 0x{rva:X} lies in no section");
    }

    /// <summary>
    /// Reads the String entries of a VS_VERSIONINFO block: each node is a length, a value length, a type,
    /// a UTF-16 key, padding to four bytes, its value, and its children.
    /// </summary>
    private static Dictionary<string, string> ReadVersionStrings(byte[] block)
    {
        var strings = new Dictionary<string, string>(StringComparer.Ordinal);
        Walk(block, 0, block.Length, 0, strings);
        return strings;
    }

    private static void Walk(byte[] block, int start, int end, int depth, Dictionary<string, string> strings)
    {
        for (var at = start; at + 6 <= end;)
        {
            var length = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(at));
            if (length < 6 || at + length > end)
            {
                return;
            }

            var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(at + 2));
            var isText = BinaryPrimitives.ReadUInt16LittleEndian(block.AsSpan(at + 4)) == 1;
            var keyStart = at + 6;
            var keyEnd = keyStart;
            while (keyEnd + 1 < at + length && (block[keyEnd] != 0 || block[keyEnd + 1] != 0))
            {
                keyEnd += 2;
            }

            var key = Encoding.Unicode.GetString(block, keyStart, keyEnd - keyStart);
            var value = Align4(keyEnd + 2);
            var valueBytes = isText ? valueLength * 2 : valueLength;
            if (depth == 3 && isText)
            {
                var text = Encoding.Unicode.GetString(block, value, Math.Min(valueBytes, at + length - value));
                strings[key] = text.TrimEnd('\0');
            }
            else if (key is "VS_VERSION_INFO" or "StringFileInfo" || depth == 2)
            {
                Walk(block, Align4(value + valueBytes), at + length, depth + 1, strings);
            }

            at = Align4(at + length);
        }
    }

    private static int Align4(int offset) => (offset + 3) & ~3;
}
