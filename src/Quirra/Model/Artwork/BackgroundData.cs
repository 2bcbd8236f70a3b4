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

    private readonly Sprite[]? givenLayers;
    private readonly Lazy<Sprite[]>? paintedLayers;

    /// <summary>The layer images, back to front.</summary>
    public Sprite[] layers
    {
        get => givenLayers ?? paintedLayers?.Value ?? [];
        init => givenLayers = value;
    }

    /// <summary>
    /// Instead of <see cref="layers"/>: makes them when they are first asked for, so pictures made in
    /// code are not painted before the background is shown. <see cref="layerCount"/> goes with it.
    /// </summary>
    public Func<Sprite[]>? paintLayers
    {
        init => paintedLayers = value is null ? null : new Lazy<Sprite[]>(value);
    }

    /// <summary>How many layers <see cref="paintLayers"/> makes, known without making them.</summary>
    public int? layerCount { get; init; }

    /// <summary>The number of layers, without painting any.</summary>
    public int LayerCount => givenLayers?.Length ?? layerCount ?? layers.Length;

    public RgbaColor[]? colors { get; init; }
}
