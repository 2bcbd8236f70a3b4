using Quirra.Platform.Services;

namespace Quirra.Tests.Model.Support;

/// <summary>Translates every key to "[key]", so a test sees which key was looked up.</summary>
public sealed class KeyEchoLocalization : ILocalization
{
    public string CurrentLanguage { get; set; } = "English";

    public IReadOnlyList<string> Languages { get; } = ["English"];

    public string GetText(string key) => $"[{key}]";

    public bool HasKey(string key) => true;

    public string ExpandLineBreaks(string text) => text;
}
