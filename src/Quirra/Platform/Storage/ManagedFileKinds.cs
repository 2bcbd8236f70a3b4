namespace Quirra.Platform.Storage;

/// <summary>
/// What a path leads to as far as the runtime alone can tell. It tells folders apart, but on Unix a
/// device, a named pipe and a socket all look like an empty file; an empty entry there is therefore
/// <see cref="FileKind.Unknown"/>, never taken for a file. Windows keeps no such things in its folders.
/// </summary>
public sealed class ManagedFileKinds : IFileKinds
{
    public static readonly ManagedFileKinds Instance = new();

    public FileKind KindOf(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return FileKind.Folder;
            }

            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return FileKind.Missing;
            }

            return info.Length > 0 || OperatingSystem.IsWindows() ? FileKind.Regular : FileKind.Unknown;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unknown;
        }
    }
}
