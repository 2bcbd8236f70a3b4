namespace Quirra.Platform.Services;

/// <summary>Translated texts: the current language, chosen by name, and a key-to-text lookup.</summary>
public interface ILocalization
{
    /// <summary>"English", "Spanish", ...; setting a language without a table keeps the current one.</summary>
    string CurrentLanguage { get; set; }

    /// <summary>The languages that have a table.</summary>
    IReadOnlyList<string> Languages { get; }

    /// <summary>The text for a key in the current language; the key itself when the table lacks it.</summary>
    string GetText(string key);

    bool HasKey(string key);

    /// <summary>Turns the tables' written line-break markers into real line breaks.</summary>
    string ExpandLineBreaks(string text);
}
