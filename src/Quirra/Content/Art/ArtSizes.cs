namespace Quirra.Content.Art;

/// <summary>
/// Pixel sizes of the generated images and how many pixels make a world unit. A bubble of scale 1 is
/// one unit across, about 96 screen pixels in a 540 × 960 window; the art is drawn at 256 so it stays
/// crisp on a double-density screen and while breathing up to 1.2.
/// </summary>
public static class ArtSizes
{
    public const float WorldPixelsPerUnit = 256f;

    /// <summary>Interface images are stretched over their rectangles, so their density only sets a default size.</summary>
    public const float InterfacePixelsPerUnit = 100f;

    public const int Bubble = 256;

    /// <summary>The turning shape: 0.78 units across at scale 1, inside a 1-unit body.</summary>
    public const int Shape = 200;

    /// <summary>Item icons; a bubble shows them at scale 0.4 to 0.45.</summary>
    public const int Icon = 256;

    public const int PopDroplet = 64;
    public const int PopSparkle = 96;
    public const int PopRing = 256;

    public const int TitleWidth = 768;
    public const int TitleHeight = 320;

    public const int Heart = 128;
    public const int Coin = 128;
    public const int BuffSlot = 160;
    public const int TapHint = 192;
    public const int TapHalo = 256;
    public const int PauseIcon = 128;
    public const int RoundButton = 160;
    public const int WideButtonWidth = 384;
    public const int WideButtonHeight = 128;
    public const int PanelWidth = 540;
    public const int PanelHeight = 128;
    public const int PopUpWidth = 360;
    public const int PopUpHeight = 480;
    public const int WarningPlateWidth = 320;
    public const int WarningPlateHeight = 224;
    public const int EdgeGlowAcross = 64;
    public const int EdgeGlowAlong = 8;
    public const int Halo = 96;

    /// <summary>The target's reticle: one world unit, as a bubble.</summary>
    public const int Reticle = 256;

    /// <summary>A key cap or a gamepad button shown as a prompt: 0.625 world units, a little smaller than the tap hint's hand.</summary>
    public const int Prompt = 160;
}
