/*
 * Checks how the command line takes the score server's address and the player's name, and that a
 * bad value fails the parse with an error naming its option.
 */
using Quirra.Desktop.Cli;

namespace Quirra.Tests.Desktop.Online;

public sealed class OnlineOptionsTests
{
    [Fact]
    public void The_server_and_the_name_are_taken_from_the_command_line()
    {
        // The spaces around the name are trimmed off.
        var parsed = CommandLineParser.Parse(["--server", "http://127.0.0.1:5080", "--name", " Ana "]);

        Assert.Equal((new Uri("http://127.0.0.1:5080"), "Ana"), (parsed.Options!.ServerUrl, parsed.Options.PlayerName));
    }

    /// <summary>
    /// Well-formed addresses are refused too if they are not web ones; the names fail for having 21
    /// letters, a control character, or nothing but spaces.
    /// </summary>
    [Theory]
    [InlineData("--server", "ftp://example.invalid")]
    [InlineData("--server", "not a url")]
    [InlineData("--server", "file:///tmp/x")]
    [InlineData("--name", "abcdefghijklmnopqrstu")]
    [InlineData("--name", "a\u0007b")]
    [InlineData("--name", "  ")]
    public void A_server_that_is_not_web_or_a_name_no_board_could_show_stops_the_run(string option, string value)
    {
        var parsed = CommandLineParser.Parse([option, value]);

        Assert.False(parsed.IsSuccess);
        Assert.Contains(option, parsed.Error, StringComparison.Ordinal);
    }
}
