using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Hud;

/// <summary>
/// The cards of the game's screens and their title plaques. A card stands off the screen behind it: a soft
/// shadow below it, a dark outline, a light rim and a face that lightens towards the top. A plaque is the
/// glossy band the card's title is written on. Both are stretched over their rectangles, so each is drawn
/// at the proportions it is used at.
/// </summary>
public static class CardArt
{
    public static readonly ColorF Outline = Tone.Hex(0x6F66AE);
    public static readonly ColorF Rim = Tone.Hex(0xCFCBEB);

    /// <summary>Violet: the plain titles (game over, paused, a leaderboard).</summary>
    public static readonly ColorF TitleViolet = Tone.Hex(0x5B4BC4);

    /// <summary>Red: what went wrong (a wrong bubble, the countdown).</summary>
    public static readonly ColorF TitleRed = Tone.Hex(0xD8324F);

    /// <summary>Orange: the sponsor's offer.</summary>
    public static readonly ColorF TitleOrange = Tone.Hex(0xF08A12);

    /// <summary>A card <paramref name="width"/> by <paramref name="height"/> pixels, its shadow inside the picture.</summary>
    /// <remarks>Painted when first needed: a screen's card is made with the scene, but shown only when the screen opens.</remarks>
    public static Sprite Card(string name, int width, int height, float pixelsPerUnit) =>
        Sprite.Later(name, width, height, pixelsPerUnit, () => PaintCard(name, width, height, pixelsPerUnit));

    /// <summary>A plaque <paramref name="width"/> by <paramref name="height"/> pixels in <paramref name="colour"/>, painted when first needed.</summary>
    public static Sprite TitlePlaque(string name, int width, int height, float pixelsPerUnit, ColorF colour) =>
        Sprite.Later(name, width, height, pixelsPerUnit, () => PaintTitlePlaque(name, width, height, pixelsPerUnit, colour));

    private static Sprite PaintCard(string name, int width, int height, float pixelsPerUnit)
    {
        var unit = Math.Min(width, height) * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);

        // The face leaves room round it for the shadow, more below than above.
        var half = new Vector2((width * 0.5f / unit) - 0.06f, (height * 0.5f / unit) - 0.1f);
        var centre = new Vector2(0f, 0.03f);
        const float radius = 0.13f;
        Func<Vector2, float> face = p => Sdf.Box(p, centre, half, radius);
        canvas.Fill(p => face(p + new Vector2(0f, 0.06f)) - 0.01f, Tone.Alpha(PanelArt.Navy, 0.45f), softness: 0.09f * unit);
        canvas.Fill(face, Outline);
        canvas.Fill(p => face(p) + 0.012f, Rim);
        canvas.Fill(p => face(p) + 0.032f, Shade.Vertical(Tone.Hex(0xE6E4F6), ColorF.White, centre.Y - half.Y, centre.Y + half.Y));

        // A thin light line just inside the rim's top edge catches the light.
        canvas.Fill(p => MathF.Max(MathF.Abs(face(p) + 0.04f) - 0.006f, -(p.Y - (centre.Y + half.Y - 0.2f))), Tone.Alpha(ColorF.White, 0.9f));
        return canvas.ToSprite(name, pixelsPerUnit, Rim);
    }

    /// <summary>A title plaque of the given colour: a rounded band, lighter at the top, with a gloss and an outline.</summary>
    private static Sprite PaintTitlePlaque(string name, int width, int height, float pixelsPerUnit, ColorF colour)
    {
        var unit = height * 0.5f;
        var canvas = new PaintCanvas(width, height, unit);
        var half = new Vector2((width * 0.5f / unit) - 0.08f, 0.8f);
        var centre = new Vector2(0f, 0.06f);
        Func<Vector2, float> band = p => Sdf.Box(p, centre, half, 0.34f);
        canvas.Fill(p => band(p + new Vector2(0f, 0.1f)), Tone.Alpha(Tone.Deeper(colour, 0.65f), 0.55f), softness: 0.08f * unit);
        canvas.Fill(band, Tone.Deeper(colour, 0.45f));
        canvas.Fill(p => band(p) + 0.06f, Shade.Vertical(Tone.Deeper(colour, 0.15f), Tone.Lighter(colour, 0.22f), centre.Y - half.Y, centre.Y + half.Y));
        canvas.Fill(
            p => Sdf.Box(p, centre + new Vector2(0f, half.Y * 0.45f), new Vector2(half.X - 0.22f, half.Y * 0.3f), 0.2f),
            Tone.Alpha(ColorF.White, 0.22f),
            softness: 2f);
        return canvas.ToSprite(name, pixelsPerUnit, colour);
    }
}
