/*
 * Checks how the game picks its language and seed: from a culture's English language name, or from
 * the command line options when these are given.
 */
using System.Globalization;
using Quirra.Desktop.Cli;
using Quirra.Desktop.Hosting;

namespace Quirra.Tests.Desktop.Hosting;

public class GameSetupTests
{
    /// <summary>
    /// Regional variants share one language name, and the empty name, which is the invariant
    /// culture, counts as English.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "Spanish")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("es", "Spanish")]
    [InlineData("en-GB", "English")]
    [InlineData("ca-ES", "Catalan")]
    [InlineData("", "English")]
    public void The_system_language_is_the_English_name_of_the_interface_language(string culture, string expected)
    {
        Assert.Equal(expected, GameSetup.LanguageName(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_command_line_language_and_seed_win_over_the_system()
    {
        var options = new DesktopOptions { Language = "Spanish", Seed = 42 };

        Assert.Equal("Spanish", GameSetup.ChooseSystemLanguage(options));
        Assert.Equal(42, GameSetup.ChooseSeed(options));
        Assert.Equal("Spanish", GameSetup.CreateLocalization("Spanish").CurrentLanguage);
        // Catalan is a valid system language but has no localization here, so English is used.
        Assert.Equal("English", GameSetup.CreateLocalization("Catalan").CurrentLanguage);
    }
}
