namespace Quirra.Platform.Rendering;

/// <summary>How an image with a fill amount below 1 is cut.</summary>
public enum FillMethod : byte
{
    None,

    /// <summary>Shown from the left edge.</summary>
    Horizontal,

    /// <summary>Shown from the bottom edge.</summary>
    Vertical,

    /// <summary>A clockwise sweep starting at the top, like a clock hand.</summary>
    Radial360,
}
