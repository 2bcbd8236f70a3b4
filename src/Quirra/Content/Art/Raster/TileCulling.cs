using System.Numerics;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// Skips the parts of an image a shape cannot touch. A signed distance changes by at most one pixel per
/// pixel moved, so measuring it once in the middle of a small tile tells whether any pixel of the tile
/// can be covered: most shapes (highlights, sparkles, small parts) touch few tiles, and only those are
/// painted pixel by pixel.
/// </summary>
public static class TileCulling
{
    public const int TileSize = 8;

    /// <summary>
    /// Allowance over the exact bound, for the few shapes whose distance grows a little faster than one
    /// (scaled or cut shapes); costs only a ring of extra tiles.
    /// </summary>
    private const float Slack = 1.6f;

    public static List<PixelTile> Tiles(PaintCanvas canvas, Func<Vector2, float> shape, float softness) =>
        Tiles(canvas.Width, canvas.Height, canvas.UnitPixels, shape, softness);

    public static List<PixelTile> Tiles(int width, int height, float unitPixels, Func<Vector2, float> shape, float softness)
    {
        var tiles = new List<PixelTile>();
        var reach = Slack * TileSize * MathF.Sqrt(2f) * 0.5f;
        for (var top = 0; top < height; top += TileSize)
        {
            var bottom = Math.Min(top + TileSize, height);
            for (var left = 0; left < width; left += TileSize)
            {
                var right = Math.Min(left + TileSize, width);
                var centre = new Vector2((((left + right) * 0.5f) - (width * 0.5f)) / unitPixels, ((height * 0.5f) - ((top + bottom) * 0.5f)) / unitPixels);
                var d = shape(centre) * unitPixels;

                // Covered pixels lie less than half a softness outside the edge.
                if (d - reach < softness * 0.5f)
                {
                    tiles.Add(new PixelTile(left, top, right, bottom));
                }
            }
        }

        return tiles;
    }
}
