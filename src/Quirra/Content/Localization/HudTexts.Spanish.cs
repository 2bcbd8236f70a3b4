/*
 * Holds the Spanish play-area texts; chain_milestone keeps the {0} that takes the chain's count.
 */
namespace Quirra.Content.Localization;

public static partial class HudTexts
{
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["toomanybubbles"] = "¡Demasiadas\\nburbujas!",
        ["chain_milestone"] = "¡{0} seguidas!",
        ["record_beaten"] = "¡Nuevo récord!",
    };
}
