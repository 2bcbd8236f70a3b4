namespace Quirra.Desktop.Text;

/// <summary>How wide each character of a font is: what line breaking and alignment need to know.</summary>
public interface IGlyphMetrics
{
    /// <summary>The pixel size the font's glyphs were made at; advances are at this size.</summary>
    float BaseSize { get; }

    /// <summary>How far the pen moves after this character, in pixels at <see cref="BaseSize"/>.</summary>
    float Advance(int codepoint);
}
