using Quirra.Content.Art.Raster;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Art.Bubbles;

/// <summary>
/// The shape that turns inside a bubble: a puffy, saturated version of the bubble's colour inside a
/// white border and a soft dark glow, so it reads on its own translucent body and on any background
/// (the HUD shows it alone as the bubble to match). Its shading is deeper at the edges and lighter in
/// the middle, which looks right at every angle of the turn, plus one gloss that turns with it.
/// </summary>
public static class ShapePicturePainter
{
    /// <summary>White border width in drawing units.</summary>
    private const float Border = 0.085f;

    public static LayerStack Record(int size, BubbleShapeKind kind)
    {
        var stack = new LayerStack(size);
        var shape = DistanceField.Measure(new PaintCanvas(size), ShapeOutlines.For(kind));
        var unit = stack.UnitPixels;
        var border = Border * unit;

        stack.Add(shape, border + 1f, Ink.Of(c => Tone.Alpha(Tone.Deeper(c.Base, 0.85f), 0.5f)), softness: 0.07f * unit);
        stack.Add(shape, border, Ink.Of(ColorF.White));
        stack.Add(
            shape,
            0f,
            Ink.Ramp(c => Tone.Deeper(c.Base, 0.45f), c => Tone.Lighter(c.Base, 0.1f)),
            ramp: (_, d) => Tone.Smooth(0f, 0.2f * unit, -d));

        // Diagonal bands of white light across the immunity gold.
        stack.Add(
            shape,
            0f,
            Ink.Of(c => c.Shimmer ? ColorF.White : ColorF.Clear),
            opacity: (p, _) => 0.55f * Tone.Smooth(0.55f, 0.95f, MathF.Sin(((p.X + p.Y) * 5.5f) + 0.6f)));

        // The gloss: the shape itself, shrunk and moved up to the left, fading out downwards.
        var gloss = shape.Shifted((int)MathF.Round(-0.07f * unit), (int)MathF.Round(0.1f * unit));
        stack.Add(
            gloss,
            -0.2f * unit,
            Ink.Of(ColorF.White),
            opacity: (p, _) => 0.55f * Tone.Smooth(-0.35f, 0.55f, p.Y - (0.3f * p.X)),
            softness: 2f);
        return stack;
    }

    public static Sprite Render(LayerStack recorded, string name, BubbleColour colour, float pixelsPerUnit) =>
        recorded.Render(name, colour, pixelsPerUnit, ColorF.White);
}
