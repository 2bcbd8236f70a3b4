using Quirra.Platform.Localization;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services;

/// <summary>
/// Gives the text on its object the translation of <see cref="Key"/> each time it is shown, so it
/// follows the language chosen after the template was built.
/// </summary>
public sealed class TranslatedText : Component, ITranslatable
{
    public string Key { get; set; } = string.Empty;

    protected internal override void OnEnable() => Retranslate();

    /// <summary>Shows the key's text in the current language.</summary>
    public void Retranslate()
    {
        var text = GetComponent<Text>();
        if (text is not null && Key.Length > 0)
        {
            var texts = World.Services.Localization;
            text.Value = texts.ExpandLineBreaks(texts.GetText(Key));
        }
    }
}
