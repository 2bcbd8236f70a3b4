using Quirra.Platform.Services;

namespace Quirra.Platform.Localization;

/// <summary>
/// Translations from in-memory tables, one per language: key to text. Texts may carry the written
/// marker "\n" (a backslash and an n) where a line should break; <see cref="ExpandLineBreaks"/> turns
/// it into a real line break.
/// </summary>
public sealed class TableLocalization : ILocalization
{
    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> tables = new(StringComparer.Ordinal);
    private readonly List<string> languages = [];
    private IReadOnlyDictionary<string, string> current;
    private string currentLanguage;

    public TableLocalization(string defaultLanguage, IReadOnlyDictionary<string, string> defaultTable)
    {
        AddLanguage(defaultLanguage, defaultTable);
        currentLanguage = defaultLanguage;
        current = defaultTable;
    }

    public IReadOnlyList<string> Languages => languages;

    public string CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            if (tables.TryGetValue(value, out var table))
            {
                currentLanguage = value;
                current = table;
            }
        }
    }

    public void AddLanguage(string language, IReadOnlyDictionary<string, string> table)
    {
        if (!tables.ContainsKey(language))
        {
            languages.Add(language);
        }

        tables[language] = table;
    }

    public string GetText(string key) => current.TryGetValue(key, out var text) ? text : key;

    public bool HasKey(string key) => current.ContainsKey(key);

    public string ExpandLineBreaks(string text) =>
        text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;
}
