using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art;

/// <summary>
/// Shapes drawn in code into sprites: white on transparent, so a tint gives them any colour, with
/// antialiased edges. Fully transparent pixels keep the white colour, so filtering a scaled sprite
/// never pulls a dark fringe in from its transparent surroundings.
/// </summary>
public static class ShapeImages
{
    /// <summary>Samples per pixel side where the edge is measured by sampling (polygons).</summary>
    private const int Supersampling = 4;

    /// <summary>A filled disc touching the image's edges.</summary>
    public static Sprite Circle(string name, int size, float pixelsPerUnit = 100f)
    {
        var radius = (size * 0.5f) - 1f;
        return FromDistance(name, size, size, pixelsPerUnit, (x, y) => Vector2.Distance(new Vector2(x, y), Centre(size, size)) - radius);
    }

    /// <summary>A ring whose line is <paramref name="thickness"/> of the image's side thick.</summary>
    public static Sprite Ring(string name, int size, float thickness = 0.12f, float pixelsPerUnit = 100f)
    {
        var half = thickness * size * 0.5f;
        var radius = (size * 0.5f) - 1f - half;
        return FromDistance(name, size, size, pixelsPerUnit,
            (x, y) => MathF.Abs(Vector2.Distance(new Vector2(x, y), Centre(size, size)) - radius) - half);
    }

    /// <summary>A rectangle with rounded corners of the given radius in pixels.</summary>
    public static Sprite RoundedRectangle(string name, int width, int height, float cornerRadius, float pixelsPerUnit = 100f)
    {
        var centre = Centre(width, height);
        var halfX = (width * 0.5f) - 1f;
        var halfY = (height * 0.5f) - 1f;
        var r = Math.Clamp(cornerRadius, 0f, MathF.Min(halfX, halfY));
        return FromDistance(name, width, height, pixelsPerUnit, (x, y) =>
        {
            var qx = MathF.Abs(x - centre.X) - (halfX - r);
            var qy = MathF.Abs(y - centre.Y) - (halfY - r);
            var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
        });
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="innerRatio"/> is the inner radius over the outer.</summary>
    public static Sprite Star(string name, int size, int points = 5, float innerRatio = 0.5f, float pixelsPerUnit = 100f)
    {
        var outline = new Vector2[points * 2];
        var outer = (size * 0.5f) - 1f;
        for (var i = 0; i < outline.Length; i++)
        {
            var r = i % 2 == 0 ? outer : outer * innerRatio;
            outline[i] = PolarFromTop(Centre(size, size), r, i * MathF.PI / points);
        }

        return Polygon(name, size, size, outline, pixelsPerUnit);
    }

    /// <summary>A regular polygon with one corner at the top (3 for a triangle, 6 for a hexagon).</summary>
    public static Sprite RegularPolygon(string name, int size, int corners, float pixelsPerUnit = 100f)
    {
        var outline = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            outline[i] = PolarFromTop(Centre(size, size), (size * 0.5f) - 1f, i * 2f * MathF.PI / corners);
        }

        return Polygon(name, size, size, outline, pixelsPerUnit);
    }

    /// <summary>Any simple polygon, in image pixels with y down, filled by the even-odd rule.</summary>
    public static Sprite Polygon(string name, int width, int height, ReadOnlySpan<Vector2> outline, float pixelsPerUnit = 100f)
    {
        var pixels = new byte[width * height * 4];
        const float step = 1f / Supersampling;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inside = 0;
                for (var sy = 0; sy < Supersampling; sy++)
                {
                    for (var sx = 0; sx < Supersampling; sx++)
                    {
                        if (Contains(outline, x + ((sx + 0.5f) * step), y + ((sy + 0.5f) * step)))
                        {
                            inside++;
                        }
                    }
                }

                Write(pixels, (y * width) + x, (float)inside / (Supersampling * Supersampling));
            }
        }

        return new Sprite(name, width, height, pixels, pixelsPerUnit);
    }

    /// <summary>
    /// A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, opaque: backgrounds
    /// and panels. Two pixels wide is enough, since filtering stretches it smoothly.
    /// </summary>
    public static Sprite VerticalGradient(string name, int height, ColorF top, ColorF bottom, float pixelsPerUnit = 100f)
    {
        const int width = 2;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var t = height == 1 ? 0f : (float)y / (height - 1);
            var c = new ColorF(
                top.R + ((bottom.R - top.R) * t),
                top.G + ((bottom.G - top.G) * t),
                top.B + ((bottom.B - top.B) * t),
                top.A + ((bottom.A - top.A) * t));
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }

        return new Sprite(name, width, height, pixels, pixelsPerUnit);
    }

    /// <summary>
    /// Fills an image from a signed distance to the shape's edge, in pixels (negative inside): a pixel
    /// half a pixel inside is half covered, which gives a one-pixel antialiased edge.
    /// </summary>
    public static Sprite FromDistance(string name, int width, int height, float pixelsPerUnit, Func<float, float, float> distance)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var d = distance(x + 0.5f, y + 0.5f);
                Write(pixels, (y * width) + x, Math.Clamp(0.5f - d, 0f, 1f));
            }
        }

        return new Sprite(name, width, height, pixels, pixelsPerUnit);
    }

    private static Vector2 Centre(int width, int height) => new(width * 0.5f, height * 0.5f);

    // Angles clockwise from the top, in image space (y down).
    private static Vector2 PolarFromTop(Vector2 centre, float radius, float angle) =>
        new(centre.X + (radius * MathF.Sin(angle)), centre.Y - (radius * MathF.Cos(angle)));

    private static bool Contains(ReadOnlySpan<Vector2> polygon, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > y) != (b.Y > y) && x < a.X + ((y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static void Write(byte[] pixels, int index, float coverage)
    {
        var i = index * 4;
        pixels[i] = 255;
        pixels[i + 1] = 255;
        pixels[i + 2] = 255;
        pixels[i + 3] = ToByte(coverage);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
