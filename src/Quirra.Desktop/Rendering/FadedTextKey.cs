using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Everything a faded text's picture in the layer depends on: the text and its box, and its colours as
/// put together (their opacity divided by the fade, in bytes), not the fade itself.
/// </summary>
internal readonly record struct FadedTextKey(
    string Text, float FontSize, float Width, float Height, TextAlign Align, bool Wrap,
    float OutlineWidth, float ShadowOffset, Color Letters, Color Rim, Color Shadow)
{
    public static FadedTextKey Of(in DrawCommand c)
    {
        var fade = c.Color.A;
        return new FadedTextKey(
            c.Text!, c.FontSize, c.Width, c.Height, c.Align, c.Wrap, c.OutlineWidth, c.ShadowOffset,
            DrawListRenderer.ToColor(TextPainter.Unfaded(c.Color, fade)),
            DrawListRenderer.ToColor(TextPainter.Unfaded(c.OutlineColor, fade)),
            DrawListRenderer.ToColor(TextPainter.Unfaded(c.ShadowColor, fade)));
    }

    public bool Equals(FadedTextKey other) =>
        string.Equals(Text, other.Text, StringComparison.Ordinal) && FontSize == other.FontSize && Width == other.Width
        && Height == other.Height && Align == other.Align && Wrap == other.Wrap && OutlineWidth == other.OutlineWidth
        && ShadowOffset == other.ShadowOffset && Same(Letters, other.Letters) && Same(Rim, other.Rim) && Same(Shadow, other.Shadow);

    public override int GetHashCode() => HashCode.Combine(Text, FontSize, Width, Height);

    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
