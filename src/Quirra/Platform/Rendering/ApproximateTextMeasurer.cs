using System.Numerics;

namespace Quirra.Platform.Rendering;

/// <summary>
/// A font-free measurer for headless runs: every character is 0.55 of the font size wide and every
/// line one font size high. Close enough to a real proportional font for layout decisions in tests.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public Vector2 Measure(string text, float fontSize)
    {
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }

            current++;
            longest = Math.Max(longest, current);
        }

        return new Vector2(longest * CharacterWidth * fontSize, lines * fontSize);
    }
}
