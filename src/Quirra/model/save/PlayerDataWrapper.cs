using System.Globalization;
using Quirra.Model.Save.Nrbf;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Model.Save;

/// <summary>
/// Owns the player's record: reads it from the save file once, when the model is built, and
/// writes the whole record back after every change, before the frame of the change ends (the changes
/// of one frame share one write). The record in memory is authoritative; the file is a write-through copy.
/// </summary>
/// <remarks>
/// The file is never left half-written and never thrown away: every save replaces it atomically;
/// a file that cannot be read is kept aside under a dated name and a new record starts; a save
/// that fails is logged once for the run of failures, and the next change tries again while the
/// game plays on.
/// </remarks>
public sealed class PlayerDataWrapper : IFrameWrite
{
    public const string SAVEFILE = "KV_R1.pea";
    public const int SAVEVERSION = 5;

    /// <summary>Put between the save file's name and the time stamp of a file that had to be set aside.</summary>
    public const string UnreadableMarker = ".unreadable-";

    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";
    private const int MaxSetAsideAttempts = 100;

    private readonly string dataFolder;
    private readonly IPreferenceStore preferences;
    private readonly IDebugLog log;
    private readonly IWallClock clock;
    private readonly IFileWriter writer;
    private readonly FrameWrites? writes;
    private readonly PlayerDataNrbfWriter encoder = new();
    private readonly NrbfBuffer buffer = new();
    private bool saveFailing;

    /// <summary>Set when an unreadable file could not be set aside: saving would destroy it.</summary>
    private bool keepUnreadableFile;

    internal PlayerData playerData;

    public PlayerDataWrapper(ModelServices services)
    {
        dataFolder = services.Folders.PersistentDataPath;
        preferences = services.Preferences;
        log = services.Log;
        clock = services.WallClock;
        writer = services.FileWriter;
        writes = services.Writes;
        SerializableDictionary<string, int>.CheckTypesOnce(log);
        SerializableDictionary<string, bool>.CheckTypesOnce(log);
        playerData = Load();
    }

    /// <summary>True while the last attempt to write the save file failed.</summary>
    public bool IsSaveFailing => saveFailing;

    public string GetDataPath() => Path.Combine(dataFolder, SAVEFILE);

    public int GetCoins() => playerData.GetCoins();

    public int GetStat(PlayerStats stat) => playerData.GetStat(stat);

    public int GetItemLevel(string name) => playerData.GetItemLevel(name);

    public int GetItemUseStat(string name) => playerData.GetItemUseStat(name);

    public bool GetAchievement(string name) => playerData.GetAchievement(name);

    public bool GetPerk(string perk) => playerData.GetPerk(perk);

    public List<string> GetActivePerks() => playerData.GetActivePerks();

    public void SetCoins(int coins)
    {
        playerData.SetCoins(coins);
        RequestSave();
    }

    public void IncreaseCoins(int coins)
    {
        playerData.IncreaseCoins(coins);
        RequestSave();
    }

    public void SetStat(PlayerStats stat, int value)
    {
        playerData.SetStat(stat, value);
        RequestSave();
    }

    public void IncreaseStat(PlayerStats stat, int value)
    {
        playerData.IncreaseStat(stat, value);
        RequestSave();
    }

    public void SetItemLevel(string name, int value)
    {
        playerData.SetItemLevel(name, value);
        RequestSave();
    }

    public void IncreaseItemLevel(string name, int value)
    {
        playerData.IncreaseItemLevel(name, value);
        RequestSave();
    }

    public void IncreaseItemUseStat(string name, int value)
    {
        playerData.IncreaseItemUseStat(name, value);
        RequestSave();
    }

    public void SetAchievement(string name)
    {
        playerData.SetAchievement(name);
        RequestSave();
    }

    public void SetPerk(string perk, bool active)
    {
        playerData.SetPerk(perk, active);
        RequestSave();
    }

    /// <summary>
    /// Saves the change: at the end of the frame when the model runs in a world's frames (every change
    /// of that frame goes into the one write), else at once.
    /// </summary>
    private void RequestSave()
    {
        if (writes is null)
        {
            Save();
        }
        else
        {
            writes.Request(this);
        }
    }

    void IFrameWrite.WriteNow() => Save();

    /// <summary>Writes the whole record over the save file.</summary>
    internal void Save()
    {
        if (keepUnreadableFile)
        {
            return;
        }

        buffer.Clear();
        encoder.Write(playerData, buffer);
        if (writer.TryWriteAll(GetDataPath(), buffer.WrittenSpan, out var failure))
        {
            if (saveFailing)
            {
                log.Log($"Save file \"{GetDataPath()}\" written again after earlier failures.");
                saveFailing = false;
            }

            return;
        }

        if (!saveFailing)
        {
            log.LogError($"Save file \"{GetDataPath()}\" could not be written ({failure}); "
                + "the game goes on with the record in memory and tries again at the next change.");
            saveFailing = true;
        }
    }

    private PlayerData Load()
    {
        var path = GetDataPath();
        EnsureDataFolder();
        if (!File.Exists(path))
        {
            return CreateNewData();
        }

        var read = ReadFile(path);
        if (read.Record is null)
        {
            SetAside(path, read.Failure!);
            return CreateNewData();
        }

        playerData = read.Record;
        if (playerData.saveVersion != SAVEVERSION)
        {
            UpgradeVersion();
        }

        return playerData;
    }

    /// <summary>A record for a player without one: saved at once, and the tutorial is offered again.</summary>
    private PlayerData CreateNewData()
    {
        preferences.SetInt(PreferenceKeys.TutorialSeen, 0);
        playerData = new PlayerData(SAVEVERSION);
        Save();
        return playerData;
    }

    /// <summary>
    /// Brings a record of another version to this one and saves it. Version 3 knew neither
    /// achievements nor perks and version 4 no perks, so those start empty; newer records keep
    /// their content.
    /// </summary>
    private void UpgradeVersion()
    {
        if (playerData.saveVersion < 4)
        {
            playerData.InitializeAchievements();
            playerData.InitializePerks();
        }
        else if (playerData.saveVersion == 4)
        {
            playerData.InitializePerks();
        }

        playerData.saveVersion = SAVEVERSION;
        Save();
    }

    private void EnsureDataFolder()
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Reported by the first save that fails because of it.
        }
    }

    private static SaveFileReadResult ReadFile(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > SaveFileLimits.MaxFileBytes)
            {
                return SaveFileReadResult.Refused($"the file has {stream.Length} bytes, more than any save file");
            }

            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return PlayerDataNrbfReader.Read(bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return SaveFileReadResult.Refused($"the file could not be opened: {exception.Message}");
        }
    }

    /// <summary>
    /// Moves an unreadable save file out of the way under a dated name, so the player's data is
    /// still there for someone to recover while the game starts a new record.
    /// </summary>
    private void SetAside(string path, string reason)
    {
        var stamped = path + UnreadableMarker + clock.UtcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        var target = stamped;
        for (var attempt = 2; File.Exists(target) && attempt <= MaxSetAsideAttempts; attempt++)
        {
            target = stamped + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, target);
            log.LogError($"Save file \"{path}\" could not be read ({reason}); "
                + $"it was kept as \"{Path.GetFileName(target)}\" and a new record was started.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            keepUnreadableFile = true;
            log.LogError($"Save file \"{path}\" could not be read ({reason}) nor set aside ({exception.Message}); "
                + "it is left as it is, and this run's progress is kept in memory only.");
        }
    }
}
