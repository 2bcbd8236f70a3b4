using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>
/// The "Immunity" item: a blue shield with the immunity gold round its rim and a gold star, so it matches
/// the gold that immune bubbles turn.
/// </summary>
public static class ShieldIcon
{
    private static readonly Vector2[] Outline =
    [
        new(0f, 0.7f), new(0.62f, 0.5f), new(0.58f, -0.05f), new(0f, -0.76f), new(-0.58f, -0.05f), new(-0.62f, 0.5f),
    ];

    private static readonly Vector2[] Star = Sdf.StarOutline(5, 0.34f, 0.15f);

    public static Sprite Paint(string name, int size, float pixelsPerUnit)
    {
        var canvas = Sticker.Begin(size, Shape);
        var unit = canvas.UnitPixels;
        canvas.Fill(Shape, Glaze.Over(Palette.Immunity.Base, -0.78f, 0.72f, unit, rim: 0.05f));
        canvas.Fill(p => Shape(p) + 0.11f, Glaze.Over(Tone.Hex(0x3F6BFF), -0.66f, 0.6f, unit, rim: 0.08f));
        canvas.Fill(p => Sdf.Polygon(p - new Vector2(0f, 0.02f), Star) - 0.04f, Glaze.Over(Tone.Hex(0xFFD54A), -0.32f, 0.36f, unit, rim: 0.04f));
        canvas.Fill(Sdf.TiltedEllipse(new Vector2(-0.26f, 0.4f), new Vector2(0.2f, 0.08f), -0.35f), Glaze.Shine(0.3f, 0.5f, 0.7f), softness: 2f);
        return Sticker.Finish(canvas, name, pixelsPerUnit);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Shape(Vector2 p) => Sdf.Polygon(p, Outline) - 0.06f;
}
