using System.Globalization;
using Quirra.Model.Save.Nrbf;

namespace Quirra.Tests.Desktop.Window;

/// <summary>
/// A window run of the built program ended by SIGTERM or by the window's close: both end as a run at its
/// limit does (the placement kept, the save readable, exit 0), and the log's last line names the cause,
/// after raylib's messages of the window closing. Needs a display: QUIRRA_WINDOW_TESTS=1.
/// </summary>
public sealed class WindowEndingTests
{
    private const string Switch = "QUIRRA_WINDOW_TESTS";

    [Theory]
    [InlineData("signal", "by SIGTERM")]
    [InlineData("close", "by the window's close")]
    public async Task A_window_run_ended_from_outside_closes_properly_and_says_why_last(string how, string cause)
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable(Switch) == "1", $"Real-window test: needs a display; set {Switch}=1 to run it (the CI script does, under Xvfb).");
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.SkipWhen(how == "close" && !RealWindowTests.ToolAnswers("xdotool", "version"), "needs xdotool to find the window (the CI script installs it)");

        using var folder = new TempFolder();
        var log = folder.File("quirra.log");
        using var program = ProgramProcess.Start(["--seed", "3", "--window", "540x960", "--data-dir", folder.Path]);
        await program.WaitForLog(log, "First frame drawn", TimeSpan.FromSeconds(90));
        await Task.Delay(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken);

        if (how == "signal")
        {
            program.Signal("TERM");
        }
        else
        {
            var window = await RealWindowTests.WindowOf(program.Process, TestContext.Current.CancellationToken);
            WindowCloseRequest.Send(display!, ulong.Parse(window, CultureInfo.InvariantCulture));
        }

        var (code, errors, output) = await program.WaitForExit(TimeSpan.FromSeconds(60));

        var text = File.ReadAllText(log);
        Assert.True(code == 0, $"exit code {code}\n{errors}\n{output}\n{text}");
        var lines = text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches($@" Info: Run ended {cause}: the window run stopped after [1-9]\d* frames, [\d.]+ s of game time\.$", lines[^1]);
        Assert.Contains(lines, l => l.EndsWith("raylib: Window closed successfully", StringComparison.Ordinal));
        Assert.True(File.Exists(folder.File("window.ini")), "the window's placement was not kept");
        Assert.True(PlayerDataNrbfReader.Read(File.ReadAllBytes(folder.File("KV_R1.pea"))).Succeeded, "the save file does not read back");
    }
}
