namespace Quirra.Content.Localization;

/// <summary>The texts shown over the play area during a game: the too-many-bubbles warning, the chain's counts and the record passed.</summary>
public static partial class HudTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["toomanybubbles"] = "Too many\\nbubbles!",
        ["chain_milestone"] = "{0} in a row!",
        ["record_beaten"] = "New record!",
    };
}
