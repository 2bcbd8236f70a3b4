namespace Quirra.Platform.Rendering;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAlign : byte
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
