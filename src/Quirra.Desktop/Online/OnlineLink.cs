using Quirra.Desktop.Cli;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Online;

/// <summary>Starts a run's link to the score server when the command line or the setting names one.</summary>
public static class OnlineLink
{
    /// <summary>How long the run's end waits for its last games to be posted.</summary>
    public static readonly TimeSpan FinalRound = TimeSpan.FromSeconds(10);

    public const string DefaultName = "Player";

    /// <summary>The link to the server the options or "online.ini" name; null to keep to the local board.</summary>
    public static OnlineScores? Start(DesktopOptions options, IDataFolders folders, IDebugLog log)
    {
        var (server, name) = OnlineSettings.Resolve(options, folders.PersistentDataPath, log);
        return server is null ? null : new OnlineScores(server, name ?? DefaultName, folders.PersistentDataPath, log);
    }
}
