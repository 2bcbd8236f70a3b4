using System.Numerics;
using Quirra.Widgets;

namespace Quirra.Content.Menu;

/// <summary>
/// Sizes and places of the main menu, in layout units of a 540 × 960 window (the canvas is scaled so that
/// layout fits any window). The play bubble stands in the window's middle; the tip line sits under it and
/// the button row along the bottom edge; the title's height is a share of the window's.
/// </summary>
public static class MenuLayout
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>The points the menu's parts hang from: the window's middle, its bottom's centre, its top right corner.</summary>
    public static readonly Vector2 Middle = Anchors.Centre;
    public static readonly Vector2 BottomCentre = Anchors.BottomCentre;
    public static readonly Vector2 TopRight = Anchors.TopRight;

    /// <summary>Above the game's HUD, so a menu built over a leaving game is never hidden.</summary>
    public const int SortingOrder = 20;

    /// <summary>The play bubble's scale in world units at the reference size (a bubble picture is one unit).</summary>
    public const float PlayBubbleScale = 2.6f;

    /// <summary>Half the play bubble's height at its largest breath, in layout units.</summary>
    public const float PlayBubbleReach = 150f;

    /// <summary>Where the tap hint's fingertip rests, in world units from the bubble's centre at the reference size.</summary>
    public static readonly Vector2 TapHintOffset = new(0.75f, -0.8f);

    public static readonly Vector2 TitleSize = new(460f, 192f);

    /// <summary>The invisible band under the bubble that the tip line keeps below; centre, from the window's middle.</summary>
    public const float TopLimitY = -PlayBubbleReach - 20f;

    public const float TopLimitHeight = 20f;

    /// <summary>The tip line's lower edge, from the window's middle.</summary>
    public const float TipY = -330f;

    public const float TipWidth = 480f;
    public const float TipFontSize = 26f;

    public const float ButtonSize = 78f;
    public const float ButtonSpacing = 86f;

    /// <summary>The button row's centre line, from the bottom edge.</summary>
    public const float ButtonRowY = 70f;

    /// <summary>The language button: a smaller menu button in the top right corner, apart from the row.</summary>
    public const float LanguageButtonSize = 64f;

    /// <summary>From the top right corner to the language button's centre, in layout units.</summary>
    public static readonly Vector2 LanguageButtonOffset = new(-(LanguageButtonSize * 0.5f) - 18f, -(LanguageButtonSize * 0.5f) - 18f);

    public const float LanguageLabelFontSize = 26f;

    /// <summary>From the left edge of the first of <paramref name="count"/> buttons to the right edge of the last.</summary>
    public static float RowWidth(int count) => count <= 0 ? 0f : ((count - 1) * ButtonSpacing) + ButtonSize;

    /// <summary>The horizontal place of button <paramref name="index"/> of <paramref name="count"/>, centred on the middle.</summary>
    public static float ButtonX(int index, int count) => (index - ((count - 1) * 0.5f)) * ButtonSpacing;
}
