using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Icons;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>
/// The HUD's lives: a full red heart, an empty one (a pale, see-through socket in the same frame, so
/// three places always show and the lost ones read as lost), and a cracked heart for the life-lost mark.
/// </summary>
public static class LifeHearts
{
    public static Sprite Full(string name, int size, float pixelsPerUnit) => HeartIcon.Paint(name, size, pixelsPerUnit);

    public static Sprite Empty(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => HeartIcon.Shape(p) - Sticker.Border, Tone.Alpha(Sticker.Outline, 0.35f), softness: 1.5f);
        canvas.Fill(p => MathF.Abs(HeartIcon.Shape(p) + (0.02f)) - 0.05f, Tone.Alpha(ColorF.White, 0.75f));
        canvas.Fill(p => HeartIcon.Shape(p) + 0.09f, Shade.Vertical(Tone.Alpha(ColorF.White, 0.12f), Tone.Alpha(ColorF.White, 0.22f), -0.2f, 0.6f));
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>A red heart split by a zig-zag crack, its halves pushed apart and tipped outwards.</summary>
    public static Sprite Broken(string name, int size, float pixelsPerUnit)
    {
        var tipLeft = new Turn(-0.12f);
        var tipRight = new Turn(0.12f);
        Func<Vector2, float> left = p => Half(tipLeft.Apply(p + new Vector2(0.07f, 0f)), leftSide: true);
        Func<Vector2, float> right = p => Half(tipRight.Apply(p - new Vector2(0.07f, 0f)), leftSide: false);
        var canvas = Sticker.Begin(size, p => MathF.Min(left(p), right(p)));
        var shader = Glaze.Over(Tone.Hex(0xD93A55), -0.72f, 0.72f, canvas.UnitPixels, rim: 0.12f);
        canvas.Fill(left, shader);
        canvas.Fill(right, shader);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    /// <summary>One side of the heart, cut along a zig-zag down its middle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Half(Vector2 p, bool leftSide)
    {
        // The crack: a zig-zag in x as y goes down, shrunk into each half by a hair so the gap shows.
        var zig = 0.09f * ((2f * MathF.Abs((((p.Y + 1f) * 2.2f) % 1f) - 0.5f)) - 0.5f);
        var cut = leftSide ? p.X - zig : zig - p.X;
        return MathF.Max(HeartIcon.Shape(p), cut + 0.025f);
    }
}
