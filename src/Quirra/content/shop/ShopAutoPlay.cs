using System.Numerics;
using Quirra.Content.Screens;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;
using Quirra.Widgets;

namespace Quirra.Content.Shop;

/// <summary>
/// Tells the self-playing mode what to do in the shop, as a player spreading the coins might: upgrades first,
/// the cheapest each time, with up to half the coins; one item's information opened and closed again with a
/// press; then the perks it can afford, the cheapest first; then upgrades again with what is left; then it
/// closes the shop. A button out of its list's window is scrolled into view before the tap.
/// </summary>
public sealed class ShopAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds the shop is shown before the first tap.</summary>
    public const float ShowFor = 1f;

    /// <summary>Real seconds an item's information stays open.</summary>
    public const float ReadFor = 1.5f;

    public ShopController shop = null!;
    public SceneObject card = null!;
    public Button close = null!;
    public ScrollRect items = null!;
    public ScrollRect perks = null!;

    private double? openedAt;
    private double? infoOpenedAt;
    private bool infoSeen;
    private int keep = -1;
    private Phase phase;

    private enum Phase
    {
        Upgrades,
        Perks,
        MoreUpgrades,
    }

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        openedAt ??= now;
        if (shop.Closing || now - openedAt < ShowFor || !AutoPlayTaps.Settled(card))
        {
            return null;
        }

        if (keep < 0)
        {
            keep = shop.Player.GetPlayerCoins() / 2;
        }

        if (shop.InfoPopUp.ActiveSelf)
        {
            // Any press closes the information; the middle of the window will do.
            infoOpenedAt ??= now;
            if (now - infoOpenedAt < ReadFor || !AutoPlayTaps.Settled(shop.InfoPopUp))
            {
                return null;
            }

            infoSeen = true;
            return new Vector2(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f);
        }

        switch (phase)
        {
            case Phase.Upgrades:
                if (CheapestUpgrade(keep) is { } first)
                {
                    return InView(items, first);
                }

                if (!infoSeen && shop.ItemPanels.Length > 0)
                {
                    var which = shop.Player.GetPlayerStat(PlayerStats.GamesPlayed) % shop.ItemPanels.Length;
                    return InView(items, shop.ItemPanels[which].InfoButton);
                }

                phase = Phase.Perks;
                return AutoPlayTaps.Centre(shop.PerksTabButton);
            case Phase.Perks:
                if (!perks.SceneObject.ActiveInHierarchy)
                {
                    return AutoPlayTaps.Centre(shop.PerksTabButton);
                }

                if (CheapestPerk() is { } perk)
                {
                    return InView(perks, perk);
                }

                phase = Phase.MoreUpgrades;
                return AutoPlayTaps.Centre(shop.ItemsTabButton);
            default:
                if (!items.SceneObject.ActiveInHierarchy)
                {
                    return AutoPlayTaps.Centre(shop.ItemsTabButton);
                }

                return CheapestUpgrade(0) is { } more ? InView(items, more) : AutoPlayTaps.Centre(close);
        }
    }

    /// <summary>The buy button of the cheapest upgrade that leaves at least <paramref name="left"/> coins.</summary>
    private Button? CheapestUpgrade(int left)
    {
        var coins = shop.Player.GetPlayerCoins();
        Button? best = null;
        var bestPrice = int.MaxValue;
        for (var i = 0; i < shop.ItemPanels.Length; i++)
        {
            var button = shop.ItemPanels[i].BuyButton;
            var price = shop.Player.GetItemPrice(i, shop.Player.GetPlayerItemLevel(i));
            if (button.Interactable && coins - price >= left && price < bestPrice)
            {
                (best, bestPrice) = (button, price);
            }
        }

        return best;
    }

    private Button? CheapestPerk()
    {
        Button? best = null;
        var bestPrice = int.MaxValue;
        foreach (var panel in shop.PerkPanels)
        {
            if (panel?.BuyButton is { } buy && buy.IsActiveAndEnabled && buy.Interactable && shop.Player.GetPerkPrice(panel.Id) < bestPrice)
            {
                (best, bestPrice) = (buy, shop.Player.GetPerkPrice(panel.Id));
            }
        }

        return best;
    }

    /// <summary>The button's middle, once its list has been scrolled so that it is wholly on view.</summary>
    private static Vector2? InView(ScrollRect list, Button button)
    {
        var rect = button.GetComponent<RectTransform>();
        if (rect is not null)
        {
            list.ScrollIntoView(rect);
        }

        return AutoPlayTaps.Centre(button);
    }
}
