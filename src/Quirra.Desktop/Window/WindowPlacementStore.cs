using System.Globalization;
using System.Text;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;

namespace Quirra.Desktop.Window;

/// <summary>
/// Remembers the window's size and position, and whether it was fullscreen, between runs in "window.ini"
/// in the data folder: a few "key=value" lines (width, height, x, y, fullscreen=1 or 0; a file from before
/// fullscreen was remembered has no such line and means a plain window). Written atomically (a temporary file moved over the old one), so a crash while
/// saving leaves the previous placement rather than half a file. A missing or damaged file means
/// the default placement; a failure to save is logged and otherwise ignored.
/// </summary>
public sealed class WindowPlacementStore
{
    public const string FileName = "window.ini";

    private readonly IDebugLog log;
    private readonly RefusedFileNotice refused = new();

    public WindowPlacementStore(string folder, IDebugLog log)
    {
        FilePath = Path.Combine(folder, FileName);
        this.log = log;
    }

    public string FilePath { get; }

    /// <summary>The saved placement, or null when there is none or it cannot be read.</summary>
    public WindowPlacement? Load()
    {
        var (status, lines, failure) = TextFileLines.Read(FilePath);
        if (status is FileReadStatus.CannotOpen or FileReadStatus.TooLarge)
        {
            log.LogWarning($"Cannot read {FilePath}: {failure}; the window opens at its default place.");
            return null;
        }

        int? width = null, height = null, x = null, y = null;
        var fullscreen = false;
        foreach (var line in lines)
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0 || !int.TryParse(line.AsSpan(equals + 1).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            {
                continue;
            }

            switch (line[..equals].Trim())
            {
                case "width": width = value; break;
                case "height": height = value; break;
                case "x": x = value; break;
                case "y": y = value; break;
                case "fullscreen": fullscreen = value == 1; break;
            }
        }

        if (width is not > 0 || height is not > 0)
        {
            return null;
        }

        return PlacementRules.Plausible(new WindowPlacement(width.Value, height.Value, x, y, fullscreen));
    }

    /// <summary>Saves the placement; answers whether it reached the disk.</summary>
    public bool Save(WindowPlacement placement)
    {
        if (!refused.MayWrite(FilePath, log, "the window opens at its default place next time"))
        {
            return false;
        }

        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"width={placement.Width}\n");
        text.Append(CultureInfo.InvariantCulture, $"height={placement.Height}\n");
        if (placement.HasPosition)
        {
            text.Append(CultureInfo.InvariantCulture, $"x={placement.X}\n");
            text.Append(CultureInfo.InvariantCulture, $"y={placement.Y}\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"fullscreen={(placement.Fullscreen ? 1 : 0)}\n");

        if (AtomicFileWriter.Instance.TryWriteAll(FilePath, Encoding.UTF8.GetBytes(text.ToString()), out var failure))
        {
            return true;
        }

        log.LogWarning($"Cannot save the window placement to {FilePath}: {failure}");
        return false;
    }
}

