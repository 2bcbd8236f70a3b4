namespace Quirra.Model.Artwork;

/// <summary>The background catalogue: layer images with their tints, white where none is set.</summary>
public sealed class BackgroundList
{
    /// <summary>The colour that marks an untinted layer.</summary>
    private static readonly RgbaColor UntintedMarker = RgbaColor.Zero;

    private readonly BackgroundDataList list;

    public BackgroundList(BackgroundDataList list)
    {
        this.list = list;
    }

    public int GetCount() => list.Backgrounds.Length;

    public int GetLayerCount(int id) => list.Backgrounds[id].LayerCount;

    public BackgroundLayer GetLayer(int id, int layer)
    {
        var background = list.Backgrounds[id];
        var tint = RgbaColor.White;
        var colors = background.LayerTints;
        if (colors is not null && colors.Length > layer && !colors[layer].ApproximatelyEquals(UntintedMarker))
        {
            tint = colors[layer];
        }

        return new BackgroundLayer(background.Layers[layer], tint);
    }
}
