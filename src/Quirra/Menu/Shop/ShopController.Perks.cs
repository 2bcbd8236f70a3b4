using System.Numerics;
using Quirra.Platform.UI;

namespace Quirra.Menu.Shop;

/// <summary>The perks tab: the perks the rules list, and the perk purchase.</summary>
public sealed partial class ShopController
{
    /// <summary>A perk's buy button: the model buys it while affordable; the list is then built anew with the next step of its chain.</summary>
    /// <remarks>A tap on the button while it is out of reach comes here too, and is answered as refused.</remarks>
    public void OnBuyButtonClick(int id)
    {
        var coinsBefore = Player.GetPlayerCoins();
        var purchase = Player.TryBuyPerk(id);
        if (!purchase.Bought)
        {
            var refused = PanelOf(id)?.BuyButton;
            if (refused is not null)
            {
                Answer?.Refuse(refused.SceneObject);
            }

            return;
        }

        PlayLevelUp(PerkPitch);
        CountCoins(coinsBefore, purchase.CoinsLeft);
        LoadPerks();

        // The perk, owned now, turns over in its new place in the list.
        var bought = PanelOf(id);
        if (bought is not null)
        {
            Answer?.Turn(bought.SceneObject);
        }
    }

    /// <summary>The listed panel of a perk, if it is listed.</summary>
    private PerkPanel? PanelOf(int id)
    {
        foreach (var panel in PerkPanels)
        {
            if (panel is not null && panel.Id == id)
            {
                return panel;
            }
        }

        return null;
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
