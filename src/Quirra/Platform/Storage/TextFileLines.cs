using System.Text;

namespace Quirra.Platform.Storage;

/// <summary>
/// The lines of one of the game's small text files (preferences, window placement, the desktop's
/// settings and local profile), read through <see cref="SafeFileReader"/>: never from a pipe or a
/// device, and never more than a cap far above any real file, so a hostile file costs no more than that.
/// </summary>
public static class TextFileLines
{
    /// <summary>Far above any file the game writes (they hold a few lines), far below what would hurt.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>The file's lines (none when it is missing); <see cref="FileReadResult.Failure"/> says why there are none.</summary>
    public static (FileReadStatus Status, string[] Lines, string Failure) Read(string path, long maxBytes = DefaultMaxBytes, IFileReader? reader = null)
    {
        var file = (reader ?? SafeFileReader.Instance).ReadAll(path, maxBytes);
        if (file.Status != FileReadStatus.Read)
        {
            return (file.Status, [], file.Failure);
        }

        var lines = new List<string>();
        using var text = new StreamReader(new MemoryStream(file.Content, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        while (text.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return (FileReadStatus.Read, [.. lines], string.Empty);
    }
}
