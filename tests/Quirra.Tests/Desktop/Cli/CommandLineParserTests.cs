/*
 * Checks the command-line parser through tables of whole command lines. Each line is split at
 * spaces and parsed; a good one is compared by turning all the listed options into one string, a
 * bad one by the start of its error message. A last test ties the help text to the parser's own
 * option table.
 */
using Quirra.Desktop.Cli;

namespace Quirra.Tests.Desktop.Cli;

public class CommandLineParserTests
{
    /// <summary>
    /// Each expected string names all the listed options, so a case also proves that the others
    /// stayed unset. The cases settle that a value may follow a space or an equals sign, that the
    /// last of a repeated option wins (10 then 20 gives 20), that -7 is read as a value and not as
    /// an option, that a language is matched without regard to case, and that parsing goes on after
    /// --help.
    /// </summary>
    public static TheoryData<string, string> GoodCommandLines => new()
    {
        { "", "headless=False frames= seconds= seed= shot= lang= window=x data= help=False" },
        { "--headless --frames 120 --data-dir X", "headless=True frames=120 seconds= seed= shot= lang= window=x data=X help=False" },
        { "--seconds 2.5 --seed -7", "headless=False frames= seconds=2.5 seed=-7 shot= lang= window=x data= help=False" },
        { "--screenshot out/shot.png --window 800x600", "headless=False frames= seconds= seed= shot=out/shot.png lang= window=800x600 data= help=False" },
        { "--lang spanish", "headless=False frames= seconds= seed= shot= lang=Spanish window=x data= help=False" },
        { "--frames=90 --lang=English", "headless=False frames=90 seconds= seed= shot= lang=English window=x data= help=False" },
        { "--frames 10 --frames 20", "headless=False frames=20 seconds= seed= shot= lang= window=x data= help=False" },
        { "--help --headless", "headless=True frames= seconds= seed= shot= lang= window=x data= help=True" },
        { "-h", "headless=False frames= seconds= seed= shot= lang= window=x data= help=True" },
    };

    /// <summary>
    /// Holds only the start of each message, so the parser may add advice after it. A near miss
    /// such as --frmes earns a suggestion, while --fast resembles nothing and is sent to the help.
    /// Numbers that are too large are refused like text that is no number, and a comma is not taken
    /// as a decimal point.
    /// </summary>
    public static TheoryData<string, string> BadCommandLines => new()
    {
        { "--fast", "unknown option '--fast' (see --help)" },
        { "--frmes 5", "unknown option '--frmes'; did you mean --frames?" },
        { "-seed 5", "unknown option '-seed'; did you mean --seed?" },
        { "--hedless", "unknown option '--hedless'; did you mean --headless?" },
        { "--screen x.png", "unknown option '--screen'; did you mean --screenshot?" },
        { "--data-dri=X", "unknown option '--data-dri'; did you mean --data-dir?" },
        { "game.sav", "unexpected argument 'game.sav'" },
        { "--frames", "--frames needs a value" },
        { "--frames 0", "--frames: '0' is not a whole number" },
        { "--frames -5", "--frames: '-5' is not a whole number" },
        { "--frames 1.5", "--frames: '1.5' is not a whole number" },
        { "--seconds 0", "--seconds: '0' is not a number of seconds above 0" },
        { "--seconds abc", "--seconds: 'abc' is not a number" },
        { "--seconds 1,5", "--seconds: '1,5' is not a number" },
        { "--seed 99999999999", "--seed: '99999999999' is not a whole number" },
        { "--lang French", "--lang: 'French' is not one of English, Spanish" },
        { "--window 800", "--window: '800' is not a size like 540x960" },
        { "--window 0x600", "--window: '0x600' is not a size" },
        { "--window 800x", "--window: '800x' is not a size" },
        { "--window 99999x600", "--window: '99999x600' is not a size" },
        { "--screenshot shot.jpg", "--screenshot: 'shot.jpg' must end in .png" },
        { "--headless --screenshot shot.png", "--screenshot needs a window" },
        { "--headless=yes", "--headless takes no value" },
        { "--data-dir=", "--data-dir: the folder name is empty" },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_give_these_options(string commandLine, string expected)
    {
        var result = CommandLineParser.Parse(Split(commandLine));

        // The error is passed as the message, so a failing case shows what the parser objected to.
        Assert.True(result.IsSuccess, result.Error);
        Assert.Equal(expected, Describe(result.Options!));
    }

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void Bad_command_lines_give_one_line_saying_what_is_wrong(string commandLine, string expectedStart)
    {
        var result = CommandLineParser.Parse(Split(commandLine));

        Assert.False(result.IsSuccess);
        Assert.StartsWith(expectedStart, result.Error);
        // The message is meant for a single console line.
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void Every_option_of_the_table_is_in_the_help()
    {
        var usage = CommandLineParser.Usage();

        // Walks the parser's table, so an option added there without help text fails here.
        foreach (var option in CommandLineParser.Table)
        {
            Assert.Contains(option.Name, usage);
        }
    }

    /// <summary>
    /// Dropping empty entries turns the empty command line into no arguments at all, not one empty
    /// argument. There is no quoting, so a value in the tables cannot contain a space.
    /// </summary>
    private static string[] Split(string commandLine) =>
        commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Unset options print as nothing, which is why an unset window shows as a bare x. The
    /// invariant culture keeps 2.5 written with a point on any machine. An option left out of this
    /// string is not checked by the good cases.
    /// </summary>
    private static string Describe(DesktopOptions o) => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"headless={o.Headless} frames={o.Frames} seconds={o.Seconds} seed={o.Seed} shot={o.ScreenshotPath} lang={o.Language} window={o.WindowWidth}x{o.WindowHeight} data={o.DataDirectory} help={o.ShowHelp}");
}
