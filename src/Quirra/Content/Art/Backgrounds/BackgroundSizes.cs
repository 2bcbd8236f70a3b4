namespace Quirra.Content.Art.Backgrounds;

/// <summary>
/// Pixel sizes of the background layers. A layer is drawn as high as the screen and keeps its picture's
/// proportions; a drifting layer hands its lead on one screen width from the centre, so its two copies
/// cover the screen only while each is at least 1.5 screens wide: 5.5 heights covers windows up to 32:9
/// (1.5 × 32 / 9 = 5.33). The still backdrop's copies meet at the centre, so half of that width will do.
/// The pictures are soft throughout, so a modest height stays smooth when stretched to a tall window.
/// </summary>
public static class BackgroundSizes
{
    public const int LayerHeight = 360;

    /// <summary>The widest window the layers cover, width over height.</summary>
    public const float WidestScreen = 32f / 9f;

    public const int DriftingWidth = LayerHeight * 11 / 2;

    public const int BackdropWidth = LayerHeight * 2;
}
