using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// A shape's signed distance to its edge, in pixels (negative inside), sampled once for every pixel of a
/// canvas size. Expensive geometry (polygons, letters) is measured once and then painted in many layers
/// and colours.
/// </summary>
public sealed class DistanceField
{
    private DistanceField(int width, int height, float unitPixels, float[] pixels)
    {
        Width = width;
        Height = height;
        UnitPixels = unitPixels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public float UnitPixels { get; }

    /// <summary>Distances in pixels, rows from the top.</summary>
    public float[] Pixels { get; }

    /// <summary>
    /// Samples a distance function given in drawing units on the pixel centres of a canvas. Pixels farther
    /// than <paramref name="exactWithin"/> pixels from the edge, inside or out, take the distance measured
    /// at the middle of their small tile: no layer looks that far, and most of an image is that far.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static DistanceField Measure(PaintCanvas like, Func<Vector2, float> shape, float exactWithin = 40f)
    {
        var width = like.Width;
        var height = like.Height;
        var pixels = new float[width * height];
        const int tile = TileCulling.TileSize;
        var reach = 1.6f * tile * MathF.Sqrt(2f) * 0.5f;
        for (var top = 0; top < height; top += tile)
        {
            var bottom = Math.Min(top + tile, height);
            for (var left = 0; left < width; left += tile)
            {
                var right = Math.Min(left + tile, width);
                var centre = new Vector2((((left + right) * 0.5f) - (width * 0.5f)) / like.UnitPixels, ((height * 0.5f) - ((top + bottom) * 0.5f)) / like.UnitPixels);
                var middle = shape(centre) * like.UnitPixels;
                var far = MathF.Abs(middle) - reach > exactWithin;
                for (var y = top; y < bottom; y++)
                {
                    for (var x = left; x < right; x++)
                    {
                        pixels[(y * width) + x] = far ? middle : shape(like.ToUnits(x, y)) * like.UnitPixels;
                    }
                }
            }
        }

        return new DistanceField(width, height, like.UnitPixels, pixels);
    }

    /// <summary>
    /// The same shape moved by whole pixels (right and up), for shadows and glosses that many colours share.
    /// Where the moved shape leaves the image the nearest edge pixel is repeated.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public DistanceField Shifted(int right, int up)
    {
        var moved = new float[Pixels.Length];
        for (var y = 0; y < Height; y++)
        {
            var sy = Math.Clamp(y + up, 0, Height - 1);
            for (var x = 0; x < Width; x++)
            {
                var sx = Math.Clamp(x - right, 0, Width - 1);
                moved[(y * Width) + x] = Pixels[(sy * Width) + sx];
            }
        }

        return new DistanceField(Width, Height, UnitPixels, moved);
    }
}
