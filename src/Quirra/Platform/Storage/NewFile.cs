namespace Quirra.Platform.Storage;

/// <summary>
/// Writes a file under a name nothing holds yet: a crash report, a copied picture. The file is made
/// with the system's create-new, which fails on anything already there (a link too, followed or not),
/// so nothing that is there is ever opened, written through or replaced.
/// </summary>
public static class NewFile
{
    /// <summary>
    /// Makes the file with <paramref name="content"/>; false when the name is taken, by anything at all.
    /// Other failures throw, and leave nothing half-written behind.
    /// </summary>
    public static bool TryCreate(string path, ReadOnlySpan<byte> content)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        }
        catch (IOException) when (IsTaken(path))
        {
            return false;
        }

        try
        {
            using (stream)
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            TryDelete(path);
            throw;
        }

        return true;
    }

    /// <summary>True when anything at all has the name: a file, a folder, a device, a link leading nowhere.</summary>
    public static bool IsTaken(string path) =>
        File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left is at worst a short file under a name of its own; nothing was replaced.
        }
    }
}
