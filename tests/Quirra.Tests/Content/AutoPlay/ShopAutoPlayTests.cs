/*
 * Lets the autoplayer loose in the menu and checks how it spends coins. The first test gives it
 * 1200 coins and watches the shop and the information card inside the RunUntil condition until the
 * game scene opens. The second plays an hour from zero coins and balances the reloaded save, so
 * there the money has to be earned in games first.
 */
using Quirra.Menu.Info;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Shell;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Content.AutoPlay;

/// <summary>The self-playing mode's visits to the shop and the information card, through the real pointer.</summary>
public sealed class ShopAutoPlayTests
{
    [Fact]
    public void From_the_menu_it_buys_what_it_can_afford_reads_an_item_flips_the_card_and_then_plays()
    {
        using var screen = new ShopScreen(coins: 0, autoplay: true);
        var model = screen.Model;
        model.SetPlayerCoins(1200);
        model.SetPlayerStat(PlayerStats.GamesPlayed, 1);
        var sawInfo = false;
        var flips = 0;
        // Starts as true, taking the card to open on its statistics side; each difference seen
        // later counts as one flip.
        var wasOnStats = true;

        // The condition is also the observer: it notes the opened item and the flips at every
        // check, since both are gone once the game scene is reached.
        var played = screen.Host.RunUntil(
            () =>
            {
                if (screen.World.FindObjectOfType<ShopController>() is { } shop && shop.InfoPopUp.ActiveSelf)
                {
                    sawInfo = true;
                }

                if (screen.World.FindObjectOfType<InfoController>() is { } info && info.Stats.ActiveSelf != wasOnStats)
                {
                    flips++;
                    wasOnStats = info.Stats.ActiveSelf;
                }

                return screen.App.Manager.CurrentScene == SceneKind.Game;
            },
            maxFrames: 60 * 120);

        Assert.True(played, "the autoplayer never left the menu for a game");
        Assert.True(sawInfo, "no item's information was opened");
        // Two flips take the card to its other side and back to the statistics.
        Assert.Equal(2, flips);

        // 1200 coins: the upgrades priced 25 and 50 first, then "Better Start 1" (500) and "10 Coins" (50) with what is left.
        var spent = model.GetPlayerStat(PlayerStats.SpentCoins);
        // No game has been played yet, so no coins came in: what is left must be 1200 less what
        // was spent.
        Assert.Equal(1200 - spent, model.GetPlayerCoins());
        Assert.True(model.GetPlayerItemLevel("Heart") > 1);
        Assert.True(model.GetActivePerks().Count > 0, $"no perk was bought; {model.GetPlayerCoins()} coins left, levels {string.Join(",", Enumerable.Range(0, 7).Select(model.GetPlayerItemLevel))}");
        Assert.True(model.GetAchievement(PlayerModel.FirstPurchaseAchievement));
        Assert.False(MenuAutoPlayCanStillBuy(model), "the shop was left with something affordable in it");
    }

    [Fact]
    public void An_hour_of_self_play_ends_with_the_coins_earned_less_the_coins_spent_upgraded_items_and_owned_perks()
    {
        using var screen = new ShopScreen(coins: 0, autoplay: true, seed: 11);

        screen.Host.RunSeconds(3600f);

        var saved = screen.Reload();
        var earned = saved.GetPlayerStat(PlayerStats.TotalCoins);
        var spent = saved.GetPlayerStat(PlayerStats.SpentCoins);
        Assert.True(spent > 0, $"nothing was bought with {earned} coins earned");
        // The player began with 0 coins, so this balance has no starting sum to add.
        Assert.Equal(earned - spent, saved.GetPlayerCoins());
        // Items count as upgraded above level 1.
        Assert.True(Enumerable.Range(0, saved.Items.GetCount()).Count(i => saved.GetPlayerItemLevel(i) > 1) >= 3, "fewer than three items were upgraded");
        Assert.NotEmpty(saved.GetActivePerks());
    }

    /// <summary>
    /// Asks the autoplayer's own rule of what is affordable, so the test needs no price list of its
    /// own.
    /// </summary>
    private static bool MenuAutoPlayCanStillBuy(PlayerModel model) => Quirra.Content.AutoPlay.MenuAutoPlay.CanAffordSomething(model);
}
