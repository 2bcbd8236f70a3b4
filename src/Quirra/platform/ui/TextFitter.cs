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
