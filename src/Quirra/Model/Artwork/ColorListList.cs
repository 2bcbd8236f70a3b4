namespace Quirra.Model.Artwork;

/// <summary>
/// The common bubble colours, indexed by colour id. The first colour's image count is the shape
/// count, so every colour needs at least that many images.
/// </summary>
public sealed class ColorListList
{
    public required ColorList[] Colors { get; init; }
}
