using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Backgrounds;

/// <summary>
/// The pieces the backgrounds are made of, painted in light greys so that each layer's tint gives it its
/// colour: a backdrop of deep-to-light gradient with pools of light, far soft bokeh, the rims of distant
/// bubbles, and near drifting specks that glint like the game's sparkles. Placements are spread over
/// equal slices of the width, jittered, so nothing clumps and every stretch of a layer has something.
/// </summary>
internal static class LayerMotifs
{
    private static readonly ColorF Light = ColorF.White;

    /// <summary>The still backdrop: from <paramref name="top"/> to <paramref name="bottom"/>, with soft pools of light.</summary>
    public static Sprite Backdrop(string name, ColorF top, ColorF bottom, int seed, int pools)
    {
        var painter = new WrapPainter(BackgroundSizes.BackdropWidth, BackgroundSizes.LayerHeight);
        painter.Gradient(t => Tone.Mix(top, bottom, Tone.Smooth(0f, 1f, t)));
        var random = new Random(seed);
        for (var i = 0; i < pools; i++)
        {
            var x = Slice(random, i, pools, painter.Width);
            var y = painter.Height * Range(random, 0.2f, 0.75f);
            painter.Glow(x, y, painter.Height * Range(random, 0.35f, 0.6f), Tone.Alpha(Light, Range(random, 0.08f, 0.16f)), squashY: 0.7f);
        }

        return painter.ToSprite(name);
    }

    /// <summary>Large, very soft discs of out-of-focus light.</summary>
    public static void Bokeh(WrapPainter painter, Random random, int count, float minRadius, float maxRadius, float minAlpha, float maxAlpha)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Slice(random, i, count, painter.Width);
            var y = painter.Height * Range(random, 0.08f, 0.92f);
            var r = Range(random, minRadius, maxRadius);
            painter.Disc(x, y, r, Tone.Alpha(Light, Range(random, minAlpha, maxAlpha)), softness: r * 0.7f);
        }
    }

    /// <summary>Far bubbles: a faint body, a brighter rim and a small highlight up and to the left.</summary>
    public static void BubbleRims(WrapPainter painter, Random random, int count, float minRadius, float maxRadius, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Slice(random, i, count, painter.Width);
            var y = painter.Height * Range(random, 0.1f, 0.9f);
            var r = Range(random, minRadius, maxRadius);
            var a = alpha * Range(random, 0.6f, 1f);
            painter.Disc(x, y, r, Tone.Alpha(Light, a * 0.18f), softness: 1.5f);
            painter.Ring(x, y, r - 1f, MathF.Max(1.2f, r * 0.09f), Tone.Alpha(Light, a * 0.7f), softness: 1.4f);
            painter.Disc(x - (r * 0.4f), y - (r * 0.4f), r * 0.18f, Tone.Alpha(Light, a), softness: 1.5f);
        }
    }

    /// <summary>Near specks of light, a few of them glinting.</summary>
    public static void Specks(WrapPainter painter, Random random, int count, int glints, float maxAlpha)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Slice(random, i, count, painter.Width);
            var y = painter.Height * Range(random, 0.03f, 0.97f);
            var r = Range(random, 1.1f, 2.6f);
            painter.Glow(x, y, r * 3.5f, Tone.Alpha(Light, maxAlpha * 0.25f));
            painter.Disc(x, y, r, Tone.Alpha(Light, maxAlpha * Range(random, 0.5f, 1f)), softness: 1.2f);
        }

        for (var i = 0; i < glints; i++)
        {
            var x = Slice(random, i, glints, painter.Width);
            var y = painter.Height * Range(random, 0.08f, 0.8f);
            painter.Twinkle(x, y, Range(random, 6f, 10f), Tone.Alpha(Light, maxAlpha));
        }
    }

    /// <summary>A rolling line of soft hills (or dunes, or swell) along the lower part of the layer.</summary>
    public static void Hills(WrapPainter painter, Random random, float crestLine, float height, float alphaTop, float alphaBottom)
    {
        Span<WrapPainter.Wave> waves =
        [
            new(2, height * 0.55f, Range(random, 0f, MathF.Tau)),
            new(5, height * 0.3f, Range(random, 0f, MathF.Tau)),
            new(11, height * 0.15f, Range(random, 0f, MathF.Tau)),
        ];
        painter.Hills(painter.Height * crestLine, waves, Tone.Alpha(Light, alphaTop), Tone.Alpha(Light, alphaBottom), softness: 2.5f);
    }

    /// <summary>Slanting shafts of light from above.</summary>
    public static void Beams(WrapPainter painter, Random random, int count, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Slice(random, i, count, painter.Width);
            var width = painter.Height * Range(random, 0.08f, 0.18f);
            painter.Beam(x, slope: 0.35f, width, width * 2.2f, painter.Height * Range(random, 0.7f, 1f), Tone.Alpha(Light, alpha * Range(random, 0.5f, 1f)));
        }
    }

    /// <summary>A layer of the drifting width, of white light that its tint colours.</summary>
    public static WrapPainter Drifting() => new(BackgroundSizes.DriftingWidth, BackgroundSizes.LayerHeight, coloured: false);

    private static float Slice(Random random, int i, int count, int width) => (i + Range(random, 0.1f, 0.9f)) * width / count;

    private static float Range(Random random, float from, float to) => from + ((to - from) * (float)random.NextDouble());
}
