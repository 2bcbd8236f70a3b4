using System.Numerics;

namespace Quirra.Content.Info;

/// <summary>Sizes and places of the information card, in the shop's layout units (a 540 × 960 window).</summary>
public static class InfoLayout
{
    public static readonly Vector2 CardSize = new(500f, 790f);

    public const float TitleTop = 24f;
    public const float TitleHeight = 56f;
    public const float CloseSize = 52f;

    /// <summary>The titles' plaque fills the title's band, centred and ending short of the close button.</summary>
    public static readonly Vector2 PlaqueSize = new(356f, TitleHeight + 6f);
    public const float PlaqueTop = TitleTop - 6f;

    public const float HeadingHeight = 34f;
    public const float HeadingFontSize = 24f;

    public const float RowWidth = 420f;
    public const float RowHeight = 44f;
    public const float RowSpacing = 50f;
    public const float RowFontSize = 28f;
    public const float LabelWidth = 260f;

    public static readonly Vector2 ShareSize = new(230f, 66f);
    public const float ShareFontSize = 30f;
    public const float FlipSize = 64f;

    /// <summary>The space at the card's bottom where its buttons sit, clear of the rim and the shadow under the face.</summary>
    public const float ButtonsBottom = 42f;

    public const float CreditsFontSize = 19f;
    public const float CreditsGameFontSize = 21f;
}
