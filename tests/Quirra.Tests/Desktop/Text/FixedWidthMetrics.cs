using Quirra.Desktop.Text;

namespace Quirra.Tests.Desktop.Text;

/// <summary>A made-up font: at its base size of 10 every character is 10 pixels wide, "i" 5 and "W" 15.</summary>
public sealed class FixedWidthMetrics : IGlyphMetrics
{
    public float BaseSize => 10f;

    public float Advance(int codepoint) => codepoint switch
    {
        'i' => 5f,
        'W' => 15f,
        _ => 10f,
    };
}
