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

        PlayLevelUp(PerkPitch);
        ShowCoins(purchase.CoinsLeft);
        LoadPerks();
    }

    private void LoadPerks()
    {
        foreach (var child in PerkContainer.SceneObject.Children)
        {
            World.Destroy(child);
        }

        PerkPanels = new PerkPanel?[Player.Perks.GetCount()];
        PerkContainer.SetSizeWithCurrentAnchors(RectAxis.Vertical, PerkContainerHeight);
        var slot = 0;
        for (var id = 0; id < PerkPanels.Length; id++)
        {
            if (!PerkListing.IsListed(Player, id))
            {
                continue;
            }

            var panel = World.Instantiate(PerkPanelTemplate, PerkContainer.SceneObject).GetComponent<PerkPanel>()!;
            PerkPanels[slot] = panel;
            SetPerkPanelInfo(slot, id);
            UpdatePerkPanelInfo(slot, id);
            var y = slot == 0 ? FirstPanelY : NextY(PerkPanels[slot - 1]!.GetYPosition(), PerkPanels[slot - 1]!.GetHeight());
            panel.Rect.AnchoredPosition = new Vector2(0f, y);
            Grow(PerkContainer, panel.GetHeight());
            slot++;
        }
    }

    private void SetPerkPanelInfo(int slot, int id)
    {
        var panel = PerkPanels[slot]!;
        panel.SetId(id);
        panel.SetName(Player.Perks.GetTranslatedName(id));
        panel.SetDescription(Player.Perks.GetDescription(id));
        panel.SetPrice(Player.Perks.GetPrice(id));
        panel.SetBuyButtonReceiver(this);
        UpdatePerkPanelInfo(slot, id);
    }

    private void UpdatePerkPanelInfo(int slot, int id)
    {
        var panel = PerkPanels[slot]!;
        if (Player.GetPerk(id))
        {
            panel.ShowOwnedName();
            panel.DestroyButton();
            return;
        }

        panel.ShowUnownedName();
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
