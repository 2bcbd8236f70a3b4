using Quirra.Desktop.Crash;

namespace Quirra.Tests.Desktop.Crash;

/// <summary>
/// A crash off the main thread, in the built program: the runtime would abort the process after the
/// report (exit 134, its own dump of the stack on standard error); the player gets what a crash on the
/// main thread gives instead.
/// </summary>
public sealed class OtherThreadCrashTests
{
    [Fact]
    public async Task An_exception_on_a_worker_thread_writes_one_report_says_so_in_one_line_and_exits_3()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var environment = new Dictionary<string, string?>
        {
            [PlantedFault.Variable] = PlantedFault.WorkerThread,
            // The data folder inside the home folder, as it usually is: the report names neither.
            ["HOME"] = folder.Path,
        };
        using var program = ProgramProcess.Start(["--headless", "--seed", "11", "--data-dir", data], environment);

        var (code, errors, _) = await program.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.Equal(CrashReporter.ExitCode, code);
        var report = Assert.Single(CrashReporter.ReportsIn(data));
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith($" Error: Quirra crashed (InvalidOperationException: {PlantedFault.Message}); a report is in {report}", line);
        Assert.EndsWith(line + Environment.NewLine, File.ReadAllText(Path.Combine(data, "quirra.log")));

        var text = File.ReadAllText(report);
        Assert.StartsWith($"System.InvalidOperationException: {PlantedFault.Message}{Environment.NewLine}", text);
        Assert.Contains(nameof(PlantedFault) + ".Explode", text);
        Assert.Contains($"Data folder:  ~/data{Environment.NewLine}", text);
        Assert.Contains("starting (headless)", text);
        Assert.DoesNotContain(folder.Path, text);
    }
}
