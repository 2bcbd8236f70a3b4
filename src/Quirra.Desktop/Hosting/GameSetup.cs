using System.Globalization;
using Quirra.Desktop.Cli;
using Quirra.Content.Localization;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Hosting;

/// <summary>The choices a run makes once, before any world exists: the seed, the language and the tables.</summary>
public static class GameSetup
{
    /// <summary>The seed asked for, else one from the clock (logged, so a run can be repeated).</summary>
    public static int ChooseSeed(DesktopOptions options)
    {
        if (options.Seed is { } seed)
        {
            return seed;
        }

        var ticks = DateTime.UtcNow.Ticks;
        return (int)(ticks ^ (ticks >> 32));
    }

    /// <summary>
    /// The language the game should take as the system's: the one asked for on the command line, else
    /// the English name of the user's interface language ("Spanish" for es-ES or es-MX).
    /// </summary>
    public static string ChooseSystemLanguage(DesktopOptions options) =>
        options.Language ?? LanguageName(CultureInfo.CurrentUICulture);

    public static string LanguageName(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && !Equals(neutral.Parent, CultureInfo.InvariantCulture))
        {
            neutral = neutral.Parent;
        }

        return neutral.Equals(CultureInfo.InvariantCulture) || string.IsNullOrEmpty(neutral.Name)
            ? "English"
            : neutral.EnglishName;
    }

    /// <summary>The translation tables, current language set from the system language when there is a table for it.</summary>
    public static ILocalization CreateLocalization(string systemLanguage)
    {
        var localization = GameTexts.CreateLocalization();
        localization.CurrentLanguage = systemLanguage;
        return localization;
    }
}
