using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>The items tab: one upgrade panel per item, and the upgrade purchase.</summary>
public sealed partial class ShopController
{
    /// <summary>The upgrade sound rises with the level bought: 0.8 plus up to 2.2 at the top.</summary>
    public static float UpgradePitch(int level, int maxLevel) => (2.2f / maxLevel * level) + 0.8f;

    /// <summary>An item's buy button: the model buys the upgrade while it is affordable and not at the top.</summary>
    /// <remarks>A tap on the button while it is out of reach comes here too, and is answered as refused.</remarks>
    public void OnUpgradeButtonClick(int id)
    {
        var coinsBefore = Player.GetPlayerCoins();
        var purchase = Player.TryUpgrade(id);
        var panel = id >= 0 && id < ItemPanels.Length ? ItemPanels[id] : null;
        if (!purchase.Bought)
        {
            if (panel is not null)
            {
                Answer?.Refuse(panel.BuyButton.SceneObject);
            }

            return;
        }

        PlayLevelUp(UpgradePitch(purchase.LevelBefore, purchase.MaxLevel));
        CountCoins(coinsBefore, purchase.CoinsLeft);

        // Spending changes what every item can afford.
        for (var i = 0; i < ItemPanels.Length; i++)
        {
            UpdatePanelInfo(i);
        }

        if (panel is not null && Answer is { } answer)
        {
            // The bar the new level filled, and the button with the price of the next.
            var bar = purchase.LevelBefore % ItemUpgradePanel.BarCount;
            if (bar < panel.LevelBars.Length)
            {
                answer.Shine(panel.LevelBars[bar]);
            }

            answer.Bounce(panel.BuyButton.SceneObject);
        }
    }

    private void LoadItems()
    {
        ItemPanels = new ItemUpgradePanel[Player.Items.GetCount()];
        for (var i = 0; i < ItemPanels.Length; i++)
        {
            var panel = World.Instantiate(ItemPanelTemplate, ItemContainer.SceneObject).GetComponent<ItemUpgradePanel>()!;
            ItemPanels[i] = panel;
            SetItemPanelInfo(i);
            var y = i == 0 ? FirstPanelY : NextY(ItemPanels[i - 1].GetYPosition(), ItemPanels[i - 1].GetHeight());
            panel.Rect.AnchoredPosition = new Vector2(0f, y);
            Grow(ItemContainer, panel.GetHeight());
        }
    }

    private void SetItemPanelInfo(int id)
    {
        var panel = ItemPanels[id];
        panel.SetId(id);
        panel.SetUpgradeButtonReceiver(this);
        panel.SetInfoButtonReceiver(this);
        panel.SetName(Player.Items.GetItemTranslatedName(id));
        panel.SetSprite(Player.Items.GetItemSprite(id));
        panel.SetMaxLevel(Player.Items.GetItemMaxLevel(id));
        if (Player.Items.HasItemFreq(id))
        {
            panel.SetFrequencyText(Player.Items.GetFreqText(id));
        }

        if (Player.Items.HasItemTime(id))
        {
            panel.SetTimeText(Player.Items.GetTimeText(id));
        }

        if (Player.Items.HasItemMult(id))
        {
            panel.SetMultiplierText(Player.Items.GetMultText(id));
        }

        UpdatePanelInfo(id);
    }

    private void UpdatePanelInfo(int id)
    {
        var panel = ItemPanels[id];
        var level = Player.GetPlayerItemLevel(id);
        var max = Player.Items.GetItemMaxLevel(id);
        panel.SetLevel(level);
        var price = Player.Items.GetPrice(id, level);
        if (level < max)
        {
            panel.SetPrice(price);
        }
        else
        {
            panel.ShowMaxedPrice();
        }

        if (Player.CanUpgrade(id))
        {
            panel.EnableBuyButton();
        }
        else
        {
            panel.DisableBuyButton();
        }

        if (level < max)
        {
            if (Player.Items.HasItemFreq(id))
            {
                panel.SetFrequency(Player.Items.GetItemFreq(id, level), Player.Items.GetItemFreq(id, level + 1));
            }

            if (Player.Items.HasItemTime(id))
            {
                panel.SetTime(Player.Items.GetItemTime(id, level), Player.Items.GetItemTime(id, level + 1));
            }

            if (Player.Items.HasItemMult(id))
            {
                panel.SetMultiplier(Player.Items.GetItemMult(id, level), Player.Items.GetItemMult(id, level + 1));
            }

            return;
        }

        panel.DeleteUpgradeInfo();
        if (Player.Items.HasItemFreq(id))
        {
            panel.SetFrequency(Player.Items.GetItemFreq(id, level));
        }

        if (Player.Items.HasItemTime(id))
        {
            panel.SetTime(Player.Items.GetItemTime(id, level));
        }

        if (Player.Items.HasItemMult(id))
        {
            panel.SetMultiplier(Player.Items.GetItemMult(id, level));
        }
    }

    /// <summary>Where a panel goes below the one before it.</summary>
    private static float NextY(float previousY, float previousHeight) => previousY - 10f - previousHeight - 20f;

    /// <summary>A container's height grows with each panel; its width stays.</summary>
    private static void Grow(RectTransform container, float panelHeight) =>
        container.SetSizeWithCurrentAnchors(RectAxis.Vertical, container.Size.Y + panelHeight + ContainerGrowth);
}
