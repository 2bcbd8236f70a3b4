using System.Globalization;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>
/// One perk in the shop: its name (green once owned), what it does, its price and a buy button. An owned
/// perk has no button, and its description takes the room the button left.
/// </summary>
public sealed class PerkPanel : Component
{
    /// <summary>The description's width once the buy button is gone.</summary>
    public const float WIDE_DESCRIPTION = 428f;

    public Text perkName = null!;
    public Text perkDesc = null!;
    public Text price = null!;
    public Button? buyButton;

    /// <summary>The name's colour once the perk is owned.</summary>
    public ColorF green;

    /// <summary>The name's colour while it is not.</summary>
    public ColorF white;

    public IBuyPerkButtonReceiver? buyReceiver;
    public int id;
    public RectTransform rectTransform = null!;

    public void SetId(int value) => id = value;

    public void SetName(string text) => perkName.Value = text;

    public void SetDesc(string text) => perkDesc.Value = text;

    public void SetPrice(int value) => price.Value = value.ToString(CultureInfo.InvariantCulture);

    public void SetGreenName() => perkName.Color = green;

    public void SetWhiteName() => perkName.Color = white;

    public void EnableBuyButton()
    {
        if (buyButton is not null)
        {
            buyButton.Interactable = true;
        }
    }

    public void DisableBuyButton()
    {
        if (buyButton is not null)
        {
            buyButton.Interactable = false;
        }
    }

    /// <summary>Removes the buy button; the description widens into its place, keeping its height.</summary>
    public void DestroyButton()
    {
        if (buyButton is not null)
        {
            World.Destroy(buyButton.SceneObject);
            buyButton = null;
        }

        perkDesc.RectTransform?.SetSizeWithCurrentAnchors(RectAxis.Horizontal, WIDE_DESCRIPTION);
    }

    public void SetUpgradeButtonReceiver(IBuyPerkButtonReceiver receiver)
    {
        buyReceiver = receiver;
        buyButton?.OnClick.Add(() => buyReceiver.OnBuyButtonClick(id));
    }

    public float GetHeight() => rectTransform.Size.Y;

    public float GetYPosition() => rectTransform.AnchoredPosition.Y;

    protected internal override void OnCreate() => rectTransform = GetComponent<RectTransform>()!;
}
