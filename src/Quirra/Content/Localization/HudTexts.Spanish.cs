namespace Quirra.Content.Localization;

public static partial class HudTexts
{
    public static IReadOnlyDictionary<string, string> Spanish { get; } = new Dictionary<string, string>
    {
        ["toomanybubbles"] = "¡Demasiadas\\nburbujas!",
    };
}
