using System.Buffers.Binary;

namespace Quirra.Tests.Model.Save.Nrbf.Corpus;

/// <summary>
/// Damage to the message's bookkeeping rather than its values: two objects given one id, runs of nulls
/// that fill an array, overrun it or fall short of it, and members whose object became null. The places
/// are found by the records' shapes in the device fixtures (a key-value pair's record, a string's record,
/// a key array of references), so each is a place such a record really stands.
/// </summary>
internal static class ObjectIdsAndNulls
{
    // Record kinds of the format.
    private const byte ClassWithId = 1;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySingleString = 17;

    /// <summary>
    /// Each key-value pair (whose ids are negative) given the id of the pair before it and of the first
    /// pair, and each string given the id of the string before it.
    /// </summary>
    public static void DuplicateIds(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        var pairs = new List<int>();
        var strings = new List<int>();
        for (var at = 0; at + 10 <= bytes.Length; at++)
        {
            var id = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1));
            if (bytes[at] is ClassWithId or ClassWithMembersAndTypes && id is < 0 and > -1000
                && (bytes[at] == ClassWithMembersAndTypes || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5)) is < 0 and > -1000))
            {
                pairs.Add(at);
            }
            else if (bytes[at] == BinaryObjectString && id is > 0 and < 1000 && IsShortText(bytes, at + 5))
            {
                strings.Add(at);
            }
        }

        for (var i = 1; i < pairs.Count; i++)
        {
            GiveIdOf(corpus, name, bytes, pairs[i], pairs[i - 1]);
            if (i > 1)
            {
                GiveIdOf(corpus, name, bytes, pairs[i], pairs[0]);
            }
        }

        for (var i = 1; i < strings.Count; i++)
        {
            GiveIdOf(corpus, name, bytes, strings[i], strings[i - 1]);
        }
    }

    /// <summary>
    /// Key arrays of references (the lists of a played record) declared one or two elements longer, with
    /// a null or a run of nulls after their last reference that fills the new room or overruns it.
    /// </summary>
    /// <remarks>
    /// A run that falls short (the array then takes the record after it as an element) and a run of no
    /// nulls at all are left out: the serializer reads those, and the game sets them aside.
    /// </remarks>
    public static void NullRuns(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        (int Longer, byte[] Nulls)[] runs =
        [
            (1, [ObjectNull]),
            (1, [ObjectNullMultiple256, 1]),
            (1, [ObjectNullMultiple256, 2]),
            (1, [ObjectNullMultiple, 2, 0, 0, 0]),
            (2, [ObjectNullMultiple256, 2]),
            (2, [ObjectNullMultiple256, 3]),
        ];
        for (var at = 0; at + 9 <= bytes.Length; at++)
        {
            if (bytes[at] != ArraySingleString || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1)) is <= 0 or >= 1000)
            {
                continue;
            }

            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 5));
            var end = at + 9 + (5 * length);
            if (length is <= 0 or > 100 || end > bytes.Length || !AllReferences(bytes, at + 9, length))
            {
                continue;
            }

            foreach (var (longer, nulls) in runs)
            {
                var damaged = (byte[])bytes.Clone();
                BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(at + 5), length + longer);
                corpus.Add(new DamagedRecord(
                    "null run",
                    $"{name} key array at {at} declares {length + longer} for {length} references and {Convert.ToHexString(nulls)}",
                    [.. damaged.AsSpan(0, end), .. nulls, .. damaged.AsSpan(end)]));
            }
        }
    }

    /// <summary>Every reference to another object of the message written as a null instead.</summary>
    public static void NullMembers(List<DamagedRecord> corpus, string name, byte[] bytes)
    {
        for (var at = 0; at + 5 <= bytes.Length; at++)
        {
            var target = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 1));
            if (bytes[at] == MemberReference && target is > 1 and < 1000)
            {
                corpus.Add(new DamagedRecord("null member", $"{name} reference at {at} to {target} made null", [.. bytes.AsSpan(0, at), ObjectNull, .. bytes.AsSpan(at + 5)]));
            }
        }
    }

    private static void GiveIdOf(List<DamagedRecord> corpus, string name, byte[] bytes, int at, int from)
    {
        var damaged = (byte[])bytes.Clone();
        var id = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(from + 1));
        BinaryPrimitives.WriteInt32LittleEndian(damaged.AsSpan(at + 1), id);
        corpus.Add(new DamagedRecord("object id twice", $"{name} record at {at} given the id {id} of the record at {from}", damaged));
    }

    /// <summary>A length byte and that many printable characters: a short text such as a key.</summary>
    private static bool IsShortText(byte[] bytes, int at)
    {
        var length = bytes[at];
        if (length is 0 or >= 0x80 || at + 1 + length > bytes.Length)
        {
            return false;
        }

        foreach (var b in bytes.AsSpan(at + 1, length))
        {
            if (b is < 0x20 or >= 0x7F)
            {
                return false;
            }
        }

        return true;
    }

    private static bool AllReferences(byte[] bytes, int at, int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (bytes[at + (5 * i)] != MemberReference)
            {
                return false;
            }
        }

        return true;
    }
}
