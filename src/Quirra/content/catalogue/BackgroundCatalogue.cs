using Quirra.Content.Art.Backgrounds;
using Quirra.Model.Artwork;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Catalogue;

/// <summary>The model's background catalogue made from the generated backgrounds: each one's layers with their tints, by id.</summary>
public static class BackgroundCatalogue
{
    public static BackgroundDataList Build() => Build([.. Enumerable.Range(0, BackgroundScenes.Count).Select(BackgroundScenes.Paint)]);

    public static BackgroundDataList Build(IReadOnlyList<BackgroundPicture> pictures) => new()
    {
        list = [.. pictures.Select(Entry)],
    };

    private static BackgroundData Entry(BackgroundPicture picture) => new()
    {
        name = picture.Name,
        layers = picture.Layers,
        colors = [.. picture.Tints.Select(ToCatalogue)],
    };

    private static RgbaColor ToCatalogue(ColorF c) => new(c.R, c.G, c.B, c.A);
}
