using Quirra.Content.Art;
using Quirra.Content.Art.Hud;
using Quirra.Platform.Rendering;

namespace Quirra.Content.Tutorial;

/// <summary>The pictures of the tutorial's screen: the pointing hand, the skip button and the item panels' card.</summary>
public sealed class TutorialArt
{
    /// <summary>A card drawn at the item panel's own proportions, so its corners stay round.</summary>
    private static readonly Lazy<Sprite> PanelCardSprite = new(() => PanelArt.PopUpCard(
        "item-panel-card",
        (int)(TutorialLayout.PanelSize.X * 2f),
        (int)(TutorialLayout.PanelSize.Y * 2f),
        ArtSizes.InterfacePixelsPerUnit));

    public required Sprite Hand { get; init; }

    public required Sprite SkipButton { get; init; }

    public required Sprite PanelCard { get; init; }

    public static TutorialArt From(InterfaceArt art) => new()
    {
        Hand = art.TapHand,
        SkipButton = art.WideButtonBlue,
        PanelCard = PanelCardSprite.Value,
    };
}
