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

    public int GetCount() => list.list.Length;

    public int GetLayerCount(int id) => list.list[id].LayerCount;

    public BackgroundLayer GetLayer(int id, int layer)
    {
        var background = list.list[id];
        var tint = RgbaColor.White;
        var colors = background.colors;
        if (colors is not null && colors.Length > layer && !colors[layer].ApproximatelyEquals(UntintedMarker))
        {
            tint = colors[layer];
        }

        return new BackgroundLayer(background.layers[layer], tint);
    }
}
