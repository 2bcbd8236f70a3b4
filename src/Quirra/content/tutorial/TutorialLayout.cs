using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Tutorial;

/// <summary>
/// Sizes and places of the tutorial's screen, in the units of the HUD's 540 × 960 layout: the tutorial
/// canvas scales exactly as the HUD does, so the pointer lands on the HUD's hearts and bubble to match
/// in a window of any size.
/// </summary>
public static class TutorialLayout
{
    /// <summary>Above the HUD (10), which the pointer points into.</summary>
    public const int SortingOrder = 20;

    /// <summary>
    /// A text's box. Its height leaves room, under a top-centre text, for four rows of item panels
    /// above the bottom-left title.
    /// </summary>
    public static readonly Vector2 TextSize = new(500f, 130f);
    public const float TextFontSize = 32f;

    /// <summary>No text is drawn smaller than this: 14 pixels in the smallest window (400 × 600).</summary>
    public const float TextMinFontSize = 22.5f;

    /// <summary>The bottom-left title's box: one short word on a small panel.</summary>
    public static readonly Vector2 TitleSize = new(210f, 66f);

    /// <summary>The words keep this far inside their panel.</summary>
    public static readonly Vector2 TextPadding = new(22f, 7f);
    public static readonly ColorF TextColor = ColorF.White;

    /// <summary>A soft dark copy under each text keeps it readable over bright bubbles.</summary>
    public static readonly Vector2 ShadowOffset = new(2f, -2f);
    public static readonly ColorF ShadowColor = new(0.08f, 0.06f, 0.2f, 0.7f);

    public static readonly Vector2 SkipSize = new(150f, 54f);

    /// <summary>Bottom right, level with the bottom-left title, above the HUD's bottom panel.</summary>
    public static readonly Vector2 SkipPosition = new(-14f, 160f);
    public const float SkipFontSize = 24f;

    /// <summary>The hand is square; its fingertip sits at this point of the picture.</summary>
    public const float HandSize = 92f;
    public static readonly Vector2 HandFingertip = new(0.4f, 0.93f);

    /// <summary>
    /// On the upper right corner of the frame of the bubble to match (left end of the HUD's bottom row), pointing
    /// down and to the left at it: the hand lies between the bottom-left title and the buff slots,
    /// covering neither.
    /// </summary>
    public static readonly PointerPlace LastBubblePointer = new(
        new Vector2(0.5f, 0f),
        new Vector2(
            HudLayout.LastBubbleX + (HudLayout.LastBubbleSize * 0.5f) - 6f,
            HudLayout.BottomRowY + (HudLayout.LastBubbleSize * 0.5f) - 6f),
        135f);

    /// <summary>Under the middle heart (top left of the HUD), pointing up at it.</summary>
    public static readonly PointerPlace HeartsPointer = new(
        new Vector2(0f, 1f),
        new Vector2(HudLayout.EdgeMargin + (HudLayout.HeartSpacing * 1.5f), HudLayout.TopRowY - (HudLayout.HeartSize * 0.5f) - 4f),
        0f);

    public static readonly Vector2 PanelSize = new(250f, 74f);
    public const float PanelIconSize = 50f;
    public const float PanelIconCentre = 36f;
    public const float PanelTextLeft = 68f;
    public const float PanelTextRight = 10f;
    public const float PanelNameTop = 5f;
    public const float PanelNameHeight = 24f;
    public const float PanelNameFontSize = 20f;

    /// <summary>The card's rim and shadow take the panel's last few units.</summary>
    public const float PanelDescriptionBottom = 9f;
    public const float PanelDescriptionFontSize = 14f;
    public const float PanelDescriptionMinFontSize = 10f;
    public static readonly ColorF PanelNameColor = ColorF.FromBytes(0x2B, 0x23, 0x50);
    public static readonly ColorF PanelDescriptionColor = ColorF.FromBytes(0x4A, 0x45, 0x6E);
}
