namespace Quirra.Content.Localization;

/// <summary>The texts shown over the play area during a game: the too-many-bubbles warning.</summary>
public static partial class HudTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["toomanybubbles"] = "Too many\\nbubbles!",
    };
}
