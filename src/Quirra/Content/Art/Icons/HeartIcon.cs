using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>
/// The HUD's lives, a plump red heart with a shine on its left lobe, and the "Heart" item: the same heart
/// with a green plus badge, so an extra life on a bubble is never taken for a heart-shaped bubble.
/// </summary>
public static class HeartIcon
{
    public static readonly ColorF Red = Tone.Hex(0xFF3D5E);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Shape(Vector2 p) => Sdf.Heart((p + new Vector2(0f, 0.06f)) / 0.66f) * 0.66f;

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, Shape);
        PaintHeart(canvas, Red);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    /// <summary>The badge's centre and radius, at the heart's lower right.</summary>
    private static readonly Vector2 BadgeCentre = new(0.42f, -0.4f);
    private const float BadgeRadius = 0.27f;

    private static readonly ColorF BadgeGreen = Tone.Hex(0x22C55E);

    /// <summary>The item: the heart with a plus badge, one sticker round both.</summary>
    public static Sprite PaintItem(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, p => MathF.Min(Shape(p), Sdf.Circle(p, BadgeCentre, BadgeRadius)));
        PaintHeart(canvas, Red);
        canvas.Fill(p => Sdf.Circle(p, BadgeCentre, BadgeRadius + 0.05f), ColorF.White);
        canvas.Fill(p => Sdf.Circle(p, BadgeCentre, BadgeRadius - 0.01f), Glaze.Over(BadgeGreen, BadgeCentre.Y - BadgeRadius, BadgeCentre.Y + BadgeRadius, canvas.UnitPixels, rim: 0.05f));
        canvas.Fill(
            p =>
            {
                var q = p - BadgeCentre;
                return MathF.Min(Sdf.Box(q, Vector2.Zero, new Vector2(0.16f, 0.045f), 0.03f), Sdf.Box(q, Vector2.Zero, new Vector2(0.045f, 0.16f), 0.03f));
            },
            ColorF.White);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    /// <summary>The heart's body and shine, on a canvas that already holds its frame.</summary>
    public static void PaintHeart(PaintCanvas canvas, ColorF colour)
    {
        canvas.Fill(Shape, Glaze.Over(colour, -0.72f, 0.72f, canvas.UnitPixels, rim: 0.12f));
        canvas.Fill(Sdf.TiltedEllipse(new Vector2(-0.34f, 0.34f), new Vector2(0.2f, 0.11f), 0.75f), Glaze.Shine(0.1f, 0.5f, 0.9f), softness: 2f);
        canvas.Fill(p => Sdf.Circle(p, new Vector2(-0.55f, 0.12f), 0.045f), Tone.Alpha(ColorF.White, 0.8f), softness: 1.5f);
    }
}
