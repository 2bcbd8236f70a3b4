using System.Diagnostics;
using Quirra.Desktop.Window;
using Quirra.Tests.Platform.Storage;

namespace Quirra.Tests.Desktop.Window;

/// <summary>
/// The files only a window writes (its placement, the --screenshot picture) linked to a pipe or a device
/// node of the test's own: a real windowed run leaves both nodes as they were and says why. Needs a
/// display: enabled by QUIRRA_WINDOW_TESTS=1, as the other real-window tests are.
/// </summary>
public sealed class WindowFilesTargetTests
{
    [Theory]
    [InlineData(SpecialFiles.Pipe)]
    [InlineData(SpecialFiles.Device)]
    public async Task A_windowed_run_never_writes_its_placement_or_screenshot_through_a_link_to_a_node(string kind)
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1",
            "Real-window test: needs a display; set QUIRRA_WINDOW_TESTS=1 to run it (the CI script does, under Xvfb).");
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var placement = Path.Combine(data, WindowPlacementStore.FileName);
        var shot = folder.File("shot.png");
        SpecialFiles.MakeLinked(kind, placement, folder.File("placement node"));
        SpecialFiles.MakeLinked(kind, shot, folder.File("shot node"));

        var program = RealWindowTests.FindProgram();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetDirectoryName(program)! };
        foreach (var arg in new[] { "exec", program, "--frames", "60", "--seed", "3", "--screenshot", shot, "--data-dir", data })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(90));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The windowed run did not end within 90 seconds: something waited on a named pipe.");
        }

        var log = File.ReadAllText(Path.Combine(data, "quirra.log"));
        var what = kind == SpecialFiles.Pipe ? "named pipe" : "device";

        // Asked for a screenshot it could not write, the run says it failed.
        Assert.True(process.ExitCode == 1, $"exit code {process.ExitCode}\n{await stderr}\n{log}");
        Assert.True(SpecialFiles.IsStill(kind, folder.File("placement node")));
        Assert.True(SpecialFiles.IsStill(kind, folder.File("shot node")));
        Assert.Contains($"\"{placement}\" leads to a {what} (\"{folder.File("placement node")}\"), not a regular file", log, StringComparison.Ordinal);
        Assert.Contains($"The screenshot could not be written to {shot}: \"{shot}\" leads to a {what}", log, StringComparison.Ordinal);
    }
}
