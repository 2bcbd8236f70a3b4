namespace Quirra.Platform.Rendering;

/// <summary>
/// One thing to draw this frame, already in screen pixels (origin bottom-left, y up) with its final
/// opacity. The rectangle is <see cref="Width"/> by <see cref="Height"/>, placed so that its pivot
/// point (<see cref="PivotX"/>, <see cref="PivotY"/>, 0 to 1 from its bottom-left) lies at
/// (<see cref="X"/>, <see cref="Y"/>), and turned by <see cref="Rotation"/> degrees counter-clockwise
/// about that point.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    public float PivotX;
    public float PivotY;
    public float Rotation;

    /// <summary>Tint for images, colour for texts and fills; its alpha is the final opacity.</summary>
    public ColorF Color;

    public Sprite? Sprite;

    /// <summary>Fraction of the image shown when <see cref="FillMethod"/> is not None.</summary>
    public float Fill;

    public FillMethod FillMethod;

    public string? Text;

    /// <summary>Text height in screen pixels.</summary>
    public float FontSize;

    public TextAlign Align;

    /// <summary>Break lines at word boundaries to fit the rectangle's width.</summary>
    public bool Wrap;

    /// <summary>
    /// Mirror the content left to right inside the rectangle (a flipped sprite or a negative x scale).
    /// The pivot and rotation already describe the mirrored rectangle; only the texture is reversed.
    /// </summary>
    public bool FlipX;

    /// <summary>Colour of the rim round a text's letters, with its final opacity.</summary>
    public ColorF OutlineColor;

    /// <summary>Thickness of a text's rim in screen pixels; 0 for none.</summary>
    public float OutlineWidth;

    /// <summary>Colour of a text's drop shadow, with its final opacity.</summary>
    public ColorF ShadowColor;

    /// <summary>How far below a text its shadow falls, in screen pixels; 0 for none.</summary>
    public float ShadowOffset;

    /// <summary>
    /// Draw only inside <see cref="ClipX"/>, <see cref="ClipY"/>, <see cref="ClipWidth"/> and
    /// <see cref="ClipHeight"/> (screen pixels, upright, from the bottom-left): a masked list's window.
    /// </summary>
    public bool Clipped;

    public float ClipX;
    public float ClipY;
    public float ClipWidth;
    public float ClipHeight;
}
