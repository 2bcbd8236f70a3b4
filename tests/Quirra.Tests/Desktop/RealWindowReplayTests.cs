/*
 * Runs the desktop program in a real window through RunWindow, then judges it by the files it
 * leaves in its data folder. One test has clicks and then the self-playing mode produce replay
 * files, and hands each to AssertChecks, which replays it headless inside the test process and
 * compares the exit code. The other watches a replay in the window, ends it by keys, and checks
 * the log's last words and that the player's own files are untouched. Both borrow the program
 * start, window search and xdotool calls from RealWindowTests.
 */
using System.Diagnostics;
using System.Globalization;
using Quirra.Desktop;
using Quirra.Platform.Replay;
using Quirra.Tests.Content.Replay;

namespace Quirra.Tests.Desktop;

/// <summary>
/// Games played in a real window, by clicks from outside and by the self-playing mode, replayed headless:
/// the window's measured frame times and its mouse, as the world was handed them, must end in the same
/// record. Needs a display and xdotool, as <see cref="RealWindowTests"/> does.
/// </summary>
public sealed class RealWindowReplayTests
{
    [Fact]
    public async Task Window_games_replay_headless_to_the_same_record_and_a_moved_press_does_not()
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1",
            "Real-window test: needs a display; set QUIRRA_WINDOW_TESTS=1 to run it (the CI script does, under Xvfb).");
        Assert.SkipUnless(RealWindowTests.ToolAnswers("xdotool", "version"), "needs xdotool to click in the window (the CI script installs it)");
        using var folder = new TempFolder();
        var data = folder.File("data");

        // A player past the tutorial, so the play bubble starts a game at once.
        Assert.Equal(0, Program.Run(["--headless", "--autoplay", "--seconds", "100", "--seed", "2", "--data-dir", data], TextWriter.Null, TextWriter.Null));
        var replays = Path.Combine(data, "Replays");
        // The headless run left its own replays here. Clearing them lets the Assert.Single below
        // find the hand-played game alone, while the player's progress stays in the data folder.
        Directory.Delete(replays, recursive: true);

        // By hand: the play bubble, then clicks here and there while bubbles drift.
        await RunWindow(["--seconds", "16", "--seed", "3", "--window", "540x960", "--data-dir", data], async window =>
        {
            Assert.True(RealWindowTests.ToolAnswers("xdotool", "mousemove", "--window", window, "270", "480", "click", "1"), "xdotool could not click");
            for (var i = 0; i < 14; i++)
            {
                await Task.Delay(500);
                // The remainders scatter the clicks the same way on each run: i = 0 gives (60,
                // 200), i = 1 gives (197, 411), i = 4 gives (188, 444). x stays within 60 to 479
                // and y within 200 to 799, inside the 540x960 window.
                var x = (60 + (i * 137 % 420)).ToString(CultureInfo.InvariantCulture);
                var y = (200 + (i * 211 % 600)).ToString(CultureInfo.InvariantCulture);
                // The result is ignored, unlike the first click's: one lost click here still
                // leaves a game to replay.
                RealWindowTests.ToolAnswers("xdotool", "mousemove", "--window", window, x, y, "click", "1");
            }
        });
        var byHand = Assert.Single(Directory.GetFiles(replays, "*.qrp"));
        var handReplay = ReplayCodec.Decode(File.ReadAllBytes(byHand));
        Assert.True(handReplay.FrameCount > 300, $"the hand-played game has {handReplay.FrameCount} frames");
        AssertChecks(byHand, 0);
        // The next run writes to the same data folder, so this file must go for the list below to
        // hold only self-played games.
        File.Delete(byHand);

        // By the self-playing mode, whose games score: every one kept replays, and one with its presses moved fails.
        await RunWindow(["--autoplay", "--seconds", "25", "--seed", "4", "--window", "540x960", "--data-dir", data], _ => Task.CompletedTask);
        var played = Directory.GetFiles(replays, "*.qrp");
        Assert.NotEmpty(played);
        foreach (var file in played)
        {
            AssertChecks(file, 0);
        }

        // The best-scoring game is the one to spoil: its score depends on presses that hit,
        // whereas a game without hits could end the same with its presses moved.
        var scored = played.Select(f => ReplayCodec.Decode(File.ReadAllBytes(f))).OrderByDescending(r => r.Outcome.Score).First();
        Assert.True(scored.Outcome.Score > 0, "the self-playing mode scored nothing in the window");
        // ShiftPositions edits the array in place, so it gets a copy. The record written below
        // keeps the old outcome beside the moved frames, and that mismatch is what the check must
        // answer with exit code 1.
        var frames = (byte[])scored.Frames.Clone();
        FrameEdits.ShiftPositions(frames, dx: 60f);
        var moved = folder.File("moved.qrp");
        File.WriteAllBytes(moved, ReplayCodec.Encode(scored with { Frames = frames }));
        AssertChecks(moved, 1);
    }

    [Theory]
    [InlineData("Escape", "by Escape while the replay was watched")]
    [InlineData("Up Up Up space space", "at the replay's last frame")]
    public async Task A_replay_watched_in_the_window_stops_on_Escape_or_at_its_end_and_touches_no_player_file(string keys, string ending)
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable("QUIRRA_WINDOW_TESTS") == "1",
            "Real-window test: needs a display; set QUIRRA_WINDOW_TESTS=1 to run it (the CI script does, under Xvfb).");
        Assert.SkipUnless(RealWindowTests.ToolAnswers("xdotool", "version"), "needs xdotool to press keys in the window (the CI script installs it)");
        using var folder = new TempFolder();
        Assert.Equal(0, Program.Run(["--headless", "--autoplay", "--seconds", "15", "--seed", "5", "--data-dir", folder.File("played")], TextWriter.Null, TextWriter.Null));
        var replay = Assert.Single(Directory.GetFiles(Path.Combine(folder.File("played"), "Replays"), "*.qrp"));
        var data = folder.File("data");

        // The player's own window, which the replay's (recorded at 540x960) must not replace.
        Directory.CreateDirectory(data);
        var placement = Path.Combine(data, "window.ini");
        const string PlayersWindow = "width=700\nheight=640\nx=40\ny=30\nfullscreen=0\n";
        File.WriteAllText(placement, PlayersWindow);

        await RunWindow(["--replay", replay, "--data-dir", data], window =>
        {
            // The second case sends five separate key presses, in order. The callback then returns
            // with the replay possibly still running, and RunWindow waits for the program to end
            // by itself.
            foreach (var key in keys.Split(' '))
            {
                RealWindowTests.ToolAnswers("xdotool", "key", "--window", window, key);
            }

            return Task.CompletedTask;
        });

        Assert.Contains("Run ended " + ending, File.ReadAllText(Path.Combine(data, "quirra.log")));
        Assert.False(File.Exists(Path.Combine(data, "KV_R1.pea")), "watching a replay wrote a save file in the data folder");
        Assert.False(Directory.Exists(Path.Combine(data, "Replays")), "watching a replay kept a replay");
        Assert.Equal(PlayersWindow, File.ReadAllText(placement));
        Assert.False(File.Exists(Path.Combine(data, "ads.ini")), "watching a replay wrote the adverts' setting in the data folder");
    }

    /// <summary>
    /// Replays into a scratch data folder, so the check can't add files to the folder under test.
    /// Exit code 0 means the replay ended in its recorded outcome; the collected output only serves
    /// the failure message.
    /// </summary>
    private static void AssertChecks(string file, int expected)
    {
        using var scratch = new TempFolder();
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(["--headless", "--replay", file, "--data-dir", scratch.Path], output, errors);
        Assert.True(code == expected, $"{file}: exit {code}, not {expected}: {output}{errors}");
    }

    private static async Task RunWindow(string[] arguments, Func<string, Task> play)
    {
        using var process = Process.Start(RealWindowTests.ProgramStart(arguments))!;
        // Both streams are read from the start, since a program that fills an unread pipe would
        // block and never exit.
        var stderr = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var stdout = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(100));
        try
        {
            var window = await RealWindowTests.WindowOf(process, timeout.Token);

            // The menu's play bubble has grown in a moment after the window shows.
            await Task.Delay(TimeSpan.FromSeconds(3.5), timeout.Token);
            // The callback gets no token, so the 100-second limit, which also covers the window
            // search and the delay, can't interrupt it and only takes effect at the wait after it.
            await play(window);
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The desktop program did not finish its run within 100 seconds.");
        }

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{await stderr}\n{await stdout}");
    }
}
