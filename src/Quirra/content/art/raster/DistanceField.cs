using System.Numerics;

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

    /// <summary>Samples a distance function given in drawing units on the pixel centres of a canvas.</summary>
    public static DistanceField Measure(PaintCanvas like, Func<Vector2, float> shape)
    {
        var pixels = new float[like.Width * like.Height];
        for (var y = 0; y < like.Height; y++)
        {
            for (var x = 0; x < like.Width; x++)
            {
                pixels[(y * like.Width) + x] = shape(like.ToUnits(x, y)) * like.UnitPixels;
            }
        }

        return new DistanceField(like.Width, like.Height, like.UnitPixels, pixels);
    }

    /// <summary>
    /// The distance at any point in drawing units, blended from the four nearest pixels: shaders use it to
    /// look at the shape somewhere else (a highlight is the shape moved and shrunk).
    /// </summary>
    public float At(Vector2 p)
    {
        var fx = Math.Clamp((p.X * UnitPixels) + (Width * 0.5f) - 0.5f, 0f, Width - 1.001f);
        var fy = Math.Clamp((Height * 0.5f) - (p.Y * UnitPixels) - 0.5f, 0f, Height - 1.001f);
        var x = (int)fx;
        var y = (int)fy;
        var tx = fx - x;
        var ty = fy - y;
        var i = (y * Width) + x;
        var top = float.Lerp(Pixels[i], Pixels[i + 1], tx);
        var bottom = float.Lerp(Pixels[i + Width], Pixels[i + Width + 1], tx);
        return float.Lerp(top, bottom, ty);
    }
}
