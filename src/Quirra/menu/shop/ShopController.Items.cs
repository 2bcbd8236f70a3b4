/*
 * Builds the items tab when the shop starts, then handles upgrade purchases. LoadItems creates a
 * panel per catalogue index, and that index is the item's id in itemPanels, the model and the
 * click callbacks alike. A click comes back through OnUpgradeButtonClick to UpgradeItem, which
 * stores the new level, spends the coins and redraws the item panels through UpdatePanelInfo. fD
 * must be set before any of this runs.
 */
using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>The items tab: one upgrade panel per item, and the upgrade purchase.</summary>
public sealed partial class ShopController
{
    /// <summary>The upgrade sound rises with the level bought: 0.8 plus up to 2.2 at the top.</summary>
    public static float UpgradePitch(int level, int maxLevel) => (2.2f / maxLevel * level) + 0.8f;

    /// <summary>An item's buy button: the upgrade goes through only while it is affordable and not at the top.</summary>
    public void OnUpgradeButtonClick(int id)
    {
        var level = fD.GetPlayerItemLevel(id);
        var price = fD.GetItemPrice(id, level);
        // Coins and level come from the model at the moment of the click, so the purchase does not
        // rely on the button's state. Having exactly the price is enough.
        if (fD.GetPlayerCoins() < price || level >= fD.GetItemMaxLevel(id))
        {
            return;
        }

        UpgradeItem(id, level, price);
    }

    private void UpgradeItem(int id, int level, int price)
    {
        // The level passed is still the one before the purchase: going from 5 to 6 of 10 plays at
        // 2.2 / 10 * 5 + 0.8 = 1.9.
        PlayLevelUp(UpgradePitch(level, fD.GetItemMaxLevel(id)));
        fD.SetPlayerItemLevel(id, level + 1);
        DecreasePlayerCoins(price);

        // Spending changes what every item can afford.
        for (var i = 0; i < itemPanels.Length; i++)
        {
            UpdatePanelInfo(i);
        }

        CheckForAchievements();
    }

    private void CheckForAchievements()
    {
        fD.SetAchievement(FIRST_PURCHASE);
        var bought = 0;
        for (var i = 0; i < fD.GetItemCount(); i++)
        {
            // An item at level 1 counts as nothing bought, so levels 3, 1 and 5 add up to 2 + 0 +
            // 4 = 6.
            bought += fD.GetPlayerItemLevel(i) - 1;
        }

        if (bought >= COMPULSIVE_UPGRADES)
        {
            fD.SetAchievement(COMPULSIVE_SHOPPER);
        }
    }

    private void LoadItems()
    {
        itemPanels = new ItemUpgradePanel[fD.GetItemCount()];
        for (var i = 0; i < itemPanels.Length; i++)
        {
            var panel = World.Instantiate(itemPanelTemplate, itemContainer.SceneObject).GetComponent<ItemUpgradePanel>()!;
            itemPanels[i] = panel;
            // The panel must be filled before it is placed, because each value row adds to the
            // height that Grow and the next panel's position use. Below a first panel at -20 that
            // is 200 high, the second goes to -20 - 10 - 200 - 20 = -250.
            SetItemPanelInfo(i);
            var y = i == 0 ? FIRST_PANEL_Y : NextY(itemPanels[i - 1].GetYPosition(), itemPanels[i - 1].GetHeight());
            panel.rectTransform.AnchoredPosition = new Vector2(0f, y);
            Grow(itemContainer, panel.GetHeight());
        }
    }

    private void SetItemPanelInfo(int id)
    {
        var panel = itemPanels[id];
        panel.SetId(id);
        // This adds a click listener, so filling the same panel twice would make one click call
        // the shop twice.
        panel.SetUpgradeButtonReceiver(this);
        panel.SetInfoButtonReceiver(this);
        panel.SetName(fD.GetItemTranslatedName(id));
        panel.SetSprite(fD.GetItemSprite(id));
        // Creates the bars that SetLevel colours, so it must come before UpdatePanelInfo.
        panel.SetMaxLevel(fD.GetItemMaxLevel(id));
        // A label adds its row on first use, so the order of these three checks fixes the order of
        // the rows from the top down.
        if (fD.HasItemFreq(id))
        {
            panel.SetFrequencyText(fD.GetItemFreqText(id));
        }

        if (fD.HasItemTime(id))
        {
            panel.SetTimeText(fD.GetItemTimeText(id));
        }

        if (fD.HasItemMult(id))
        {
            panel.SetMultText(fD.GetItemMultText(id));
        }

        UpdatePanelInfo(id);
    }

    private void UpdatePanelInfo(int id)
    {
        var panel = itemPanels[id];
        var level = fD.GetPlayerItemLevel(id);
        var max = fD.GetItemMaxLevel(id);
        panel.SetLevel(level);
        var price = fD.GetItemPrice(id, level);
        if (level < max)
        {
            panel.SetPrice(price);
        }
        else
        {
            panel.SetPriceMax();
        }

        if (level < max && fD.GetPlayerCoins() >= price)
        {
            panel.EnableBuyButton();
        }
        else
        {
            panel.DisableBuyButton();
        }

        // Values for level + 1 are asked for only below the top level.
        if (level < max)
        {
            if (fD.HasItemFreq(id))
            {
                panel.SetFrequency(fD.GetItemFreq(id, level), fD.GetItemFreq(id, level + 1));
            }

            if (fD.HasItemTime(id))
            {
                panel.SetTime(fD.GetItemTime(id, level), fD.GetItemTime(id, level + 1));
            }

            if (fD.HasItemMult(id))
            {
                panel.SetMult(fD.GetItemMult(id, level), fD.GetItemMult(id, level + 1));
            }

            return;
        }

        // Removes the bracketed next values; on later redraws they are already gone and nothing
        // happens.
        panel.DeleteUpgradeInfo();
        if (fD.HasItemFreq(id))
        {
            panel.SetFrequency(fD.GetItemFreq(id, level));
        }

        if (fD.HasItemTime(id))
        {
            panel.SetTime(fD.GetItemTime(id, level));
        }

        if (fD.HasItemMult(id))
        {
            panel.SetMult(fD.GetItemMult(id, level));
        }
    }

    /// <summary>Where a panel goes below the one before it.</summary>
    private static float NextY(float previousY, float previousHeight) => previousY - 10f - previousHeight - 20f;

    /// <summary>A container's height grows with each panel; its width stays.</summary>
    private static void Grow(RectTransform container, float panelHeight) =>
        container.SetSizeWithCurrentAnchors(RectAxis.Vertical, container.Size.Y + panelHeight + CONTAINER_GROWTH);
}
