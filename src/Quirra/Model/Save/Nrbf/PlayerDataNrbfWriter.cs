/*
 * Turns a PlayerData graph into one message with a work queue instead of recursion. Write resets
 * the tables, writes the header and the root record, then drains the queue; each record written
 * puts references in place of its child objects and queues those children, which gives the
 * breadth-first order. Ids come from lastId, and ReuseLayout decides whether a class record
 * carries its member layout or points to an earlier one. The output, the id table, the counter and
 * the layout tables are fields shared by all the steps, so one instance cannot serve two saves at
 * once, and reordering any two calls that draw ids changes the bytes.
 */
using System.Runtime.CompilerServices;
using System.Text;
using static Quirra.Model.Save.Nrbf.NrbfTokens;
using Names = Quirra.Model.Save.Nrbf.SaveFileTypeNames;

namespace Quirra.Model.Save.Nrbf;

/// <summary>
/// Writes a <see cref="PlayerData"/> as the one MS-NRBF message of a save file, record for record
/// as devices have always written it, so files move freely between the desktop and a device.
/// </summary>
/// <remarks>
/// The layout follows the standard serializer's habits, which the files on devices carry:
/// objects are written breadth first in the order they were first referred to; every object
/// reference draws a new id from one counter, even when it refers to an object already written
/// (that id is then simply unused), and value-type pairs take negated ids; a class's member layout
/// is written with its first object and referred to afterwards while it stays the same; the
/// dictionaries share one comparer, and empty lists share one empty array per element type.
/// One writer is kept and reused, so saving allocates nothing once its tables have grown.
/// </remarks>
internal sealed class PlayerDataNrbfWriter
{
    /// <summary>
    /// Tells a dictionary's two member sets apart in ReuseLayout: six members with the pair array,
    /// five without. Classes with a single member set pass 0.
    /// </summary>
    private const int PairsLayout = 1;
    private const int NoPairsLayout = 0;

    /// <summary>
    /// Class names are held as UTF-8 bytes, so writing one is a length prefix and a copy; member
    /// names go through the string overload and are encoded whenever a full layout is written.
    /// </summary>
    private static readonly byte[] GameLibrary = Utf8(Names.GameLibrary);
    private static readonly byte[] PlayerDataName = Utf8(Names.PlayerData);
    private static readonly byte[] ExpandableListName = Utf8(Names.ExpandableList);
    private static readonly byte[] DictionaryOfInt32 = Utf8(Names.DictionaryOfInt32);
    private static readonly byte[] DictionaryOfBoolean = Utf8(Names.DictionaryOfBoolean);
    private static readonly byte[] ListOfInt32 = Utf8(Names.ListOfInt32);
    private static readonly byte[] ListOfString = Utf8(Names.ListOfString);
    private static readonly byte[] ListOfBoolean = Utf8(Names.ListOfBoolean);
    private static readonly byte[] StringComparer = Utf8(Names.StringComparer);
    private static readonly byte[] PairOfInt32 = Utf8(Names.PairOfInt32);
    private static readonly byte[] PairOfBoolean = Utf8(Names.PairOfBoolean);
    /// <summary>
    /// The array form is what a dictionary's layout declares for its pairs member; the array record
    /// itself names the element class, without the brackets.
    /// </summary>
    private static readonly byte[] PairArrayOfInt32 = Utf8(Names.PairOfInt32 + "[]");
    private static readonly byte[] PairArrayOfBoolean = Utf8(Names.PairOfBoolean + "[]");

    // Identities of the objects that several references share.
    private static readonly object LibraryIdentity = new();
    private static readonly object ComparerIdentity = new();
    private static readonly object EmptyStringArrayIdentity = new();
    private static readonly object EmptyInt32ArrayIdentity = new();
    private static readonly object EmptyBooleanArrayIdentity = new();

    /// <summary>
    /// Compares by reference, so an object's own equality plays no part: two equal strings that are
    /// separate objects get separate ids.
    /// </summary>
    private readonly Dictionary<object, int> ids = new(64, ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Entries are read by index and stay in the list until the next Write clears it.
    /// </summary>
    private readonly List<PendingObject> queue = new(64);
    /// <summary>
    /// Indexed by ClassSlot: the id of the object that last wrote a full layout for that class in
    /// this message. 0 means none yet, which is unambiguous because the counter is raised before an
    /// id is taken; pairs store a negative id here.
    /// </summary>
    private readonly int[] layoutIds = new int[Enum.GetValues<ClassSlot>().Length];
    /// <summary>
    /// The member set that goes with each entry of layoutIds. It is not cleared between saves,
    /// since ReuseLayout looks at it only when the matching id is not 0.
    /// </summary>
    private readonly int[] layouts = new int[Enum.GetValues<ClassSlot>().Length];
    private NrbfBuffer output = null!;
    private int lastId;
    private int libraryId;

    /// <summary>Appends the whole message for <paramref name="data"/> to <paramref name="buffer"/>.</summary>
    public void Write(PlayerData data, NrbfBuffer buffer)
    {
        // State is reset at the start, not the end, so a save that threw halfway leaves nothing
        // behind for the next one. The buffer is not cleared here: the message is appended to
        // whatever it already holds.
        output = buffer;
        ids.Clear();
        queue.Clear();
        Array.Clear(layoutIds);
        lastId = 0;

        // The header names the root's id before the root is written, so the id is drawn first;
        // with the counter at 0 it is 1.
        var rootId = Lookup(data, out _);
        output.WriteByte(SerializedStreamHeader);
        output.WriteInt32(rootId);
        // The rest of the header: header id -1, major version 1, minor version 0.
        output.WriteInt32(-1);
        output.WriteInt32(1);
        output.WriteInt32(0);

        WritePlayerData(data, rootId);
        // Count is read again on each pass because WritePending appends to the queue while it is
        // drained; a foreach would throw on the first append. The loop ends once the written
        // objects refer to nothing new.
        for (var i = 0; i < queue.Count; i++)
        {
            WritePending(queue[i]);
        }

        output.WriteByte(MessageEnd);
        output = null!;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Returns the id under which an object is known, or registers it under a newly drawn one. The
    /// counter moves in both cases, so calling this just to look something up would shift the ids
    /// that follow.
    /// </summary>
    private int Lookup(object identity, out bool isNew)
    {
        lastId++;
        if (ids.TryGetValue(identity, out var id))
        {
            isNew = false;
            return id;
        }

        ids.Add(identity, lastId);
        isNew = true;
        return lastId;
    }

    /// <summary>
    /// Writes one queued object. Kind, not the target's type, selects the record: one dictionary
    /// can be queued six times, as itself, its pairs, its key list, its value list and the two
    /// backing arrays. The cast must match what the queuing method stored, and it also fixes TValue
    /// for the generic methods.
    /// </summary>
    private void WritePending(PendingObject pending)
    {
        var id = pending.Id;
        switch (pending.Kind)
        {
            case PendingKind.Stats:
                WriteExpandableList((ExpandableList)pending.Target, id);
                break;
            case PendingKind.DictionaryOfInt32:
                WriteDictionary((SerializableDictionary<string, int>)pending.Target, id);
                break;
            case PendingKind.DictionaryOfBoolean:
                WriteDictionary((SerializableDictionary<string, bool>)pending.Target, id);
                break;
            case PendingKind.Comparer:
                WriteComparer(id);
                break;
            case PendingKind.PairsOfInt32:
                WritePairs((SerializableDictionary<string, int>)pending.Target, id);
                break;
            case PendingKind.PairsOfBoolean:
                WritePairs((SerializableDictionary<string, bool>)pending.Target, id);
                break;
            // WriteKeyList is not generic, as key lists look the same for both value types; it
            // takes the count and hands the dictionary on untouched as the target of the items
            // entry.
            case PendingKind.KeysOfInt32Dictionary:
                WriteKeyList(((SerializableDictionary<string, int>)pending.Target).Count, PendingKind.KeyItemsOfInt32Dictionary, pending.Target, id);
                break;
            case PendingKind.KeysOfBooleanDictionary:
                WriteKeyList(((SerializableDictionary<string, bool>)pending.Target).Count, PendingKind.KeyItemsOfBooleanDictionary, pending.Target, id);
                break;
            case PendingKind.ValuesOfInt32:
                WriteValueList((SerializableDictionary<string, int>)pending.Target, id);
                break;
            case PendingKind.ValuesOfBoolean:
                WriteValueList((SerializableDictionary<string, bool>)pending.Target, id);
                break;
            case PendingKind.StatsList:
                WriteStatsList((ExpandableList)pending.Target, id);
                break;
            case PendingKind.StatsItems:
                WriteStatsItems((ExpandableList)pending.Target, id);
                break;
            case PendingKind.KeyItemsOfInt32Dictionary:
                WriteKeyItems((SerializableDictionary<string, int>)pending.Target, id);
                break;
            case PendingKind.KeyItemsOfBooleanDictionary:
                WriteKeyItems((SerializableDictionary<string, bool>)pending.Target, id);
                break;
            case PendingKind.ValueItemsOfInt32:
                WriteValueItems((SerializableDictionary<string, int>)pending.Target, id);
                break;
            case PendingKind.ValueItemsOfBoolean:
                WriteValueItems((SerializableDictionary<string, bool>)pending.Target, id);
                break;
            // The target is a bare identity object with no data, so the whole array is its record
            // type, id and length 0.
            case PendingKind.EmptyStringArray:
                output.WriteByte(ArraySingleString);
                output.WriteInt32(id);
                output.WriteInt32(0);
                break;
            case PendingKind.EmptyInt32Array:
                WritePrimitiveArrayHeader(id, 0, PrimitiveInt32);
                break;
            case PendingKind.EmptyBooleanArray:
                WritePrimitiveArrayHeader(id, 0, PrimitiveBoolean);
                break;
            default:
                throw new InvalidOperationException($"Unknown pending object {pending.Kind}.");
        }
    }

    private void WritePlayerData(PlayerData data, int id)
    {
        // Draws id 2, right after the root's. The library record has to precede the class records
        // that name it, and later layouts read libraryId from the field, so this must run before
        // the queue is drained.
        libraryId = Lookup(LibraryIdentity, out _);
        output.WriteByte(BinaryLibrary);
        output.WriteInt32(libraryId);
        output.WriteString(GameLibrary);

        if (!ReuseLayout(ClassSlot.PlayerData, 0, id))
        {
            output.WriteByte(ClassWithMembersAndTypes);
            output.WriteInt32(id);
            output.WriteString(PlayerDataName);
            output.WriteInt32(7);
            output.WriteString(Names.SaveVersion);
            output.WriteString(Names.Coins);
            output.WriteString(Names.Stats);
            output.WriteString(Names.ItemLevels);
            output.WriteString(Names.ItemUseStats);
            output.WriteString(Names.Achievements);
            output.WriteString(Names.Perks);
            // A layout lists its parts in parallel: seven names, then seven type bytes, then the
            // extra information each type needs (a primitive code, or a class name with its
            // library), then the class's own library. A member added or moved must change at the
            // same place in all of them and in the values below.
            output.WriteByte(TypePrimitive);
            output.WriteByte(TypePrimitive);
            for (var i = 0; i < 5; i++)
            {
                output.WriteByte(TypeClass);
            }

            output.WriteByte(PrimitiveInt32);
            output.WriteByte(PrimitiveInt32);
            WriteClassTypeInfo(ExpandableListName);
            WriteClassTypeInfo(DictionaryOfInt32);
            WriteClassTypeInfo(DictionaryOfInt32);
            WriteClassTypeInfo(DictionaryOfBoolean);
            WriteClassTypeInfo(DictionaryOfBoolean);
            output.WriteInt32(libraryId);
        }

        // Values carry no names and are matched to the layout by position. The five containers are
        // references here; with five distinct objects they take ids 3 to 7, and their bodies
        // follow from the queue in this order.
        output.WriteInt32(data.saveVersion);
        output.WriteInt32(data.coins);
        WriteReference(data.stats, PendingKind.Stats);
        WriteReference(data.itemLevels, PendingKind.DictionaryOfInt32);
        WriteReference(data.itemUseStats, PendingKind.DictionaryOfInt32);
        WriteReference(data.achievements, PendingKind.DictionaryOfBoolean);
        WriteReference(data.perks, PendingKind.DictionaryOfBoolean);
    }

    private void WriteExpandableList(ExpandableList stats, int id)
    {
        if (!ReuseLayout(ClassSlot.ExpandableList, 0, id))
        {
            output.WriteByte(ClassWithMembersAndTypes);
            output.WriteInt32(id);
            output.WriteString(ExpandableListName);
            output.WriteInt32(1);
            output.WriteString(Names.List);
            output.WriteByte(TypeSystemClass);
            output.WriteString(ListOfInt32);
            output.WriteInt32(libraryId);
        }

        // The inner list has no object of its own here, so the wrapper stands in as the target.
        // Going through Lookup with it would return the wrapper's own id and make the list refer
        // to its owner.
        WriteNewReference(PendingKind.StatsList, stats);
    }

    /// <summary>
    /// Treats TValue as a flag when it is bool and as an integer otherwise, so int and bool are the
    /// type arguments it can serve.
    /// </summary>
    private void WriteDictionary<TValue>(SerializableDictionary<string, TValue> dictionary, int id)
    {
        var isBoolean = typeof(TValue) == typeof(bool);
        var bucketCount = dictionary.BucketCount;
        // Decided by buckets, not by Count: with no buckets the pairs member is left out of names,
        // types and values alike, and all three tests of this flag must agree or a reader loses
        // its place.
        var hasPairs = bucketCount != 0;
        var slot = isBoolean ? ClassSlot.DictionaryOfBoolean : ClassSlot.DictionaryOfInt32;
        // A dictionary whose member set differs from the previous one of its type cannot point to
        // that layout. If itemLevels has pairs and itemUseStats has none, both write a full
        // layout.
        if (!ReuseLayout(slot, hasPairs ? PairsLayout : NoPairsLayout, id))
        {
            output.WriteByte(ClassWithMembersAndTypes);
            output.WriteInt32(id);
            output.WriteString(isBoolean ? DictionaryOfBoolean : DictionaryOfInt32);
            output.WriteInt32(hasPairs ? 6 : 5);
            output.WriteString(Names.DictionaryVersion);
            output.WriteString(Names.Comparer);
            output.WriteString(Names.HashSize);
            if (hasPairs)
            {
                output.WriteString(Names.KeyValuePairs);
            }

            output.WriteString(Names.Keys);
            output.WriteString(Names.Values);
            output.WriteByte(TypePrimitive);
            output.WriteByte(TypeSystemClass);
            output.WriteByte(TypePrimitive);
            if (hasPairs)
            {
                output.WriteByte(TypeSystemClass);
            }

            output.WriteByte(TypeSystemClass);
            output.WriteByte(TypeSystemClass);
            output.WriteByte(PrimitiveInt32);
            output.WriteString(StringComparer);
            output.WriteByte(PrimitiveInt32);
            if (hasPairs)
            {
                output.WriteString(isBoolean ? PairArrayOfBoolean : PairArrayOfInt32);
            }

            output.WriteString(ListOfString);
            output.WriteString(isBoolean ? ListOfBoolean : ListOfInt32);
            output.WriteInt32(libraryId);
        }

        output.WriteInt32(dictionary.ModificationCount);
        // The first dictionary queues the shared comparer; later ones get the same id but still
        // use up a number. With five distinct containers, the statistics' list takes 8; itemLevels
        // with pairs then takes 9 for the comparer, 10 for pairs, 11 for keys and 12 for values.
        // In itemUseStats the comparer draws 13, writes 9, and the pairs get 14.
        WriteReference(ComparerIdentity, PendingKind.Comparer);
        output.WriteInt32(bucketCount);
        if (hasPairs)
        {
            WriteNewReference(isBoolean ? PendingKind.PairsOfBoolean : PendingKind.PairsOfInt32, dictionary);
        }

        WriteNewReference(isBoolean ? PendingKind.KeysOfBooleanDictionary : PendingKind.KeysOfInt32Dictionary, dictionary);
        WriteNewReference(isBoolean ? PendingKind.ValuesOfBoolean : PendingKind.ValuesOfInt32, dictionary);
    }

    private void WriteComparer(int id)
    {
        if (!ReuseLayout(ClassSlot.Comparer, 0, id))
        {
            output.WriteByte(SystemClassWithMembersAndTypes);
            output.WriteInt32(id);
            output.WriteString(StringComparer);
            // With no members, the class record ends here and no values follow it.
            output.WriteInt32(0);
        }
    }

    /// <summary>
    /// Writes the pair array with its elements in line: pairs are value types, so they follow the
    /// array header directly instead of being referenced and queued.
    /// </summary>
    private void WritePairs<TValue>(SerializableDictionary<string, TValue> dictionary, int id)
    {
        var isBoolean = typeof(TValue) == typeof(bool);
        var pairName = isBoolean ? PairOfBoolean : PairOfInt32;
        output.WriteByte(BinaryArray);
        output.WriteInt32(id);
        output.WriteByte(ArrayKindSingle);
        // One dimension, then the length of that dimension.
        output.WriteInt32(1);
        output.WriteInt32(dictionary.Count);
        output.WriteByte(TypeSystemClass);
        output.WriteString(pairName);

        var slot = isBoolean ? ClassSlot.PairOfBoolean : ClassSlot.PairOfInt32;
        for (var i = 0; i < dictionary.Count; i++)
        {
            // The counter itself stays positive: from 20 it goes to 21 and the pair becomes -21,
            // then its key draws 22.
            var pairId = -++lastId;
            // The first pair of a value type writes the full layout; later pairs, also those of a
            // second dictionary of that type, point to its negative id.
            if (!ReuseLayout(slot, 0, pairId))
            {
                output.WriteByte(SystemClassWithMembersAndTypes);
                output.WriteInt32(pairId);
                output.WriteString(pairName);
                output.WriteInt32(2);
                output.WriteString(Names.Key);
                output.WriteString(Names.Value);
                output.WriteByte(TypeString);
                output.WriteByte(TypePrimitive);
                output.WriteByte(isBoolean ? PrimitiveBoolean : PrimitiveInt32);
            }

            // Pairs, keys and values are each written in GetAt order, which keeps entry i of one
            // array matched to entry i of the others.
            var (key, value) = dictionary.GetAt(i);
            WriteStringValue(key);
            WritePrimitive(value);
        }
    }

    private void WriteKeyList(int count, PendingKind itemsKind, object dictionary, int id)
    {
        WriteListLayout(ClassSlot.ListOfString, id);
        // The reference to the backing array is the list's first member, so either branch must
        // write exactly one before the size and version.
        if (count == 0)
        {
            WriteReference(EmptyStringArrayIdentity, PendingKind.EmptyStringArray);
        }
        else
        {
            WriteNewReference(itemsKind, dictionary);
        }

        // The backing array is written with exactly Count elements, so the size equals its length;
        // the version is written as 0.
        output.WriteInt32(count);
        output.WriteInt32(0);
    }

    private void WriteValueList<TValue>(SerializableDictionary<string, TValue> dictionary, int id)
    {
        var isBoolean = typeof(TValue) == typeof(bool);
        WriteListLayout(isBoolean ? ClassSlot.ListOfBoolean : ClassSlot.ListOfInt32, id);
        // An empty list refers to the one empty array of its element type, which is queued by the
        // first reference to it. Empty integer value lists share theirs with a statistics list of
        // capacity 0.
        if (dictionary.Count == 0)
        {
            WriteReference(
                isBoolean ? EmptyBooleanArrayIdentity : EmptyInt32ArrayIdentity,
                isBoolean ? PendingKind.EmptyBooleanArray : PendingKind.EmptyInt32Array);
        }
        else
        {
            WriteNewReference(isBoolean ? PendingKind.ValueItemsOfBoolean : PendingKind.ValueItemsOfInt32, dictionary);
        }

        output.WriteInt32(dictionary.Count);
        output.WriteInt32(0);
    }

    private void WriteStatsList(ExpandableList stats, int id)
    {
        WriteListLayout(ClassSlot.ListOfInt32, id);
        // Capacity decides here, not Count: a list with 4 slots and no elements still gets its own
        // array of four zeros. Unlike the dictionaries' lists, it also keeps its real modification
        // counter.
        if (stats.Capacity == 0)
        {
            WriteReference(EmptyInt32ArrayIdentity, PendingKind.EmptyInt32Array);
        }
        else
        {
            WriteNewReference(PendingKind.StatsItems, stats);
        }

        output.WriteInt32(stats.Count);
        output.WriteInt32(stats.modificationCount);
    }

    private void WriteStatsItems(ExpandableList stats, int id)
    {
        var capacity = stats.Capacity;
        WritePrimitiveArrayHeader(id, capacity, PrimitiveInt32);
        var values = stats.AsSpan();
        foreach (var value in values)
        {
            output.WriteInt32(value);
        }

        // The header declared the full capacity, so the spare slots must be filled: 3 values in a
        // capacity of 4 are followed by one 0. Without it a reader would take the next record's
        // bytes as the missing element.
        for (var i = values.Length; i < capacity; i++)
        {
            output.WriteInt32(0);
        }
    }

    private void WriteKeyItems<TValue>(SerializableDictionary<string, TValue> dictionary, int id)
    {
        output.WriteByte(ArraySingleString);
        output.WriteInt32(id);
        output.WriteInt32(dictionary.Count);
        for (var i = 0; i < dictionary.Count; i++)
        {
            // A key string object already written with the pairs comes out as a reference, yet
            // still draws an id. In a dictionary written without pairs this is where the text
            // itself can first appear.
            WriteStringValue(dictionary.GetAt(i).Key);
        }
    }

    private void WriteValueItems<TValue>(SerializableDictionary<string, TValue> dictionary, int id)
    {
        // Elements follow as raw values without records or ids: one byte for a flag, four for an
        // integer. The declared length must equal the number the loop writes.
        WritePrimitiveArrayHeader(id, dictionary.Count, typeof(TValue) == typeof(bool) ? PrimitiveBoolean : PrimitiveInt32);
        for (var i = 0; i < dictionary.Count; i++)
        {
            WritePrimitive(dictionary.GetAt(i).Value);
        }
    }

    /// <summary>
    /// Starts a list record, in full or by reuse; the caller then writes the three values in either
    /// case. The integer slot is shared by the statistics' list and the integer value lists, so
    /// whichever comes first holds the layout.
    /// </summary>
    private void WriteListLayout(ClassSlot slot, int id)
    {
        if (ReuseLayout(slot, 0, id))
        {
            return;
        }

        output.WriteByte(SystemClassWithMembersAndTypes);
        output.WriteInt32(id);
        output.WriteString(slot switch
        {
            ClassSlot.ListOfString => ListOfString,
            ClassSlot.ListOfBoolean => ListOfBoolean,
            _ => ListOfInt32,
        });
        output.WriteInt32(3);
        output.WriteString(Names.Items);
        output.WriteString(Names.Size);
        output.WriteString(Names.Version);
        output.WriteByte(slot == ClassSlot.ListOfString ? TypeStringArray : TypePrimitiveArray);
        output.WriteByte(TypePrimitive);
        output.WriteByte(TypePrimitive);
        // A string array type needs no further information, while a primitive array names its
        // element type. A list of strings thus has two primitive codes after its type bytes and
        // the others have three, the items' code first.
        if (slot != ClassSlot.ListOfString)
        {
            output.WriteByte(slot == ClassSlot.ListOfBoolean ? PrimitiveBoolean : PrimitiveInt32);
        }

        output.WriteByte(PrimitiveInt32);
        output.WriteByte(PrimitiveInt32);
    }

    private void WritePrimitiveArrayHeader(int id, int length, byte primitiveType)
    {
        output.WriteByte(ArraySinglePrimitive);
        output.WriteInt32(id);
        output.WriteInt32(length);
        output.WriteByte(primitiveType);
    }

    /// <summary>
    /// Extra information for a TypeClass member: the name and the library's id. Members of type
    /// TypeSystemClass carry the name alone.
    /// </summary>
    private void WriteClassTypeInfo(byte[] className)
    {
        output.WriteString(className);
        output.WriteInt32(libraryId);
    }

    /// <summary>
    /// Writes a class record's start as a reference to an earlier layout when one of the same class
    /// and member set was written; otherwise remembers this object as the layout's holder and lets
    /// the caller write the full layout.
    /// </summary>
    private bool ReuseLayout(ClassSlot slot, int layout, int id)
    {
        var index = (int)slot;
        // One layout is remembered per class, so a change of member set replaces it: dictionaries
        // with, without and again with pairs write three full layouts. When this returns true the
        // record's start is complete, and the caller goes straight to the member values.
        if (layoutIds[index] != 0 && layouts[index] == layout)
        {
            output.WriteByte(ClassWithId);
            output.WriteInt32(id);
            output.WriteInt32(layoutIds[index]);
            return true;
        }

        layoutIds[index] = id;
        layouts[index] = layout;
        return false;
    }

    /// <summary>
    /// Queues an object at its first reference and writes the reference in any case, so an object
    /// reached from two members gets one body. The reference comes before the body, which the queue
    /// writes later.
    /// </summary>
    private void WriteReference(object identity, PendingKind kind)
    {
        var id = Lookup(identity, out var isNew);
        if (isNew)
        {
            queue.Add(new PendingObject(kind, id, identity));
        }

        output.WriteByte(MemberReference);
        output.WriteInt32(id);
    }

    /// <summary>A reference to an object made for this save alone, which therefore cannot have been seen.</summary>
    private void WriteNewReference(PendingKind kind, object target)
    {
        // The id is not entered in the id table, because the target is often a dictionary or list
        // already registered there under its own id; adding it again would throw.
        var id = ++lastId;
        queue.Add(new PendingObject(kind, id, target));
        output.WriteByte(MemberReference);
        output.WriteInt32(id);
    }

    /// <summary>A string in place the first time this very string object appears, a reference after.</summary>
    private void WriteStringValue(string value)
    {
        // Sameness is by object, not text, so equal keys held in two string objects are both
        // written in full.
        var id = Lookup(value, out var isNew);
        if (isNew)
        {
            output.WriteByte(BinaryObjectString);
            output.WriteInt32(id);
            output.WriteString(value);
        }
        else
        {
            output.WriteByte(MemberReference);
            output.WriteInt32(id);
        }
    }

    /// <summary>
    /// Reinterprets the value in place, which avoids boxing it. That holds for bool and int alone:
    /// a TValue of another type would have its memory read as an integer.
    /// </summary>
    private void WritePrimitive<TValue>(TValue value)
    {
        if (typeof(TValue) == typeof(bool))
        {
            output.WriteBoolean(Unsafe.As<TValue, bool>(ref value));
        }
        else
        {
            output.WriteInt32(Unsafe.As<TValue, int>(ref value));
        }
    }
}
