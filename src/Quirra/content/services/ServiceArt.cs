using System.Numerics;
using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Services;

/// <summary>
/// The pictures of the service screens that the interface art does not have: the turning loading ring and
/// the banner strip. Made once per process, like the rest of the artwork.
/// </summary>
public sealed class ServiceArt
{
    /// <summary>
    /// Lazy lets a single thread run Build while others wait. It also remembers an exception from
    /// Build and throws it again on later reads, so a failed start is not retried.
    /// </summary>
    private static readonly Lazy<ServiceArt> SharedArt = new(Build);

    private ServiceArt(Sprite loading, Sprite banner, Sprite bar)
    {
        Loading = loading;
        Banner = banner;
        Bar = bar;
    }

    public static ServiceArt Shared => SharedArt.Value;

    /// <summary>A ring of bubbles fading round the circle; turned, it reads as "working".</summary>
    public Sprite Loading { get; }

    /// <summary>The banner's strip: a rounded navy band with a light rim.</summary>
    public Sprite Banner { get; }

    /// <summary>A rounded white bar, tinted and filled by the sponsor card's countdown.</summary>
    public Sprite Bar { get; }

    private static ServiceArt Build() => new(PaintLoading(96), PaintBanner(640, 100), PaintBar(256, 32));

    private static Sprite PaintLoading(int size)
    {
        var canvas = new PaintCanvas(size);
        const int dots = 10;
        // Dots stand 36 degrees apart. Radius falls from 0.2 to 0.101 and opacity from 1 to 0.235
        // at the tenth dot; with more dots the opacity would reach zero at index 12.
        for (var i = 0; i < dots; i++)
        {
            // Counter-clockwise from the top, each dot smaller and fainter than the one before.
            var angle = (MathF.PI * 0.5f) + (i * 2f * MathF.PI / dots);
            var centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 0.68f;
            var radius = 0.2f - (i * 0.011f);
            var alpha = 1f - (i * 0.085f);
            // The navy halo is 0.05 wider than its dot and goes down first, or it would darken the
            // white.
            canvas.Fill(p => Sdf.Circle(p, centre, radius + 0.05f), Tone.Alpha(PanelArt.Navy, 0.45f * alpha), softness: 2f);
            canvas.Fill(p => Sdf.Circle(p, centre, radius), Tone.Alpha(ColorF.White, alpha), softness: 1.2f);
        }

        return canvas.ToSprite("service-loading", ArtSizes.InterfacePixelsPerUnit, ColorF.White);
    }

    private static Sprite PaintBanner(int width, int height)
    {
        // Half the height is one unit, so 640 × 100 gives a canvas reaching 6.4 units to each side
        // and 1 up and down. The share notice uses this sprite too, so a change shows in both
        // places.
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.08f, 0.84f);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, half, 0.4f);
        // Sampling at p + 0.05 moves the shadow down by 0.05, not up.
        canvas.Fill(p => shape(p + new Vector2(0f, 0.05f)), Tone.Alpha(PanelArt.Navy, 0.4f), softness: 0.1f * unit);
        canvas.Fill(shape, Tone.Hex(0xF4F2FF));
        // Adding 0.06 to the distance shrinks the shape by that much, which leaves 0.06 × 50 = 3
        // pixels of the light fill as the rim.
        canvas.Fill(p => shape(p) + 0.06f, Shade.Vertical(Tone.Hex(0x1E1850), Tone.Hex(0x3A2F86), -half.Y, half.Y));
        return canvas.ToSprite("service-banner", ArtSizes.InterfacePixelsPerUnit, Tone.Hex(0x2B2350));
    }

    private static Sprite PaintBar(int width, int height)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        // The corner radius equals the half-height of 0.9, so the ends are half circles. The fill
        // is plain white so that an image's colour can tint it, as the leaderboard's best-row band
        // does.
        var half = new Vector2((width * 0.5f / unit) - 0.06f, 0.9f);
        canvas.Fill(p => Sdf.Box(p, Vector2.Zero, half, 0.9f), ColorF.White);
        return canvas.ToSprite("service-bar", ArtSizes.InterfacePixelsPerUnit, ColorF.White);
    }
}
