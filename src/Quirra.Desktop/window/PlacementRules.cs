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
        if (wanted.HasPosition && !OnSomeMonitor(wanted.X!.Value, wanted.Y!.Value, monitors))
        {
            x = null;
            y = null;
        }

        return new WindowPlacement(width, height, x, y);
    }

    private static bool OnSomeMonitor(int x, int y, ReadOnlySpan<(int X, int Y, int Width, int Height)> monitors)
    {
        foreach (var m in monitors)
        {
            if (x >= m.X && y >= m.Y && x + VisibleMargin <= m.X + m.Width && y + VisibleMargin <= m.Y + m.Height)
            {
                return true;
            }
        }

        return false;
    }
}
