namespace Quirra.Services.Desktop;

/// <summary>What became of one shared picture: where it was saved, or that it could not be.</summary>
/// <param name="Serial">Counts the shares, so the notice can tell a new one from one it has shown.</param>
/// <param name="Path">The saved copy, or null when saving failed.</param>
public sealed record SavedPicture(int Serial, string? Path);
