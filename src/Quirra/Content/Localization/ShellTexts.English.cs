namespace Quirra.Content.Localization;

/// <summary>The application's own texts: what goes with a shared screenshot.</summary>
public static partial class ShellTexts
{
    public static IReadOnlyDictionary<string, string> English { get; } = new Dictionary<string, string>
    {
        ["share_text"] = "Look how far I got in Quirra! Can you pop more bubbles than me?",
    };
}
