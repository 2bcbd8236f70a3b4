namespace Quirra.Platform.Services;

/// <summary>Where the game keeps its files: the persistent data folder and the temporary cache.</summary>
public interface IDataFolders
{
    /// <summary>Persistent data: the save file, the preferences, the log.</summary>
    string PersistentDataPath { get; }

    /// <summary>Throw-away files such as the shared screenshot.</summary>
    string TemporaryCachePath { get; }
}
