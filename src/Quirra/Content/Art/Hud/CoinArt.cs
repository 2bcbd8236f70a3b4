/*
 * Builds the coin by layering distance-field fills on one canvas, back to front, so the order of
 * the calls decides what covers what.
 */
using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>The coin: a fat gold disc with a raised rim, a star struck in the middle and a bright shine.</summary>
public static class CoinArt
{
    private static readonly Vector2[] Star = Sdf.StarOutline(5, 0.42f, 0.19f);

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        var gold = Tone.Hex(0xFFC21A);
        var deep = Tone.Hex(0xB86E00);
        // Reaches down to -0.94, just past the disc's -0.92, so little more than its soft edge
        // shows.
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.04f), 0.9f), Tone.Alpha(Tone.Hex(0x4A2A00), 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.92f), deep);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.86f), Glaze.Over(gold, -0.86f, 0.86f, unit, rim: 0.06f));
        // The ramp's ends are swapped against the face above, which turns the shading upside down.
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.64f), Glaze.Over(Tone.Deeper(gold, 0.12f), 0.64f, -0.64f, unit, rim: 0.03f));
        canvas.Fill(p => Sdf.Polygon(p - new Vector2(0f, -0.02f), Star) - 0.05f, Tone.Alpha(deep, 0.65f), softness: 1.5f);
        // Taking 0.05 off the distance swells the star and rounds its points: 0.42 becomes 0.47,
        // still inside the 0.64 disc.
        canvas.Fill(p => Sdf.Polygon(p, Star) - 0.05f, Glaze.Over(Tone.Lighter(gold, 0.2f), -0.4f, 0.44f, unit, rim: 0.03f));
        canvas.Fill(p => Sdf.Arc(p, Vector2.Zero, 0.75f, 0.6f * MathF.PI, 0.9f * MathF.PI) - 0.045f, Tone.Alpha(ColorF.White, 0.85f), softness: 2f);
        canvas.Fill(p => Sparkles.Twinkle(p, new Vector2(0.55f, 0.55f), 0.3f), ColorF.White, softness: 1.2f);
        return canvas.ToSprite(name, pixelsPerUnit, deep);
    }
}
