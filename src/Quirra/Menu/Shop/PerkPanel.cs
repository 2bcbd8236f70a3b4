using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// One perk in the shop: its name (OwnedNameColor once owned), what it does, its PriceText and a buy button. An owned
/// perk has no button, and its description takes the room the button left.
/// </summary>
public sealed class PerkPanel : Component
{
    /// <summary>The description's width once the buy button is gone.</summary>
    public const float WideDescriptionWidth = 428f;

    public Text NameText { get; init; } = null!;
    public Text DescriptionText { get; init; } = null!;
    public Text PriceText { get; init; } = null!;
    public Button? BuyButton { get; set; }

    /// <summary>The name's colour once the perk is owned.</summary>
    public ColorF OwnedNameColor { get; init; }

    /// <summary>The name's colour while it is not.</summary>
    public ColorF NameColor { get; init; }

    private IBuyPerkButtonReceiver? buyReceiver;
    public int Id { get; private set; }
    public RectTransform Rect { get; private set; } = null!;

    public void SetId(int value) => Id = value;

    public void SetName(string text) => NameText.Value = text;

    public void SetDescription(string text) => DescriptionText.Value = text;

    public void SetPrice(int value) => PriceText.Value = value.ToString(CultureInfo.InvariantCulture);

    public void ShowOwnedName() => NameText.Color = OwnedNameColor;

    public void ShowUnownedName() => NameText.Color = NameColor;

    public void EnableBuyButton()
    {
        if (BuyButton is not null)
        {
            BuyButton.Interactable = true;
        }
    }

    public void DisableBuyButton()
    {
        if (BuyButton is not null)
        {
            BuyButton.Interactable = false;
        }
    }

    /// <summary>Removes the buy button; the description widens into its place, keeping its height.</summary>
    public void DestroyButton()
    {
        if (BuyButton is not null)
        {
            World.Destroy(BuyButton.SceneObject);
            BuyButton = null;
        }

        DescriptionText.RectTransform?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, WideDescriptionWidth);
    }

    public void SetBuyButtonReceiver(IBuyPerkButtonReceiver receiver)
    {
        buyReceiver = receiver;
        BuyButton?.OnClick.Add(() => buyReceiver.OnBuyButtonClick(Id));
        BuyButton?.OnRefused.Add(() => buyReceiver.OnBuyButtonClick(Id));
    }

    public float GetHeight() => Rect.Size.Y;

    public float GetYPosition() => Rect.AnchoredPosition.Y;

    protected internal override void OnCreate() => Rect = GetComponent<RectTransform>()!;
}
