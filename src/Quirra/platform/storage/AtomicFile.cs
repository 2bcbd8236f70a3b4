namespace Quirra.Platform.Storage;

/// <summary>
/// Replaces a file's whole content so that a crash, a full disk or a pulled plug leaves either
/// the old content or the new, never a mix: the bytes go to a temporary file in the same folder,
/// are flushed to the disk, and the temporary file then takes the old one's place in one rename.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file written beside the target.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="content"/> as the file's new content; throws the I/O error on failure.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Left behind for the next write to overwrite; the target file is untouched either way.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
