using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Menu;

/// <summary>
/// The menu buttons' pictures: the round white button face with its symbol, info, shop, leaderboard,
/// music, sound, settings and tutorial replay, in the interface's deep navy with a soft shadow, and the red slash
/// that marks music or sound as switched off. Each is drawn on a square whose drawing space runs from -1
/// to 1, the face's circle having radius 0.9.
/// </summary>
public static class MenuIconPainter
{
    private static readonly ColorF Ink = Tone.Hex(0x3B3275);
    private static readonly ColorF InkLight = Tone.Hex(0x6A5FC8);
    private static readonly ColorF Shadow = Tone.Hex(0x2B2350, 0.3f);
    private static readonly ColorF OffRed = Tone.Hex(0xE8384F);
    private static readonly ColorF FaceRim = Tone.Hex(0xB9BAD6);

    public static Sprite Info(string name, int size, float pixelsPerUnit) => Symbol(name, size, pixelsPerUnit, p => MathF.Min(
        Sdf.Circle(p, new Vector2(0f, 0.36f), 0.11f),
        Sdf.Box(p, new Vector2(0f, -0.14f), new Vector2(0.08f, 0.3f), 0.07f)));

    /// <summary>
    /// A shopping cart seen from the side: the handle rising at the back, the basket widening upwards with two
    /// slats, and two wheels, so it reads as a shop rather than a padlock.
    /// </summary>
    public static Sprite Shop(string name, int size, float pixelsPerUnit)
    {
        Vector2[] basket = [new(-0.36f, 0.2f), new(0.5f, 0.2f), new(0.38f, -0.18f), new(-0.26f, -0.18f)];

        // Drawn about its own middle, which lies a little left of the face's.
        var middle = new Vector2(-0.08f, 0f);
        return Symbol(name, size, pixelsPerUnit, q => Cart(q + middle));

        float Cart(Vector2 p) => Min(
            MathF.Max(Sdf.Polygon(p, basket), -MathF.Min(
                Sdf.Box(p, new Vector2(-0.02f, 0.07f), new Vector2(0.34f, 0.035f), 0.01f),
                Sdf.Box(p, new Vector2(0.04f, -0.06f), new Vector2(0.26f, 0.035f), 0.01f))),
            Sdf.Capsule(p, new Vector2(-0.36f, 0.2f), new Vector2(-0.5f, 0.42f), 0.055f),
            Sdf.Capsule(p, new Vector2(-0.5f, 0.42f), new Vector2(-0.66f, 0.42f), 0.055f),
            Sdf.Capsule(p, new Vector2(-0.26f, -0.18f), new Vector2(-0.3f, -0.3f), 0.045f),
            MathF.Min(Sdf.Circle(p, new Vector2(-0.18f, -0.42f), 0.09f), Sdf.Circle(p, new Vector2(0.3f, -0.42f), 0.09f)));
    }

    /// <summary>A podium of three steps, the winner's in the middle, with a star above it.</summary>
    public static Sprite Leaderboard(string name, int size, float pixelsPerUnit)
    {
        var star = Sdf.StarOutline(5, 0.17f, 0.075f);
        for (var i = 0; i < star.Length; i++)
        {
            star[i] += new Vector2(0f, 0.34f);
        }

        return Symbol(name, size, pixelsPerUnit, p => Min(
            Sdf.Box(p, new Vector2(0f, -0.2f), new Vector2(0.13f, 0.24f), 0.03f),
            Sdf.Box(p, new Vector2(-0.3f, -0.28f), new Vector2(0.13f, 0.16f), 0.03f),
            Sdf.Box(p, new Vector2(0.3f, -0.32f), new Vector2(0.13f, 0.12f), 0.03f),
            Sdf.Polygon(p, star)));
    }

    /// <summary>Two beamed notes.</summary>
    public static Sprite Music(string name, int size, float pixelsPerUnit)
    {
        var leftHead = Sdf.TiltedEllipse(new Vector2(-0.2f, -0.3f), new Vector2(0.14f, 0.1f), 0.45f);
        var rightHead = Sdf.TiltedEllipse(new Vector2(0.26f, -0.2f), new Vector2(0.14f, 0.1f), 0.45f);
        return Symbol(name, size, pixelsPerUnit, p => Min(
            leftHead(p),
            rightHead(p),
            Sdf.Box(p, new Vector2(-0.075f, 0.06f), new Vector2(0.04f, 0.34f), 0.02f),
            Sdf.Box(p, new Vector2(0.385f, 0.16f), new Vector2(0.04f, 0.34f), 0.02f),
            Sdf.Polygon(p, [new(-0.115f, 0.4f), new(-0.115f, 0.26f), new(0.425f, 0.38f), new(0.425f, 0.52f)])));
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static Sprite Sound(string name, int size, float pixelsPerUnit)
    {
        var near = new ArcPath(new Vector2(0.02f, 0f), 0.22f, -0.3f * MathF.PI, 0.3f * MathF.PI);
        var far = new ArcPath(new Vector2(0.02f, 0f), 0.4f, -0.3f * MathF.PI, 0.3f * MathF.PI);
        return Symbol(name, size, pixelsPerUnit, p => Min(
            Sdf.Box(p, new Vector2(-0.34f, 0f), new Vector2(0.1f, 0.12f), 0.03f),
            Sdf.Polygon(p, [new(-0.3f, 0.12f), new(-0.04f, 0.34f), new(-0.04f, -0.34f), new(-0.3f, -0.12f)]),
            near.Distance(p) - 0.055f,
            far.Distance(p) - 0.055f));
    }

    /// <summary>A question mark: ask for the tutorial again.</summary>
    public static Sprite Tutorial(string name, int size, float pixelsPerUnit)
    {
        var hook = new ArcPath(new Vector2(0f, 0.18f), 0.2f, -0.5f * MathF.PI, 1.05f * MathF.PI);
        return Symbol(name, size, pixelsPerUnit, p => Min(
            hook.Distance(p) - 0.075f,
            Sdf.Capsule(p, new Vector2(0f, -0.02f), new Vector2(0f, -0.12f), 0.075f),
            Sdf.Circle(p, new Vector2(0f, -0.36f), 0.09f)));
    }

    /// <summary>A cog with eight teeth about a round hole: the settings.</summary>
    public static Sprite Settings(string name, int size, float pixelsPerUnit) => Symbol(name, size, pixelsPerUnit, p =>
    {
        const float teeth = 8f;
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);

        // The rim's radius rises to each tooth's top and falls back between them, with flat tops and roots.
        var wave = Math.Clamp((MathF.Cos(angle * teeth) * 1.6f) + 0.2f, -1f, 1f);
        var rim = 0.36f + (0.08f * wave);
        return MathF.Max(r - rim, 0.15f - r);
    });

    /// <summary>The bare button face, for a button whose symbol is a text laid over it (the language's short name).</summary>
    public static Sprite Face(string name, int size, float pixelsPerUnit) => Symbol(name, size, pixelsPerUnit, _ => 10f);

    /// <summary>The deep navy of the symbols, for a text on a bare face.</summary>
    public static ColorF SymbolInk => Ink;

    /// <summary>The off mark laid over a switch: a red slash with a white edge across the face.</summary>
    public static Sprite OffMark(string name, int size, float pixelsPerUnit)
    {
        var canvas = new PaintCanvas(size);
        var a = new Vector2(-0.5f, 0.5f);
        var b = new Vector2(0.5f, -0.5f);
        canvas.Fill(p => Sdf.Capsule(p + new Vector2(0f, 0.04f), a, b, 0.12f), Shadow, softness: 0.05f * canvas.UnitPixels);
        canvas.Fill(p => Sdf.Capsule(p, a, b, 0.12f), ColorF.White);
        canvas.Fill(p => Sdf.Capsule(p, a, b, 0.08f), Shade.Vertical(Tone.Deeper(OffRed, 0.2f), Tone.Lighter(OffRed, 0.15f), -0.5f, 0.5f));
        return canvas.ToSprite(name, pixelsPerUnit, ColorF.White);
    }

    /// <summary>The button's white face with the symbol on it, in one picture, so the off mark can lie over both.</summary>
    private static Sprite Symbol(string name, int size, float pixelsPerUnit, Func<Vector2, float> shape)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        canvas.Fill(p => Sdf.Circle(p, new Vector2(0f, -0.08f), 0.9f), Tone.Alpha(Tone.Hex(0x2B2350), 0.35f), softness: 0.08f * unit);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.9f), FaceRim);
        canvas.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.84f), Glaze.Over(Tone.Hex(0xF4F4FB), -0.84f, 0.84f, unit, rim: 0.08f));
        canvas.Fill(p => Sdf.Ellipse(p, new Vector2(0f, 0.44f), new Vector2(0.56f, 0.3f)), Glaze.Shine(0.2f, 0.74f, 0.7f), softness: 3f);
        canvas.Fill(p => shape(p + new Vector2(0f, 0.035f)), Shadow, softness: 0.04f * canvas.UnitPixels);
        canvas.Fill(shape, Shade.Vertical(Ink, InkLight, -0.45f, 0.5f));
        return canvas.ToSprite(name, pixelsPerUnit, FaceRim);
    }

    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));

    private static float Min(float a, float b, float c, float d, float e) => MathF.Min(Min(a, b, c, d), e);
}
