using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.InteropServices;
using Names = Quirra.Model.Save.Nrbf.SaveFileTypeNames;

namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// Reads a save file's record with the safe NRBF decoder: no type named by the file is ever
/// loaded. Only the player record's graph is accepted, members are matched by name (a member an
/// older record lacks stays empty), and the message end closes the record, so whatever follows it
/// in the file is ignored.
/// </summary>
internal static class PlayerDataNrbfReader
{
    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = SaveFileLimits.MaxTypeNameNodes },
    };

    /// <summary>Decodes the record at the start of <paramref name="bytes"/>; never throws.</summary>
    public static SaveFileReadResult Read(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return SaveFileReadResult.Refused("the file is empty");
        }

        if (bytes.Length > SaveFileLimits.MaxFileBytes)
        {
            return SaveFileReadResult.Refused($"the file has {bytes.Length} bytes, more than any save file");
        }

        // Judged as a device's serializer judges it: declarations it never reads cannot fail the file.
        if (!DeclaredTypeEraser.TryErase(bytes, out bytes))
        {
            return SaveFileReadResult.Refused("a text of the message is not UTF-8");
        }

        if (!NrbfDecoder.StartsWithPayloadHeader(bytes.Span))
        {
            return SaveFileReadResult.Refused("the file does not start with a serialization header");
        }

        try
        {
            // A seekable stream lets the decoder check declared lengths against what is really left.
            using var stream = OpenStream(bytes);
            var root = NrbfDecoder.Decode(stream, out var records, Options, leaveOpen: true);
            CheckEveryRecord(records.Values);
            return SaveFileReadResult.Read(ReadPlayerData(root));
        }
        catch (Exception exception)
        {
            // The bytes come from outside the game and the decoder reports malformed input in many
            // ways (format, I/O, encoding, cast and range errors). Every one of them means the same
            // thing here: this is not a readable record.
            return SaveFileReadResult.Refused($"{exception.GetType().Name}: {exception.Message}");
        }
    }

    /// <summary>
    /// What a device's serializer asks of every object of the message, whether the record uses it or
    /// not: its class must be one it can find, every reference must lead to an object that exists, and
    /// no array may be larger than a phone could hold.
    /// </summary>
    private static void CheckEveryRecord(IEnumerable<SerializationRecord> records)
    {
        foreach (var record in records)
        {
            switch (record)
            {
                case ClassRecord instance:
                    if (!KnownTypes.IsKnown(instance.TypeName))
                    {
                        throw new SaveFileFormatException($"the message holds an object of the unknown class {instance.TypeName.FullName}");
                    }

                    foreach (var member in instance.MemberNames)
                    {
                        _ = instance.GetRawValue(member);
                    }

                    break;
                case ArrayRecord array:
                    long elements = 1;
                    foreach (var length in array.Lengths)
                    {
                        elements *= length;
                    }

                    if (elements > SaveFileLimits.MaxArrayElements)
                    {
                        throw new SaveFileFormatException($"an array declares {elements} elements");
                    }

                    if (array is SZArrayRecord<SerializationRecord> objects)
                    {
                        if (!KnownTypes.IsKnown(array.TypeName) && array.TypeName.GetElementType().FullName != "System.Object")
                        {
                            throw new SaveFileFormatException($"the message holds an array of the unknown class {array.TypeName.FullName}");
                        }

                        _ = objects.GetArray();
                    }

                    break;
            }
        }
    }

    private static MemoryStream OpenStream(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetArray(bytes, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(bytes.ToArray(), writable: false);

    private static PlayerData ReadPlayerData(SerializationRecord root)
    {
        if (root is not ClassRecord record || !IsGameClass(record.TypeName, Names.PlayerData))
        {
            throw new SaveFileFormatException($"the root object is {Describe(root)}, not a player record");
        }

        return new PlayerData(
            ReadInt32(record, Names.SaveVersion),
            ReadInt32(record, Names.Coins),
            ReadStats(record),
            ReadDictionary<int>(record, Names.ItemLevels),
            ReadDictionary<int>(record, Names.ItemUseStats),
            ReadDictionary<bool>(record, Names.Achievements),
            ReadDictionary<bool>(record, Names.Perks));
    }

    private static int ReadInt32(ClassRecord record, string member) =>
        record.HasMember(member) ? record.GetInt32(member) : 0;

    private static ExpandableList ReadStats(ClassRecord record)
    {
        var stats = record.HasMember(Names.Stats) ? record.GetClassRecord(Names.Stats) : null;
        if (stats is null)
        {
            return new ExpandableList();
        }

        if (!IsGameClass(stats.TypeName, Names.ExpandableList))
        {
            throw new SaveFileFormatException($"the statistics are {Describe(stats)}");
        }

        var list = stats.HasMember(Names.List) ? stats.GetClassRecord(Names.List) : null;
        if (list is null)
        {
            return new ExpandableList();
        }

        var (items, size, version) = ReadList<int>(list, Names.Int32);
        int[] values = items!;
        return new ExpandableList(values.AsSpan(0, HeldElements(values, size)), values.Length, version);
    }

    private static SerializableDictionary<string, TValue> ReadDictionary<TValue>(ClassRecord record, string member)
    {
        var dictionary = new SerializableDictionary<string, TValue>();
        var source = record.HasMember(member) ? record.GetClassRecord(member) : null;
        if (source is null)
        {
            return dictionary;
        }

        var valueType = typeof(TValue) == typeof(bool) ? Names.Boolean : Names.Int32;
        if (!IsDictionaryOf(source.TypeName, valueType))
        {
            throw new SaveFileFormatException($"{member} is {Describe(source)}");
        }

        // The dictionary rebuilds itself from its two lists alone; the standard dictionary's own
        // members (version, comparer, bucket size, pairs) are not consulted.
        var keyList = source.GetClassRecord(Names.Keys) ?? throw new SaveFileFormatException($"{member} has no key list");
        var valueList = source.GetClassRecord(Names.Values) ?? throw new SaveFileFormatException($"{member} has no value list");
        // The dictionary takes a value for each of its keys (values past them are never looked at); a
        // count past the elements a list holds fails there, as it does on a device.
        var (keys, keyCount, _) = ReadList<string?>(keyList, Names.String);
        var (values, valueCount, _) = ReadList<TValue>(valueList, valueType);
        if (keyCount > keys.Length)
        {
            throw new SaveFileFormatException($"{member} counts {keyCount} keys in a list of {keys.Length}");
        }

        if (keyCount > Math.Min(valueCount, values.Length))
        {
            throw new SaveFileFormatException($"{member} has {keyCount} keys but {Math.Min(valueCount, values.Length)} values");
        }

        for (var i = 0; i < keyCount; i++)
        {
            var key = keys[i] ?? throw new SaveFileFormatException($"{member} has an empty key");
            if (dictionary.ContainsKey(key))
            {
                throw new SaveFileFormatException($"{member} holds the key \"{key}\" twice");
            }

            dictionary.Add(key, Canonical(values[i]!));
        }

        return dictionary;
    }

    /// <summary>
    /// A standard list's backing array, element count and modification counter, as a device's serializer
    /// leaves them: it checks none of them against the others, so a missing array reads as none, and the
    /// elements are the ones the count names that the array really holds.
    /// </summary>
    private static (T?[] Items, int Size, int Version) ReadList<T>(ClassRecord list, string elementType)
    {
        if (!IsListOf(list.TypeName, elementType))
        {
            throw new SaveFileFormatException($"expected a list of {elementType}, found {Describe(list)}");
        }

        T?[] items = [];
        if (list.HasMember(Names.Items) && list.GetRawValue(Names.Items) is { } array)
        {
            items = array is SZArrayRecord<T> typed
                ? typed.GetArray()
                : throw new SaveFileFormatException($"the list of {elementType} has no array of {elementType}");
        }

        var size = list.HasMember(Names.Size) ? list.GetInt32(Names.Size) : 0;
        var version = list.HasMember(Names.Version) ? list.GetInt32(Names.Version) : 0;
        return (items, size, version);
    }

    /// <summary>
    /// A flag as true or false: the file stores a byte, and any byte but 0 means true, but a flag read
    /// straight from it would keep the byte and compare unequal to true.
    /// </summary>
    private static TValue Canonical<TValue>(TValue value) =>
        value is bool flag ? (TValue)(object)(System.Runtime.CompilerServices.Unsafe.BitCast<bool, byte>(flag) != 0) : value;

    /// <summary>The elements a list's count names that its array holds.</summary>
    private static int HeldElements<T>(T?[] items, int size) => Math.Clamp(size, 0, items.Length);

    private static bool IsGameClass(TypeName name, string fullName) =>
        !name.IsConstructedGenericType
        && !name.IsArray
        && name.FullName == fullName
        && IsGameLibrary(name);

    private static bool IsDictionaryOf(TypeName name, string valueType)
    {
        if (!name.IsConstructedGenericType || !IsGameLibrary(name))
        {
            return false;
        }

        var arguments = name.GetGenericArguments();
        return name.GetGenericTypeDefinition().FullName == Names.DictionaryDefinition
            && arguments.Length == 2
            && arguments[0].FullName == Names.String
            && arguments[1].FullName == valueType;
    }

    private static bool IsListOf(TypeName name, string elementType)
    {
        if (!name.IsConstructedGenericType)
        {
            return false;
        }

        var arguments = name.GetGenericArguments();
        return name.GetGenericTypeDefinition().FullName == Names.ListDefinition
            && arguments.Length == 1
            && arguments[0].FullName == elementType;
    }

    private static bool IsGameLibrary(TypeName name) => KnownTypes.IsGameLibrary(name);

    private static string Describe(SerializationRecord record) => $"a {record.RecordType} of {record.TypeName.FullName}";
}
