using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>
/// Interface backgrounds: round and wide glossy buttons, the frame of a buff slot, the pause icon, the
/// soft panel behind the HUD and the card behind pop-up screens. Images are stretched over their
/// rectangles, so each is drawn at the proportions it is used at.
/// </summary>
public static class PanelArt
{
    public static readonly ColorF Navy = Tone.Hex(0x2B2350);

    /// <summary>A glossy pill-shaped button, recorded once and tinted per button colour.</summary>
    public static LayerStack RecordWideButton(int width, int height)
    {
        var stack = new LayerStack(width, height, height * 0.5f);
        var unit = stack.UnitPixels;
        var half = new Vector2((width * 0.5f / unit) - 0.06f, 0.8f);
        Func<Vector2, float> pill = p => Sdf.Box(p, new Vector2(0f, 0.06f), half, 0.5f);
        var shape = DistanceField.Measure(new PaintCanvas(width, height, unit), pill);
        var rimPixels = 0.1f * unit;
        stack.Add(shape.Shifted(0, -(int)MathF.Round(0.08f * unit)), 0f, Ink.Of(c => Tone.Deeper(c.Base, 0.6f)));
        stack.Add(
            shape,
            0f,
            Ink.Ramp(c => Tone.Deeper(c.Base, 0.32f), c => Tone.Lighter(c.Base, 0.32f)),
            ramp: (p, _) => Tone.Smooth(-0.74f, 0.86f, p.Y));
        stack.Add(shape, 0f, Ink.Of(c => Tone.Deeper(c.Base, 0.5f)), opacity: (_, d) => 0.55f * (1f - Tone.Smooth(0f, rimPixels, -d)));
        stack.Add(
            p => Sdf.Box(p, new Vector2(0f, 0.46f), new Vector2(half.X - 0.3f, 0.2f), 0.2f),
            Ink.Of(ColorF.White),
            opacity: (p, _) => 0.55f * Tone.Smooth(0.26f, 0.66f, p.Y),
            softness: 2f);
        stack.Add(p => MathF.Abs(pill(p)) - 0.02f, Ink.Of(c => Tone.Alpha(Tone.Deeper(c.Base, 0.7f), 0.8f)));
        return stack;
    }

    /// <summary>A round white button face (menu buttons carry their symbol on top).</summary>
    public static Sprite RoundButton(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        Face(canvas);
        return canvas.ToSprite(name, pixelsPerUnit, Tone.Hex(0xB9BAD6));
    }

    /// <summary>
    /// The pause button in the menu buttons' look: the same round white face, with two navy bars and
    /// their soft shadow, so the game's one button belongs to the family of the menu's.
    /// </summary>
    public static Sprite PauseIcon(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        Face(canvas);
        Func<Vector2, float> bars = p => Sdf.Box(new Vector2(MathF.Abs(p.X), p.Y), new Vector2(0.19f, 0f), new Vector2(0.1f, 0.34f), 0.06f);
        canvas.Fill(p => bars(p + new Vector2(0f, 0.035f)), Tone.Hex(0x2B2350, 0.3f), softness: 0.04f * unit);
        canvas.Fill(bars, Shade.Vertical(Tone.Hex(0x3B3275), Tone.Hex(0x6A5FC8), -0.45f, 0.5f));
        return canvas.ToSprite(name, pixelsPerUnit, Tone.Hex(0xB9BAD6));
    }

    /// <summary>
    /// The plate behind the countdown's warning, a warning sign: a light, nearly opaque rounded panel with a
    /// bold red border and a red glow round it, so the dark red letters read the same over a crowd of bright
    /// bubbles as over the sky.
    /// </summary>
    public static Sprite WarningPlate(string name, int width, int height, float pixelsPerUnit)
    {
        var unit = Math.Min(width, height) * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.16f, (height * 0.5f / unit) - 0.16f);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, half, 0.3f);
        var red = Tone.Hex(0xE8213A);
        canvas.Fill(p => shape(p) - 0.1f, Tone.Alpha(red, 0.4f), softness: 0.16f * unit);
        canvas.Fill(shape, Tone.Deeper(red, 0.15f));
        canvas.Fill(p => shape(p) + 0.07f, Shade.Vertical(Tone.Hex(0xFFE9E4, 0.96f), Tone.Hex(0xFFFBF8, 0.96f), -half.Y, half.Y));
        canvas.Fill(p => Sdf.Box(p, new Vector2(0f, half.Y - 0.2f), new Vector2(half.X - 0.3f, 0.08f), 0.08f), Tone.Alpha(ColorF.White, 0.5f), softness: 2f);
        return canvas.ToSprite(name, pixelsPerUnit, red);
    }

    /// <summary>
    /// A white glow fading away from one edge, laid along each side of the play area and tinted: frost
    /// while bubbles are frozen, violet while time runs slow, amber while immune, red for a moment when a
    /// life is lost. Across the fade it is <paramref name="across"/> pixels, <paramref name="along"/> along
    /// the edge; <paramref name="vertical"/> fades from the top edge downwards instead of from the left
    /// edge rightwards. Smooth throughout, so a small picture stretched does.
    /// </summary>
    public static Sprite EdgeGlow(string name, int across, int along, bool vertical, float pixelsPerUnit)
    {
        var width = vertical ? along : across;
        var height = vertical ? across : along;
        var canvas = new PaintCanvas(width, height, Math.Min(width, height) * 0.5f);
        canvas.Paint(p =>
        {
            // 0 at the glowing edge, 1 at the far one.
            var half = new Vector2(width, height) * (0.5f / canvas.UnitPixels);
            var t = vertical ? (half.Y - p.Y) / (2f * half.Y) : (p.X + half.X) / (2f * half.X);
            var glow = 1f - Tone.Smooth(0f, 1f, t);
            return Tone.Alpha(ColorF.White, glow * glow);
        });
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>A soft white halo, brightest at its centre: the glow behind a buff slot whose effect runs.</summary>
    public static Sprite Halo(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        canvas.Paint(p =>
        {
            var r = p.Length();
            var glow = 1f - Tone.Smooth(0.2f, 1f, r);
            return Tone.Alpha(ColorF.White, glow * glow);
        });
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>The round white face of the menu buttons, with its rim, glaze and shine, and its shadow below.</summary>
    private static void Face(PaintCanvas canvas)
    {
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.08f), 0.9f), Tone.Alpha(Navy, 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), Tone.Hex(0xB9BAD6));
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.84f), Glaze.Over(Tone.Hex(0xF4F4FB), -0.84f, 0.84f, unit, rim: 0.08f));
        canvas.Fill(p => Sdf.Ellipse(p, new Vector2(0f, 0.44f), new Vector2(0.56f, 0.3f)), Glaze.Shine(0.2f, 0.74f, 0.7f), softness: 3f);
    }

    /// <summary>The frame of one buff slot: a frosted rounded square with a white edge, open for the icon.</summary>
    public static Sprite BuffSlot(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, new Vector2(0.9f), 0.32f);
        canvas.Fill(p => shape(p + new Vector2(0f, 0.05f)), Tone.Alpha(Navy, 0.3f), softness: 0.08f * canvas.UnitPixels);
        canvas.Fill(shape, Shade.Vertical(Tone.Alpha(Navy, 0.45f), Tone.Hex(0x6A5FB0, 0.45f), -0.9f, 0.9f));
        canvas.Fill(p => MathF.Abs(shape(p) + 0.04f) - 0.035f, Tone.Alpha(ColorF.White, 0.85f));
        canvas.Fill(p => Sdf.Box(p, new Vector2(0f, 0.55f), new Vector2(0.62f, 0.2f), 0.2f), Glaze.Shine(0.36f, 0.75f, 0.25f), softness: 3f);
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>
    /// The band behind the HUD, drawn from the screen's edge (the top of the picture) inwards: a deep,
    /// see-through navy with a few faint bubble rings in it, a light line along its inner edge and a soft
    /// shadow falling past that onto the play area. It runs off the screen at both sides, so it has no
    /// corners to distort when stretched across a wider window.
    /// </summary>
    public static Sprite HudPanel(string name, int width, int height, float pixelsPerUnit)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var edge = -0.62f;
        Func<Vector2, float> band = p => edge - p.Y;
        canvas.Fill(p => band(p) - 0.02f, Shade.Vertical(Tone.Alpha(Navy, 0f), Tone.Alpha(Navy, 0.3f), edge - 0.34f, edge), softness: 0.3f * unit);
        canvas.Fill(band, Shade.Vertical(Tone.Hex(0x2A2068, 0.62f), Tone.Hex(0x150F38, 0.8f), edge, 1f));

        var halfWidth = width * 0.5f / unit;
        var rings = new (float X, float Y, float R)[] { (-0.82f, 0.35f, 0.3f), (-0.55f, -0.2f, 0.14f), (-0.1f, 0.55f, 0.2f), (0.3f, -0.15f, 0.1f), (0.62f, 0.4f, 0.26f), (0.9f, -0.25f, 0.16f) };
        foreach (var (x, y, r) in rings)
        {
            var centre = new Vector2(x * halfWidth, y);
            canvas.Fill(p => MathF.Max(MathF.Abs(Sdf.Circle(p, centre, r)) - 0.025f, band(p)), Tone.Alpha(ColorF.White, 0.07f), softness: 1.5f);
            canvas.Fill(p => MathF.Max(Sdf.Circle(p, centre + (new Vector2(-0.45f, 0.45f) * r), r * 0.16f), band(p)), Tone.Alpha(ColorF.White, 0.1f), softness: 1.5f);
        }

        canvas.Fill(p => MathF.Abs(p.Y - edge - 0.02f) - 0.012f, Tone.Alpha(ColorF.White, 0.35f));
        return canvas.ToSprite(name, pixelsPerUnit, Navy);
    }

    /// <summary>
    /// The card behind pop-up screens: a white, softly shaded rounded panel with a faint rim. It is smooth
    /// throughout, so it is drawn at a modest size and stretched.
    /// </summary>
    public static Sprite PopUpCard(string name, int width, int height, float pixelsPerUnit)
    {
        var unitPixels = Math.Min(width, height) * 0.5f;
        var canvas = new PaintCanvas(width, height, unitPixels);
        var half = new Vector2((width * 0.5f / unitPixels) - 0.06f, (height * 0.5f / unitPixels) - 0.08f);
        Func<Vector2, float> shape = p => Sdf.Box(p, Vector2.Zero, half, 0.16f);
        canvas.Fill(p => shape(p + new Vector2(0f, 0.03f)), Tone.Alpha(Navy, 0.35f), softness: 0.06f * unitPixels);
        canvas.Fill(shape, Tone.Hex(0xC9C6E6));
        canvas.Fill(p => shape(p) + 0.025f, Shade.Vertical(Tone.Hex(0xE9E8F7), ColorF.White, -half.Y, half.Y));
        return canvas.ToSprite(name, pixelsPerUnit, Tone.Hex(0xC9C6E6));
    }
}
