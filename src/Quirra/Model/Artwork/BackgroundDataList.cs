namespace Quirra.Model.Artwork;

/// <summary>The backgrounds; the index is the background id.</summary>
public sealed class BackgroundDataList
{
    public required BackgroundData[] Backgrounds { get; init; }
}
