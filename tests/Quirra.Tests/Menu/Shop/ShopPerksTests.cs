/*
 * Drives the perks tab through real taps and checks the listed panels, the buttons, the coins and
 * the save file. Each test puts its application in the screen field, directly or through Open, and
 * Dispose closes it afterwards. Perk panels exist only once the tab has been chosen, so the tests
 * call ChoosePerks before they touch PerkPanels. Saved results are read through Reload, which
 * builds a second model from the files the running game wrote.
 */
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Model.Support;

namespace Quirra.Tests.Menu.Shop;

/// <summary>The perks tab: which perks are listed, how owned ones look, and buying one.</summary>
public sealed class ShopPerksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this never carries over from
    /// one case to the next. It stays null if a test fails before creating its screen, which
    /// Dispose allows for.
    /// </summary>
    private ShopScreen? screen;

    public void Dispose() => screen?.Dispose();

    /// <summary>
    /// Each row pairs the owned perks with the names expected in the tab, in order. Owning 10 and
    /// 20 Coins hides the 10, keeps the 20 as the last owned step and offers the 30. Countdown Item
    /// 2 needs both Transparent Item and Countdown Item 1: owning Countdown Item 1 alone doesn't
    /// list it. Once 50 Coins is owned, its chain offers nothing further.
    /// </summary>
    public static TheoryData<string[], string[]> Listings => new()
    {
        { [], ["10 Coins", "Transparent Item", "Countdown Item 1", "Better Start 1"] },
        { ["10 Coins", "20 Coins"], ["20 Coins", "30 Coins", "Transparent Item", "Countdown Item 1", "Better Start 1"] },
        { ["Better Start 1"], ["10 Coins", "Transparent Item", "Countdown Item 1", "Better Start 1", "Better Start 2"] },
        { ["Countdown Item 1"], ["10 Coins", "Transparent Item", "Countdown Item 1", "Better Start 1"] },
        { ["Transparent Item", "Countdown Item 1"], ["10 Coins", "Transparent Item", "Countdown Item 1", "Countdown Item 2", "Better Start 1"] },
        { ["Transparent Item", "Countdown Item 1", "Countdown Item 2"], ["10 Coins", "Transparent Item", "Countdown Item 2", "Better Start 1"] },
        { ["10 Coins", "20 Coins", "30 Coins", "50 Coins", "Better Start 1", "Better Start 2"], ["50 Coins", "Transparent Item", "Countdown Item 1", "Better Start 2"] },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void The_perks_tab_lists_what_the_requirements_allow_and_only_the_last_owned_step_of_a_chain(string[] owned, string[] listed)
    {
        var shop = Open(coins: 0, owned);

        Assert.Equal(listed, screen!.Listed(shop));
        // PerkPanels can hold null entries, so they are filtered out before use.
        foreach (var panel in shop.PerkPanels.Where(p => p is not null))
        {
            var isOwned = owned.Contains(screen!.Model.Perks.GetInternalName(panel!.Id));
            Assert.Equal(isOwned ? panel.OwnedNameColor : panel.NameColor, panel.NameText.Color);
            Assert.Equal(isOwned, panel.BuyButton is null);
            // An owned panel has no buy button, and its description takes the wide width instead
            // of 300.
            Assert.Equal(isOwned ? PerkPanel.WideDescriptionWidth : 300f, panel.DescriptionText.RectTransform!.Size.X, 0.01);
        }
    }

    [Fact]
    public void The_perks_tab_is_built_when_first_chosen_and_its_buttons_follow_the_coins()
    {
        screen = new ShopScreen(coins: 500);
        var shop = screen.OpenShop();
        // Opening the shop alone must build no perk panels.
        Assert.False(shop.PerksLoaded);
        Assert.Empty(shop.PerkContainer.SceneObject.Children);

        screen.ChoosePerks();

        Assert.True(shop.PerksLoaded);
        // Together with the next line this shows that the perks tab is locked: not both are
        // enabled, and the items tab is.
        Assert.False(shop.ItemsTabButton.Interactable && shop.PerksTabButton.Interactable);
        Assert.True(shop.ItemsTabButton.Interactable);
        // The order is that of a new player's list, so 500 coins cover 10 Coins and Better Start
        // 1, but not Transparent Item or Countdown Item 1.
        Assert.Equal([true, false, false, true], shop.PerkPanels.Where(p => p is not null).Select(p => p!.BuyButton!.Interactable));
        Assert.Equal("500", shop.PerkPanels[3]!.PriceText.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chosen_tab_locks_both_tab_buttons_and_the_other_one_comes_back_two_tenths_of_a_second_later(bool perksFirst)
    {
        screen = new ShopScreen(coins: 0);
        var shop = screen.OpenShop();
        // The shop opens on the items tab, so choosing that tab needs a move to the perks first.
        if (!perksFirst)
        {
            screen.ChoosePerks();
        }

        var chosen = perksFirst ? shop.PerksTabButton : shop.ItemsTabButton;
        var other = perksFirst ? shop.ItemsTabButton : shop.PerksTabButton;

        // The press is taken in the first of the click's two frames.
        screen.Click(chosen);
        // A frame lasts 1/60 s. One frame of the click remains after the press, and 0.13 s more
        // brings the time since the press to about 0.15 s. The next run brings it to about 0.25 s,
        // so the two checks bracket the 0.2 s lock.
        screen.Host.RunSeconds(0.13f);
        Assert.False(chosen.Interactable, "the chosen tab takes presses");
        Assert.False(other.Interactable, "the other tab came back within 0.15 s");

        screen.Host.RunSeconds(0.1f);
        Assert.True(other.Interactable, "the other tab was still locked 0.25 s after the choice");
        Assert.False(chosen.Interactable, "the chosen tab takes presses");
    }

    [Fact]
    public void A_perk_bought_with_exact_coins_turns_green_lists_the_next_of_its_chain_and_is_saved()
    {
        // The first perk costs 50, so the purchase must succeed with nothing left over.
        screen = new ShopScreen(coins: 50);
        var shop = screen.OpenShop();
        screen.ChoosePerks();

        screen.Click(shop.PerkPanels[0]!.BuyButton!);
        // The coin text counts down over this time, so reading it earlier could show a number
        // between 50 and 0.
        screen.Host.RunSeconds(PurchaseAnswer.CountSeconds);

        Assert.Equal("0", shop.CoinsText.Value);
        Assert.Equal(["10 Coins", "20 Coins", "Transparent Item", "Countdown Item 1", "Better Start 1"], screen!.Listed(shop));
        Assert.Null(shop.PerkPanels[0]!.BuyButton);
        Assert.Equal(shop.PerkPanels[0]!.OwnedNameColor, shop.PerkPanels[0]!.NameText.Color);
        // Replaced panels can linger as children until they are destroyed, so only the live ones
        // are counted.
        Assert.Equal(5, shop.PerkContainer.SceneObject.Children.Count(c => !c.IsDestroyPending));
        var sound = Assert.Single(screen.Host.Sounds.Played, s => s.Clip.Name == "upgrade");
        Assert.Equal(ShopController.PerkPitch, sound.Pitch);

        // The game is still running here, so the purchase itself must have written the file, not a
        // shutdown.
        var saved = screen.Reload();
        Assert.True(saved.GetPerk("10 Coins"));
        Assert.Equal(0, saved.GetPlayerCoins());
        Assert.Equal(50, saved.GetPlayerStat(PlayerStats.SpentCoins));
        // Buying a perk doesn't grant the first purchase achievement.
        Assert.False(saved.GetAchievement(PlayerModel.FirstPurchaseAchievement));
    }

    [Fact]
    public void A_purchase_by_a_player_whose_every_figure_is_at_the_top_keeps_the_coins_spent_there()
    {
        // The coins spent once wrapped round to a negative sum here, which the next start set to 0.
        screen = new ShopScreen(saveFile: MaxedRecord.Bytes());
        // The coins come from the save file here, since ShopScreen gives coins only when it has
        // none.
        var shop = screen.OpenShop();
        screen.ChoosePerks();
        var price = screen!.Model.Perks.GetPrice(shop.PerkPanels[0]!.Id);

        screen.Click(shop.PerkPanels[0]!.BuyButton!);
        screen.Host.RunFrames(1);

        var saved = screen.Reload();
        Assert.True(saved.GetPerk(shop.PerkPanels[0]!.Id));
        // Coins must be the only figure below the top. At a price of 50, for example, they would
        // be 2147483597, while the coins spent stay at int.MaxValue instead of overflowing.
        Assert.Equal(new Dictionary<string, int> { ["coins"] = int.MaxValue - price }, MaxedRecord.BelowTheTop(saved));
    }

    [Fact]
    public void An_upgrade_left_showing_as_affordable_after_a_perk_purchase_buys_nothing()
    {
        screen = new ShopScreen(coins: 50);
        var shop = screen.OpenShop();
        // 50 coins are enough for this upgrade too, so its button starts enabled.
        Assert.True(shop.ItemPanels[0].BuyButton.Interactable);
        screen.ChoosePerks();
        screen.Click(shop.PerkPanels[0]!.BuyButton!);

        // The item panels are not refreshed by a perk purchase; their buttons still take the press.
        screen.Click(shop.ItemsTabButton);
        screen.Host.RunSeconds(0.3f);
        Assert.True(shop.ItemPanels[0].BuyButton.Interactable);
        screen.Click(shop.ItemPanels[0].BuyButton);

        // The purchase checks the coins at the moment of the press, whatever the button shows, so
        // the level stays at 1 and the coins don't go below 0.
        Assert.Equal(1, screen!.Model.GetPlayerItemLevel("Heart"));
        Assert.Equal(0, screen!.Model.GetPlayerCoins());
    }

    [Fact]
    public void A_perk_that_cannot_be_paid_is_not_bought()
    {
        // 49 is one coin short of the first perk's price of 50.
        screen = new ShopScreen(coins: 49);
        var shop = screen.OpenShop();
        screen.ChoosePerks();

        // Calling the handler directly bypasses the button, so the check on the coins inside the
        // purchase is what gets exercised.
        shop.OnBuyButtonClick(0);

        Assert.False(screen!.Model.GetPerk(0));
        Assert.Equal(49, screen!.Model.GetPlayerCoins());
    }

    /// <summary>
    /// Perks are granted before the tab is first chosen, because that is when the panels are built
    /// from the model. The screen goes into the field so that Dispose closes it.
    /// </summary>
    private ShopController Open(int coins, string[] owned)
    {
        screen = new ShopScreen(coins);
        foreach (var perk in owned)
        {
            screen!.Model.SetPerk(perk, true);
        }

        var shop = screen.OpenShop();
        screen.ChoosePerks();
        return shop;
    }
}
