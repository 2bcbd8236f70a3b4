using System.Globalization;

namespace Quirra.Widgets;

/// <summary>
/// How a span of play is written for the player: hours, minutes and seconds, two digits each at the least.
/// Shared by every screen that shows a play time (the game-over and pause screens, the information card).
/// </summary>
public static class PlayTimeFormat
{
    /// <summary>
    /// "hh:mm:ss" with the whole hours: 25 hours show as "25:00:00" and a hundred as "100:00:00", so a
    /// player's total is never cut down to what is left over after whole days.
    /// </summary>
    public static string Format(int seconds)
    {
        // The sign was never shown; a span is written by its length.
        var total = Math.Abs((long)seconds);
        var hours = total / 3600;
        var minutes = total / 60 % 60;
        var rest = total % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }
}
