using Quirra.Desktop.Cli;
using Quirra.Services.Desktop;

namespace Quirra.Tests.Desktop.Cli;

public sealed class StandInServiceOptionsTests
{
    /// <summary>
    /// Without --ads the mode stays null, which differs from choosing ready. For --social, fail
    /// affects only signing in and post-fail only posting, and a later ok clears an earlier
    /// post-fail. FAIL shows that case does not matter.
    /// </summary>
    [Theory]
    [InlineData("", null, false, false)]
    [InlineData("--ads never", AdvertisingMode.Never, false, false)]
    [InlineData("--ads=FAIL --social fail", AdvertisingMode.Fail, true, false)]
    [InlineData("--ads ready --social=ok", AdvertisingMode.Ready, false, false)]
    [InlineData("--social post-fail", null, false, true)]
    [InlineData("--social post-fail --social ok", null, false, false)]
    public void The_stand_in_services_take_their_behaviour_from_the_command_line(string line, AdvertisingMode? ads, bool signInFails, bool postFails)
    {
        var parsed = CommandLineParser.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.True(parsed.IsSuccess, parsed.Error);
        Assert.Equal(ads, parsed.Options!.Ads);
        Assert.Equal(signInFails, parsed.Options.SocialSignInFails);
        Assert.Equal(postFails, parsed.Options.SocialPostFails);
    }

    [Theory]
    [InlineData("--ads sometimes", "--ads: 'sometimes' is not one of ready, never, fail")]
    [InlineData("--social maybe", "--social: 'maybe' is not one of ok, fail, post-fail")]
    [InlineData("--ads", "--ads needs a value")]
    public void A_bad_value_says_what_is_allowed(string line, string error)
    {
        var parsed = CommandLineParser.Parse(line.Split(' '));

        Assert.False(parsed.IsSuccess);
        Assert.StartsWith(error, parsed.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_help_lists_both_options()
    {
        var usage = CommandLineParser.Usage();

        // The choices are spelled out here, so a new or reordered one needs this test changed too.
        Assert.Contains("--ads ready|never|fail", usage, StringComparison.Ordinal);
        Assert.Contains("--social ok|fail|post-fail", usage, StringComparison.Ordinal);
    }
}
