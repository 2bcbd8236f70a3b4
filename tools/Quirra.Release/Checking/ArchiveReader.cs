/*
 * Unpacks a release archive wholly into memory as a flat list of files, choosing the format by the
 * archive's name.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Quirra.Release.Checking;

/// <summary>Reads the files of a .tar.gz or a .zip release back, with whether each is marked runnable.</summary>
public static class ArchiveReader
{
    /// <summary>
    /// The ending is matched case-sensitively, and any other name is opened as a zip.
    /// </summary>
    public static List<ReleaseFile> Read(string archive) =>
        archive.EndsWith(".tar.gz", StringComparison.Ordinal) ? ReadTarGz(archive) : ReadZip(archive);

    private static List<ReleaseFile> ReadTarGz(string archive)
    {
        var files = new List<ReleaseFile>();
        using var stream = File.OpenRead(archive);
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            // Folders, links and other special entries are passed over.
            if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile)
            {
                using var content = new MemoryStream();
                // An entry without data has a null stream and becomes an empty file.
                entry.DataStream?.CopyTo(content);
                files.Add(new ReleaseFile(entry.Name, content.ToArray(), entry.Mode.HasFlag(UnixFileMode.UserExecute)));
            }
        }

        return files;
    }

    private static List<ReleaseFile> ReadZip(string archive)
    {
        var files = new List<ReleaseFile>();
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            // Zip marks a folder only by a trailing slash.
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            using var content = new MemoryStream();
            using (var source = entry.Open())
            {
                source.CopyTo(content);
            }

            // Unix permissions sit in the upper 16 bits; the mask keeps the nine permission bits
            // and drops the file type, so 0x81ED becomes 0x1ED, octal 755. An entry with no Unix
            // mode yields 0, not runnable.
            var mode = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0x1FF);
            files.Add(new ReleaseFile(entry.FullName, content.ToArray(), mode.HasFlag(UnixFileMode.UserExecute)));
        }

        return files;
    }
}
