using System.Numerics;
using Quirra.Menu;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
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

        var player = Bubble.Player;
        if (!shopVisited && CanAffordSomething(player))
        {
            return Ask(ShopButton);
        }

        if (!infoVisited && player.GetPlayerStat(PlayerStats.GamesPlayed) % InfoEvery == 1)
        {
            return Ask(InfoButton);
        }

        return null;
    }

    /// <summary>Whether the coins buy an upgrade or a perk the shop lists.</summary>
    public static bool CanAffordSomething(PlayerModel player)
    {
        for (var i = 0; i < player.Items.GetCount(); i++)
        {
            if (player.CanUpgrade(i))
            {
                return true;
            }
        }

        for (var i = 0; i < player.Perks.GetCount(); i++)
        {
            if (PerkListing.IsListed(player, i) && player.CanBuyPerk(i))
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
