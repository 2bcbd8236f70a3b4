namespace Quirra.Desktop.Text;

/// <summary>
/// What the drawer keeps for one string instance: its code points, made once, and its last layout,
/// redone only when the font size or the wrapping width changes.
/// </summary>
public sealed class CachedText
{
    private float layoutFontSize = float.NaN;
    private float layoutWidth = float.NaN;

    public CachedText(string text)
    {
        var codepoints = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            // Carriage returns from Windows-edited tables would otherwise show as missing glyphs.
            if (rune.Value != '\r')
            {
                codepoints.Add(rune.Value);
            }
        }

        Codepoints = [.. codepoints];
    }

    public int[] Codepoints { get; }

    public List<TextLine> Lines { get; } = new(1);

    /// <summary>Lays the text out unless the last layout was for the same size and width.</summary>
    public List<TextLine> Layout(float fontSize, float maxWidth, IGlyphMetrics metrics)
    {
        if (fontSize != layoutFontSize || maxWidth != layoutWidth)
        {
            TextLayout.Break(Codepoints, fontSize, maxWidth, metrics, Lines);
            layoutFontSize = fontSize;
            layoutWidth = maxWidth;
        }

        return Lines;
    }
}
