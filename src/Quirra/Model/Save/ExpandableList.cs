using System.Runtime.InteropServices;

namespace Quirra.Model.Save;

/// <summary>
/// An integer list that answers 0 past its end and grows when written there, so a record saved
/// before a statistic existed reads it as 0 and stores it on first use.
/// </summary>
/// <remarks>
/// The save file records the list's capacity and modification counter as the standard list does.
/// Both are kept here, counted the way that list counts them, so a record read from a file is
/// written back byte for byte.
/// </remarks>
public sealed class ExpandableList
{
    internal readonly List<int> list;

    /// <summary>What the standard list calls its version: one more for every add and every store.</summary>
    internal int modificationCount;

    public ExpandableList()
    {
        list = [];
    }

    public ExpandableList(int capacity, int defaultValue)
    {
        list = [];
        for (var i = 0; i < capacity; i++)
        {
            Append(defaultValue);
        }
    }

    /// <summary>Rebuilds a list read from a save file with its recorded capacity and counter.</summary>
    internal ExpandableList(ReadOnlySpan<int> values, int capacity, int modificationCount)
    {
        list = new List<int>(Math.Max(capacity, values.Length));
        list.AddRange(values);
        this.modificationCount = modificationCount;
    }

    public int Count => list.Count;

    /// <summary>The capacity the save file records for the list.</summary>
    internal int Capacity => list.Capacity;

    internal ReadOnlySpan<int> AsSpan() => CollectionsMarshal.AsSpan(list);

    public int Get(int index) => index < list.Count ? list[index] : 0;

    public void Set(int index, int value)
    {
        ExpandTo(index);
        list[index] = value;
        modificationCount++;
    }

    public void Increase(int index, int value)
    {
        ExpandTo(index);
        list[index] = SaturatingInt.Add(list[index], value);
        modificationCount++;
    }

    public int[] ToArray() => [.. list];

    internal void ExpandTo(int index)
    {
        while (list.Count <= index)
        {
            Append(0);
        }
    }

    private void Append(int value)
    {
        list.Add(value);
        modificationCount++;
    }
}
