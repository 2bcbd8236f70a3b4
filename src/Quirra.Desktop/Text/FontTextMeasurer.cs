using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Desktop.Text;

/// <summary>
/// Measures texts in the game's font with the layout the drawer uses: widths are the font's advances
/// summed as raylib's MeasureTextEx sums them (no extra spacing), heights follow <see cref="TextLayout"/>.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly IGlyphMetrics metrics;
    private readonly TextCache cache;

    public FontTextMeasurer(IGlyphMetrics metrics, TextCache cache)
    {
        this.metrics = metrics;
        this.cache = cache;
    }

    public Vector2 Measure(string text, float fontSize)
    {
        var lines = cache.Get(text).Layout(fontSize, float.PositiveInfinity, metrics);
        return new Vector2(TextLayout.MaxWidth(lines), TextLayout.BlockHeight(lines.Count, fontSize));
    }
}
