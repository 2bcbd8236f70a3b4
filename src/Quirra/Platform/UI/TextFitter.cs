using Quirra.Platform.Rendering;

namespace Quirra.Platform.UI;

/// <summary>
/// Best-fit sizing: the largest font size at which a text fits its rectangle, wrapping at spaces like the
/// host does. Runs only when a text or its rectangle changes, so the substrings it measures are fine.
/// </summary>
internal static class TextFitter
{
    private const int SearchSteps = 12;

    // Blocks of up to 31 empty lines, made once each as they are first needed.
    private static readonly string?[] EmptyLines = new string?[32];

    public static float LargestFittingSize(ITextMeasurer measurer, string text, float min, float max, float width, float height, bool wrap)
    {
        if (Fits(measurer, text, max, width, height, wrap))
        {
            return max;
        }

        if (!Fits(measurer, text, min, width, height, wrap))
        {
            return min;
        }

        var fits = min;
        var fails = max;
        for (var i = 0; i < SearchSteps; i++)
        {
            var mid = (fits + fails) * 0.5f;
            if (Fits(measurer, text, mid, width, height, wrap))
            {
                fits = mid;
            }
            else
            {
                fails = mid;
            }
        }

        return fits;
    }

    internal static bool Fits(ITextMeasurer measurer, string text, float size, float width, float height, bool wrap)
    {
        if (!wrap)
        {
            var whole = measurer.Measure(text, size);
            return whole.X <= width && whole.Y <= height;
        }

        var lines = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (!WrapParagraph(measurer, text, start, end, size, width, ref lines))
            {
                return false;
            }

            start = end + 1;
        }

        // The block's height as the measurer lays lines out (its line spacing, not one size per line).
        return measurer.Measure(LineBreaks(lines), size).Y <= height;
    }

    /// <summary>
    /// The text with its paragraphs broken into as many lines as filling them in turn would take, but as even
    /// as can be: each paragraph is wrapped at the narrowest width that still needs no more lines. The
    /// breaks are written in as line breaks, so the host draws exactly these lines.
    /// </summary>
    public static string Balance(ITextMeasurer measurer, string text, float size, float width)
    {
        var result = new System.Text.StringBuilder(text.Length + 8);
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (start > 0)
            {
                result.Append('\n');
            }

            BalanceParagraph(measurer, text, start, end, size, width, result);
            start = end + 1;
        }

        return result.ToString();
    }

    private static void BalanceParagraph(ITextMeasurer measurer, string text, int start, int end, float size, float width, System.Text.StringBuilder into)
    {
        var lines = 0;
        if (end <= start || !WrapParagraph(measurer, text, start, end, size, width, ref lines) || lines < 2)
        {
            into.Append(text, start, end - start);
            return;
        }

        // The narrowest width at which greedy wrapping still takes no more lines.
        var low = 0f;
        var high = width;
        for (var i = 0; i < SearchSteps; i++)
        {
            var mid = (low + high) * 0.5f;
            var count = 0;
            if (WrapParagraph(measurer, text, start, end, size, mid, ref count) && count <= lines)
            {
                high = mid;
            }
            else
            {
                low = mid;
            }
        }

        // Wrap at that width, writing each break in.
        var lineStart = start;
        var lastBreak = -1;
        for (var i = start; i <= end; i++)
        {
            if (i < end && text[i] != ' ')
            {
                continue;
            }

            if (measurer.Measure(text[lineStart..i], size).X > high + 0.01f && lastBreak > lineStart)
            {
                into.Append(text, lineStart, lastBreak - lineStart).Append('\n');
                lineStart = lastBreak + 1;
            }

            lastBreak = i;
        }

        into.Append(text, lineStart, end - lineStart);
    }

    /// <summary>A text of <paramref name="lines"/> empty lines, to measure a block of that many lines.</summary>
    private static string LineBreaks(int lines)
    {
        var breaks = Math.Max(0, lines - 1);
        if (breaks >= EmptyLines.Length)
        {
            return new string('\n', breaks);
        }

        return EmptyLines[breaks] ??= new string('\n', breaks);
    }

    /// <summary>Counts the lines of one paragraph broken greedily at spaces; false if a word is too wide.</summary>
    private static bool WrapParagraph(ITextMeasurer measurer, string text, int start, int end, float size, float width, ref int lines)
    {
        var lineStart = start;
        var lastBreak = -1;
        var i = start;
        while (true)
        {
            var atEnd = i >= end;
            if (atEnd || text[i] == ' ')
            {
                var line = measurer.Measure(text[lineStart..i], size);
                if (line.X > width)
                {
                    if (lastBreak < 0)
                    {
                        return false;
                    }

                    // Break at the previous space and measure the rest again from there.
                    lines++;
                    lineStart = lastBreak + 1;
                    lastBreak = -1;
                    i = lineStart;
                    continue;
                }

                if (atEnd)
                {
                    lines++;
                    return true;
                }

                lastBreak = i;
            }

            i++;
        }
    }
}
