/*
 * Draws a HudArt set in code, from circles, rings, gradients and two shapes defined here. Reading
 * Shared calls Create once and keeps the result, while each direct call to Create draws a new set.
 * HeartShape and Pause hand ShapeImages.FromDistance a signed distance, negative inside the shape.
 * The hearts and the coin then pass through Coloured; the other pictures are used as ShapeImages
 * returns them.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>
/// Plain generated stand-ins for the HUD's pictures, in their own colours as the finished artwork will be,
/// so the templates draw either set untinted.
/// </summary>
public static class PlaceholderHudArt
{
    private static readonly ColorF HeartRed = ColorF.FromBytes(240, 70, 90);
    private static readonly ColorF LostRed = ColorF.FromBytes(120, 40, 60);
    private static readonly ColorF CoinGold = ColorF.FromBytes(255, 196, 40);
    private static readonly ColorF PanelNavy = new(0.06f, 0.07f, 0.16f, 0.85f);

    private static HudArt? shared;

    /// <summary>One set for the process: the pictures never change once drawn.</summary>
    public static HudArt Shared => shared ??= Create();

    public static HudArt Create() => new()
    {
        Heart = Coloured(HeartShape("heart", 128), HeartRed),
        LostHeart = Coloured(HeartShape("lost heart", 128), LostRed),
        Coin = Coloured(ShapeImages.Circle("coin", 128), CoinGold),
        PauseIcon = Pause("pause", 128),
        BuffSlot = ShapeImages.Ring("buff slot", 160, 0.08f),
        LastBubbleFrame = ShapeImages.Ring("last bubble frame", 160, 0.07f),
        PanelBackground = ShapeImages.VerticalGradient("panel", 64, PanelNavy, PanelNavy.WithAlpha(0.6f)),
        TapHint = ShapeImages.Circle("tap hint", 96),
        TapHalo = ShapeImages.Ring("tap halo", 192, 0.1f),
        WarningPlate = ShapeImages.VerticalGradient("warning plate", 64, PanelNavy, PanelNavy),
        EdgeGlow = ShapeImages.VerticalGradient("edge glow", 8, ColorF.White, ColorF.White),
        EdgeGlowVertical = ShapeImages.VerticalGradient("edge glow vertical", 8, ColorF.White, ColorF.White.WithAlpha(0f)),
        SlotGlow = ShapeImages.Circle("slot glow", 64),
        TargetReticle = ShapeImages.Ring("target reticle", 256, 0.05f, 256f),
        EnterKey = ShapeImages.Circle("enter key", 64),
        PauseKey = ShapeImages.Circle("pause key", 64),
        SouthButton = ShapeImages.Circle("south button", 64),
        StartButton = ShapeImages.Circle("start button", 64),
    };

    /// <summary>The white picture in a colour of its own.</summary>
    private static Sprite Coloured(Sprite white, ColorF colour)
    {
        var pixels = white.Pixels;
        // Four bytes make a pixel, and the fourth, its alpha, is left alone so the shape's soft
        // edge survives. The colour is multiplied into the sprite passed in, so a second call on
        // the same sprite would darken it again.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(pixels[i] * colour.R);
            pixels[i + 1] = (byte)(pixels[i + 1] * colour.G);
            pixels[i + 2] = (byte)(pixels[i + 2] * colour.B);
        }

        return white;
    }

    /// <summary>A heart: a square turned on its corner with a disc on each of its upper sides.</summary>
    private static Sprite HeartShape(string name, int size)
    {
        var d = 0.39f * size;
        // The discs rise less above the centre than the lower corner falls below it, so this shift
        // evens the margins: at size 128, d is 49.92 and the heart spans about 8.9 to 119.1.
        var centre = new Vector2(size * 0.5f, (size * 0.5f) + (0.1035f * d));
        // Half the square's side, so each disc, centred on the middle of an upper side, meets that
        // side's two ends. Y grows downwards here, hence the negative offsets.
        var r = d * MathF.Sqrt(0.5f);
        var left = centre + new Vector2(-d * 0.5f, -d * 0.5f);
        var right = centre + new Vector2(d * 0.5f, -d * 0.5f);
        return ShapeImages.FromDistance(name, size, size, 100f, (x, y) =>
        {
            var p = new Vector2(x, y);
            var diamond = ((MathF.Abs(x - centre.X) + MathF.Abs(y - centre.Y)) * MathF.Sqrt(0.5f)) - (d * MathF.Sqrt(0.5f));
            var discs = MathF.Min(Vector2.Distance(p, left), Vector2.Distance(p, right)) - r;
            // The smaller distance joins the shapes: a point inside either one is inside the
            // heart.
            return MathF.Min(diamond, discs);
        });
    }

    /// <summary>Two upright rounded bars.</summary>
    private static Sprite Pause(string name, int size)
    {
        var halfWidth = size * 0.11f;
        var halfHeight = size * 0.34f;
        var offset = size * 0.19f;
        var corner = size * 0.06f;
        return ShapeImages.FromDistance(name, size, size, 100f, (x, y) =>
        {
            var dy = MathF.Abs(y - (size * 0.5f));
            // The outer Abs folds both bars onto one, so a single rounded box serves for the two.
            // At size 128 their centres lie 24.32 either side of 64.
            var dx = MathF.Abs(MathF.Abs(x - (size * 0.5f)) - offset);
            var qx = dx - (halfWidth - corner);
            var qy = dy - (halfHeight - corner);
            var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            // Outside counts beyond the inner box and the Min term within it; taking off corner
            // then rounds the corners. A bar's centre gives 0 - 6.4 - 7.68 = -14.08, its half
            // width.
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
        });
    }
}
