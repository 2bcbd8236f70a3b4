namespace Quirra.Platform.Services;

/// <summary>What is shared: a file (no MIME type given), a subject and a text, any of which may be missing.</summary>
public sealed record ShareRequest(string? FilePath, string? Subject, string? Text)
{
    /// <summary>A request with nothing in it is refused by every share sheet.</summary>
    public bool HasContent =>
        !string.IsNullOrEmpty(FilePath) || !string.IsNullOrEmpty(Subject) || !string.IsNullOrEmpty(Text);
}
