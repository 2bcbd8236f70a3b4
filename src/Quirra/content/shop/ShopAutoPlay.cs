using System.Numerics;
using Quirra.Content.Screens;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;

namespace Quirra.Content.Shop;

/// <summary>
/// Tells the self-playing mode what to do in the shop: buy every upgrade it can afford, open one item's
/// information and close it again with a press, go to the perks and buy what it can afford there, then
/// close the shop. A button out of its list's window is scrolled into view before the tap.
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

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        openedAt ??= now;
        if (shop.Closing || now - openedAt < ShowFor || !AutoPlayTaps.Settled(card) || shop.fD is null)
        {
            return null;
        }

        if (shop.infoPopUp.ActiveSelf)
        {
            // Any press closes the information; the middle of the window will do.
            infoOpenedAt ??= now;
            if (now - infoOpenedAt < ReadFor || !AutoPlayTaps.Settled(shop.infoPopUp))
            {
                return null;
            }

            infoSeen = true;
            return new Vector2(World.Screen.Width * 0.5f, World.Screen.Height * 0.5f);
        }

        if (items.SceneObject.ActiveInHierarchy)
        {
            if (FirstAffordable(shop.itemPanels) is { } buy)
            {
                return InView(items, buy);
            }

            if (!infoSeen && shop.itemPanels.Length > 0)
            {
                var which = shop.fD.GetPlayerStat(PlayerStats.GamesPlayed) % shop.itemPanels.Length;
                return InView(items, shop.itemPanels[which].infoButton);
            }

            return AutoPlayTaps.Centre(shop.perksTabButton);
        }

        foreach (var panel in shop.perkPanels)
        {
            if (panel?.buyButton is { } buy && buy.IsActiveAndEnabled && buy.Interactable)
            {
                return InView(perks, buy);
            }
        }

        return AutoPlayTaps.Centre(close);
    }

    private static Button? FirstAffordable(ItemUpgradePanel[] panels)
    {
        foreach (var panel in panels)
        {
            if (panel.buyButton.Interactable)
            {
                return panel.buyButton;
            }
        }

        return null;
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
