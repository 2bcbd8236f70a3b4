using System.Numerics;
using Quirra.Content.Screens;
using Quirra.Menu;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell;

namespace Quirra.Content.Menu;

/// <summary>
/// The self-playing mode's visits from the menu: to the shop whenever the coins buy something there, and
/// to the information card every few games, once each per menu visit, before the play bubble is popped.
/// </summary>
public sealed class MenuAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds the menu is shown before a visit.</summary>
    public const float ShowFor = 1f;

    /// <summary>The information card is looked at after every this many games.</summary>
    public const int InfoEvery = 3;

    public MainMenuBubble bubble = null!;
    public Button shopButton = null!;
    public Button infoButton = null!;

    private double? shownAt;
    private bool shopVisited;
    private bool infoVisited;

    public Vector2? NextAutoPlayTap()
    {
        if (bubble.popUpShown || bubble.IsPopping())
        {
            shownAt = null;
            return null;
        }

        var now = World.Time.RealTime;
        shownAt ??= now;
        if (now - shownAt < ShowFor)
        {
            return null;
        }

        var fD = FacadeData.Instance;
        if (!shopVisited && CanAffordSomething(fD))
        {
            return Visit(shopButton, ref shopVisited);
        }

        if (!infoVisited && fD.GetPlayerStat(PlayerStats.GamesPlayed) % InfoEvery == 1)
        {
            return Visit(infoButton, ref infoVisited);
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

    private static Vector2? Visit(Button button, ref bool visited)
    {
        var tap = AutoPlayTaps.Centre(button);
        visited |= tap is not null;
        return tap;
    }
}
