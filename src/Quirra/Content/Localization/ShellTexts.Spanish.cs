/*
 * Holds the Spanish message for a shared screenshot, under the English table's share_text key.
 */
namespace Quirra.Content.Localization;

public static partial class ShellTexts
{
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["share_text"] = "¡Mira hasta dónde he llegado en Quirra! ¿Puedes explotar más burbujas que yo?",
    };
}
