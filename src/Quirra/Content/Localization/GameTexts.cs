using Quirra.Platform.Localization;

namespace Quirra.Content.Localization;

/// <summary>
/// The game's translated texts: each area of the game keeps its own table per language (menu, items,
/// tutorial, services...), and they are merged here into one table per language. An area adds its two
/// files and one line to each list below.
/// </summary>
public static class GameTexts
{
    /// <summary>The language a key falls back to when the system's language has no table.</summary>
    public const string DefaultLanguage = "English";

    private static readonly Lazy<IReadOnlyDictionary<string, string>> EnglishTable = new(() => Merge(
    [
        MenuTexts.English,
        ItemTexts.English,
        PerkTexts.English,
        ShellTexts.English,
        HudTexts.English,
        TutorialTexts.English,
        ServiceTexts.English,
        ScreenTexts.English,
        ShopTexts.English,
        AdvertTexts.English,
        SettingsTexts.English,
    ]));

    private static readonly Lazy<IReadOnlyDictionary<string, string>> SpanishTable = new(() => Merge(
    [
        MenuTexts.Spanish,
        ItemTexts.Spanish,
        PerkTexts.Spanish,
        ShellTexts.Spanish,
        HudTexts.Spanish,
        TutorialTexts.Spanish,
        ServiceTexts.Spanish,
        ScreenTexts.Spanish,
        ShopTexts.Spanish,
        AdvertTexts.Spanish,
        SettingsTexts.Spanish,
    ]));

    /// <summary>Every language with a table, the default first.</summary>
    public static IReadOnlyList<string> Languages { get; } = [DefaultLanguage, "Spanish"];

    public static IReadOnlyDictionary<string, string> English => EnglishTable.Value;

    public static IReadOnlyDictionary<string, string> Spanish => SpanishTable.Value;

    /// <summary>The table of one language; null for a language the game has no texts for.</summary>
    public static IReadOnlyDictionary<string, string>? For(string language) => language switch
    {
        "English" => English,
        "Spanish" => Spanish,
        _ => null,
    };

    /// <summary>A localisation service holding every table, its current language the default.</summary>
    public static TableLocalization CreateLocalization()
    {
        var localization = new TableLocalization(DefaultLanguage, English);
        foreach (var language in Languages)
        {
            localization.AddLanguage(language, For(language)!);
        }

        return localization;
    }

    /// <summary>One table out of the areas' parts. Two areas claiming one key is a mistake in the texts.</summary>
    public static IReadOnlyDictionary<string, string> Merge(IEnumerable<IReadOnlyDictionary<string, string>> parts)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            foreach (var (key, text) in part)
            {
                if (!table.TryAdd(key, text))
                {
                    throw new InvalidOperationException("The text key \"" + key + "\" is in two areas' tables.");
                }
            }
        }

        return table;
    }
}
