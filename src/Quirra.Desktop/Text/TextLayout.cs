namespace Quirra.Desktop.Text;

/// <summary>
/// Breaks a text into lines: at line breaks always, and with wrapping also at the last space that
/// keeps a line within the width (a word longer than the width is split where it overflows).
/// The measurer and the drawer both use it, so a measured text is drawn exactly as measured.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between the tops of two lines, as a multiple of the font size.</summary>
    public const float LineAdvance = 1.15f;

    /// <summary>Fills <paramref name="lines"/> with the text's lines at a font size.</summary>
    /// <param name="maxWidth">Wrapping width in pixels; <see cref="float.PositiveInfinity"/> breaks at line breaks only.</param>
    public static void Break(ReadOnlySpan<int> codepoints, float fontSize, float maxWidth, IGlyphMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var scale = fontSize / metrics.BaseSize;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var c = codepoints[i];
            if (c == '\n')
            {
                lines.Add(Line(codepoints, lineStart, i, scale, metrics));
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = metrics.Advance(c) * scale;
            if (c != ' ' && i > lineStart && lineWidth + advance > maxWidth)
            {
                if (lastSpace >= lineStart)
                {
                    // The word being typed moves to the next line whole.
                    lines.Add(Line(codepoints, lineStart, lastSpace, scale, metrics));
                    lineStart = lastSpace + 1;
                    lineWidth = Width(codepoints[lineStart..i], scale, metrics);
                }
                else
                {
                    // One word wider than the line: split it here.
                    lines.Add(Line(codepoints, lineStart, i, scale, metrics));
                    lineStart = i;
                    lineWidth = 0f;
                }

                lastSpace = -1;
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            lineWidth += advance;
        }

        lines.Add(Line(codepoints, lineStart, codepoints.Length, scale, metrics));
    }

    /// <summary>Height of a block of lines: the first line's full height plus each further line's advance.</summary>
    public static float BlockHeight(int lineCount, float fontSize) =>
        lineCount <= 0 ? 0f : fontSize + ((lineCount - 1) * fontSize * LineAdvance);

    /// <summary>Width of the widest line.</summary>
    public static float MaxWidth(List<TextLine> lines)
    {
        var width = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return width;
    }

    /// <summary>Width of a run of characters at a scale of the base size.</summary>
    public static float Width(ReadOnlySpan<int> codepoints, float scale, IGlyphMetrics metrics)
    {
        var width = 0f;
        foreach (var c in codepoints)
        {
            width += metrics.Advance(c) * scale;
        }

        return width;
    }

    // Trailing spaces neither show nor count towards alignment.
    private static TextLine Line(ReadOnlySpan<int> codepoints, int start, int end, float scale, IGlyphMetrics metrics)
    {
        while (end > start && codepoints[end - 1] == ' ')
        {
            end--;
        }

        return new TextLine(start, end - start, Width(codepoints[start..end], scale, metrics));
    }
}
