using System.Globalization;

namespace Quirra.Model.Save;

/// <summary>
/// Keeps a save file's old content beside it under a dated name ("KV_R1.pea.unreadable-20260105T093000Z"),
/// so that whatever the game does to the save file, the player's earlier data is still there for someone
/// to recover. Two copies in the same second get "-2", "-3", ... so none replaces another, and no
/// number of earlier copies stops a new one from being kept.
/// </summary>
internal static class SaveFileCopies
{
    private const string StampFormat = "yyyyMMdd'T'HHmmss'Z'";

    /// <summary>Numbered names tried within one second before the clock's ticks make the name unique.</summary>
    private const int NumberedAttempts = 1000;

    /// <summary>Moves the file at <paramref name="path"/> aside; answers the name it was kept under.</summary>
    public static string MoveAside(string path, string marker, DateTime utcNow)
    {
        foreach (var candidate in Candidates(path, marker, utcNow))
        {
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }

            try
            {
                File.Move(path, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // Taken in the meantime: try the next name.
            }
        }

        throw new IOException($"no free name beside \"{path}\"");
    }

    /// <summary>Writes <paramref name="content"/> under a new dated name beside <paramref name="path"/>; answers the name.</summary>
    public static string Keep(string path, ReadOnlySpan<byte> content, string marker, DateTime utcNow)
    {
        foreach (var candidate in Candidates(path, marker, utcNow))
        {
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }

            FileStream stream;
            try
            {
                stream = new FileStream(candidate, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
            }
            catch (IOException) when (File.Exists(candidate))
            {
                continue;
            }

            using (stream)
            {
                try
                {
                    stream.Write(content);
                    stream.Flush(flushToDisk: true);
                }
                catch
                {
                    stream.Dispose();
                    TryDelete(candidate);
                    throw;
                }
            }

            return candidate;
        }

        throw new IOException($"no free name beside \"{path}\"");
    }

    private static IEnumerable<string> Candidates(string path, string marker, DateTime utcNow)
    {
        var stamped = path + marker + utcNow.ToString(StampFormat, CultureInfo.InvariantCulture);
        yield return stamped;
        for (var attempt = 2; attempt <= NumberedAttempts; attempt++)
        {
            yield return stamped + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        // A thousand copies in one second means the clock stands still (or someone made them): the
        // clock's ticks and a counter still give a name no copy has.
        var ticks = utcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        for (var attempt = 1; attempt <= NumberedAttempts; attempt++)
        {
            yield return stamped + "-" + ticks + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A partial copy left behind is harmless: the save file itself is untouched.
        }
    }
}
