using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Platform.Localization;

/// <summary>
/// Changes the interface language and has the texts on the screen follow it. A text that shows one
/// key's translation as it stands (a caption, a tutorial line) is recognised by its words in the old
/// language and given the new language's; a component that composes its text (<see cref="ITranslatable"/>)
/// is asked to compose it again.
/// </summary>
public static class LanguageSwitch
{
    /// <param name="keys">The keys whose translations may stand on the screen; none leaves plain texts as they are.</param>
    public static void To(World world, string language, IReadOnlyList<string>? keys = null)
    {
        var localization = world.Services.Localization;
        var keyOfText = new Dictionary<string, string>(StringComparer.Ordinal);
        if (keys is not null && localization.CurrentLanguage != language)
        {
            foreach (var key in keys)
            {
                if (localization.HasKey(key))
                {
                    keyOfText.TryAdd(localization.ExpandLineBreaks(localization.GetText(key)), key);
                }
            }
        }

        localization.CurrentLanguage = language;

        var texts = new List<Text>();
        world.FindObjectsOfType(texts, includeInactive: true);
        foreach (var text in texts)
        {
            if (text.Value is { Length: > 0 } shown && keyOfText.TryGetValue(shown, out var key))
            {
                text.Value = localization.ExpandLineBreaks(localization.GetText(key));
            }
        }

        var composed = new List<ITranslatable>();
        world.FindObjectsOfType(composed, includeInactive: true);
        foreach (var translatable in composed)
        {
            translatable.Retranslate();
        }
    }
}
