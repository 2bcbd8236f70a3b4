namespace Quirra.Desktop.Window;

/// <summary>
/// Makes a remembered or requested placement fit the desktop as it is now: a window no smaller than
/// the minimum and no larger than the monitor; a remembered position that would leave less than a third
/// of the window, or its title bar, on the monitors is moved fully onto the monitor that shows most of it
/// (a window left hanging off an edge, a monitor arranged differently since the last run), and one on
/// no monitor at all (a monitor unplugged since) is dropped, so the window system places the window.
/// </summary>
public static class PlacementRules
{
    /// <summary>How much of the window's top edge, across and below it, must be on a monitor for the title bar to be grabbed.</summary>
    public const int VisibleMargin = 48;

    /// <summary>
    /// Room left above a window moved onto a monitor for the title bar the window system adds: the
    /// position is the drawing area's, below it.
    /// </summary>
    public const int TitleBarAllowance = 32;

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
        return keepPosition ? wanted with { Width = width, Height = height } : new WindowPlacement(width, height, Fullscreen: wanted.Fullscreen);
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

        if (!wanted.HasPosition)
        {
            return wanted with { Width = width, Height = height };
        }

        // In long arithmetic: a position near the integer's end must not wrap onto a monitor.
        var (x, y) = ((long)wanted.X!.Value, (long)wanted.Y!.Value);
        long shown = 0;
        var titleBarShown = false;
        var best = -1;
        long bestArea = 0;
        for (var i = 0; i < monitors.Length; i++)
        {
            var m = monitors[i];
            var across = Overlap(x, width, m.X, m.Width);
            var area = across * Overlap(y, height, m.Y, m.Height);
            shown += area;
            titleBarShown |= across >= VisibleMargin && y >= m.Y && y + VisibleMargin <= (long)m.Y + m.Height;
            if (area > bestArea)
            {
                (best, bestArea) = (i, area);
            }
        }

        if (best < 0)
        {
            return new WindowPlacement(width, height, Fullscreen: wanted.Fullscreen);
        }

        if (titleBarShown && shown * 3 >= (long)width * height)
        {
            return wanted with { Width = width, Height = height };
        }

        var onto = monitors[best];
        width = Math.Max(WindowPlacement.MinWidth, Math.Min(width, onto.Width));
        height = Math.Max(WindowPlacement.MinHeight, Math.Min(height, onto.Height));
        var top = onto.Y + Math.Clamp(onto.Height - height, 0, TitleBarAllowance);
        var movedX = (int)Math.Clamp(x, onto.X, Math.Max(onto.X, (long)onto.X + onto.Width - width));
        var movedY = (int)Math.Clamp(y, top, Math.Max(top, (long)onto.Y + onto.Height - height));
        return new WindowPlacement(width, height, movedX, movedY, wanted.Fullscreen);
    }

    /// <summary>How much of the span from start with this length lies within the monitor's span.</summary>
    private static long Overlap(long start, int length, int monitorStart, int monitorLength) =>
        Math.Max(0, Math.Min(start + length, (long)monitorStart + monitorLength) - Math.Max(start, monitorStart));
}
