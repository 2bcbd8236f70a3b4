using Quirra.Content.Art.Backgrounds;
using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Catalogue;

/// <summary>
/// The model's background catalogue made from the game's backgrounds: each one's tints by layer, and its
/// layers painted the first time they are asked for, so start-up paints only the one it shows.
/// </summary>
public static class BackgroundCatalogue
{
    public static BackgroundDataList Build(IReadOnlyList<BackgroundScene> scenes) => new()
    {
        Backgrounds = [.. scenes.Select(Entry)],
    };

    private static BackgroundData Entry(BackgroundScene scene) => new()
    {
        Name = scene.Name,
        PaintLayers = scene.PaintLayers,
        PaintedLayerCount = scene.Tints.Length,
        LayerTints = [.. scene.Tints.Select(ToCatalogue)],
    };

    private static RgbaColor ToCatalogue(ColorF c) => new(c.R, c.G, c.B, c.A);
}
