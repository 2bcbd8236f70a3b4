using Quirra.Model.Save.Nrbf;

namespace Quirra.Tests.Desktop.Hosting;

/// <summary>
/// Ctrl+C and a polite kill end a headless run of the built program as its limit would: the frame in
/// progress finishes with its writes, the log's last line names the signal, and the exit code is 0.
/// </summary>
public sealed class SignalEndingTests
{
    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public async Task A_signal_ends_a_headless_run_with_its_last_line_a_readable_save_and_exit_0(string signal, string name)
    {
        if (signal == "INT" && InheritedSignals.InterruptIgnored)
        {
            Assert.Skip("this test run was started with SIGINT ignored, so the program it starts cannot hear one");
        }

        using var folder = new TempFolder();
        var log = folder.File("quirra.log");
        // Self-play ends games, so the save file is being written while the signal comes.
        using var program = ProgramProcess.Start(["--headless", "--autoplay", "--seed", "21", "--data-dir", folder.Path]);
        await program.WaitForLog(log, "Stand-in services:", TimeSpan.FromSeconds(60));
        await Task.Delay(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken);

        program.Signal(signal);
        var (code, errors, _) = await program.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.True(code == 0, $"exit code {code}\n{errors}");
        Assert.Equal(string.Empty, errors);
        var last = File.ReadAllLines(log)[^1];
        Assert.Matches($@" Info: Run ended by {name}: the headless run stopped after [1-9]\d* frames, [\d.]+ s of game time\.$", last);
        Assert.True(PlayerDataNrbfReader.Read(File.ReadAllBytes(folder.File("KV_R1.pea"))).Succeeded, "the save file does not read back");
    }
}
