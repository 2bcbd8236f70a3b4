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
/// <remarks>
/// Where a device's serializer reads past damage the record cannot hold (a list counting more
/// elements than its array has, a member no record has, a null where a container belongs, a damaged
/// declaration it never looks at), the record is read as that serializer reads it and the result names
/// each such tolerance: rewriting the file would lose what the record did not take, so the file's bytes
/// are kept before it is rewritten.
/// </remarks>
internal static class PlayerDataNrbfReader
{
    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = SaveFileLimits.MaxTypeNameNodes },
    };

    private static readonly string[] RecordMembers = [Names.SaveVersion, Names.Coins, Names.Stats, Names.ItemLevels, Names.ItemUseStats, Names.Achievements, Names.Perks];
    private static readonly string[] ExpandableListMembers = [Names.List];
    private static readonly string[] ListMembers = [Names.Items, Names.Size, Names.Version];
    private static readonly string[] DictionaryMembers = [Names.DictionaryVersion, Names.Comparer, Names.HashSize, Names.KeyValuePairs, Names.Keys, Names.Values];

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
        if (DeclaredTypeEraser.Check(bytes, out var erasable) is { } refusal)
        {
            return SaveFileReadResult.Refused(refusal);
        }

        if (!StartsWithHeader(bytes.Span, erasable))
        {
            return SaveFileReadResult.Refused("the file does not start with a serialization header");
        }

        try
        {
            var tolerated = new List<string>();
            var root = Decode(bytes, erasable, tolerated, out var records);
            CheckEveryRecord(records.Values);
            return SaveFileReadResult.Read(ReadPlayerData(root, tolerated), tolerated);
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
    /// Whether the message starts with a serialization header, as its erased form would start: the header's
    /// kind and minor version, which the serializer does not check, are judged as every writer writes them.
    /// </summary>
    private static bool StartsWithHeader(ReadOnlySpan<byte> message, bool erasable)
    {
        if (!erasable)
        {
            return NrbfDecoder.StartsWithPayloadHeader(message);
        }

        Span<byte> header = stackalloc byte[Math.Min(message.Length, 17)];
        DeclaredTypeEraser.EraseHeader(message, header);
        return NrbfDecoder.StartsWithPayloadHeader(header);
    }

    /// <summary>
    /// Decodes the message as written; only when that fails is it decoded with its declarations erased,
    /// and then the file holds damage the record does not. The erased copy is made only then.
    /// </summary>
    private static SerializationRecord Decode(
        ReadOnlyMemory<byte> written,
        bool erasable,
        List<string> tolerated,
        out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records)
    {
        if (!erasable)
        {
            return DecodeMessage(written, out records);
        }

        try
        {
            return DecodeMessage(written, out records);
        }
        catch (Exception)
        {
            tolerated.Add("declarations the serializer does not read are damaged");
        }

        return DecodeMessage(DeclaredTypeEraser.Erase(written), out records);
    }

    private static SerializationRecord DecodeMessage(ReadOnlyMemory<byte> bytes, out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records)
    {
        // A seekable stream lets the decoder check declared lengths against what is really left.
        using var stream = OpenStream(bytes);
        return NrbfDecoder.Decode(stream, out records, Options, leaveOpen: true);
    }

    /// <summary>
    /// What a device's serializer asks of every object of the message, whether the record uses it or
    /// not: its class must be one it can find, every reference must lead to an object that exists, and
    /// no array may be larger than a phone could hold, nor hold an object of another class than its own.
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

                        CheckElementClasses(objects);
                    }

                    break;
            }
        }
    }
    private static MemoryStream OpenStream(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetArray(bytes, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(bytes.ToArray(), writable: false);

    /// <summary>An array of a class (the dictionary's key-value pairs) holds objects of that class alone, or nulls.</summary>
    private static void CheckElementClasses(SZArrayRecord<SerializationRecord> objects)
    {
        var elements = objects.GetArray();
        var element = objects.TypeName.GetElementType();
        if (element.FullName == "System.Object")
        {
            return;
        }

        // The elements of one class share the name their class was declared with, so it is compared once.
        TypeName? matched = null;
        foreach (var value in elements)
        {
            if (value is null || (value is ClassRecord { TypeName: var name } && ReferenceEquals(name, matched)))
            {
                continue;
            }

            if (value is not ClassRecord instance || !SameClass(instance.TypeName, element))
            {
                throw new SaveFileFormatException($"an array of {element.FullName} holds {Describe(value)}");
            }

            matched = instance.TypeName;
        }
    }

    /// <summary>Two names of one class with the same type arguments, whatever form their libraries are named in.</summary>
    private static bool SameClass(TypeName first, TypeName second)
    {
        if (first.IsConstructedGenericType != second.IsConstructedGenericType)
        {
            return false;
        }

        if (!first.IsConstructedGenericType)
        {
            return first.FullName == second.FullName;
        }

        var firstArguments = first.GetGenericArguments();
        var secondArguments = second.GetGenericArguments();
        if (first.GetGenericTypeDefinition().FullName != second.GetGenericTypeDefinition().FullName
            || firstArguments.Length != secondArguments.Length)
        {
            return false;
        }

        for (var i = 0; i < firstArguments.Length; i++)
        {
            if (!SameClass(firstArguments[i], secondArguments[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static PlayerData ReadPlayerData(SerializationRecord root, List<string> tolerated)
    {
        if (root is not ClassRecord record || !IsGameClass(record.TypeName, Names.PlayerData))
        {
            throw new SaveFileFormatException($"the root object is {Describe(root)}, not a player record");
        }

        NoteUnknownMembers(record, RecordMembers, "the record", tolerated);
        return new PlayerData(
            ReadInt32(record, Names.SaveVersion),
            ReadInt32(record, Names.Coins),
            ReadStats(record, tolerated),
            ReadDictionary<int>(record, Names.ItemLevels, tolerated),
            ReadDictionary<int>(record, Names.ItemUseStats, tolerated),
            ReadDictionary<bool>(record, Names.Achievements, tolerated),
            ReadDictionary<bool>(record, Names.Perks, tolerated));
    }

    private static int ReadInt32(ClassRecord record, string member) =>
        record.HasMember(member) ? record.GetInt32(member) : 0;

    /// <summary>
    /// The object a member holds: null when the record has no such member (an older record) or holds
    /// null there, which a record never writes and the game reads as an empty container.
    /// </summary>
    private static ClassRecord? ReadMember(ClassRecord record, string member, string what, List<string> tolerated)
    {
        if (!record.HasMember(member))
        {
            return null;
        }

        var value = record.GetClassRecord(member);
        if (value is null)
        {
            tolerated.Add($"{what} is null, read as empty");
        }

        return value;
    }

    private static ExpandableList ReadStats(ClassRecord record, List<string> tolerated)
    {
        var stats = ReadMember(record, Names.Stats, "the statistics", tolerated);
        if (stats is null)
        {
            return new ExpandableList();
        }

        if (!IsGameClass(stats.TypeName, Names.ExpandableList))
        {
            throw new SaveFileFormatException($"the statistics are {Describe(stats)}");
        }

        NoteUnknownMembers(stats, ExpandableListMembers, "the statistics", tolerated);
        var list = ReadMember(stats, Names.List, "the statistics' list", tolerated);
        if (list is null)
        {
            return new ExpandableList();
        }

        var (items, size, version) = ReadList<int>(list, Names.Int32, "the statistics", tolerated);
        int[] values = items!;
        return new ExpandableList(values.AsSpan(0, HeldElements(values, size)), values.Length, version);
    }

    private static SerializableDictionary<string, TValue> ReadDictionary<TValue>(ClassRecord record, string member, List<string> tolerated)
    {
        var dictionary = new SerializableDictionary<string, TValue>();
        var source = ReadMember(record, member, member, tolerated);
        if (source is null)
        {
            return dictionary;
        }

        var valueType = typeof(TValue) == typeof(bool) ? Names.Boolean : Names.Int32;
        if (!IsDictionaryOf(source.TypeName, valueType))
        {
            throw new SaveFileFormatException($"{member} is {Describe(source)}");
        }

        NoteUnknownMembers(source, DictionaryMembers, member, tolerated);

        // The dictionary rebuilds itself from its two lists alone; the standard dictionary's own
        // members (version, comparer, bucket size, pairs) are not consulted.
        var keyList = source.GetClassRecord(Names.Keys) ?? throw new SaveFileFormatException($"{member} has no key list");

        // A null value list serves a dictionary without keys on a device, and fails one with keys.
        var valueList = source.GetClassRecord(Names.Values);
        if (valueList is null)
        {
            tolerated.Add($"{member}'s value list is null, read as no values");
        }

        // The dictionary takes a value for each of its keys (values past them are never looked at); a
        // count past the elements a list holds fails there, as it does on a device.
        var (keys, keyCount, _) = ReadList<string?>(keyList, Names.String, member + "'s keys", tolerated);
        var (values, valueCount, _) = valueList is null ? ([], 0, 0) : ReadList<TValue>(valueList, valueType, member + "'s values", tolerated);
        if (keyCount > keys.Length)
        {
            throw new SaveFileFormatException($"{member} counts {keyCount} keys in a list of {keys.Length}");
        }

        if (keyCount > Math.Min(valueCount, values.Length))
        {
            throw new SaveFileFormatException($"{member} has {keyCount} keys but {Math.Min(valueCount, values.Length)} values");
        }

        if (valueCount > Math.Max(keyCount, 0))
        {
            tolerated.Add($"{member} counts {valueCount} values for {keyCount} keys");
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
    /// elements are the ones the count names that the array really holds. A count outside the array, or
    /// elements past the count (a list leaves its spare slots empty), are noted: the record keeps neither.
    /// </summary>
    private static (T?[] Items, int Size, int Version) ReadList<T>(ClassRecord list, string elementType, string what, List<string> tolerated)
    {
        if (!IsListOf(list.TypeName, elementType))
        {
            throw new SaveFileFormatException($"expected a list of {elementType}, found {Describe(list)}");
        }

        NoteUnknownMembers(list, ListMembers, what, tolerated);
        T?[] items = [];
        if (list.HasMember(Names.Items) && list.GetRawValue(Names.Items) is { } array)
        {
            items = array is SZArrayRecord<T> typed
                ? typed.GetArray()
                : throw new SaveFileFormatException($"the list of {elementType} has no array of {elementType}");
        }

        var size = list.HasMember(Names.Size) ? list.GetInt32(Names.Size) : 0;
        var version = list.HasMember(Names.Version) ? list.GetInt32(Names.Version) : 0;
        if (size < 0 || size > items.Length)
        {
            tolerated.Add($"{what} count {size} elements in an array of {items.Length}");
        }
        else if (HoldsPastCount(items, size))
        {
            tolerated.Add($"{what} hold elements past their count of {size}");
        }

        return (items, size, version);
    }

    private static bool HoldsPastCount<T>(T?[] items, int count)
    {
        for (var i = count; i < items.Length; i++)
        {
            if (!EqualityComparer<T?>.Default.Equals(items[i], default))
            {
                return true;
            }
        }

        return false;
    }

    private static void NoteUnknownMembers(ClassRecord record, string[] known, string what, List<string> tolerated)
    {
        foreach (var member in record.MemberNames)
        {
            if (Array.IndexOf(known, member) < 0)
            {
                tolerated.Add($"{what} has the member \"{member}\", which no record has");
            }
        }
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
