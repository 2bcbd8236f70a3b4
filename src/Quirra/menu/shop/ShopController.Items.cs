/*
 * Builds the item list in the shop and handles upgrade purchases. LoadItems creates one panel per
 * item, with the item id doubling as the index into itemPanels, and SetItemPanelInfo fills in what
 * stays fixed before handing over to UpdatePanelInfo for what depends on level and coins. A
 * successful purchase in OnUpgradeButtonClick runs only UpdatePanelInfo again, over the existing
 * panels. LoadItems has to run before that refresh, since it creates the array.
 */
using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>The items tab: one upgrade panel per item, and the upgrade purchase.</summary>
public sealed partial class ShopController
{
    /// <summary>The upgrade sound rises with the level bought: 0.8 plus up to 2.2 at the top.</summary>
    public static float UpgradePitch(int level, int maxLevel) => (2.2f / maxLevel * level) + 0.8f;

    /// <summary>An item's buy button: the model buys the upgrade while it is affordable and not at the top.</summary>
    public void OnUpgradeButtonClick(int id)
    {
        var purchase = player.TryUpgrade(id);
        if (!purchase.Bought)
        {
            return;
        }

        // The level held before the purchase sets the pitch: with a maximum of 10, going up from 5
        // gives 2.2 / 10 * 5 + 0.8 = 1.9, and going up from 0 gives plain 0.8.
        PlayLevelUp(UpgradePitch(purchase.LevelBefore, purchase.MaxLevel));
        ShowCoins(purchase.CoinsLeft);

        // Spending changes what every item can afford.
        for (var i = 0; i < itemPanels.Length; i++)
        {
            UpdatePanelInfo(i);
        }
    }

    private void LoadItems()
    {
        itemPanels = new ItemUpgradePanel[player.GetItemCount()];
        for (var i = 0; i < itemPanels.Length; i++)
        {
            var panel = World.Instantiate(itemPanelTemplate, itemContainer.SceneObject).GetComponent<ItemUpgradePanel>()!;
            itemPanels[i] = panel;
            // Filled before it is placed: each value row added here makes the panel 45 taller, and
            // both Grow and the next panel's NextY need the final height.
            SetItemPanelInfo(i);
            // A panel at -20 with height 190 puts the next one at -20 - 10 - 190 - 20 = -240.
            var y = i == 0 ? FIRST_PANEL_Y : NextY(itemPanels[i - 1].GetYPosition(), itemPanels[i - 1].GetHeight());
            panel.rectTransform.AnchoredPosition = new Vector2(0f, y);
            Grow(itemContainer, panel.GetHeight());
        }
    }

    private void SetItemPanelInfo(int id)
    {
        var panel = itemPanels[id];
        panel.SetId(id);
        // Each call adds another click handler to the button, so this method runs once per panel;
        // a second run would send two purchases per click.
        panel.SetUpgradeButtonReceiver(this);
        panel.SetInfoButtonReceiver(this);
        panel.SetName(player.GetItemTranslatedName(id));
        panel.SetSprite(player.GetItemSprite(id));
        panel.SetMaxLevel(player.GetItemMaxLevel(id));
        if (player.HasItemFreq(id))
        {
            panel.SetFrequencyText(player.GetItemFreqText(id));
        }

        if (player.HasItemTime(id))
        {
            panel.SetTimeText(player.GetItemTimeText(id));
        }

        if (player.HasItemMult(id))
        {
            panel.SetMultText(player.GetItemMultText(id));
        }

        UpdatePanelInfo(id);
    }

    private void UpdatePanelInfo(int id)
    {
        var panel = itemPanels[id];
        var level = player.GetPlayerItemLevel(id);
        var max = player.GetItemMaxLevel(id);
        panel.SetLevel(level);
        var price = player.GetItemPrice(id, level);
        if (level < max)
        {
            panel.SetPrice(price);
        }
        else
        {
            panel.SetPriceMax();
        }

        if (player.CanUpgrade(id))
        {
            panel.EnableBuyButton();
        }
        else
        {
            panel.DisableBuyButton();
        }

        // Below the top, the values of the next level are shown beside the current ones; at the
        // top, level + 1 is never asked for.
        if (level < max)
        {
            if (player.HasItemFreq(id))
            {
                panel.SetFrequency(player.GetItemFreq(id, level), player.GetItemFreq(id, level + 1));
            }

            if (player.HasItemTime(id))
            {
                panel.SetTime(player.GetItemTime(id, level), player.GetItemTime(id, level + 1));
            }

            if (player.HasItemMult(id))
            {
                panel.SetMult(player.GetItemMult(id, level), player.GetItemMult(id, level + 1));
            }

            return;
        }

        // Drops the next-value texts and their references, so a later refresh at the top finds
        // nothing left to destroy.
        panel.DeleteUpgradeInfo();
        if (player.HasItemFreq(id))
        {
            panel.SetFrequency(player.GetItemFreq(id, level));
        }

        if (player.HasItemTime(id))
        {
            panel.SetTime(player.GetItemTime(id, level));
        }

        if (player.HasItemMult(id))
        {
            panel.SetMult(player.GetItemMult(id, level));
        }
    }

    /// <summary>Where a panel goes below the one before it.</summary>
    private static float NextY(float previousY, float previousHeight) => previousY - 10f - previousHeight - 20f;

    /// <summary>A container's height grows with each panel; its width stays.</summary>
    private static void Grow(RectTransform container, float panelHeight) =>
        container.SetSizeWithCurrentAnchors(RectAxis.Vertical, container.Size.Y + panelHeight + CONTAINER_GROWTH);
}
