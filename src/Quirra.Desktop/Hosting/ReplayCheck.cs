using Quirra.Content.Replay;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;
using Quirra.Platform.Replay;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Quirra.Shell;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// `--replay FILE --headless`: plays the replay again without a window and says whether it ends as the
/// file says. Exit codes: 0 the same score, coins and record; 1 not; 2 a file that is not a replay of this
/// version (not one at all, another version's, damaged), with one line saying why. The game runs in a
/// throw-away data folder of its own, so the player's files are never touched.
/// </summary>
public static class ReplayCheck
{
    public const int Matches = 0;
    public const int Differs = 1;
    public const int NotAReplay = 2;

    /// <summary>Reads the file; null with the one-line reason when it cannot be played here.</summary>
    public static ReplayFile? Load(string path, out string reason)
    {
        reason = string.Empty;
        var read = SafeFileReader.Instance.ReadAll(path, ReplayFormat.MaxFileBytes);
        if (read.Status != FileReadStatus.Read)
        {
            reason = read.Status switch
            {
                FileReadStatus.Missing => $"{path}: no such file",
                FileReadStatus.TooLarge => $"{path}: larger than any replay",
                _ => $"{path}: cannot be read ({read.Failure})",
            };
            return null;
        }

        ReplayFile replay;
        try
        {
            replay = ReplayCodec.Decode(read.Content);
        }
        catch (ReplayFormatException e)
        {
            reason = $"{path}: {e.Message}";
            return null;
        }

        if (replay.Start.GameVersion != GameVersion.Current)
        {
            reason = $"{path}: a replay of version {replay.Start.GameVersion}, and this is {GameVersion.Current}";
            return null;
        }

        return replay;
    }

    /// <param name="started">Called with the world once the replay's game is in it; for tests only.</param>
    public static int Run(DesktopOptions options, IDebugLog log, TextWriter output, TextWriter errors, Action<World>? started = null)
    {
        var path = options.ReplayPath!;
        if (Load(path, out var reason) is not { } replay)
        {
            errors.WriteLine($"Quirra: {reason}");
            return NotAReplay;
        }

        var folder = Path.Combine(Path.GetTempPath(), "Quirra", "replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var game = Play(replay, options, folder, log, started);
            var got = game.Outcome;
            var line = $"Replay {path}: score {got.Score}, coins {got.Coins}, record {got.RecordHashText}";
            if (game.Matches)
            {
                output.WriteLine(line + ": as recorded.");
                return Matches;
            }

            var expected = replay.Outcome;
            output.WriteLine(line + $": the file says score {expected.Score}, coins {expected.Coins}, record {expected.RecordHashText}.");
            return Differs;
        }
        finally
        {
            TryDelete(folder);
        }
    }

    /// <summary>The replay played to its last frame in a headless host on the given (empty) folder.</summary>
    internal static ReplayGame Play(ReplayFile replay, DesktopOptions options, string folder, IDebugLog log, Action<World>? started = null)
    {
        var folders = new FolderPair(folder, Path.Combine(folder, "cache"));
        var clock = new SystemWallClock();
        var standIns = DesktopServices.Create(options, folders, clock, log, ReplayAdverts.ModeOf(replay.Start));
        var host = new HeadlessHost(new HeadlessOptions
        {
            Advertising = standIns.Advertising,
            Social = standIns.Social,
            ShareSheet = standIns.ShareSheet,
            DataDirectory = folder,
            CacheDirectory = folders.TemporaryCachePath,
            Log = log,
            WallClock = clock,
            Preferences = ReplayGame.PrepareDataFolder(folder, replay),
            Localization = GameSetup.CreateLocalization(replay.Start.Language),
            SystemLanguage = replay.Start.Language,
            AskedLanguage = replay.Start.Language,
            ScreenWidth = replay.Start.ScreenWidth,
            ScreenHeight = replay.Start.ScreenHeight,
        });
        host.Sounds.Recording = false;
        var game = ReplayGame.Start(host.World, replay);
        started?.Invoke(host.World);
        game.RunToEnd();
        host.World.Writes.Flush();
        return game;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A throw-away folder left in the temporary folder is no harm.
        }
    }
}
