using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Raster;

/// <summary>
/// A floating-point RGBA surface that layers are painted onto, back to front, in "over" order. It keeps
/// premultiplied colour while painting, so soft edges of stacked layers blend exactly, and turns into a
/// straight-alpha <see cref="Sprite"/> at the end. Its working buffer is its own and dropped by
/// <see cref="ToSprite"/>: the pictures are painted once, at start-up, and a pool would keep the largest
/// buffers (one set per painting thread) for the rest of the run.
/// </summary>
public sealed class PaintCanvas
{
    /// <summary>Premultiplied red, green, blue and opacity per pixel, so a blend is one vector operation.</summary>
    private Vector4[] rgba;

    /// <param name="width">Pixels across.</param>
    /// <param name="height">Pixels down.</param>
    /// <param name="unitPixels">Pixels per drawing unit; the drawing space has its origin in the centre, y up.</param>
    public PaintCanvas(int width, int height, float unitPixels)
    {
        Width = width;
        Height = height;
        UnitPixels = unitPixels;
        rgba = new Vector4[width * height];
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
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public Vector2 ToUnits(int x, int y) =>
        new((x + 0.5f - (Width * 0.5f)) / UnitPixels, ((Height * 0.5f) - y - 0.5f) / UnitPixels);

    /// <summary>
    /// Paints a solid colour inside a shape given by its signed distance in units (negative inside). The
    /// edge is antialiased over <paramref name="softness"/> pixels; a large softness makes a glow or shadow.
    /// </summary>
    public void Fill(Func<Vector2, float> shape, ColorF colour, float softness = 1f) =>
        Fill(shape, (_, _) => colour, softness);

    /// <summary>Paints a shape whose colour varies: the shader gets the point and its distance in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Func<Vector2, float> shape, Func<Vector2, float, ColorF> shader, float softness = 1f)
    {
        var inverseSoftness = 1f / softness;
        foreach (var tile in TileCulling.Tiles(this, shape, softness))
        {
            for (var y = tile.Top; y < tile.Bottom; y++)
            {
                for (var x = tile.Left; x < tile.Right; x++)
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
    }

    /// <summary>
    /// Paints a shape held in a precomputed field, grown outward by <paramref name="grow"/> pixels (negative
    /// shrinks it): one expensive geometry serves every layer and every colour.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(DistanceField field, float grow, Func<Vector2, float, ColorF> shader, float softness = 1f)
    {
        if (field.Width != Width || field.Height != Height)
        {
            throw new ArgumentException("The field must match the canvas size.", nameof(field));
        }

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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>
    /// Lays a recorded layer over the canvas: the pixels it touches with their opacity and, where given,
    /// their position between two colours.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(int[] pixels, float[] alpha, float[]? ramp, ColorF from, ColorF to)
    {
        if (ramp is null)
        {
            for (var k = 0; k < pixels.Length; k++)
            {
                Blend(pixels[k], from, alpha[k]);
            }

            return;
        }

        for (var k = 0; k < pixels.Length; k++)
        {
            var t = ramp[k];
            var c = new ColorF(
                from.R + ((to.R - from.R) * t),
                from.G + ((to.G - from.G) * t),
                from.B + ((to.B - from.B) * t),
                from.A + ((to.A - from.A) * t));
            Blend(pixels[k], c, alpha[k]);
        }
    }

    /// <summary>
    /// The finished image; the canvas cannot be painted on afterwards. Fully transparent pixels take
    /// <paramref name="bleed"/> as their colour: the colour of the outermost layer, so filtering and
    /// mipmaps at the edge never pull in a dark fringe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Sprite ToSprite(string name, float pixelsPerUnit, ColorF bleed, Vector2? pivot = null)
    {
        var pixels = new byte[Width * Height * 4];
        var count = Width * Height;
        var bleedBytes = (ToByte(bleed.R), ToByte(bleed.G), ToByte(bleed.B));
        var full = new Vector4(255f);
        var half = new Vector4(0.5f);
        for (var k = 0; k < count; k++)
        {
            var c = rgba[k];
            var i = k * 4;
            if (c.W < 0.5f / 255f)
            {
                (pixels[i], pixels[i + 1], pixels[i + 2]) = bleedBytes;
                continue;
            }

            // Back to straight colour: one division for the four channels, then clamped and rounded.
            var straight = Vector4.Min(c * (255f / c.W), full) + half;
            pixels[i] = (byte)straight.X;
            pixels[i + 1] = (byte)straight.Y;
            pixels[i + 2] = (byte)straight.Z;
            pixels[i + 3] = (byte)((MathF.Min(c.W, 1f) * 255f) + 0.5f);
        }

        rgba = [];
        return new Sprite(name, Width, Height, pixels, pixelsPerUnit) { Pivot = pivot ?? new Vector2(0.5f, 0.5f) };
    }

    /// <summary>A pixel half a softness inside the edge is half covered.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    private static float Coverage(float distance, float inverseSoftness) =>
        Math.Clamp(0.5f - (distance * inverseSoftness), 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    private void Blend(int pixel, ColorF colour, float coverage)
    {
        var a = colour.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        rgba[pixel] = (new Vector4(colour.R, colour.G, colour.B, 1f) * a) + (rgba[pixel] * (1f - a));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    private static byte ToByte(float v) => (byte)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);
}
