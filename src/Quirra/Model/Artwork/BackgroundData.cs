using Quirra.Platform.Rendering;
namespace Quirra.Model.Artwork;

/// <summary>
/// One layered background: its Layers back to front, each an image handle the content layer
/// supplies, and optional tints parallel to them (shorter, absent or zero means untinted).
/// </summary>
public sealed class BackgroundData
{
    /// <summary>A name for the content layer and the logs; the model identifies a background by its index.</summary>
    public string Name { get; init; } = string.Empty;

    private readonly Sprite[]? givenLayers;
    private readonly Lazy<Sprite[]>? paintedLayers;

    /// <summary>The layer images, back to front.</summary>
    public Sprite[] Layers
    {
        get => givenLayers ?? paintedLayers?.Value ?? [];
        init => givenLayers = value;
    }

    /// <summary>
    /// Instead of <see cref="Layers"/>: makes them when they are first asked for, so pictures made in
    /// code are not painted before the background is shown. <see cref="PaintedLayerCount"/> goes with it.
    /// </summary>
    public Func<Sprite[]>? PaintLayers
    {
        init => paintedLayers = value is null ? null : new Lazy<Sprite[]>(value);
    }

    /// <summary>How many layers <see cref="PaintLayers"/> makes, known without making them.</summary>
    public int? PaintedLayerCount { get; init; }

    /// <summary>The number of Layers, without painting any.</summary>
    public int LayerCount => givenLayers?.Length ?? PaintedLayerCount ?? Layers.Length;

    public RgbaColor[]? LayerTints { get; init; }
}
