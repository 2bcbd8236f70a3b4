using System.Diagnostics;

namespace Quirra.Tests.Desktop;

/// <summary>
/// Runs the built desktop program in a real window and looks at the screenshot it takes. Needs a display:
/// enabled by QUIRRA_WINDOW_TESTS=1, which the CI script sets under a virtual X screen.
/// </summary>
public class RealWindowTests
{
    private const string Switch = "QUIRRA_WINDOW_TESTS";

    /// <summary>A release's program to run in place of the one built beside the tests.</summary>
    internal const string ReleaseProgramSwitch = "QUIRRA_PROGRAM";

    [Fact]
    public async Task A_windowed_run_draws_the_scene_into_its_screenshot()
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable(Switch) == "1",
            $"Real-window test: needs a display; set {Switch}=1 to run it (the CI script does, under Xvfb).");

        using var folder = new TempFolder();
        var shot = folder.File("shot.png");
        var start = ProgramStart("--frames", "90", "--seed", "3", "--screenshot", shot, "--data-dir", folder.File("data"));

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var stdout = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(90));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The desktop program did not finish 90 frames within 90 seconds.");
        }

        var log = File.Exists(folder.File("data/quirra.log")) ? File.ReadAllText(folder.File("data/quirra.log")) : "(no log)";
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{await stderr}\n{await stdout}\n{log}");
        Assert.True(File.Exists(shot), "no screenshot was written\n" + log);

        var (width, height, rgba) = PngReader.Read(shot);
        Assert.Equal(540, width);
        Assert.Equal(960, height);

        // A picture of the scene, not of an empty window: many colours, none covering most of it.
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Coarse buckets, so the backdrop's gradient counts as a handful of colours, not hundreds.
            var key = ((rgba[i] >> 4) << 8) | ((rgba[i + 1] >> 4) << 4) | (rgba[i + 2] >> 4);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        var pixels = width * height;
        Assert.True(counts.Count >= 20, $"only {counts.Count} distinct colours");
        Assert.True(counts.Values.Max() < pixels / 2, $"one colour covers {counts.Values.Max() * 100 / pixels}% of the picture");
        Assert.Contains("Font Quirra.Desktop.fonts.Comfortaa-Bold.ttf: 191 glyphs", log);
    }

    [Fact]
    public async Task An_instant_click_on_the_play_bubble_starts_the_game()
    {
        var log = await PointAtThePlayBubble((window, _, _) =>
        {
            // xdotool's click sends the press and the release together, with no time between them.
            Assert.True(ToolAnswers("xdotool", "mousemove", "--window", window, "270", "480", "click", "1"), "xdotool could not click");
            return Task.CompletedTask;
        });

        Assert.Contains("Mouse buttons are read as they arrive.", log);
        Assert.Contains("A game starts, with the tutorial.", log);
    }

    [Fact]
    public async Task The_play_bubble_pops_as_the_button_goes_down_not_when_it_comes_up()
    {
        var startedWhileHeld = false;
        var log = await PointAtThePlayBubble(async (window, logFile, cancel) =>
        {
            Assert.True(ToolAnswers("xdotool", "mousemove", "--window", window, "270", "480", "mousedown", "1"), "xdotool could not press");
            try
            {
                // A tap is taken where the button goes down: the game is on its way before the button comes up.
                using var held = CancellationTokenSource.CreateLinkedTokenSource(cancel);
                held.CancelAfter(TimeSpan.FromSeconds(3));
                await WaitForLog(logFile, "A game starts, with the tutorial.", held.Token);
                startedWhileHeld = true;
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
            }
            finally
            {
                ToolAnswers("xdotool", "mouseup", "1");
            }
        });

        Assert.Contains("Mouse buttons are read as they arrive.", log);
        Assert.True(startedWhileHeld, "the game had not started 3 s after the button went down on the play bubble\n" + log);
    }

    /// <summary>
    /// Runs the program in a 540x960 window for 8 seconds; once its menu is up, lets <paramref name="point"/> use
    /// the mouse (given the window id, the log file and the run's cancellation); answers the run's log.
    /// </summary>
    private static async Task<string> PointAtThePlayBubble(Func<string, string, CancellationToken, Task> point)
    {
        Assert.SkipUnless(
            Environment.GetEnvironmentVariable(Switch) == "1",
            $"Real-window test: needs a display; set {Switch}=1 to run it (the CI script does, under Xvfb).");
        Assert.SkipUnless(ToolAnswers("xdotool", "version"), "needs xdotool to click in the window (the CI script installs it)");

        using var folder = new TempFolder();
        var data = folder.File("data");
        var logFile = Path.Combine(data, "quirra.log");
        var start = ProgramStart("--seconds", "8", "--seed", "3", "--window", "540x960", "--data-dir", data);

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        var stdout = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        timeout.CancelAfter(TimeSpan.FromSeconds(90));
        try
        {
            // The menu is up a moment after the game has its services and starts drawing.
            var window = await WindowOf(process, timeout.Token);
            await WaitForLog(logFile, "Stand-in services:", timeout.Token);
            await Task.Delay(TimeSpan.FromSeconds(2.5), timeout.Token);

            await point(window, logFile, timeout.Token);
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The desktop program did not finish its run within 90 seconds.");
        }

        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "(no log)";
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{await stderr}\n{await stdout}\n{log}");
        return log;
    }

    /// <summary>The program's window id, once it is on the screen.</summary>
    internal static async Task<string> WindowOf(Process program, CancellationToken cancel)
    {
        while (true)
        {
            cancel.ThrowIfCancellationRequested();
            if (program.HasExited)
            {
                Assert.Fail($"the program ended before its window appeared (exit code {program.ExitCode})");
            }

            // The search answers nothing (and fails) until the window is there.
            var (_, found) = Run("xdotool", "search", "--onlyvisible", "--pid", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var first = found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (first is not null)
            {
                return first;
            }

            await Task.Delay(200, cancel);
        }
    }

    /// <summary>
    /// Polls until the line is in the log, which may not exist yet at the first look. Only the
    /// caller's token limits the wait.
    /// </summary>
    private static async Task WaitForLog(string logFile, string line, CancellationToken cancel)
    {
        while (!(File.Exists(logFile) && ReadShared(logFile).Contains(line, StringComparison.Ordinal)))
        {
            await Task.Delay(100, cancel);
        }
    }

    // The program has the log open for writing: read it without getting in its way.
    private static string ReadShared(string path)
    {
        // The sharing flags must allow the writing handle the program already holds; with
        // FileShare.Read the open could be refused on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The tool ran and succeeded.</summary>
    internal static bool ToolAnswers(string tool, params string[] args)
    {
        try
        {
            return Run(tool, args).ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>Runs a tool to its end: its exit code and output.</summary>
    private static (int ExitCode, string Output) Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // A null process is turned into the exception a missing tool gives, so ToolAnswers handles
        // both alike.
        using var process = Process.Start(info) ?? throw new System.ComponentModel.Win32Exception($"{tool} did not start");
        // Errors are read in the background while this thread reads the output. Reading one after
        // the other could hang once the tool filled the pipe not being read.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        errors.Wait();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>
    /// Starts the desktop program: the one built beside the tests, run by dotnet, or a release's program
    /// when QUIRRA_PROGRAM names one (to hold a trimmed release to the same tests).
    /// </summary>
    internal static ProcessStartInfo ProgramStart(params string[] arguments)
    {
        var release = Environment.GetEnvironmentVariable(ReleaseProgramSwitch);
        var program = string.IsNullOrEmpty(release) ? FindProgram() : Path.GetFullPath(release);
        var start = new ProcessStartInfo(string.IsNullOrEmpty(release) ? "dotnet" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(program)!,
        };
        if (string.IsNullOrEmpty(release))
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(program);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }

    /// <summary>The desktop program built beside the tests (it is a project reference), else in its own bin folder.</summary>
    internal static string FindProgram()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "Quirra.Desktop.dll");
        // "dotnet exec" needs the runtimeconfig to pick a framework, so a DLL lying here without
        // one is passed over.
        if (File.Exists(beside) && File.Exists(Path.Combine(AppContext.BaseDirectory, "Quirra.Desktop.runtimeconfig.json")))
        {
            return beside;
        }

        // The tests run from a folder such as bin/Release/net10.0, whose parent names the
        // configuration. The search below then looks for a program built the same way, going up
        // one folder at a time until src is found.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Quirra.Desktop", "bin", configuration, "net10.0", "Quirra.Desktop.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("Quirra.Desktop.dll was not found beside the tests or in src/Quirra.Desktop/bin.");
    }
}
