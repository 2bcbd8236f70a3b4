using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>
/// What a player on the keys or a gamepad is shown: the reticle over the targeted bubble, and the prompts
/// that stand where a pointer player sees the tapping hand: key caps (Enter with its hooked arrow, P) and a
/// gamepad's buttons (the four face buttons with the south one lit, the Start button's three lines). Drawn as
/// the tap hint is, white with the game's dark ink round it and a soft shadow below.
/// </summary>
public static class PromptArt
{
    private static readonly ColorF Ink = Tone.Hex(0x2B2350);
    private static readonly ColorF CapTop = Tone.Hex(0xF4F3FB);
    private static readonly ColorF CapSide = Tone.Hex(0xB9B8D4);
    private static readonly ColorF Lit = Tone.Hex(0x2FBF71);

    /// <summary>
    /// A ring broken at its four diagonals, with a notch pointing inwards at each of its quarters. The
    /// picture is one unit across at <paramref name="pixelsPerUnit"/> = <paramref name="size"/>; the ring
    /// itself runs at 0.8 of its half-width, so at 1.35 times a bubble's size it sits just round the bubble.
    /// </summary>
    public static Sprite Reticle(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        Vector2[] notch = [new(0.78f, 0f), new(0.95f, 0.1f), new(0.95f, -0.1f)];

        float Shape(Vector2 p)
        {
            var ring = MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.8f)) - 0.045f;
            var diagonal = (MathF.Abs(MathF.Abs(p.X) - MathF.Abs(p.Y)) * 0.7071f) - 0.13f;
            var broken = MathF.Max(ring, -diagonal);

            // Folded into the eighth round the +x axis, one notch serves all four.
            var q = new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y));
            if (q.Y > q.X)
            {
                q = new Vector2(q.Y, q.X);
            }

            return MathF.Min(broken, Sdf.Polygon(q, notch) - 0.01f);
        }

        canvas.Fill(p => Shape(p + new Vector2(-0.02f, 0.03f)) - 0.05f, Tone.Alpha(Ink, 0.3f), softness: 0.06f * unit);
        canvas.Fill(p => Shape(p) - 0.035f, Ink);
        canvas.Fill(Shape, (p, d) => Tone.Mix(Tone.Hex(0xE6E4F6), ColorF.White, Tone.Smooth(-0.6f, 0.6f, p.Y)));
        return canvas.ToSprite(name, pixelsPerUnit, Ink);
    }

    /// <summary>The Enter key: a cap with the hooked arrow of a line's return on it.</summary>
    public static Sprite EnterKey(string name, int size, float pixelsPerUnit)
    {
        var canvas = Cap(size);
        Vector2[] head = [new(-0.5f, -0.02f), new(-0.22f, 0.2f), new(-0.22f, -0.24f)];
        Symbol(canvas, p => MathF.Min(
            MathF.Min(
                Sdf.Capsule(p, new Vector2(0.36f, 0.34f), new Vector2(0.36f, -0.02f), 0.07f),
                Sdf.Capsule(p, new Vector2(0.36f, -0.02f), new Vector2(-0.28f, -0.02f), 0.07f)),
            Sdf.Polygon(p, head)));
        return canvas.ToSprite(name, pixelsPerUnit, Ink);
    }

    /// <summary>The P key, which pauses: a cap with the letter on it.</summary>
    public static Sprite PauseKey(string name, int size, float pixelsPerUnit)
    {
        var canvas = Cap(size);
        Symbol(canvas, p =>
        {
            var stem = Sdf.Capsule(p, new Vector2(-0.2f, -0.4f), new Vector2(-0.2f, 0.36f), 0.075f);
            var bowlRing = MathF.Abs(Sdf.Circle(p, new Vector2(0.05f, 0.18f), 0.18f)) - 0.075f;
            var bowl = MathF.Max(bowlRing, -(p.X - 0.05f));
            var top = Sdf.Capsule(p, new Vector2(-0.2f, 0.36f), new Vector2(0.05f, 0.36f), 0.075f);
            var middle = Sdf.Capsule(p, new Vector2(-0.2f, 0f), new Vector2(0.05f, 0f), 0.075f);
            return MathF.Min(MathF.Min(stem, bowl), MathF.Min(top, middle));
        });
        return canvas.ToSprite(name, pixelsPerUnit, Ink);
    }

    /// <summary>The gamepad's face buttons in their diamond, the south one lit: the button that taps.</summary>
    public static Sprite SouthButton(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        Vector2[] places = [new(0f, 0.5f), new(-0.5f, 0f), new(0.5f, 0f), new(0f, -0.5f)];
        float Buttons(Vector2 p)
        {
            var d = float.PositiveInfinity;
            foreach (var c in places)
            {
                d = MathF.Min(d, Sdf.Circle(p, c, 0.26f));
            }

            return d;
        }

        canvas.Fill(p => Buttons(p + new Vector2(-0.03f, 0.05f)) - 0.05f, Tone.Alpha(Ink, 0.3f), softness: 0.08f * unit);
        canvas.Fill(p => Buttons(p) - 0.06f, Ink);
        canvas.Fill(Buttons, (p, d) => Tone.Alpha(CapSide, 0.9f));
        canvas.Fill(p => Sdf.Circle(p, places[3], 0.26f), (p, d) => Tone.Mix(Lit, Tone.Lighter(Lit, 0.5f), Tone.Smooth(-0.7f, -0.2f, p.Y)));
        canvas.Fill(p => Sdf.Circle(p, places[3] + new Vector2(-0.08f, 0.09f), 0.07f), Tone.Alpha(ColorF.White, 0.8f), softness: 2f);
        return canvas.ToSprite(name, pixelsPerUnit, Ink);
    }

    /// <summary>A gamepad's Start button: a small rounded button with three lines on it.</summary>
    public static Sprite StartButton(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        float Body(Vector2 p) => Sdf.Box(p, Vector2.Zero, new Vector2(0.82f, 0.56f), 0.5f);
        canvas.Fill(p => Body(p + new Vector2(-0.03f, 0.06f)) - 0.05f, Tone.Alpha(Ink, 0.3f), softness: 0.08f * unit);
        canvas.Fill(p => Body(p) - 0.07f, Ink);
        canvas.Fill(Body, (p, d) => Tone.Mix(CapSide, CapTop, Tone.Smooth(-0.4f, 0.3f, p.Y)));
        canvas.Fill(
            p => MathF.Min(
                Sdf.Capsule(p, new Vector2(-0.34f, 0.22f), new Vector2(0.34f, 0.22f), 0.065f),
                MathF.Min(
                    Sdf.Capsule(p, new Vector2(-0.34f, 0f), new Vector2(0.34f, 0f), 0.065f),
                    Sdf.Capsule(p, new Vector2(-0.34f, -0.22f), new Vector2(0.34f, -0.22f), 0.065f))),
            Ink);
        return canvas.ToSprite(name, pixelsPerUnit, Ink);
    }

    /// <summary>A blank key cap: a light top over a deeper side, ringed in ink.</summary>
    private static PaintCanvas Cap(int size)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        static float Whole(Vector2 p) => Sdf.Box(p, new Vector2(0f, -0.04f), new Vector2(0.78f, 0.8f), 0.22f);
        static float Top(Vector2 p) => Sdf.Box(p, new Vector2(0f, 0.06f), new Vector2(0.66f, 0.62f), 0.16f);
        canvas.Fill(p => Whole(p + new Vector2(-0.03f, 0.06f)) - 0.04f, Tone.Alpha(Ink, 0.3f), softness: 0.08f * unit);
        canvas.Fill(p => Whole(p) - 0.06f, Ink);
        canvas.Fill(Whole, CapSide);
        canvas.Fill(Top, (p, d) => Tone.Mix(Tone.Hex(0xDCDBEE), CapTop, Tone.Smooth(-0.6f, 0.4f, p.Y)));
        return canvas;
    }

    private static void Symbol(PaintCanvas canvas, Func<Vector2, float> shape) =>
        canvas.Fill(p => shape(p - new Vector2(0f, 0.06f)), Ink);
}
