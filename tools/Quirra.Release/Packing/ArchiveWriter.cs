using System.Formats.Tar;
using System.IO.Compression;

namespace Quirra.Release.Packing;

/// <summary>
/// Writes a release's files as a .tar.gz or a .zip. Entries carry Unix modes (a program and a script can be
/// run straight after unpacking, on macOS too, whose unpacker reads them from the zip), one fixed time, and
/// no owner, so nothing in them names the machine or the user that built them.
/// </summary>
public static class ArchiveWriter
{
    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Runnable = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static void Write(string archive, IReadOnlyList<ReleaseFile> files, DateTimeOffset time)
    {
        File.Delete(archive); // an archive from an earlier run is replaced, never added to
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            WriteTarGz(archive, files, time);
        }
        else
        {
            WriteZip(archive, files, time);
        }
    }

    private static void WriteTarGz(string archive, IReadOnlyList<ReleaseFile> files, DateTimeOffset time)
    {
        using var stream = File.Create(archive);
        using var gzip = new GZipStream(stream, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax, leaveOpen: false);
        foreach (var folder in FoldersOf(files))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = Runnable | UnixFileMode.UserWrite, ModificationTime = time });
        }

        foreach (var file in files)
        {
            var entry = new PaxTarEntry(TarEntryType.RegularFile, file.Path)
            {
                Mode = file.Executable ? Runnable : Plain,
                ModificationTime = time,
                DataStream = new MemoryStream(file.Content, writable: false),
            };
            tar.WriteEntry(entry);
        }
    }

    private static void WriteZip(string archive, IReadOnlyList<ReleaseFile> files, DateTimeOffset time)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var file in files)
        {
            var entry = zip.CreateEntry(file.Path, CompressionLevel.SmallestSize);
            entry.LastWriteTime = time;
            const uint regularFile = 0x8000; // S_IFREG, beside the permission bits in the high half
            entry.ExternalAttributes = unchecked((int)((regularFile | (uint)(file.Executable ? Runnable : Plain)) << 16));
            using var content = entry.Open();
            content.Write(file.Content);
        }
    }

    /// <summary>Every folder above the files, parents first, so an unpacker gives each its mode.</summary>
    private static IEnumerable<string> FoldersOf(IReadOnlyList<ReleaseFile> files) =>
        files.SelectMany(f => Parents(f.Path)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal);

    private static IEnumerable<string> Parents(string path)
    {
        for (var slash = path.IndexOf('/', StringComparison.Ordinal); slash > 0; slash = path.IndexOf('/', slash + 1))
        {
            yield return path[..slash];
        }
    }
}
