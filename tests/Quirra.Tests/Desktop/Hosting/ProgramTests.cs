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
        Assert.Contains("seed 5", log);
        Assert.Contains("stopped after 120 frames, 2 s of game time", log);
    }

    [Fact]
    public void A_headless_run_for_seconds_stops_once_that_much_game_time_has_passed()
    {
        using var folder = new TempFolder();

        var code = Program.Run(["--headless", "--seconds", "0.5", "--data-dir", folder.Path], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Contains("stopped after 30 frames", File.ReadAllText(folder.File("quirra.log")));
    }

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
    public void Help_lists_the_options_and_exits_0()
    {
        var output = new StringWriter();

        var code = Program.Run(["--help"], output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output.ToString());
        Assert.Contains("--screenshot FILE", output.ToString());
    }
}
