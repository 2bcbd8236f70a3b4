using Quirra.Desktop;
using Quirra.Desktop.Crash;
using Quirra.Platform.Replay;

namespace Quirra.Tests.Desktop.Crash;

/// <summary>A crash in the middle of a game, in the built program, headless or in the window: its report carries the game's replay, which meets the same crash headless.</summary>
public sealed class CrashReplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_crash_mid_game_leaves_a_replay_beside_its_report_that_crashes_the_same_way(bool inTheWindow)
    {
        if (inTheWindow)
        {
            Assert.SkipUnless(
                Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1",
                "Real-window test: needs a display; set QUIRRA_WINDOW_TESTS=1 to run it (the CI script does, under Xvfb).");
        }

        using var folder = new TempFolder();
        var data = folder.File("data");
        if (inTheWindow)
        {
            // A player past the tutorial, so the window's self-play starts a scoring game at once.
            Assert.Equal(0, Program.Run(["--headless", "--autoplay", "--seconds", "100", "--seed", "2", "--data-dir", data], TextWriter.Null, TextWriter.Null));
            Directory.Delete(Path.Combine(data, "Replays"), recursive: true);
        }

        var environment = new Dictionary<string, string?> { [PlantedFault.Variable] = PlantedFault.ScorePrefix + "50" };
        string[] run = inTheWindow
            ? ["--autoplay", "--seed", "11", "--window", "540x960", "--seconds", "900", "--data-dir", data]
            : ["--headless", "--autoplay", "--seed", "11", "--seconds", "900", "--data-dir", data];
        using var program = ProgramProcess.Start(run, environment);

        var (code, _, _) = await program.WaitForExit(TimeSpan.FromSeconds(120));

        Assert.Equal(CrashReporter.ExitCode, code);
        var report = Assert.Single(CrashReporter.ReportsIn(data));
        var replayFile = Path.ChangeExtension(report, CrashReporter.ReplayExtension);
        Assert.True(File.Exists(replayFile), "no replay beside the report");
        Assert.Contains(PlantedFault.ScoreMessage, File.ReadAllText(report));
        Assert.Contains("--replay FILE --headless", File.ReadAllText(report));
        var replay = ReplayCodec.Decode(File.ReadAllBytes(replayFile));
        Assert.False(replay.Outcome.Finished);

        // Played again with the same fault planted, the replay crashes in its last frame, as the game did.
        var checkData = folder.File("check");
        using var check = ProgramProcess.Start(["--headless", "--replay", replayFile, "--data-dir", checkData], environment);
        var (checkCode, _, _) = await check.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.Equal(CrashReporter.ExitCode, checkCode);
        var again = Assert.Single(CrashReporter.ReportsIn(checkData));
        Assert.Contains(PlantedFault.ScoreMessage, File.ReadAllText(again));
        Assert.Equal(replay.FrameCount, ReplayCodec.Decode(File.ReadAllBytes(Path.ChangeExtension(again, CrashReporter.ReplayExtension))).FrameCount);

        // Without the fault the same replay plays through its last frame and answers the check (a match or not), not a crash.
        using var plain = ProgramProcess.Start(["--headless", "--replay", replayFile, "--data-dir", folder.File("plain")]);
        var (plainCode, plainErrors, plainOutput) = await plain.WaitForExit(TimeSpan.FromSeconds(60));
        Assert.True(plainCode is 0 or 1, $"exit {plainCode}: {plainErrors}{plainOutput}");
    }
}
