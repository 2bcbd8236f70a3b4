using System.Globalization;
using Quirra.Model.Items;
using Quirra.Model.Save.Nrbf;

namespace Quirra.Model.Save;

/// <summary>
/// Whether a saved record (its save-file bytes, as a replay keeps them) holds an item at a level above the
/// catalogue's highest. The game sets such a level back within range as it loads the record, so a game
/// played from it is not the game the record describes; whoever checks a replay somebody sent refuses it.
/// </summary>
public static class RecordItemLevels
{
    /// <summary>
    /// The first item above its highest level, said in a few words ("\"Bomb\" at level 16, above its highest, 15");
    /// null when every level is within the catalogue, and for bytes that hold no record (the game starts
    /// those as a new player's).
    /// </summary>
    public static string? BeyondCatalogue(ReadOnlyMemory<byte> record, ItemDataList catalogue)
    {
        var read = PlayerDataNrbfReader.Read(record);
        if (read.Record is null)
        {
            return null;
        }

        foreach (var (name, level) in read.Record.itemLevels)
        {
            foreach (var item in catalogue.Items)
            {
                if (item.InternalName == name && level > item.MaxLevel)
                {
                    return string.Create(CultureInfo.InvariantCulture, $"\"{name}\" at level {level}, above its highest, {item.MaxLevel}");
                }
            }
        }

        return null;
    }
}
