#pragma warning disable SYSLIB0011 // The old serializer, in the tests alone: the oracle for the game's reader.
using System.Runtime.Serialization.Formatters.Binary;

namespace Quirra.Tests.Model.Save.Nrbf.Device;

/// <summary>What a device's binary serializer makes of a save file: the record, or nothing.</summary>
public static class DeviceSerializer
{
    /// <summary>
    /// What the serializer may allocate beyond what the test process holds: a phone's share for one
    /// app. A declared length far past that (which the serializer allocates before reading a byte of
    /// it) fails as it would on the phone, instead of taking the test machine's memory.
    /// </summary>
    public const long PhoneMemory = 512L * 1024 * 1024;

    public static DevicePlayerData? Read(byte[] bytes) => Read(bytes, out _);

    /// <summary>The record, or nothing and what the serializer threw.</summary>
    public static DevicePlayerData? Read(byte[] bytes, out Exception? failure)
    {
        failure = null;
        using var ceiling = MemoryCeiling.Raise(PhoneMemory);
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var formatter = new BinaryFormatter { Binder = new DeviceTypes() };
            return formatter.Deserialize(stream) as DevicePlayerData;
        }
        catch (Exception exception)
        {
            // Whatever the serializer throws, the device has no record; running out of memory included.
            failure = exception;
            return null;
        }
    }
}
