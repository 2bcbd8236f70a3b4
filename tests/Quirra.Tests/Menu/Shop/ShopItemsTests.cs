/*
 * Checks what the item panels show and what an upgrade changes on screen, in the model and in the
 * saved record. The tests start through Open, which creates the screen, lets the test prepare the
 * model and then opens the shop, so the panels are built from the prepared values. Purchases are
 * made by clicking the button or by calling the controller directly, which gets past a button that
 * is not clickable. The coins on screen count down after a purchase, so the text is read once that
 * time has passed.
 */
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu.Shop;

/// <summary>The items tab: what each panel shows, and buying an upgrade.</summary>
public sealed class ShopItemsTests : IDisposable
{
    private ShopScreen? screen;

    public void Dispose() => screen?.Dispose();

    [Fact]
    public void Every_item_has_a_panel_with_its_level_price_values_and_a_buy_button_clickable_exactly_when_affordable()
    {
        var shop = Open(coins: 25);

        Assert.Equal(7, shop.ItemPanels.Length);
        // The order matters: the other tests address items by these positions, 0 for Heart up to 6
        // for Extra Luck.
        Assert.Equal(
            ["Heart", "Bomb", "Score Multiplier", "Slow Time", "Freeze", "Immunity", "Extra Luck"],
            shop.ItemPanels.Select(p => p.NameText.Value));
        Assert.Equal("25", shop.CoinsText.Value);

        var heart = shop.ItemPanels[0];
        Assert.Equal("1", heart.LevelText.Value);
        Assert.Equal("25", heart.PriceText.Value);
        Assert.Equal("Frequency:", Row(heart.CurrentFrequencyText!));
        Assert.Equal(("2.25", "(2.50)"), (heart.CurrentFrequencyText!.Value, heart.UpgradedFrequencyText!.Value));
        Assert.False(heart.HasTime || heart.HasMultiplier);

        var multiplier = shop.ItemPanels[2];
        Assert.Equal(3, multiplier.ValueRowCount);
        Assert.Equal(("11.00", "(12.00"), (multiplier.CurrentTimeText!.Value, multiplier.UpgradedTimeText!.Value));
        Assert.Equal(("2.00", "(2.00)"), (multiplier.CurrentMultiplierText!.Value, multiplier.UpgradedMultiplierText!.Value));
        // The heart shows its frequency alone, the multiplier a frequency, a time and a
        // multiplier, so it is exactly two rows taller.
        Assert.Equal(heart.GetHeight() + (2 * ItemUpgradePanel.RowHeight), multiplier.GetHeight(), 0.01);

        // 25 coins buy the first level of every item priced 25, and nothing dearer.
        Assert.Equal([true, true, false, true, true, true, false], shop.ItemPanels.Select(p => p.BuyButton.Interactable));
    }

    [Fact]
    public void The_panels_hang_one_under_the_other_and_the_list_grows_with_each()
    {
        var shop = Open();
        var panels = shop.ItemPanels;

        Assert.Equal(ShopController.FirstPanelY, panels[0].GetYPosition());
        for (var i = 1; i < panels.Length; i++)
        {
            // Positions fall going down the list: a panel lies below the previous one by that
            // panel's height and a gap of 30. After a panel at -10 with a height of 100 the next
            // stands at -140.
            Assert.Equal(panels[i - 1].GetYPosition() - panels[i - 1].GetHeight() - 30f, panels[i].GetYPosition(), 0.01);
        }

        // The container starts at a fixed height and gains, for each panel, the panel's own height
        // plus ContainerGrowth.
        var grown = panels.Sum(p => p.GetHeight() + ShopController.ContainerGrowth);
        Assert.Equal(Quirra.Content.Shop.ShopLayout.ContainerStartHeight + grown, shop.ItemContainer.Size.Y, 0.01);
    }

    [Fact]
    public void Coins_exactly_equal_to_the_price_buy_the_upgrade_on_screen_in_the_model_and_in_the_save_file()
    {
        var shop = Open(coins: 25);

        screen!.Click(shop.ItemPanels[0].BuyButton);
        screen.Host.RunSeconds(PurchaseAnswer.CountSeconds);

        Assert.Equal("0", shop.CoinsText.Value);
        Assert.Equal("2", shop.ItemPanels[0].LevelText.Value);
        Assert.Equal("50", shop.ItemPanels[0].PriceText.Value);
        // With no coins left nothing can be paid, so the purchase must refresh the buttons of all
        // panels, not just the one that was clicked.
        Assert.All(shop.ItemPanels, p => Assert.False(p.BuyButton.Interactable));
        var sound = Assert.Single(screen.Host.Sounds.Played, s => s.Clip.Name == "upgrade");
        // Works out at about 0.947, a little below the clip's normal pitch.
        Assert.Equal((2.2f / 15f * 1f) + 0.8f, sound.Pitch, 4);

        // The record is loaded again from the save, so the checks below see what was written and
        // not the model in memory.
        var saved = screen.Reload();
        Assert.Equal(0, saved.GetPlayerCoins());
        Assert.Equal(2, saved.GetPlayerItemLevel("Heart"));
        Assert.Equal(25, saved.GetPlayerStat(PlayerStats.SpentCoins));
        Assert.True(saved.GetAchievement(PlayerModel.FirstPurchaseAchievement));
        Assert.False(saved.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_or_is_past_the_top_level_does_nothing_and_coins_never_go_below_zero()
    {
        var shop = Open(coins: 24);
        var model = screen!.Model;

        screen!.Click(shop.ItemPanels[0].BuyButton);
        // Calls the handler directly, past the disabled button, so the controller itself has to
        // refuse a price of 25 against 24 coins.
        shop.OnUpgradeButtonClick(0);
        Assert.Equal(24, model.GetPlayerCoins());
        Assert.Equal(1, model.GetPlayerItemLevel(0));

        model.SetPlayerItemLevel(6, 3);
        // With this many coins the price cannot be the reason for refusing; what remains is that
        // item 6 already stands at its top level, 3.
        model.SetPlayerCoins(1_000_000);
        shop.OnUpgradeButtonClick(6);
        Assert.Equal(3, model.GetPlayerItemLevel(6));
        Assert.Equal(1_000_000, model.GetPlayerCoins());
        Assert.Equal(0, model.GetPlayerStat(PlayerStats.SpentCoins));
        Assert.False(model.GetAchievement(PlayerModel.FirstPurchaseAchievement));
        Assert.DoesNotContain(screen.Host.Sounds.Played, s => s.Clip.Name == "upgrade");
    }

    [Fact]
    public void An_item_at_its_top_level_shows_max_an_unclickable_button_and_only_its_current_values()
    {
        var shop = Open(coins: 1_000_000, m => m.SetPlayerItemLevel("Score Multiplier", 15));
        var panel = shop.ItemPanels[2];

        Assert.Equal("MAX", panel.PriceText.Value);
        Assert.False(panel.BuyButton.Interactable);
        Assert.Null(panel.FrequencyUpgrade);
        Assert.Null(panel.TimeUpgrade);
        Assert.Null(panel.MultiplierUpgrade);
        // A frame runs before the children are counted, so that removed upgrade texts are gone
        // from their parents.
        screen!.Host.RunFrames(1);
        Assert.Empty(panel.CurrentFrequencyText!.SceneObject.Children);
        Assert.Empty(panel.CurrentTimeText!.SceneObject.Children);
        Assert.Equal(("15.50", "25.00", "2.00"), (panel.CurrentFrequencyText.Value, panel.CurrentTimeText.Value, panel.CurrentMultiplierText!.Value));
    }

    [Fact]
    public void A_purchase_whose_save_fails_keeps_the_record_in_memory_and_the_shop_plays_on()
    {
        var shop = Open(coins: 75);
        var folder = screen!.App.DataDirectory;
        Directory.Delete(folder, recursive: true);
        // A file now stands where the data folder was, so nothing can be saved beneath that path.
        File.WriteAllBytes(folder, [1]);
        try
        {
            screen.Click(shop.ItemPanels[0].BuyButton);
            screen.Click(shop.ItemPanels[1].BuyButton);
            screen.Host.RunSeconds(PurchaseAnswer.CountSeconds);

            // Two upgrades at 25 each come off 75. Both must count in memory although neither
            // could be saved.
            Assert.Equal(25, screen!.Model.GetPlayerCoins());
            Assert.Equal([2, 2], new[] { screen!.Model.GetPlayerItemLevel(0), screen!.Model.GetPlayerItemLevel(1) });
            Assert.Equal("25", shop.CoinsText.Value);
            Assert.NotEmpty(((Quirra.Platform.Hosting.MemoryDebugLog)screen.Host.Log).Errors);
            Assert.True(shop.IsAlive);
        }
        finally
        {
            // Runs even when a check fails, so the file does not stay behind in the folder's
            // place.
            File.Delete(folder);
        }
    }

    /// <summary>
    /// The numbers are indexes into the level colours, one for each bar. Level 7 of 10 is the
    /// second level of the second block of five, so two bars take colour 2 and three keep colour 1.
    /// Level 2 of 3 has three bars, two filled and one in colour 0.
    /// </summary>
    [Theory]
    [InlineData(1, 15, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(5, 15, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(6, 15, new[] { 2, 1, 1, 1, 1 })]
    [InlineData(7, 10, new[] { 2, 2, 1, 1, 1 })]
    [InlineData(15, 15, new[] { 3, 3, 3, 3, 3 })]
    [InlineData(2, 3, new[] { 1, 1, 0 })]
    public void Level_bars_show_at_most_five_bars_the_current_block_of_five_in_its_colour_and_the_rest_in_the_one_before(int level, int max, int[] entries)
    {
        var shop = Open();
        // A fresh panel is made from the shop's template, so any level and maximum can be tried
        // without an item that has them.
        var panel = screen!.World.Instantiate(shop.ItemPanelTemplate, shop.ItemContainer.SceneObject).GetComponent<ItemUpgradePanel>()!;

        // The maximum comes first because it settles how many bars there are for the level to
        // colour.
        panel.SetMaxLevel(max);
        panel.SetLevel(level);

        Assert.Equal(entries.Select(e => panel.LevelColors[e]), panel.LevelBars.Select(b => b.Color));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.LevelText.Value);
    }

    [Fact]
    public void The_upgrade_that_makes_twenty_over_all_items_records_the_compulsive_shopper()
    {
        var shop = Open(coins: 25, m =>
        {
            m.SetPlayerItemLevel("Heart", 10);
            m.SetPlayerItemLevel("Bomb", 10);
        });
        var model = screen!.Model;

        // Items start at level 1, so two at level 10 stand for 18 upgrades. This purchase is the
        // nineteenth, which must not be enough, and the next one is the twentieth.
        shop.OnUpgradeButtonClick(3);
        Assert.False(model.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
        // The first purchase used up the 25 coins, so the second needs the purse filled again. The
        // levels set by hand cost nothing, which leaves 50 as the coins spent.
        model.SetPlayerCoins(25);
        shop.OnUpgradeButtonClick(4);

        Assert.True(model.GetAchievement(PlayerModel.CompulsiveShopperAchievement));
        Assert.Equal(50, model.GetPlayerStat(PlayerStats.SpentCoins));
    }

    private ShopController Open(int coins = 0, Action<PlayerModel>? before = null)
    {
        screen = new ShopScreen(coins);
        // Runs before the shop opens; a change made to the model later would not be what the
        // panels were built from.
        before?.Invoke(screen!.Model);
        return screen.OpenShop();
    }

    /// <summary>
    /// The row's title is the text on the parent of the value's text, so the value must stay a
    /// direct child of its title.
    /// </summary>
    private static string? Row(Text current) => current.SceneObject.Parent!.GetComponent<Text>()!.Value;
}
