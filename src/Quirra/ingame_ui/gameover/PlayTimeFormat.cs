using System.Globalization;

namespace Quirra.InGameUI.GameOver;

/// <summary>How a span of play is written for the player: hours, minutes and seconds, two digits each.</summary>
public static class PlayTimeFormat
{
    /// <summary>
    /// "hh:mm:ss" of the hours within a day: a game that somehow ran past a day shows only what is
    /// left over, so the figure keeps its width.
    /// </summary>
    public static string Format(int seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
