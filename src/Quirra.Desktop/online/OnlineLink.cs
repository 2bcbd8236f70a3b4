using Quirra.Desktop.Cli;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Online;

/// <summary>Starts a run's link to the score server when the command line names one.</summary>
public static class OnlineLink
{
    /// <summary>How long the run's end waits for its last games to be posted.</summary>
    public static readonly TimeSpan FinalRound = TimeSpan.FromSeconds(10);

    public const string DefaultName = "Player";

    public static OnlineScores? Start(DesktopOptions options, IDataFolders folders, IDebugLog log) =>
        options.ServerUrl is { } server ? new OnlineScores(server, options.PlayerName ?? DefaultName, folders.PersistentDataPath, log) : null;
}
