/*
 * Crashes into folders where a pipe, a device or a link to one already bears a crash report's
 * name. The reporter must choose another name for its own report, and pruning must leave such
 * entries in place and not count them as reports. Fixed clocks decide the file names, so the tests
 * can set up a clash beforehand and foretell which reports remain.
 */
using Quirra.Desktop.Crash;
using Quirra.Desktop.Logging;
using Quirra.Platform.Hosting;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Desktop.Crash;

/// <summary>Pipes and devices under crash reports' names: never written through, never pruned.</summary>
public sealed class CrashReportTargetsTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.Device)]
    public void A_report_name_held_by_a_link_to_a_node_is_passed_over_and_the_node_is_untouched(string kind)
    {
        using var folder = new TempFolder();
        var node = folder.File("node");
        // The name a crash at Start would take: date, time and milliseconds. As it is held, the
        // report gets the suffix -1 instead.
        var taken = folder.File("crash-20260501-120000-000.txt");
        SpecialFiles.MakeLinked(kind, taken, node);

        var thrown = SpecialFiles.RunBounded(() => Crash(folder.Path, Start));

        Assert.Null(thrown);
        Assert.True(SpecialFiles.IsStill(kind, node));
        Assert.Equal(node, new FileInfo(taken).LinkTarget);
        Assert.EndsWith("crash-20260501-120000-000-1.txt", Assert.Single(CrashReporter.ReportsIn(folder.Path)), StringComparison.Ordinal);
    }

    [Fact]
    public void Keeping_the_newest_reports_deletes_no_pipe_or_device_and_no_link_to_one()
    {
        using var folder = new TempFolder();
        var pipe = folder.File("crash-20000101-000000-000.txt");
        SpecialFiles.Make(SpecialFiles.Pipe, pipe);
        var linkedNode = folder.File("node");
        var link = folder.File("crash-20000101-000000-001.txt");
        // Making a device node takes privileges, so an ordinary process links to a pipe instead.
        SpecialFiles.MakeLinked(Environment.IsPrivilegedProcess ? SpecialFiles.Device : SpecialFiles.Pipe, link, linkedNode);

        for (var i = 0; i < CrashReporter.KeptReports + 2; i++)
        {
            Crash(folder.Path, Start.AddMinutes(i));
        }

        var reports = CrashReporter.ReportsIn(folder.Path);
        Assert.Equal(CrashReporter.KeptReports, reports.Count);
        // The list runs from the oldest. Two reports more than the limit are written a minute
        // apart, so those of 12:00 and 12:01 go and 12:02 comes first.
        Assert.EndsWith("crash-20260501-120200-000.txt", reports[0], StringComparison.Ordinal);
        Assert.True(SpecialFiles.IsStill(SpecialFiles.Pipe, pipe));
        Assert.Equal(linkedNode, new FileInfo(link).LinkTarget);
    }

    /// <summary>
    /// Makes a new reporter for each crash, because one reporter writes up only the first crash it
    /// is given.
    /// </summary>
    private static void Crash(string folder, DateTime utc)
    {
        var clock = new FixedWallClock(utc);
        var reporter = new CrashReporter(new CrashContext(folder, 1, false, []), new LogTail(new MemoryDebugLog(), clock), clock, TextWriter.Null);
        reporter.Report(new InvalidOperationException("planted"));
    }
}
