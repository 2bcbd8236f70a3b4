using System.Numerics;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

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

    public required ShopController Shop { get; init; }

    /// <summary>The shop's card, which must have grown to its size before a tap.</summary>
    public required SceneObject Card { get; init; }

    public required Button CloseButton { get; init; }

    public required ScrollRect ItemsPage { get; init; }

    public required ScrollRect PerksPage { get; init; }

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
        if (Shop.Closing || now - openedAt < ShowFor || !AutoPlayTaps.Settled(Card))
        {
            return null;
        }

        if (keep < 0)
        {
            keep = Shop.Player.GetPlayerCoins() / 2;
        }

        if (Shop.InfoPopUp.ActiveSelf)
        {
            // Any press closes the information; the middle of the window will do.
            infoOpenedAt ??= now;
            if (now - infoOpenedAt < ReadFor || !AutoPlayTaps.Settled(Shop.InfoPopUp))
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
                    return InView(ItemsPage, first);
                }

                if (!infoSeen && Shop.ItemPanels.Length > 0)
                {
                    var which = Shop.Player.GetPlayerStat(PlayerStats.GamesPlayed) % Shop.ItemPanels.Length;
                    return InView(ItemsPage, Shop.ItemPanels[which].InfoButton);
                }

                phase = Phase.Perks;
                return AutoPlayTaps.Centre(Shop.PerksTabButton);
            case Phase.Perks:
                if (!PerksPage.SceneObject.ActiveInHierarchy)
                {
                    return AutoPlayTaps.Centre(Shop.PerksTabButton);
                }

                if (CheapestPerk() is { } perk)
                {
                    return InView(PerksPage, perk);
                }

                phase = Phase.MoreUpgrades;
                return AutoPlayTaps.Centre(Shop.ItemsTabButton);
            default:
                if (!ItemsPage.SceneObject.ActiveInHierarchy)
                {
                    return AutoPlayTaps.Centre(Shop.ItemsTabButton);
                }

                return CheapestUpgrade(0) is { } more ? InView(ItemsPage, more) : AutoPlayTaps.Centre(CloseButton);
        }
    }

    /// <summary>The buy button of the cheapest upgrade that leaves at least <paramref name="left"/> coins.</summary>
    private Button? CheapestUpgrade(int left)
    {
        var coins = Shop.Player.GetPlayerCoins();
        Button? best = null;
        var bestPrice = int.MaxValue;
        for (var i = 0; i < Shop.ItemPanels.Length; i++)
        {
            var button = Shop.ItemPanels[i].BuyButton;
            var price = Shop.Player.Items.GetPrice(i, Shop.Player.GetPlayerItemLevel(i));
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
        foreach (var panel in Shop.PerkPanels)
        {
            if (panel?.BuyButton is { } buy && buy.IsActiveAndEnabled && buy.Interactable && Shop.Player.Perks.GetPrice(panel.Id) < bestPrice)
            {
                (best, bestPrice) = (buy, Shop.Player.Perks.GetPrice(panel.Id));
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
