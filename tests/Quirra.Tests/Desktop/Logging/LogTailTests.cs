/*
 * Checks that LogTail keeps a bounded number of recent lines, stamped by its clock, while handing
 * the lines on to the log it wraps.
 */
using Quirra.Desktop.Logging;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Logging;

public sealed class LogTailTests
{
    [Fact]
    public void Keeps_the_last_lines_with_time_and_level_and_passes_every_line_on()
    {
        var inner = new MemoryDebugLog();
        // Four lines go into room for three, so "one" must drop out of the tail.
        var tail = new LogTail(inner, new FixedWallClock(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc)), capacity: 3);

        tail.Log("one");
        tail.LogWarning("two");
        tail.LogError("three");
        tail.Log("four");

        Assert.Equal(
            ["2026-03-01T09:30:00.000Z Warning: two", "2026-03-01T09:30:00.000Z Error: three", "2026-03-01T09:30:00.000Z Info: four"],
            tail.Lines());
        // The inner log gets the lines without the time stamp, and also the one the tail has
        // dropped.
        Assert.Equal(["one", "Warning: two", "Error: three", "four"], inner.Lines);
    }
}
