/*
 * Checks what a crash leaves behind: the report's text, where it is saved, the line on the error
 * stream, the exit code and how many reports stay. Some tests run the whole program with a
 * component that throws, others call a CrashReporter with a fixed clock and a log in memory, and
 * the rest have CrashReport.Write return the text without a file. A reporter serves one run: its
 * first crash is written up, and later ones add no report, whichever thread they come from.
 */
using System.Runtime.CompilerServices;
using Quirra.Desktop;
using Quirra.Desktop.Crash;
using Quirra.Desktop.Logging;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Shell;

namespace Quirra.Tests.Desktop.Crash;

public sealed class CrashReportTests
{
    /// <summary>Throws from the game's own frame step a few frames into the run, as a real fault would.</summary>
    private sealed class DeliberateFault : Component
    {
        private int frames;

        protected internal override void OnUpdate()
        {
            // Throws on the 30th update, well inside the 60 frames the test asks for.
            if (++frames == 30)
            {
                Explode();
            }
        }

        /// <summary>
        /// Kept out of line so that the method has its own entry in the stack trace, which the test
        /// looks for in the report.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static void Explode() => throw new InvalidOperationException("deliberate fault planted by a test");
    }

    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// For the tests that only have the text written; nothing is saved to this folder.
    /// </summary>
    private static CrashContext Context() => new("/data", 1, true, []);

    /// <summary>
    /// Handed to Program.Run, which calls it with the game's world so that the fault runs as part
    /// of the scene.
    /// </summary>
    private static void PlantFault(World world) => world.CreateObject("Fault").AddComponent<DeliberateFault>();

    [Fact]
    public void A_fault_in_the_game_writes_a_report_says_where_in_one_line_exits_3_and_leaves_the_save_alone()
    {
        using var folder = new TempFolder();
        string[] args = ["--headless", "--frames", "60", "--seed", "4242", "--data-dir", folder.Path];
        // A clean run first, so that a save and a log exist. The crashing run is then compared
        // with what this one left.
        Assert.Equal(0, Program.Run(args, TextWriter.Null, TextWriter.Null));
        var save = folder.File("KV_R1.pea");
        var saveBefore = File.ReadAllBytes(save);
        var filesBefore = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order().ToArray();
        var errors = new StringWriter();

        var code = Program.Run(args, TextWriter.Null, errors, PlantFault);

        Assert.Equal(CrashReporter.ExitCode, code);
        Assert.Equal(saveBefore, File.ReadAllBytes(save));
        var report = Assert.Single(CrashReporter.ReportsIn(folder.Path));
        var added = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Except(filesBefore).Order(StringComparer.Ordinal);
        // Besides the report only quirra.log.1 is new, as quirra.log was already there from the
        // first run. A stray or half-written file would show up here.
        Assert.Equal([Path.GetFileName(report), "quirra.log.1"], added);

        // Single also fails if a stack trace or a second message reaches the error stream.
        var line = Assert.Single(errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($" Error: Quirra crashed (InvalidOperationException: deliberate fault planted by a test); a report is in {report}", line);

        var text = File.ReadAllText(report);
        Assert.StartsWith("System.InvalidOperationException: deliberate fault planted by a test" + Environment.NewLine, text);
        Assert.Contains($"Version:      {GameVersion.Current}", text);
        Assert.Contains($"System:       {RunHeader.System}", text);
        Assert.Contains("Seed:         4242", text);
        Assert.Contains("Mode:         headless", text);
        Assert.Contains("System.InvalidOperationException: deliberate fault planted by a test", text);
        Assert.Contains(nameof(DeliberateFault) + ".Explode", text);
        Assert.Contains("World.Step", text);
        Assert.Contains("lines of the log:", text);
        Assert.Contains("starting (headless)", text);
        // The line on the error stream is also the last one in the log, which shows that nothing
        // is logged after the crash.
        Assert.EndsWith(line + Environment.NewLine, File.ReadAllText(folder.File("quirra.log")));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_sends_the_report_to_the_temporary_folder()
    {
        using var folder = new TempFolder();
        var blocked = folder.File("not-a-folder");
        // A plain file in the folder's place makes writing fail whatever rights the process has,
        // which a read-only folder would not do for a privileged one.
        File.WriteAllText(blocked, "a file where the data folder should be");
        var errors = new StringWriter();
        var log = new LogTail(new MemoryDebugLog(), new FixedWallClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)));
        // The reporter runs on the real time because its report goes to the shared temporary
        // folder, where a fixed time would ask for the same file name on each run.
        var reporter = new CrashReporter(new CrashContext(blocked, 1, true, []), log, new FixedWallClock(DateTime.UtcNow), errors);

        Assert.Equal(CrashReporter.ExitCode, reporter.Report(new InvalidOperationException("two\nlines")));

        var line = errors.ToString().TrimEnd();
        // Cuts each log line after "Error: ", which is seven characters long, and expects the one
        // line left to equal the one on the error stream.
        Assert.Equal([line], log.Lines().Select(l => l[(l.IndexOf("Error: ", StringComparison.Ordinal) + 7)..]));
        // The line break in the message has become a space, which keeps the announcement on one
        // line.
        Assert.StartsWith("Quirra crashed (InvalidOperationException: two lines); a report is in " + Path.Combine(Path.GetTempPath(), "Quirra"), line);
        var path = line[(line.IndexOf(" is in ", StringComparison.Ordinal) + 7)..];
        Assert.True(File.Exists(path));
        // The report lies outside the test's own folder, so disposing of that folder would not
        // remove it.
        File.Delete(path);
    }

    [Fact]
    public void An_exception_no_other_thread_caught_is_reported_like_one_on_the_main_thread_and_ends_the_process_with_3()
    {
        using var folder = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        var errors = new StringWriter();
        var reporter = new CrashReporter(new CrashContext(folder.Path, 9, false, ["--seed", "9"]), new LogTail(new MemoryDebugLog(), clock), clock, errors);
        var exits = new List<int>();
        // The list takes the place of the real exit: the code is recorded and the test process
        // lives on.
        using var watching = reporter.WatchOtherThreads(exits.Add);
        Exception thrown;
        try
        {
            // Thrown and caught for real, because an exception that was only constructed has no
            // stack trace.
            throw new IOException("the audio thread fell over");
        }
        catch (IOException e)
        {
            thrown = e;
        }

        // As the runtime calls it; returning would let the runtime abort the process.
        reporter.OnUnhandled(null, new UnhandledExceptionEventArgs(thrown, isTerminating: true));

        Assert.Equal([CrashReporter.ExitCode], exits);
        var report = File.ReadAllText(Assert.Single(CrashReporter.ReportsIn(folder.Path)));
        Assert.Contains("System.IO.IOException: the audio thread fell over", report);
        Assert.Contains("Command line: --seed 9", report);
        Assert.Contains("Mode:         window", report);
        Assert.StartsWith("Quirra crashed (IOException: the audio thread fell over); a report is in ", errors.ToString());
    }

    [Fact]
    public void A_crash_reported_on_the_main_thread_keeps_its_one_report_when_another_thread_crashes_after_it()
    {
        using var folder = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        var reporter = new CrashReporter(new CrashContext(folder.Path, 9, true, []), new LogTail(new MemoryDebugLog(), clock), clock, TextWriter.Null);
        var exits = new List<int>();
        using var watching = reporter.WatchOtherThreads(exits.Add);

        Assert.Equal(CrashReporter.ExitCode, reporter.Report(new InvalidOperationException("on the main thread")));
        // The second crash still has to end the process with the crash code, but it must not add a
        // report or replace the first.
        reporter.OnUnhandled(null, new UnhandledExceptionEventArgs(new InvalidOperationException("on a worker"), isTerminating: true));

        Assert.Equal([CrashReporter.ExitCode], exits);
        var report = File.ReadAllText(Assert.Single(CrashReporter.ReportsIn(folder.Path)));
        Assert.Contains("on the main thread", report);
        Assert.DoesNotContain("on a worker", report);
    }

    /// <summary>
    /// The title takes the first line that has text, trimmed, so a message that opens with a line
    /// break still gives "only below". An empty message leaves the type alone, without a colon.
    /// </summary>
    [Theory]
    [InlineData("plain", "System.InvalidOperationException: plain")]
    [InlineData("  first line  \r\nsecond line\nthird", "System.InvalidOperationException: first line")]
    [InlineData("", "System.InvalidOperationException")]
    [InlineData("\nonly below", "System.InvalidOperationException: only below")]
    public void A_report_opens_with_the_exception_type_and_the_first_line_of_its_message(string message, string title)
    {
        var report = CrashReport.Write(new InvalidOperationException(message), Context(), Noon, [], home: null);

        Assert.Equal(title, report.Split(Environment.NewLine)[0]);
    }

    [Fact]
    public void A_long_message_is_cut_in_the_first_line_and_whole_below_it()
    {
        // Forty times fifteen characters makes 600, more than the title has room for.
        var message = string.Concat(Enumerable.Repeat("a long message ", 40));

        var report = CrashReport.Write(new InvalidOperationException(message), Context(), Noon, [], home: null);

        var title = report.Split(Environment.NewLine)[0];
        // The limit covers the type name, the cut message and the three dots together.
        Assert.Equal(CrashReport.TitleLength, title.Length);
        Assert.StartsWith("System.InvalidOperationException: a long message a long", title);
        Assert.EndsWith("...", title);
        Assert.Contains("System.InvalidOperationException: " + message, report);
    }

    [Fact]
    public void The_home_folder_is_written_as_a_tilde_everywhere_in_the_report()
    {
        const string Home = "/home/alice";
        // The home folder is put in all four places it can come from: the data folder, the
        // arguments, the log lines and the exception's message.
        var context = new CrashContext(Home + "/.local/share/Quirra", 1, false, ["--data-dir", Home + "/games/q"]);
        string[] log = ["12:00:00.000 Info: Quirra starting; data folder /home/alice/.local/share/Quirra.", "12:00:01.000 Info: shared to /home/alice/Pictures/Quirra"];

        var report = CrashReport.Write(new IOException("cannot read /home/alice/.local/share/Quirra/KV_R1.pea"), context, Noon, log, Home);

        Assert.DoesNotContain(Home, report);
        Assert.StartsWith("System.IO.IOException: cannot read ~/.local/share/Quirra/KV_R1.pea" + Environment.NewLine, report);
        Assert.Contains("Command line: --data-dir ~/games/q", report);
        Assert.Contains("Data folder:  ~/.local/share/Quirra" + Environment.NewLine, report);
        Assert.Contains("data folder ~/.local/share/Quirra.", report);
        Assert.Contains("shared to ~/Pictures/Quirra", report);
    }

    [Fact]
    public void Only_the_newest_reports_are_kept_and_only_the_first_crash_of_a_run_is_reported()
    {
        using var folder = new TempFolder();
        var start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < CrashReporter.KeptReports + 3; i++)
        {
            var clock = new FixedWallClock(start.AddMinutes(i));
            var reporter = new CrashReporter(new CrashContext(folder.Path, i, false, []), new LogTail(new MemoryDebugLog(), clock), clock, TextWriter.Null);
            // Both calls go to the same reporter, so only the first may leave a file.
            reporter.Report(new InvalidOperationException("first"));
            reporter.Report(new InvalidOperationException("second, from another thread"));
        }

        var reports = CrashReporter.ReportsIn(folder.Path);
        Assert.Equal(CrashReporter.KeptReports, reports.Count);
        // Reports are a minute apart and three over the limit, so those of 12:00, 12:01 and 12:02
        // are gone and the oldest one left is from 12:03.
        Assert.EndsWith("crash-20260501-120300-000.txt", reports[0]);
        Assert.All(reports, r => Assert.DoesNotContain("second", File.ReadAllText(r)));
    }
}
