#pragma warning disable SYSLIB0051 // The device's classes are serializable the old way: that is what is being imitated.
#pragma warning disable IDE1006, SA1307, CA1051 // Field names are the save file's member names.
using System.Runtime.Serialization;

namespace Quirra.Tests.Model.Save.Nrbf.Device;

// The save record's classes as a device has them, read by the binary serializer through
// DeviceTypes. Field names and types are the file's members; nothing else matters to the serializer.

[Serializable]
public sealed class DevicePlayerData
{
    public int saveVersion;
    public int coins;
    public DeviceExpandableList? stats;
    public DeviceDictionary<string, int>? itemLevels;
    public DeviceDictionary<string, int>? itemUseStats;
    public DeviceDictionary<string, bool>? achievements;
    public DeviceDictionary<string, bool>? perks;
}

[Serializable]
public sealed class DeviceExpandableList
{
    public List<int>? list;
}

/// <summary>
/// The device's dictionary: a standard dictionary that records its keys and values as two lists and,
/// when read, rebuilds itself from them alone (the standard dictionary's own members are read by the
/// serializer but not consulted).
/// </summary>
[Serializable]
public sealed class DeviceDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey>? m_Keys;
    public List<TValue>? m_Values;

    public DeviceDictionary()
    {
    }

    private DeviceDictionary(SerializationInfo info, StreamingContext context)
    {
        m_Keys = (List<TKey>?)info.GetValue("m_Keys", typeof(List<TKey>));
        m_Values = (List<TValue>?)info.GetValue("m_Values", typeof(List<TValue>));
        for (var i = 0; i < m_Keys!.Count; i++)
        {
            Add(m_Keys[i], m_Values![i]);
        }

        m_Keys = null;
        m_Values = null;
    }
}
