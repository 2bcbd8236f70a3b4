/*
 * Builds the perk list and handles perk purchases by rebuilding that list from scratch. LoadPerks
 * walks the perk ids and gives each listed one the next free slot, so slot is the position on
 * screen and in perkPanels, while id names the perk to the model. The array has room for every
 * perk, and entries past the last filled slot stay null.
 */
using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>The perks tab: the perks the rules list, and the perk purchase.</summary>
public sealed partial class ShopController
{
    /// <summary>A perk's buy button: the model buys it while affordable; the list is then built anew with the next step of its chain.</summary>
    public void OnBuyButtonClick(int id)
    {
        var purchase = Player.TryBuyPerk(id);
        if (!purchase.Bought)
        {
            return;
        }

        PlayLevelUp(PERK_PITCH);
        ShowCoins(purchase.CoinsLeft);
        // The purchase can change both which perks are listed and which are still affordable, so
        // no panel is kept.
        LoadPerks();
    }

    private void LoadPerks()
    {
        foreach (var child in perkContainer.SceneObject.Children)
        {
            World.Destroy(child);
        }

        perkPanels = new PerkPanel?[Player.GetPerkCount()];
        // Back to the base height first, because Grow adds to the current one; otherwise each
        // rebuild would leave the container taller.
        perkContainer.SetSizeWithCurrentAnchors(RectAxis.Vertical, PERK_CONTAINER_HEIGHT);
        var slot = 0;
        for (var id = 0; id < perkPanels.Length; id++)
        {
            if (!PerkListing.IsListed(Player, id))
            {
                continue;
            }

            var panel = World.Instantiate(perkPanelTemplate, perkContainer.SceneObject).GetComponent<PerkPanel>()!;
            perkPanels[slot] = panel;
            SetPerkPanelInfo(slot, id);
            UpdatePerkPanelInfo(slot, id);
            var y = slot == 0 ? FIRST_PANEL_Y : NextY(perkPanels[slot - 1]!.GetYPosition(), perkPanels[slot - 1]!.GetHeight());
            panel.rectTransform.AnchoredPosition = new Vector2(0f, y);
            Grow(perkContainer, panel.GetHeight());
            slot++;
        }
    }

    private void SetPerkPanelInfo(int slot, int id)
    {
        var panel = perkPanels[slot]!;
        panel.SetId(id);
        panel.SetName(Player.GetPerkTranslatedName(id));
        panel.SetDesc(Player.GetPerkDescription(id));
        panel.SetPrice(Player.GetPerkPrice(id));
        panel.SetUpgradeButtonReceiver(this);
        UpdatePerkPanelInfo(slot, id);
    }

    private void UpdatePerkPanelInfo(int slot, int id)
    {
        var panel = perkPanels[slot]!;
        // An owned perk returns early: its button is destroyed, so there is nothing left to enable
        // or disable.
        if (Player.GetPerk(id))
        {
            panel.SetGreenName();
            panel.DestroyButton();
            return;
        }

        panel.SetWhiteName();
        if (Player.CanBuyPerk(id))
        {
            panel.EnableBuyButton();
        }
        else
        {
            panel.DisableBuyButton();
        }
    }
}
