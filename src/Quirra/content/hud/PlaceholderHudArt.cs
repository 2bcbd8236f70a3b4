using System.Numerics;
using Quirra.Content.Art;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>
/// Plain generated stand-ins for the HUD's pictures, white on transparent so the templates' tints colour
/// them, until the game's artwork provides its own.
/// </summary>
public static class PlaceholderHudArt
{
    /// <summary>
    /// Filled on the first read of Shared; calling Create directly leaves it untouched.
    /// </summary>
    private static HudArt? shared;

    /// <summary>One set for the process: the pictures never change once drawn.</summary>
    public static HudArt Shared => shared ??= Create();

    public static HudArt Create() => new()
    {
        Heart = HeartShape("heart", 128),
        LostHeart = HeartShape("lost heart", 128),
        Coin = ShapeImages.Circle("coin", 128),
        PauseIcon = Pause("pause", 128),
        BuffSlot = ShapeImages.Ring("buff slot", 160, 0.08f),
        LastBubbleFrame = ShapeImages.Ring("last bubble frame", 160, 0.07f),
        PanelBackground = ShapeImages.VerticalGradient("panel", 64, new ColorF(1f, 1f, 1f, 1f), new ColorF(1f, 1f, 1f, 0f)),
        TapHint = ShapeImages.Circle("tap hint", 96),
        TapHalo = ShapeImages.Ring("tap halo", 192, 0.1f),
    };

    /// <summary>A heart: a square turned on its corner with a disc on each of its upper sides.</summary>
    private static Sprite HeartShape(string name, int size)
    {
        var d = 0.39f * size;
        // The shift centres the outline vertically: at size 128 it runs from about 8.9 to 119.1.
        var centre = new Vector2(size * 0.5f, (size * 0.5f) + (0.1035f * d));
        // Half the square's side, so each disc spans one upper side exactly.
        var r = d * MathF.Sqrt(0.5f);
        var left = centre + new Vector2(-d * 0.5f, -d * 0.5f);
        var right = centre + new Vector2(d * 0.5f, -d * 0.5f);
        return ShapeImages.FromDistance(name, size, size, 100f, (x, y) =>
        {
            var p = new Vector2(x, y);
            var diamond = ((MathF.Abs(x - centre.X) + MathF.Abs(y - centre.Y)) * MathF.Sqrt(0.5f)) - (d * MathF.Sqrt(0.5f));
            var discs = MathF.Min(Vector2.Distance(p, left), Vector2.Distance(p, right)) - r;
            // The smaller distance joins square and discs into one shape.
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
            // Mirroring about the middle, then about the offset, lets one bar's formula draw both.
            var dx = MathF.Abs(MathF.Abs(x - (size * 0.5f)) - offset);
            var qx = dx - (halfWidth - corner);
            var qy = dy - (halfHeight - corner);
            var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
            // The first term measures beyond the corners, the second inside; subtracting the
            // corner radius rounds the bar back out to its full half sizes.
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
        });
    }
}
