using System.Numerics;
using Quirra.Menu;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

/// <summary>
/// The self-playing mode's visits from the menu: to the shop whenever the coins buy something there, and
/// to the information card every few games, once each per menu visit, before the play bubble is popped.
/// </summary>
public sealed class MenuAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>The information card is looked at after every this many games.</summary>
    public const int InfoEvery = 3;

    public required MainMenuBubble Bubble { get; init; }
    public required Button ShopButton { get; init; }
    public required Button InfoButton { get; init; }

    private Button? asked;
    private bool shopVisited;
    private bool infoVisited;

    /// <remarks>
    /// A visit that is due asks for its button at once, even while the buttons are still growing in (a press
    /// then does nothing and is asked again): were it to wait, the play bubble would be popped meanwhile.
    /// </remarks>
    public Vector2? NextAutoPlayTap()
    {
        if (Bubble.PopUpShown)
        {
            shopVisited |= asked == ShopButton;
            infoVisited |= asked == InfoButton;
            asked = null;
            return null;
        }

        if (Bubble.IsPopping())
        {
            return null;
        }

        var fD = FacadeData.Instance;
        if (!shopVisited && CanAffordSomething(fD))
        {
            return Ask(ShopButton);
        }

        if (!infoVisited && fD.GetPlayerStat(PlayerStats.GamesPlayed) % InfoEvery == 1)
        {
            return Ask(InfoButton);
        }

        return null;
    }

    /// <summary>Whether the coins buy an upgrade or a perk the shop lists.</summary>
    public static bool CanAffordSomething(FacadeData fD)
    {
        var coins = fD.GetPlayerCoins();
        for (var i = 0; i < fD.GetItemCount(); i++)
        {
            var level = fD.GetPlayerItemLevel(i);
            if (level < fD.GetItemMaxLevel(i) && coins >= fD.GetItemPrice(i, level))
            {
                return true;
            }
        }

        for (var i = 0; i < fD.GetPerkCount(); i++)
        {
            if (!fD.GetPerk(i) && PerkListing.IsListed(fD, i) && coins >= fD.GetPerkPrice(i))
            {
                return true;
            }
        }

        return false;
    }

    private Vector2 Ask(Button button)
    {
        asked = button;
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        return (corners[0] + corners[2]) * 0.5f;
    }
}
