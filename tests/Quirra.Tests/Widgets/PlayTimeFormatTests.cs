/*
 * Pins the text of a play time given in seconds: hours run on past 24 without becoming days, so
 * 90061, which is 25 * 3600 + 61, reads 25:01:01.
 */
using Quirra.Widgets;

namespace Quirra.Tests.Widgets;

public sealed class PlayTimeFormatTests
{
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(133, "00:02:13")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "25:00:00")]
    [InlineData(90061, "25:01:01")]
    [InlineData(360000, "100:00:00")]
    [InlineData(int.MaxValue, "596523:14:07")]
    public void Play_time_shows_the_whole_hours_then_minutes_and_seconds_two_digits_at_the_least(int seconds, string shown)
    {
        Assert.Equal(shown, PlayTimeFormat.Format(seconds));
    }
}
