using Quirra.Desktop.Text;

namespace Quirra.Desktop.Rendering;

/// <summary>One laid-out text, ready to be drawn at an offset in a colour (its rim, shadow and letters).</summary>
internal readonly unsafe struct TextPass(int* codepoints, List<TextLine> lines, int column, float top, float left, float upper, float width, float fontSize, bool rotated)
{
    public int* Codepoints { get; } = codepoints;

    public List<TextLine> Lines { get; } = lines;

    public int Column { get; } = column;

    public float Top { get; } = top;

    public float Left { get; } = left;

    public float Upper { get; } = upper;

    public float Width { get; } = width;

    public float FontSize { get; } = fontSize;

    public bool Rotated { get; } = rotated;
}
