/*
 * Covers FileDebugLog in a folder without pipes or devices: how a new run moves the old log aside,
 * which lines are echoed to the error output, and what happens when no file can be opened. One
 * constructed and disposed log stands for one run.
 */
using Quirra.Desktop.Services;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.Desktop.Services;

public class FileDebugLogTests
{
    /// <summary>
    /// The time stands still, so each stamp is exactly 2026-03-01T09:30:00.000Z and whole lines can
    /// be compared.
    /// </summary>
    private static readonly FixedWallClock Clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Utc));

    [Fact]
    public void Each_run_starts_a_new_log_and_keeps_the_previous_one_beside_it()
    {
        using var folder = new TempFolder();
        using (var first = new FileDebugLog(folder.Path, Clock, TextWriter.Null))
        {
            first.Log("first run");
        }

        using (var second = new FileDebugLog(folder.Path, Clock, TextWriter.Null))
        {
            second.LogWarning("second run");
        }

        // Opening the third log moves the second run's file to ".1", over the first run's. The
        // exact comparison below proves that nothing of the first run remains there.
        using (var third = new FileDebugLog(folder.Path, Clock, TextWriter.Null))
        {
            third.Log("third run");
        }

        var current = File.ReadAllText(folder.File("quirra.log"));
        var previous = File.ReadAllText(folder.File("quirra.log.1"));
        Assert.Contains("third run", current);
        Assert.DoesNotContain("second run", current);
        Assert.Equal("2026-03-01T09:30:00.000Z Warning: second run" + Environment.NewLine, previous);
    }

    [Fact]
    public void Errors_are_echoed_to_standard_error_and_other_lines_are_not()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        using var log = new FileDebugLog(folder.Path, Clock, errors);

        log.Log("quiet");
        log.LogWarning("also quiet");
        log.LogError("loud");

        Assert.Equal("2026-03-01T09:30:00.000Z Error: loud" + Environment.NewLine, errors.ToString());
        // The log is still open here, so a line must reach the file, and the file must be readable
        // by others, without waiting for disposal.
        Assert.Contains("quiet", File.ReadAllText(folder.File("quirra.log")));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_goes_to_standard_error_instead_of_failing()
    {
        using var folder = new TempFolder();
        // A folder where the log file should be makes the file impossible to create.
        Directory.CreateDirectory(folder.File("quirra.log"));
        // This takes the name an old log is moved to, so moving aside fails as well as opening.
        Directory.CreateDirectory(folder.File("quirra.log.1"));
        var errors = new StringWriter();

        using var log = new FileDebugLog(folder.Path, Clock, errors);
        log.Log("still heard");

        Assert.False(log.IsWritingFile);
        // An Info line is not echoed while the file works, so finding it here shows that the log
        // switched over.
        Assert.Contains("still heard", errors.ToString());
    }
}
