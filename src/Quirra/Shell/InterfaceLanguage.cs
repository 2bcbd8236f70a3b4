namespace Quirra.Shell;

/// <summary>
/// Which of the game's languages to show for the system's language: the same one when the game has it,
/// Spanish for the other languages of Spain, whose speakers all read it, and otherwise the default.
/// </summary>
public static class InterfaceLanguage
{
    /// <summary>Languages read as Spanish, lower case as the platform names them.</summary>
    private static readonly string[] SpanishReaders = ["catalan", "basque", "galician"];

    public static string Choose(string systemLanguage, IReadOnlyList<string> languages, string defaultLanguage)
    {
        var system = systemLanguage.ToLowerInvariant();
        foreach (var language in languages)
        {
            if (language.ToLowerInvariant() == system)
            {
                // The game's own spelling of the name, so the lookup finds its table whatever the system's case.
                return language;
            }
        }

        return Array.IndexOf(SpanishReaders, system) >= 0 ? "Spanish" : defaultLanguage;
    }
}
