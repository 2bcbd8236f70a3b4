using System.Numerics;
using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Icons;

/// <summary>
/// The frame every icon shares: a soft shadow, a thin dark outline and a fat white border around the
/// icon's whole silhouette, so it reads on bubbles of any colour, on light and dark backgrounds and at
/// the 0.4 scale a bubble shows it at. The icon's own parts are painted inside.
/// </summary>
public static class Sticker
{
    /// <summary>White border width in drawing units.</summary>
    public const float Border = 0.1f;

    public static readonly ColorF Outline = Tone.Hex(0x2B2350);

    public static PaintCanvas Begin(int size, Func<Vector2, float> silhouette)
    {
        var canvas = new PaintCanvas(size);
        var unit = canvas.UnitPixels;
        var outline = (Border + 0.035f) * unit;
        var shape = DistanceField.Measure(canvas, silhouette);
        var shadow = shape.Shifted(0, -(int)MathF.Round(0.045f * unit));
        var shade = Tone.Alpha(Outline, 0.4f);
        canvas.Fill(shadow, outline, (_, _) => shade, softness: 0.09f * unit);
        canvas.Fill(shape, outline, (_, _) => Outline);
        canvas.Fill(shape, Border * unit, (_, _) => ColorF.White);
        return canvas;
    }

    public static Sprite Finish(PaintCanvas canvas, string name, float pixelsPerUnit) =>
        canvas.ToSprite(name, pixelsPerUnit, Outline);
}
