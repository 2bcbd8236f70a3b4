/*
 * Checks that PlayTimeFormat.Format turns seconds into two-digit hours, minutes and seconds, with
 * hours wrapping after a day: 90000 - 86400 = 3600 gives 01:00:00.
 */
using Quirra.InGameUI.GameOver;

namespace Quirra.Tests.InGameUI.GameOver;

public sealed class PlayTimeFormatTests
{
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(133, "00:02:13")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "01:00:00")]
    public void Play_time_shows_hours_within_a_day_minutes_and_seconds_two_digits_each(int seconds, string shown)
    {
        Assert.Equal(shown, PlayTimeFormat.Format(seconds));
    }
}
