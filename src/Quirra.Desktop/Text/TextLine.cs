namespace Quirra.Desktop.Text;

/// <summary>One laid-out line: a range of a text's code points and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
