using Quirra.Model.Achievements;
using Quirra.Model.Artwork;
using Quirra.Model.Items;
using Quirra.Model.Perks;
using Quirra.Model.Save;

namespace Quirra.Model;

/// <summary>
/// The player: the record of everything the game remembers between launches, its save file, and the
/// catalogues whose rules decide what the record may become (prices, levels, perks, achievements).
/// It is built once, where the scene is composed, and handed to every part that reads or changes it.
/// </summary>
/// <remarks>
/// Every change of the record is saved: at the end of the frame it was made in when the model runs in a
/// world's frames, so one operation that changes a dozen values writes the file once. Index overloads
/// turn the catalogue index into the internal name first (item index -1 becomes "None", which has no
/// record entry).
/// </remarks>
public sealed partial class PlayerModel
{
    private readonly SaveFile saveFile;
    private readonly PlayerData record;
    private readonly ColorListList commonColors;
    private readonly ColorList immunityColor;

    /// <summary>Builds the catalogues, then reads the save file, or creates it for a new player.</summary>
    public PlayerModel(ModelCatalogues catalogues, ModelServices services)
    {
        // The item catalogue first (it reads no file), so levels in the save file are kept within its maximums.
        Items = new ItemList(catalogues.Items, services.Localization);
        saveFile = new SaveFile(services, Items.MaxLevelOf);
        record = saveFile.Record;
        Backgrounds = new BackgroundList(catalogues.Backgrounds);
        Achievements = new AchievementList();
        commonColors = catalogues.Colors;
        immunityColor = catalogues.ImmunityColor;
        Perks = new PerkList(services.Localization);
        Sound = new SoundSwitches(services.Preferences);
        Comfort = new ComfortSettings(services.Preferences, services.SystemPrefersReducedMotion);
    }

    /// <summary>The menu's music and sound switches and the settings' volume levels.</summary>
    public SoundSwitches Sound { get; }

    /// <summary>The interface's size, reduced motion and the pace of games.</summary>
    public ComfortSettings Comfort { get; }

    /// <summary>True while the last attempt to write the save file failed.</summary>
    public bool IsSaveFailing => saveFile.IsSaveFailing;

    /// <summary>The player record encoded as the save file holds it.</summary>
    public byte[] EncodeRecord() => saveFile.EncodeRecord();

    public int GetPlayerCoins() => record.GetCoins();

    public void SetPlayerCoins(int coins)
    {
        record.SetCoins(coins);
        saveFile.RequestSave();
    }

    /// <summary>Adds to the balance; a negative amount spends.</summary>
    public void IncreasePlayerCoins(int coins)
    {
        record.IncreaseCoins(coins);
        saveFile.RequestSave();
    }

    /// <summary>The player's level of the item; 1 for an item never upgraded.</summary>
    public int GetPlayerItemLevel(int index) => record.GetItemLevel(Items.GetItemInternalName(index));

    public int GetPlayerItemLevel(string name) => record.GetItemLevel(name);

    public void SetPlayerItemLevel(int index, int value) => SetPlayerItemLevel(Items.GetItemInternalName(index), value);

    public void SetPlayerItemLevel(string name, int value)
    {
        record.SetItemLevel(name, value);
        saveFile.RequestSave();
    }

    public int GetPlayerStat(PlayerStats stat) => record.GetStat(stat);

    public void SetPlayerStat(PlayerStats stat, int value)
    {
        record.SetStat(stat, value);
        saveFile.RequestSave();
    }

    /// <summary>Adds to the statistic; the sum stops at the largest integer.</summary>
    public void IncreasePlayerStat(PlayerStats stat, int value)
    {
        record.IncreaseStat(stat, value);
        saveFile.RequestSave();
    }

    public int GetItemUseStat(int index) => record.GetItemUseStat(Items.GetItemInternalName(index));

    public int GetItemUseStat(string name) => record.GetItemUseStat(name);

    public void IncreaseItemUseStat(int index, int value) => IncreaseItemUseStat(Items.GetItemInternalName(index), value);

    public void IncreaseItemUseStat(string name, int value)
    {
        record.IncreaseItemUseStat(name, value);
        saveFile.RequestSave();
    }

    public void SetAchievement(string name)
    {
        record.SetAchievement(name);
        saveFile.RequestSave();
    }

    public bool GetAchievement(string name) => record.GetAchievement(name);

    public void SetPerk(int index, bool active) => SetPerk(Perks.GetInternalName(index), active);

    public void SetPerk(string name, bool active)
    {
        record.SetPerk(name, active);
        saveFile.RequestSave();
    }

    public bool GetPerk(int index) => record.GetPerk(Perks.GetInternalName(index));

    public bool GetPerk(string name) => record.GetPerk(name);

    /// <summary>The names of the perks owned, in the order they were first stored.</summary>
    public List<string> GetActivePerks() => record.GetActivePerks();

    /// <summary>The player's records as they stand.</summary>
    public GameRecords GetRecords() => new(
        Score: record.GetStat(PlayerStats.RecordScore),
        TotalPops: record.GetStat(PlayerStats.RecordTotalPops),
        PopStrike: record.GetStat(PlayerStats.RecordPopStrike),
        TimePlayed: record.GetStat(PlayerStats.RecordTimePlayed));
}
