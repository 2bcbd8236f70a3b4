using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>
/// A surface for background layers, whose left and right edges are one: whatever is painted over an edge
/// comes back in on the other side, so two copies laid side by side meet without a seam. Coordinates are
/// pixels from the top-left. Colour is kept premultiplied while painting, so soft shapes stack exactly,
/// and each shape touches only the pixels around it, so a wide, mostly clear layer paints quickly.
/// A layer of white light, coloured later by its tint, keeps its opacity alone: a quarter of the memory
/// and of the work.
/// </summary>
public sealed class WrapPainter
{
    private readonly Vector4[]? rgba;
    private readonly float[]? opacity;

    /// <param name="coloured">False for a picture of white light only: the colour of what is painted is then ignored.</param>
    public WrapPainter(int width, int height, bool coloured = true)
    {
        Width = width;
        Height = height;
        if (coloured)
        {
            rgba = new Vector4[width * height];
        }
        else
        {
            opacity = new float[width * height];
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every row in the colour <paramref name="colourAt"/> gives for its height (0 at the top, 1 at the bottom).</summary>
    public void Gradient(Func<float, ColorF> colourAt)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = colourAt((y + 0.5f) / Height);
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, c, 1f);
            }
        }
    }

    /// <summary>A soft light: full at the centre, fading smoothly to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float cx, float cy, float radius, ColorF colour, float squashY = 1f)
    {
        Area(cx, cy, radius, radius * squashY, (dx, dy) =>
        {
            var q = ((dx * dx) + (dy * dy / (squashY * squashY))) / (radius * radius);
            if (q >= 1f)
            {
                return 0f;
            }

            var f = 1f - q;
            return f * f;
        }, colour);
    }

    /// <summary>A disc with an edge <paramref name="softness"/> pixels wide: bokeh, specks.</summary>
    public void Disc(float cx, float cy, float radius, ColorF colour, float softness = 1f)
    {
        var reach = radius + softness;
        Area(cx, cy, reach, reach, (dx, dy) => Coverage(MathF.Sqrt((dx * dx) + (dy * dy)) - radius, softness), colour);
    }

    /// <summary>A ring of <paramref name="thickness"/> pixels round <paramref name="radius"/>: the rim of a far bubble.</summary>
    public void Ring(float cx, float cy, float radius, float thickness, ColorF colour, float softness = 1f)
    {
        var reach = radius + thickness + softness;
        Area(cx, cy, reach, reach, (dx, dy) => Coverage(MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - radius) - (thickness * 0.5f), softness), colour);
    }

    /// <summary>The four-pointed glint of the game's sparkles, with its soft halo.</summary>
    public void Twinkle(float cx, float cy, float radius, ColorF colour)
    {
        Glow(cx, cy, radius * 0.8f, Tone.Alpha(colour, colour.A * 0.45f));
        var centre = Vector2.Zero;
        Area(cx, cy, radius + 2f, radius + 2f, (dx, dy) => Coverage(Sparkles.Twinkle(new Vector2(dx, dy), centre, radius), 1.2f), colour);
    }

    /// <summary>
    /// Fills everything below a rolling line, from <paramref name="top"/> at the crest line to
    /// <paramref name="bottom"/> at the foot of the image. The line is a sum of waves that each fit a
    /// whole number of times across the width, so it meets itself at the edges.
    /// </summary>
    public void Hills(float baseY, ReadOnlySpan<Wave> waves, ColorF top, ColorF bottom, float softness = 2f)
    {
        for (var x = 0; x < Width; x++)
        {
            var crest = baseY;
            foreach (var wave in waves)
            {
                crest += wave.Amplitude * MathF.Sin((MathF.Tau * wave.Cycles * (x + 0.5f) / Width) + wave.Phase);
            }

            var from = Math.Max(0, (int)(crest - softness));
            for (var y = from; y < Height; y++)
            {
                var coverage = Coverage(crest - (y + 0.5f), softness);
                if (coverage <= 0f)
                {
                    continue;
                }

                var t = Math.Clamp((y - crest) / Math.Max(1f, Height - crest), 0f, 1f);
                Blend(x, y, Tone.Mix(top, bottom, t), coverage);
            }
        }
    }

    /// <summary>
    /// A slanting shaft of light from the top edge, <paramref name="topWidth"/> wide there and
    /// <paramref name="bottomWidth"/> at <paramref name="length"/> rows down, fading out as it goes.
    /// </summary>
    public void Beam(float x0, float slope, float topWidth, float bottomWidth, float length, ColorF colour)
    {
        var rows = Math.Min(Height, (int)length);
        for (var y = 0; y < rows; y++)
        {
            var t = y / length;
            var half = float.Lerp(topWidth, bottomWidth, t) * 0.5f;
            var centre = x0 + (slope * y);
            var fade = (1f - t) * (1f - t) * Tone.Smooth(0f, 0.15f, t);
            var c = Tone.Alpha(colour, colour.A * fade);
            for (var x = (int)MathF.Floor(centre - half); x <= (int)MathF.Ceiling(centre + half); x++)
            {
                // Soft on both sides: full in the middle, nothing at the edges.
                var across = 1f - (MathF.Abs(x + 0.5f - centre) / half);
                if (across > 0f)
                {
                    Blend(Wrap(x), y, c, Tone.Smooth(0f, 1f, across));
                }
            }
        }
    }

    /// <summary>The finished picture; clear pixels take white, the colour the layer's tint then colours.</summary>
    public Sprite ToSprite(string name)
    {
        var pixels = new byte[Width * Height * 4];
        if (opacity is not null)
        {
            for (var k = 0; k < opacity.Length; k++)
            {
                var i = k * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)((MathF.Min(opacity[k], 1f) * 255f) + 0.5f);
            }

            return Finished(name, pixels);
        }

        var full = new Vector4(255f);
        var half = new Vector4(0.5f);
        for (var k = 0; k < rgba!.Length; k++)
        {
            var c = rgba[k];
            var i = k * 4;
            if (c.W < 0.5f / 255f)
            {
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                continue;
            }

            var straight = Vector4.Min(c * (255f / c.W), full) + half;
            pixels[i] = (byte)straight.X;
            pixels[i + 1] = (byte)straight.Y;
            pixels[i + 2] = (byte)straight.Z;
            pixels[i + 3] = (byte)((MathF.Min(c.W, 1f) * 255f) + 0.5f);
        }

        return Finished(name, pixels);
    }

    // Drawn as high as the window, which is never much lower than the picture: no smaller copies needed.
    private Sprite Finished(string name, byte[] pixels) =>
        new(name, Width, Height, pixels, pixelsPerUnit: Height / 10f) { Mipmaps = false, OpacityOnly = opacity is not null };

    /// <summary>A wave of a rolling line: whole cycles across the width, its height in pixels and its phase.</summary>
    public readonly record struct Wave(int Cycles, float Amplitude, float Phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Coverage(float distance, float softness) => Math.Clamp(0.5f - (distance / softness), 0f, 1f);

    /// <summary>Paints the pixels within (rx, ry) of a centre with the coverage a shape gives each offset.</summary>
    private void Area(float cx, float cy, float rx, float ry, Func<float, float, float> coverage, ColorF colour)
    {
        var top = Math.Max(0, (int)MathF.Floor(cy - ry));
        var bottom = Math.Min(Height - 1, (int)MathF.Ceiling(cy + ry));
        var left = (int)MathF.Floor(cx - rx);
        var right = (int)MathF.Ceiling(cx + rx);
        for (var y = top; y <= bottom; y++)
        {
            var dy = y + 0.5f - cy;
            for (var x = left; x <= right; x++)
            {
                var a = coverage(x + 0.5f - cx, dy);
                if (a > 0f)
                {
                    Blend(Wrap(x), y, colour, a);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Wrap(int x) => ((x % Width) + Width) % Width;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(int x, int y, ColorF colour, float coverage)
    {
        var a = colour.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        var i = (y * Width) + x;
        if (opacity is not null)
        {
            opacity[i] = a + (opacity[i] * (1f - a));
            return;
        }

        rgba![i] = (new Vector4(colour.R, colour.G, colour.B, 1f) * a) + (rgba[i] * (1f - a));
    }
}
