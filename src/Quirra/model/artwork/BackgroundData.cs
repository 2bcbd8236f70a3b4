using Quirra.Platform.Rendering;
namespace Quirra.Model.Artwork;

/// <summary>
/// One layered background: its layers back to front, each an image handle the content layer
/// supplies, and optional tints parallel to them (shorter, absent or zero means untinted).
/// </summary>
public sealed class BackgroundData
{
    /// <summary>A name for the content layer and the logs; the model identifies a background by its index.</summary>
    public string name { get; init; } = string.Empty;

    public required Sprite[] layers { get; init; }

    public RgbaColor[]? colors { get; init; }
}
