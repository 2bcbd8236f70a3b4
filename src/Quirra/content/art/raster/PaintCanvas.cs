using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// A floating-point RGBA surface that layers are painted onto, back to front, in "over" order. It keeps
/// premultiplied colour while painting, so soft edges of stacked layers blend exactly, and turns into a
/// straight-alpha <see cref="Sprite"/> at the end.
/// </summary>
public sealed class PaintCanvas
{
    private readonly float[] rgba;

    /// <param name="width">Pixels across.</param>
    /// <param name="height">Pixels down.</param>
    /// <param name="unitPixels">Pixels per drawing unit; the drawing space has its origin in the centre, y up.</param>
    public PaintCanvas(int width, int height, float unitPixels)
    {
        Width = width;
        Height = height;
        UnitPixels = unitPixels;
        rgba = new float[width * height * 4];
    }

    /// <summary>A square canvas whose drawing space runs from -1 to 1 across.</summary>
    public PaintCanvas(int size)
        : this(size, size, size * 0.5f)
    {
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per drawing unit: distances in units times this are distances in pixels.</summary>
    public float UnitPixels { get; }

    /// <summary>The centre of pixel (x, y) in drawing units.</summary>
    public Vector2 ToUnits(int x, int y) =>
        new((x + 0.5f - (Width * 0.5f)) / UnitPixels, ((Height * 0.5f) - y - 0.5f) / UnitPixels);

    /// <summary>
    /// Paints a solid colour inside a shape given by its signed distance in units (negative inside). The
    /// edge is antialiased over <paramref name="softness"/> pixels; a large softness makes a glow or shadow.
    /// </summary>
    public void Fill(Func<Vector2, float> shape, ColorF colour, float softness = 1f) =>
        Fill(shape, (_, _) => colour, softness);

    /// <summary>Paints a shape whose colour varies: the shader gets the point and its distance in pixels.</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, float, ColorF> shader, float softness = 1f)
    {
        var inverseSoftness = 1f / softness;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = ToUnits(x, y);
                var d = shape(p) * UnitPixels;
                var coverage = Coverage(d, inverseSoftness);
                if (coverage > 0f)
                {
                    Blend((y * Width) + x, shader(p, d), coverage);
                }
            }
        }
    }

    /// <summary>
    /// Paints a shape held in a precomputed field, grown outward by <paramref name="grow"/> pixels (negative
    /// shrinks it): one expensive geometry serves every layer and every colour.
    /// </summary>
    public void Fill(DistanceField field, float grow, Func<Vector2, float, ColorF> shader, float softness = 1f)
    {
        var inverseSoftness = 1f / softness;
        var distances = field.Pixels;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                var d = distances[i] - grow;
                var coverage = Coverage(d, inverseSoftness);
                if (coverage > 0f)
                {
                    Blend(i, shader(ToUnits(x, y), d), coverage);
                }
            }
        }
    }

    /// <summary>Paints every pixel with a shader that gives colour and opacity on its own (gradients, sheens).</summary>
    public void Paint(Func<Vector2, ColorF> shader)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = shader(ToUnits(x, y));
                if (c.A > 0f)
                {
                    Blend((y * Width) + x, c, 1f);
                }
            }
        }
    }

    /// <summary>Lays a whole other canvas of the same size over this one.</summary>
    public void Draw(PaintCanvas layer)
    {
        if (layer.Width != Width || layer.Height != Height)
        {
            throw new ArgumentException("Layers must match the canvas size.", nameof(layer));
        }

        var src = layer.rgba;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var keep = 1f - src[i + 3];
            rgba[i] = src[i] + (rgba[i] * keep);
            rgba[i + 1] = src[i + 1] + (rgba[i + 1] * keep);
            rgba[i + 2] = src[i + 2] + (rgba[i + 2] * keep);
            rgba[i + 3] = src[i + 3] + (rgba[i + 3] * keep);
        }
    }

    /// <summary>
    /// The finished image. Fully transparent pixels take <paramref name="bleed"/> as their colour: the
    /// colour of the outermost layer, so filtering and mipmaps at the edge never pull in a dark fringe.
    /// </summary>
    public Sprite ToSprite(string name, float pixelsPerUnit, ColorF bleed)
    {
        var pixels = new byte[Width * Height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a < 0.5f / 255f)
            {
                pixels[i] = ToByte(bleed.R);
                pixels[i + 1] = ToByte(bleed.G);
                pixels[i + 2] = ToByte(bleed.B);
                continue;
            }

            var inverse = 1f / a;
            pixels[i] = ToByte(rgba[i] * inverse);
            pixels[i + 1] = ToByte(rgba[i + 1] * inverse);
            pixels[i + 2] = ToByte(rgba[i + 2] * inverse);
            pixels[i + 3] = ToByte(a);
        }

        return new Sprite(name, Width, Height, pixels, pixelsPerUnit);
    }

    /// <summary>A pixel half a softness inside the edge is half covered.</summary>
    private static float Coverage(float distance, float inverseSoftness) =>
        Math.Clamp(0.5f - (distance * inverseSoftness), 0f, 1f);

    private void Blend(int pixel, ColorF colour, float coverage)
    {
        var a = colour.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        var i = pixel * 4;
        var keep = 1f - a;
        rgba[i] = (colour.R * a) + (rgba[i] * keep);
        rgba[i + 1] = (colour.G * a) + (rgba[i + 1] * keep);
        rgba[i + 2] = (colour.B * a) + (rgba[i + 2] * keep);
        rgba[i + 3] = a + (rgba[i + 3] * keep);
    }

    private static byte ToByte(float v) => (byte)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);
}
