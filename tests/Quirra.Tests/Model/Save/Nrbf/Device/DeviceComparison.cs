using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;

namespace Quirra.Tests.Model.Save.Nrbf.Device;

/// <summary>Whether the game's reader and a device's serializer make the same of a file.</summary>
public static class DeviceComparison
{
    /// <summary>Null when both read the same record or both refuse the file; otherwise how they differ.</summary>
    public static string? Disagreement(byte[] bytes) => Disagreement(bytes, out _);

    /// <summary>As <see cref="Disagreement(byte[])"/>, and whether the device read a record.</summary>
    public static string? Disagreement(byte[] bytes, out bool deviceReads)
    {
        var device = DeviceSerializer.Read(bytes, out var deviceFailure);
        deviceReads = device is not null;
        var game = PlayerDataNrbfReader.Read(bytes);
        return (device, game.Record) switch
        {
            (null, null) => null,
            (null, _) => $"the game reads it, the device refuses it ({deviceFailure?.GetType().Name}: {deviceFailure?.Message}; {deviceFailure?.InnerException?.GetType().Name})",
            (_, null) => $"the device reads it, the game refuses it ({game.Failure})",
            _ => Difference(device, game.Record),
        };
    }

    private static string? Difference(DevicePlayerData device, PlayerData game)
    {
        if (device.saveVersion != game.saveVersion || device.coins != game.coins)
        {
            return $"version or coins differ: {device.saveVersion}/{device.coins} against {game.saveVersion}/{game.coins}";
        }

        var deviceStats = Held(device.stats?.list);
        if (!deviceStats.SequenceEqual(game.stats.ToArray()))
        {
            return $"statistics differ: [{string.Join(",", deviceStats)}] against [{string.Join(",", game.stats.ToArray())}]";
        }

        return Differs("itemLevels", device.itemLevels, game.itemLevels)
            ?? Differs("itemUseStats", device.itemUseStats, game.itemUseStats)
            ?? Differs("achievements", device.achievements, game.achievements)
            ?? Differs("perks", device.perks, game.perks);
    }

    /// <summary>
    /// The elements of a list as the serializer left it: it sets the list's array and count without
    /// checking one against the other, so they are the counted ones the array holds.
    /// </summary>
    private static int[] Held(List<int>? list)
    {
        if (list is null)
        {
            return [];
        }

        var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
        var items = (int[]?)typeof(List<int>).GetField("_items", flags)!.GetValue(list) ?? [];
        var size = (int)typeof(List<int>).GetField("_size", flags)!.GetValue(list)!;
        return items[..Math.Clamp(size, 0, items.Length)];
    }

    private static string? Differs<T>(string member, Dictionary<string, T>? device, SerializableDictionary<string, T> game)
    {
        // A flag is compared as true or false: the serializer copies a flag array's bytes as they are,
        // so a flag stored as 5 stays 5, where the game makes it true.
        KeyValuePair<string, T>[] expected = [.. (device ?? []).Select(p => KeyValuePair.Create(p.Key, p.Value is bool flag ? (T)(object)(System.Runtime.CompilerServices.Unsafe.BitCast<bool, byte>(flag) != 0) : p.Value))];
        KeyValuePair<string, T>[] actual = [.. game];
        return expected.SequenceEqual(actual) ? null : $"{member} differ: {string.Join(",", expected)} against {string.Join(",", actual)}";
    }
}
