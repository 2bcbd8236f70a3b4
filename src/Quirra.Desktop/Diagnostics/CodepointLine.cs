using System.Globalization;

namespace Quirra.Desktop.Diagnostics;

/// <summary>One line of text kept as code points in a fixed buffer, rewritten in place: words and numbers, no garbage.</summary>
public sealed class CodepointLine
{
    public int[] Codepoints { get; } = new int[96];

    public int Length { get; private set; }

    public CodepointLine Clear()
    {
        Length = 0;
        return this;
    }

    public CodepointLine Append(string text)
    {
        foreach (var c in text)
        {
            Put(c);
        }

        return this;
    }

    public CodepointLine Append(double value, string format)
    {
        Span<char> digits = stackalloc char[32];
        if (value.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture))
        {
            foreach (var c in digits[..written])
            {
                Put(c);
            }
        }

        return this;
    }

    public override string ToString()
    {
        var chars = new char[Length];
        for (var i = 0; i < Length; i++)
        {
            chars[i] = (char)Codepoints[i];
        }

        return new string(chars);
    }

    // What does not fit is dropped: the line is for the eye, not a record.
    private void Put(char c)
    {
        if (Length < Codepoints.Length)
        {
            Codepoints[Length++] = c;
        }
    }
}
