using System.Globalization;
using Quirra.Platform.Replay;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Content.Replay;

/// <summary>
/// The data folder's "Replays" folder: each finished game as "&lt;UTC time&gt;-&lt;score&gt;.qrp", written
/// atomically; the 20 newest are kept, and the best game's (its score in the name) beside them.
/// </summary>
public sealed class ReplayFolder(string dataFolder, IWallClock clock, IDebugLog log)
{
    public const string FolderName = "Replays";

    public const int KeptNewest = 20;

    private const string TimeFormat = "yyyyMMdd'T'HHmmss'.'fff'Z'";

    private bool failing;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    /// <summary>The file a game ending now with this score is kept as.</summary>
    public string NameFor(int score) =>
        clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture) + "-" + score.ToString(CultureInfo.InvariantCulture) + ReplayFormat.Extension;

    /// <summary>Writes the replay and takes away those no longer kept; a failure is logged once and play goes on.</summary>
    public string? Keep(ReplayFile replay)
    {
        var path = System.IO.Path.Combine(Path, NameFor(replay.Outcome.Score));
        for (var n = 2; File.Exists(path); n++)
        {
            // Two games ended within one clock tick (a pinned clock): the later one takes a number.
            var name = NameFor(replay.Outcome.Score);
            path = System.IO.Path.Combine(Path, name.Insert(name.LastIndexOf('-'), "." + n.ToString(CultureInfo.InvariantCulture)));
        }

        try
        {
            AtomicFile.WriteAllBytes(path, ReplayCodec.Encode(replay));
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or RefusedWriteTargetException)
        {
            if (!failing)
            {
                log.LogError($"Replay \"{path}\" could not be written ({e.Message}); the game goes on without it.");
                failing = true;
            }

            return null;
        }

        Prune();
        return path;
    }

    /// <summary>Removes all but the newest <see cref="KeptNewest"/> and the best-scoring one.</summary>
    public void Prune()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(Path, "*" + ReplayFormat.Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var file in ToRemove(files))
        {
            if (WriteTargets.Refusal(file) is not null)
            {
                continue;
            }

            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A replay left over is no harm.
            }
        }
    }

    /// <summary>The files past the newest ones kept, less the best (the highest score, the newest among equals).</summary>
    public static IReadOnlyList<string> ToRemove(IReadOnlyList<string> files)
    {
        var named = files
            .Select(f => (Path: f, Name: System.IO.Path.GetFileNameWithoutExtension(f)))
            .OrderByDescending(f => f.Name, StringComparer.Ordinal)
            .ToList();
        var best = named.OrderByDescending(f => ScoreOf(f.Name)).Select(f => f.Path).FirstOrDefault();
        return named.Skip(KeptNewest).Select(f => f.Path).Where(p => p != best).ToList();
    }

    private static long ScoreOf(string name)
    {
        var dash = name.LastIndexOf('-');
        return dash >= 0 && long.TryParse(name.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var score) ? score : -1;
    }
}
