/*
 * Pins the exact text of a log line: a UTC time with milliseconds and a Z, the level, a colon and
 * the message.
 */
using System.Globalization;
using Quirra.Desktop.Logging;

namespace Quirra.Tests.Desktop.Logging;

public sealed class LogLineTests
{
    private static readonly DateTime Utc = new(2026, 3, 1, 9, 30, 0, 250, DateTimeKind.Utc);

    /// <summary>
    /// A time of unspecified kind is taken as already UTC and is not shifted.
    /// </summary>
    public static TheoryData<DateTime> SameInstant => new()
    {
        Utc,
        Utc.ToLocalTime(), // a clock that handed over local time still logs the UTC instant
        DateTime.SpecifyKind(Utc, DateTimeKind.Unspecified),
    };

    [Theory]
    [MemberData(nameof(SameInstant))]
    public void The_time_stamp_is_the_UTC_instant_and_says_so(DateTime time)
    {
        var line = LogLine.Format(time, LogLine.Warning, "low on sound buffers");

        Assert.Equal("2026-03-01T09:30:00.250Z Warning: low on sound buffers", line);
        // RoundtripKind keeps the Z as UTC instead of converting to local time. The kind is
        // compared separately because DateTime equality ignores it.
        var stamp = DateTime.Parse(line[..line.IndexOf(' ', StringComparison.Ordinal)], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        Assert.Equal((DateTimeKind.Utc, Utc), (stamp.Kind, stamp));
    }
}
