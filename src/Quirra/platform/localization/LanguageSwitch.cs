using Quirra.Platform.Scene;

namespace Quirra.Platform.Localization;

/// <summary>Changes the interface language and has every text on the screen follow it.</summary>
public static class LanguageSwitch
{
    public static void To(World world, string language)
    {
        world.Services.Localization.CurrentLanguage = language;
        var shown = new List<ITranslatable>();
        world.FindObjectsOfType(shown, includeInactive: true);
        foreach (var text in shown)
        {
            text.Retranslate();
        }
    }
}
