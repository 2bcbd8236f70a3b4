using System.Numerics;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Hud;

/// <summary>
/// Sizes and places of the HUD, in canvas units of a layout made for a 540 × 960 window. The panels run
/// along the whole width of the safe area; their contents keep to the part that does not overlap the
/// play area (100 units in each panel).
/// </summary>
public static class HudLayout
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    public const float TopPanelHeight = 128.1f;
    public const float BottomPanelHeight = 145f;

    /// <summary>Distance of the top panel's contents' centre line from the top edge.</summary>
    public const float TopRowY = -50f;

    /// <summary>Distance of the bottom panel's contents' centre line from the bottom edge.</summary>
    public const float BottomRowY = 50f;

    public const float EdgeMargin = 20f;

    public const float HeartSize = 54f;
    public const float HeartSpacing = 60f;

    public const float ScoreWidth = 260f;
    public const float ScoreHeight = 80f;
    public const float ScoreFontSize = 58f;

    public const float PauseSize = 64f;

    /// <summary>A key or button prompt on a HUD button, against the button's size.</summary>
    public const float PromptShare = 0.55f;

    public const float LastBubbleSize = 84f;
    public const float LastBubblePictureSize = 62f;

    /// <summary>Width of one buff slot, which is also the spacing of the slots.</summary>
    public const float BuffSlotWidth = 76f;
    public const float BuffIconSize = 48f;

    /// <summary>Smaller than the spacing, so neighbouring slots only touch in their widest pulse.</summary>
    public const float BuffFrameSize = 64f;

    /// <summary>The lasting items, one buff slot each.</summary>
    public const int BuffSlotCount = 4;

    /// <summary>Between the bubble to match and the first buff slot.</summary>
    public const float BottomRowGap = 14f;

    /// <summary>
    /// The bottom row, the bubble to match and then the buff slots, is one group centred on the panel, so
    /// in a wide window it stays together as one bar rather than a slot at the far left and slots in the
    /// middle. Positions are from the panel's bottom centre.
    /// </summary>
    public const float BottomRowWidth = LastBubbleSize + BottomRowGap + (BuffSlotCount * BuffSlotWidth);

    public const float LastBubbleX = (-BottomRowWidth * 0.5f) + (LastBubbleSize * 0.5f);

    /// <summary>The centre of the buff slots.</summary>
    public const float BuffsX = (-BottomRowWidth * 0.5f) + LastBubbleSize + BottomRowGap + (BuffSlotCount * BuffSlotWidth * 0.5f);

    /// <summary>The bar behind the bottom row reaches this far past its ends and above and below the slots.</summary>
    public const float BottomBarPadding = 12f;

    public static readonly ColorF BottomBarTint = new(0.1f, 0.08f, 0.26f, 0.5f);

    /// <summary>Draws the HUD above the indicators and the play area.</summary>
    public const int SortingOrder = 10;

    public static readonly ColorF FrameTint = new(1f, 1f, 1f, 0.55f);
    public static readonly ColorF IdleIconTint = new(1f, 1f, 1f, 0.22f);

    /// <summary>The halo behind a running buff's slot and its lit frame.</summary>
    public static readonly ColorF ActiveSlotGlow = ColorF.FromBytes(255, 214, 110, 230);

    public static readonly ColorF ScoreOutline = ColorF.FromBytes(20, 14, 52);
    public const float ScoreOutlineWidth = 3.5f;
    public const float ScoreShadowOffset = 3f;
}
