using System.Globalization;
using Quirra.Model.Save.Nrbf;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Model.Save;

/// <summary>
/// The player's save file: reads the record from it once, when the model is built, and writes the
/// whole record back whenever the model asks, before the frame of the change ends (the changes of one
/// frame share one write). The record in memory is authoritative; the file is a write-through copy.
/// </summary>
/// <remarks>
/// The file is never left half-written and never thrown away: every save replaces it atomically;
/// a file whose content is not a record is kept aside under a dated name and a new record starts;
/// before a record is rewritten by an upgrade or a repair, or a record read past damage it does not
/// hold (the reader names each such tolerance) is rewritten at all, its original bytes are kept beside it;
/// a file that is there but cannot be opened is left exactly as it is, and the run plays from a
/// record in memory. A save that fails is logged once for the run of failures, and the next change
/// tries again while the game plays on.
/// </remarks>
public sealed class SaveFile : IFrameWrite
{
    public const string FileName = "KV_R1.pea";
    /// <summary>The version of the records this game writes.</summary>
    public const int CurrentVersion = 5;

    /// <summary>Put between the save file's name and the time stamp of a file that had to be set aside.</summary>
    public const string UnreadableMarker = ".unreadable-";

    /// <summary>Put before the time stamp of a record's original bytes, kept before it was repaired or rewritten after a tolerant read.</summary>
    public const string RepairedMarker = ".repaired-";

    /// <summary>Put before the old version's number (and then the time stamp) of a record kept before an upgrade.</summary>
    public const string UpgradedMarker = ".upgraded-from-v";

    private readonly string dataFolder;
    private readonly IPreferenceStore preferences;
    private readonly IDebugLog log;
    private readonly IWallClock clock;
    private readonly IFileWriter writer;
    private readonly FrameWrites? writes;
    private readonly IFileReader reader;
    private readonly Func<string, int?>? maxItemLevel;
    private readonly PlayerDataNrbfWriter encoder = new();
    private readonly NrbfBuffer buffer = new();
    private bool saveFailing;

    /// <summary>Set when the file on disk must not be replaced this run: saving would destroy it.</summary>
    private bool leaveFileAlone;

    /// <summary>
    /// The bytes the record was read from, while they still have to be kept beside the file before
    /// the first save replaces them (an upgrade or a repair changed the record), with the marker to keep them under.
    /// </summary>
    private byte[]? originalToKeep;
    private string originalMarker = string.Empty;

    /// <summary>The bytes the record was read from, until the first save replaces them.</summary>
    private byte[]? loadedBytes;

    private PlayerData playerData;

    /// <param name="services">The folders, preferences, log, clock and file access the record needs.</param>
    /// <param name="maxItemLevel">
    /// The highest level of an item by internal name (null for a name outside the catalogue); levels
    /// read from the file are kept at or below it. Without it, levels are only kept at 1 or more.
    /// </param>
    public SaveFile(ModelServices services, Func<string, int?>? maxItemLevel = null)
    {
        dataFolder = services.Folders.PersistentDataPath;
        preferences = services.Preferences;
        log = services.Log;
        clock = services.WallClock;
        writer = services.FileWriter;
        writes = services.Writes;
        reader = services.FileReader;
        SerializableDictionary<string, int>.CheckTypesOnce(log);
        SerializableDictionary<string, bool>.CheckTypesOnce(log);
        this.maxItemLevel = maxItemLevel;
        playerData = Load();
    }

    /// <summary>True while the last attempt to write the save file failed.</summary>
    public bool IsSaveFailing => saveFailing;

    /// <summary>The record read from the file, or the new one started in its place.</summary>
    public PlayerData Record => playerData;

    public string GetDataPath() => Path.Combine(dataFolder, FileName);

    /// <summary>
    /// Saves a change of the record: at the end of the frame when the model runs in a world's frames
    /// (every change of that frame goes into the one write), else at once.
    /// </summary>
    public void RequestSave()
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

    /// <summary>The record as the save file holds it, whatever the file itself could be written; a replay keeps it.</summary>
    public byte[] EncodeRecord()
    {
        using var bytes = new NrbfBuffer();
        encoder.Write(playerData, bytes);
        return bytes.WrittenSpan.ToArray();
    }

    /// <summary>Writes the whole record over the save file.</summary>
    internal void Save()
    {
        if (leaveFileAlone || !KeepOriginalFirst())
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

            loadedBytes = null;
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
        var file = reader.ReadAll(path, SaveFileLimits.MaxFileBytes);
        switch (file.Status)
        {
            case FileReadStatus.Missing:
                return CreateNewData();
            case FileReadStatus.CannotOpen:
                // Not bad content: the file may be a perfectly good record behind a lock or a
                // permission. Nothing may replace it, so this run's progress lives in memory.
                leaveFileAlone = true;
                log.LogError($"Save file \"{path}\" is there but could not be opened ({file.Failure}); "
                    + "it is left as it is, and this run plays from a new record kept in memory only.");
                return new PlayerData(CurrentVersion);
            case FileReadStatus.TooLarge:
                SetAside(path, file.Failure);
                return CreateNewData();
        }

        var read = PlayerDataNrbfReader.Read(file.Content);
        if (read.Record is null)
        {
            SetAside(path, read.Failure!);
            return CreateNewData();
        }

        playerData = read.Record;
        loadedBytes = file.Content;
        if (playerData.saveVersion != CurrentVersion)
        {
            KeepOriginalBeforeSaving(UpgradedMarker + playerData.saveVersion.ToString(CultureInfo.InvariantCulture) + "-");
            UpgradeVersion();
        }

        if (read.IsTolerant)
        {
            // The file holds more than the record took from it: its bytes are kept before the record
            // replaces them, and the record is written at once, so the file holds what the game plays.
            log.LogWarning($"Save file \"{path}\" was read past damage the record does not hold: {string.Join(", ", read.Tolerated)}.");
        }

        var repaired = RecordRepair.Repair(playerData, maxItemLevel);
        if (repaired is not null)
        {
            log.LogWarning($"Save file \"{path}\" held values the game cannot use, which were set within range: {repaired}.");
        }

        if (repaired is not null || read.IsTolerant)
        {
            KeepOriginalBeforeSaving(RepairedMarker);
            Save();
        }

        return playerData;
    }

    /// <summary>A record for a player without one: saved at once, and the tutorial is offered again.</summary>
    private PlayerData CreateNewData()
    {
        preferences.SetInt(PreferenceKeys.TutorialSeen, 0);
        playerData = new PlayerData(CurrentVersion);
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

        playerData.saveVersion = CurrentVersion;
        Save();
    }

    /// <summary>Marks the loaded bytes to be kept beside the file before the next save replaces them.</summary>
    private void KeepOriginalBeforeSaving(string marker)
    {
        if (loadedBytes is not null && originalToKeep is null)
        {
            originalToKeep = loadedBytes;
            originalMarker = marker;
        }
    }

    /// <summary>
    /// Keeps the original bytes beside the file if they are still owed; false while they cannot be
    /// kept, and then the file must not be replaced either (tried again at the next save).
    /// </summary>
    private bool KeepOriginalFirst()
    {
        if (originalToKeep is null)
        {
            return true;
        }

        try
        {
            var kept = SaveFileCopies.Keep(GetDataPath(), originalToKeep, originalMarker, clock.UtcNow);
            log.Log($"Save file \"{GetDataPath()}\": its original content was kept as \"{Path.GetFileName(kept)}\" before it was rewritten.");
            originalToKeep = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!saveFailing)
            {
                log.LogError($"Save file \"{GetDataPath()}\": its original content could not be kept beside it ({exception.Message}); "
                    + "the file is left as it is until it can be, and the game goes on with the record in memory.");
                saveFailing = true;
            }

            return false;
        }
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

    /// <summary>
    /// Moves an unreadable save file out of the way under a dated name, so the player's data is
    /// still there for someone to recover while the game starts a new record.
    /// </summary>
    private void SetAside(string path, string reason)
    {
        try
        {
            var target = SaveFileCopies.MoveAside(path, UnreadableMarker, clock.UtcNow);
            log.LogError($"Save file \"{path}\" could not be read ({reason}); "
                + $"it was kept as \"{Path.GetFileName(target)}\" and a new record was started.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            leaveFileAlone = true;
            log.LogError($"Save file \"{path}\" could not be read ({reason}) nor set aside ({exception.Message}); "
                + "it is left as it is, and this run's progress is kept in memory only.");
        }
    }
}
