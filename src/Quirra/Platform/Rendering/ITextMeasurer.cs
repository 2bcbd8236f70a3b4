using System.Numerics;

namespace Quirra.Platform.Rendering;

/// <summary>Measures text in the game's font; the desktop host measures with the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of the text at a font size (line breaks respected).</summary>
    Vector2 Measure(string text, float fontSize);
}
