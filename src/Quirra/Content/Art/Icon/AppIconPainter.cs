using Quirra.Content.Art.Bubbles;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icon;

/// <summary>
/// The game's own icon: one of its glossy bubbles, purple with a heart inside, in front of a disc of the
/// game's evening sky so the see-through bubble reads on light and dark desktops alike. Painted by the
/// same painters as the bubbles in play, at any size, so the window, the Windows program and the Linux
/// desktop entry all show the same picture.
/// </summary>
public static class AppIconPainter
{
    /// <summary>The sizes desktops ask for: Windows' .ico and the Linux icon theme folders.</summary>
    public static readonly IReadOnlyList<int> StandardSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The shape's size as a share of the icon's side: large enough to read at 16 pixels.</summary>
    private const float ShapeShare = 0.56f;

    /// <summary>The sky disc sits just inside the bubble's rim, so the rim's light falls on it.</summary>
    private const float SkyRadius = 0.93f;

    private static readonly BubbleColour Colour = Palette.Purple;
    private static readonly ColorF SkyTop = ColorF.FromBytes(0x2B, 0x3A, 0x67);
    private static readonly ColorF SkyBottom = ColorF.FromBytes(0x5B, 0x8F, 0xB9);

    /// <summary>
    /// The painters' soft edges and glows are measured in pixels for bubbles of a few hundred pixels, so a
    /// small icon is painted at least this large and then shrunk, as the bubbles in play are by the GPU.
    /// </summary>
    private const int PaintedAtLeast = 256;

    /// <summary>Straight (not premultiplied) RGBA, rows from the top, <paramref name="size"/> pixels square.</summary>
    public static byte[] Paint(int size) => PaintAll([size])[0];

    /// <summary>The icon at several sizes; sizes that divide the same large painting share it.</summary>
    public static byte[][] PaintAll(IReadOnlyList<int> sizes)
    {
        var paintings = new Dictionary<int, byte[]>();
        var result = new byte[sizes.Count][];
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
            var factor = (PaintedAtLeast + size - 1) / size;
            var large = size * factor;
            if (!paintings.TryGetValue(large, out var painted))
            {
                painted = PaintAt(large);
                paintings[large] = painted;
            }

            result[i] = factor == 1 ? painted : Shrink(painted, size, factor);
        }

        return result;
    }

    private static byte[] PaintAt(int size)
    {
        var pixels = Sky(size);
        var body = BubbleBodyPainter.Render(BubbleBodyPainter.Record(size), "icon-body", Colour, size / 2f);
        Over(pixels, size, body.Pixels, body.Width, 0, 0);

        var shapeSize = Math.Max(4, (int)MathF.Round(size * ShapeShare));
        var shape = ShapePicturePainter.Render(ShapePicturePainter.Record(shapeSize, BubbleShapeKind.Heart), "icon-shape", Colour, shapeSize / 2f);
        var offset = (size - shapeSize) / 2;
        Over(pixels, size, shape.Pixels, shape.Width, offset, offset);
        return pixels;
    }

    /// <summary>The sky disc: the game's backdrop gradient, antialiased at its edge.</summary>
    private static byte[] Sky(int size)
    {
        var pixels = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            var t = (y + 0.5f) / size;
            var r = SkyTop.R + ((SkyBottom.R - SkyTop.R) * t);
            var g = SkyTop.G + ((SkyBottom.G - SkyTop.G) * t);
            var b = SkyTop.B + ((SkyBottom.B - SkyTop.B) * t);
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var edge = (SkyRadius - MathF.Sqrt((dx * dx) + (dy * dy))) * half;
                var i = ((y * size) + x) * 4;
                pixels[i] = ToByte(r);
                pixels[i + 1] = ToByte(g);
                pixels[i + 2] = ToByte(b);
                pixels[i + 3] = ToByte(Math.Clamp(edge + 0.5f, 0f, 1f));
            }
        }

        return pixels;
    }

    /// <summary>Lays straight-alpha pixels over others ("over" compositing), at an offset.</summary>
    private static void Over(byte[] target, int targetSize, byte[] source, int sourceSize, int left, int top)
    {
        for (var y = 0; y < sourceSize; y++)
        {
            for (var x = 0; x < sourceSize; x++)
            {
                var s = ((y * sourceSize) + x) * 4;
                var sa = source[s + 3] / 255f;
                if (sa <= 0f)
                {
                    continue;
                }

                var d = (((y + top) * targetSize) + x + left) * 4;
                var da = target[d + 3] / 255f;
                var a = sa + (da * (1f - sa));
                for (var c = 0; c < 3; c++)
                {
                    var mixed = ((source[s + c] / 255f * sa) + (target[d + c] / 255f * da * (1f - sa))) / a;
                    target[d + c] = ToByte(mixed);
                }

                target[d + 3] = ToByte(a);
            }
        }
    }

    /// <summary>Averages each factor-by-factor block, weighting colours by their opacity so clear pixels add no colour.</summary>
    private static byte[] Shrink(byte[] large, int size, int factor)
    {
        var largeSize = size * factor;
        var small = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var dy = 0; dy < factor; dy++)
                {
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var i = ((((y * factor) + dy) * largeSize) + (x * factor) + dx) * 4;
                        var alpha = large[i + 3] / 255f;
                        r += large[i] / 255f * alpha;
                        g += large[i + 1] / 255f * alpha;
                        b += large[i + 2] / 255f * alpha;
                        a += alpha;
                    }
                }

                var o = ((y * size) + x) * 4;
                if (a > 0f)
                {
                    small[o] = ToByte(r / a);
                    small[o + 1] = ToByte(g / a);
                    small[o + 2] = ToByte(b / a);
                }

                small[o + 3] = ToByte(a / (factor * factor));
            }
        }

        return small;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
