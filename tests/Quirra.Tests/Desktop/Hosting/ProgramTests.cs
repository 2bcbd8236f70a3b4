/*
 * Calls Program.Run inside the test process, with string writers in place of standard output and
 * standard error, and checks the exit code together with what was written. A finished run,
 * --version and --help give 0, a missing display gives 1 and a bad command line gives 2. The runs
 * that get as far as a log keep it in a temporary data folder, where quirra.log is read back once
 * Run has returned.
 */
using Quirra.Desktop;

namespace Quirra.Tests.Desktop.Hosting;

public class ProgramTests
{
    [Fact]
    public void A_headless_run_of_120_frames_exits_0_and_logs_to_the_data_folder()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--frames", "120", "--seed", "5", "--data-dir", folder.Path], TextWriter.Null, errors);

        Assert.Equal(0, code);
        Assert.Equal(string.Empty, errors.ToString());
        var log = File.ReadAllText(folder.File("quirra.log"));
        // The header has to be the very first line, so the version, seed and data folder are
        // looked for there and not in the log at large.
        var first = log.Split(Environment.NewLine)[0];
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z Info: Quirra ", first);
        Assert.Contains($"Quirra {Quirra.Shell.GameVersion.Current} starting (headless) on {Quirra.Desktop.Logging.RunHeader.System};", first);
        Assert.Contains("seed 5,", first);
        Assert.Contains($"data folder {folder.Path}.", first);
        // Game time advances by a sixtieth of a second per frame, so 120 frames make 2 s. Matching
        // the end of the log also proves that nothing is logged after this line.
        Assert.EndsWith(" Info: Run ended at its frame limit: the headless run stopped after 120 frames, 2 s of game time." + Environment.NewLine, log);
    }

    [Fact]
    public void A_headless_run_for_seconds_stops_once_that_much_game_time_has_passed()
    {
        using var folder = new TempFolder();

        var code = Program.Run(["--headless", "--seconds", "0.5", "--data-dir", folder.Path], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        // Half a second at 60 frames per second is 30 frames, counted in game time, so the speed
        // of the machine does not matter.
        Assert.EndsWith(" Info: Run ended at its time limit: the headless run stopped after 30 frames, 0.5 s of game time." + Environment.NewLine, File.ReadAllText(folder.File("quirra.log")));
    }

    [Fact]
    public void Without_a_display_a_windowed_run_says_so_and_exits_1_instead_of_crashing()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The display check is for X11 on Linux.");
        using var folder = new TempFolder();
        var errors = new StringWriter();
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        // Setting null removes the variable. It belongs to the whole process, so the finally block
        // has to restore it even when an assertion fails, or later tests would run without a
        // display.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        try
        {
            var code = Program.Run(["--frames", "5", "--data-dir", folder.Path], TextWriter.Null, errors);

            Assert.Equal(1, code);
            Assert.Contains("Cannot open a window: DISPLAY is not set", errors.ToString());
            Assert.Contains("--headless runs without one", File.ReadAllText(folder.File("quirra.log")));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    /// <summary>
    /// The cases stand for three kinds of mistake: an unknown option, a value that is not a number,
    /// and a screenshot asked of a run that has no window.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "ten")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void A_bad_command_line_exits_2_with_one_line_on_standard_error(params string[] args)
    {
        var errors = new StringWriter();

        var code = Program.Run(args, TextWriter.Null, errors);

        Assert.Equal(2, code);
        var lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("Quirra: ", lines[0]);
    }

    [Fact]
    public void Version_prints_the_game_version_alone_and_exits_0()
    {
        var output = new StringWriter();

        var code = Program.Run(["--version"], output, TextWriter.Null);

        Assert.Equal(0, code);
        // Equality, not a search, is what shows that nothing else is printed; the pattern below
        // then requires a version of at least three numbers.
        Assert.Equal($"Quirra {Quirra.Shell.GameVersion.Current}{Environment.NewLine}", output.ToString());
        Assert.Matches(@"^Quirra \d+\.\d+\.\d+", output.ToString());
    }

    [Fact]
    public void Help_lists_the_options_and_exits_0()
    {
        var output = new StringWriter();

        var code = Program.Run(["--help"], output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output.ToString());
        Assert.Contains("--screenshot FILE", output.ToString());
    }
}
