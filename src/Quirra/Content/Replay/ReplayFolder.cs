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

    /// <summary>The time part of the name a game ending now takes.</summary>
    public string StampNow() => clock.UtcNow.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Writes the replay and takes away those no longer kept; a failure is logged once and play goes on.</summary>
    public string? Keep(ReplayFile replay)
    {
        // Games that end at one clock reading (a pinned clock) are told apart, in order, by a number after it.
        var stamp = StampNow();
        var sequence = LastSequence(stamp);
        if (sequence >= 0)
        {
            stamp += "." + (sequence + 1).ToString("000", CultureInfo.InvariantCulture);
        }

        var path = System.IO.Path.Combine(Path, stamp + "-" + replay.Outcome.Score.ToString(CultureInfo.InvariantCulture) + ReplayFormat.Extension);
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

    /// <summary>The highest number a kept replay of this clock reading has (1 for the first, unnumbered), or -1 for none.</summary>
    private int LastSequence(string stamp)
    {
        if (!Directory.Exists(Path))
        {
            return -1;
        }

        var last = -1;
        foreach (var file in Directory.EnumerateFiles(Path, stamp + "*" + ReplayFormat.Extension))
        {
            var rest = System.IO.Path.GetFileName(file).AsSpan(stamp.Length);
            var n = rest.StartsWith("-") ? 1
                : rest.Length > 4 && rest[0] == '.' && int.TryParse(rest.Slice(1, 3), NumberStyles.None, CultureInfo.InvariantCulture, out var k) ? k
                : -1;
            last = Math.Max(last, n);
        }

        return last;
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
