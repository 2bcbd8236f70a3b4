using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>
/// The tap hint: a white cartoon hand pointing up with its index finger, and the halo ring that pulses
/// where the finger lands. The hand's pivot is its fingertip, so placing the hint at a point puts the
/// finger on it; the halo is centred, to sit under the fingertip as the hint's child.
/// </summary>
public static class TapHintArt
{
    /// <summary>The fingertip in drawing units.</summary>
    private static readonly Vector2 Tip = new(-0.2f, 0.86f);

    private static readonly ColorF Ink = Tone.Hex(0x2B2350);

    public static Sprite Hand(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => HandShape(p + new Vector2(-0.04f, 0.05f)) - 0.05f, Tone.Alpha(Ink, 0.35f), softness: 0.1f * unit);
        canvas.Fill(p => HandShape(p) - 0.05f, Ink);
        canvas.Fill(HandShape, (p, d) =>
        {
            var c = Tone.Mix(Tone.Hex(0xDCDDF0), ColorF.White, Tone.Smooth(-0.8f, 0.3f, p.Y - (0.3f * p.X)));
            return Tone.Mix(Tone.Hex(0xC3C5DE), c, Tone.Smooth(0f, 0.06f * unit, -d));
        });

        // Creases between the folded fingers, and a nail on the pointing one.
        canvas.Fill(p => Sdf.Capsule(p, new Vector2(0.03f, -0.02f), new Vector2(0.03f, 0.14f), 0.012f), Tone.Alpha(Ink, 0.6f));
        canvas.Fill(p => Sdf.Capsule(p, new Vector2(0.26f, -0.04f), new Vector2(0.26f, 0.1f), 0.012f), Tone.Alpha(Ink, 0.6f));
        canvas.Fill(p => Sdf.Box(p, new Vector2(-0.2f, 0.74f), new Vector2(0.06f, 0.07f), 0.05f), Tone.Alpha(Tone.Hex(0xF3D6E3), 0.9f));
        canvas.Fill(p => Sdf.Capsule(p, new Vector2(-0.27f, 0.55f), new Vector2(-0.27f, 0.2f), 0.025f), Tone.Alpha(ColorF.White, 0.9f), softness: 1.5f);

        // Pivots run from 0 to 1 from the bottom left; the drawing space runs from -1 to 1 about the centre.
        var pivot = new Vector2(0.5f + (Tip.X * 0.5f), 0.5f + (Tip.Y * 0.5f));
        return canvas.ToSprite(name, pixelsPerUnit, Ink, pivot);
    }

    /// <summary>A soft white ring, brightest on its line and fading both ways.</summary>
    public static Sprite Halo(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        canvas.Fill(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.72f)) - 0.12f, Tone.Alpha(ColorF.White, 0.45f), softness: 0.2f * canvas.UnitPixels);
        canvas.Fill(p => MathF.Abs(Sdf.Circle(p, Vector2.Zero, 0.72f)) - 0.035f, ColorF.White, softness: 2f);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.5f), Tone.Alpha(ColorF.White, 0.25f), softness: 0.3f * canvas.UnitPixels);
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>Index finger up, three fingers curled into the palm, thumb across, a cuff at the wrist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float HandShape(Vector2 p)
    {
        var finger = Sdf.Capsule(p, new Vector2(-0.2f, 0.0f), Tip - new Vector2(0f, 0.1f), 0.1f);
        var palm = Sdf.Box(p, new Vector2(0.1f, -0.18f), new Vector2(0.34f, 0.3f), 0.16f);
        var curled = MathF.Min(
            Sdf.Capsule(p, new Vector2(-0.06f, 0.05f), new Vector2(-0.06f, 0.1f), 0.11f),
            MathF.Min(
                Sdf.Capsule(p, new Vector2(0.15f, 0.03f), new Vector2(0.15f, 0.08f), 0.11f),
                Sdf.Capsule(p, new Vector2(0.35f, 0.0f), new Vector2(0.35f, 0.04f), 0.1f)));
        var thumb = Sdf.Capsule(p, new Vector2(-0.28f, -0.3f), new Vector2(-0.42f, -0.02f), 0.1f);
        var cuff = Sdf.Box(p, new Vector2(0.1f, -0.58f), new Vector2(0.3f, 0.12f), 0.06f);
        return MathF.Min(MathF.Min(finger, palm), MathF.Min(MathF.Min(curled, thumb), cuff));
    }
}
