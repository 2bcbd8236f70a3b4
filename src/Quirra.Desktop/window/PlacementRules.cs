namespace Quirra.Desktop.Window;

/// <summary>
/// Makes a remembered or requested placement fit the desktop as it is now: a window no smaller than
/// the minimum and no larger than the monitor, and a remembered position dropped when it would put
/// the title bar off every monitor (a monitor unplugged since the last run).
/// </summary>
public static class PlacementRules
{
    /// <summary>How much of the window's top-left corner must be on a monitor to keep the position.</summary>
    public const int VisibleMargin = 48;

    /// <summary>
    /// The largest side a window is ever opened with, before the monitor is known. A bigger one (a
    /// damaged "window.ini" asking for 99999x99999) makes the graphics driver refuse the window's
    /// buffers and the program die at every start; once the window is open it is fitted to the monitor.
    /// </summary>
    public const int MaxOpeningSide = 4096;

    /// <summary>No desktop reaches this far from its origin; a position beyond it is not one to keep.</summary>
    public const int MaxCoordinate = 65536;

    /// <summary>A remembered placement as it may be used before any monitor is known: sides and position within reason.</summary>
    public static WindowPlacement Plausible(WindowPlacement wanted)
    {
        var width = Math.Clamp(wanted.Width, WindowPlacement.MinWidth, MaxOpeningSide);
        var height = Math.Clamp(wanted.Height, WindowPlacement.MinHeight, MaxOpeningSide);
        var keepPosition = wanted.HasPosition && Math.Abs((long)wanted.X!.Value) <= MaxCoordinate && Math.Abs((long)wanted.Y!.Value) <= MaxCoordinate;
        return keepPosition ? new WindowPlacement(width, height, wanted.X, wanted.Y) : new WindowPlacement(width, height);
    }

    public static WindowPlacement Fit(WindowPlacement wanted, int monitorWidth, int monitorHeight, ReadOnlySpan<(int X, int Y, int Width, int Height)> monitors)
    {
        var width = Math.Max(WindowPlacement.MinWidth, wanted.Width);
        var height = Math.Max(WindowPlacement.MinHeight, wanted.Height);
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            width = Math.Min(width, Math.Max(WindowPlacement.MinWidth, monitorWidth));
            height = Math.Min(height, Math.Max(WindowPlacement.MinHeight, monitorHeight));
        }

        int? x = wanted.X;
        int? y = wanted.Y;
        if (wanted.HasPosition && !OnSomeMonitor((long)wanted.X!.Value, wanted.Y!.Value, monitors))
        {
            x = null;
            y = null;
        }

        return new WindowPlacement(width, height, x, y);
    }

    // In long arithmetic: a position near the integer's end must not wrap onto a monitor.
    private static bool OnSomeMonitor(long x, long y, ReadOnlySpan<(int X, int Y, int Width, int Height)> monitors)
    {
        foreach (var m in monitors)
        {
            if (x >= m.X && y >= m.Y && x + VisibleMargin <= (long)m.X + m.Width && y + VisibleMargin <= (long)m.Y + m.Height)
            {
                return true;
            }
        }

        return false;
    }
}
