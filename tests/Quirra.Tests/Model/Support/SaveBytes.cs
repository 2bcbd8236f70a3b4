using Quirra.Model.Save;
using Quirra.Model.Save.Nrbf;

namespace Quirra.Tests.Model.Support;

/// <summary>Save files made on the spot: a record as the game's own writer encodes it.</summary>
internal static class SaveBytes
{
    public static byte[] Of(Action<PlayerData> fill, int version = SaveFile.CurrentVersion)
    {
        var record = new PlayerData(version);
        fill(record);
        return Encode(record);
    }

    public static byte[] Encode(PlayerData record)
    {
        using var buffer = new NrbfBuffer();
        new PlayerDataNrbfWriter().Write(record, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Bytes that yield no record throw, with the failure text taken from a second read.
    /// </summary>
    public static PlayerData Decode(byte[] bytes) =>
        PlayerDataNrbfReader.Read(bytes).Record ?? throw new InvalidOperationException(PlayerDataNrbfReader.Read(bytes).Failure);
}
