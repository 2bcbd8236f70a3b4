using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quirra.Platform.Services;

namespace Quirra.Model.Save;

/// <summary>
/// A dictionary that the save file can record: every key and value in insertion order, plus the
/// bookkeeping the file carries for the standard hash dictionary (its modification counter and
/// bucket table size).
/// </summary>
/// <remarks>
/// Enumeration is in insertion order; the record never removes keys, and the active-perk list
/// relies on that order. The save file can record string keys with int or bool values only.
/// </remarks>
public sealed class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private const string UnrecordableTypesMessage = "SDictionary: Types need to be serializable.";

    private static readonly bool TypesAreRecordable =
        typeof(TKey) == typeof(string) && (typeof(TValue) == typeof(int) || typeof(TValue) == typeof(bool));

    private static bool typesChecked;

    private readonly OrderedDictionary<TKey, TValue> entries;

    public SerializableDictionary()
    {
        entries = typeof(TKey) == typeof(string)
            ? new OrderedDictionary<TKey, TValue>((IEqualityComparer<TKey>)StringComparer.Ordinal)
            : new OrderedDictionary<TKey, TValue>();
    }

    /// <summary>
    /// The standard dictionary's version counter as the file records it: one more for every new
    /// key (storing over an existing key leaves it as it is).
    /// </summary>
    internal int ModificationCount { get; private set; }

    /// <summary>The bucket table size the standard dictionary would have after these insertions.</summary>
    internal int BucketCount => HashBucketSizes.ForEntryCount(entries.Count);

    public int Count => entries.Count;

    public IEnumerable<TKey> Keys => entries.Keys;

    public IEnumerable<TValue> Values => entries.Values;

    public TValue this[TKey key]
    {
        get => entries[key];
        set
        {
            if (entries.TryAdd(key, value))
            {
                ModificationCount++;
            }
            else
            {
                entries[key] = value;
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        entries.Add(key, value);
        ModificationCount++;
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    /// <summary>The entry at a position of the insertion order.</summary>
    internal KeyValuePair<TKey, TValue> GetAt(int index) => entries.GetAt(index);

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => entries.GetEnumerator();

    /// <summary>
    /// Reports, once per key and value type pair, when the save file could not record them.
    /// Nothing else changes: such a dictionary still works in memory.
    /// </summary>
    internal static void CheckTypesOnce(IDebugLog log)
    {
        if (typesChecked)
        {
            return;
        }

        typesChecked = true;
        if (!TypesAreRecordable)
        {
            log.LogError(UnrecordableTypesMessage);
        }
    }
}
