/*
 * Checks the option that takes store screenshots after a number of seconds: the values it accepts,
 * and the one-line errors for a bad value or a run without a window.
 */
using Quirra.Desktop.Cli;

namespace Quirra.Tests.Desktop.Cli;

public sealed class StoreScreenshotOptionTests
{
    /// <summary>
    /// Zero is allowed here, unlike for --seconds, and fractions are kept.
    /// </summary>
    [Theory]
    [InlineData("--store-screenshots 4", 4f)]
    [InlineData("--store-screenshots=2.5 --window 540x960", 2.5f)]
    [InlineData("--store-screenshots 0", 0f)]
    public void The_option_takes_the_seconds_to_wait(string commandLine, float seconds)
    {
        var result = CommandLineParser.Parse(commandLine.Split(' '));

        Assert.True(result.IsSuccess, result.Error);
        Assert.Equal(seconds, result.Options!.StoreScreenshotsAfter);
    }

    /// <summary>
    /// The -1 is read as the option's value and then refused, not mistaken for another option. The
    /// last case has a valid value and fails only because of --headless.
    /// </summary>
    [Theory]
    [InlineData("--store-screenshots", "--store-screenshots needs a value")]
    [InlineData("--store-screenshots soon", "--store-screenshots: 'soon' is not a number of seconds")]
    [InlineData("--store-screenshots -1", "--store-screenshots: '-1' is not a number of seconds")]
    [InlineData("--headless --store-screenshots 3", "--store-screenshots needs a window")]
    public void A_bad_value_or_no_window_is_refused_with_one_line(string commandLine, string expectedStart)
    {
        var result = CommandLineParser.Parse(commandLine.Split(' '));

        Assert.False(result.IsSuccess);
        Assert.StartsWith(expectedStart, result.Error);
    }
}
