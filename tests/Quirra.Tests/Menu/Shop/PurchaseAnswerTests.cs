/*
 * Follows the shop's movements after a purchase frame by frame, then checks that they end at rest
 * and that the model holds the right coins, levels and perks. Each test builds its own shop with a
 * chosen number of coins, clicks a buy button and samples the moving element until the duration
 * named in PurchaseAnswer has passed. The model changes with the click, while the screen catches
 * up over the following frames, so the two are checked apart. Two further tests cover reduced
 * motion and an answer cut short.
 */
using System.Globalization;
using Quirra.Menu.Shop;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu.Shop;

/// <summary>
/// The shop answers a purchase as it happens: the coins count down, the new level bar shines, the price
/// bounces, a perk turns over; a purchase out of reach shakes its button with the dull knock. Every movement
/// ends with its element exactly as it was, and none of it changes what was bought.
/// </summary>
public sealed class PurchaseAnswerTests : IDisposable
{
    private ShopScreen? screen;

    /// <summary>
    /// Runs after each test; the screen may still be null if a test failed before creating it.
    /// </summary>
    public void Dispose() => screen?.Dispose();

    [Fact]
    public void An_upgrade_counts_the_coins_down_shines_the_new_bar_and_bounces_the_price_then_rests()
    {
        screen = new ShopScreen(coins: 75);
        var shop = screen.OpenShop();
        var panel = shop.ItemPanels[0];
        // The second bar is the one an upgrade from level 1 to level 2 fills.
        var bar = panel.LevelBars[1];
        var barColour = bar.Color;

        screen.Click(panel.BuyButton);

        // Under way: the count is between the old and the new coins and only ever falls; the bar and the price swell.
        var counted = new List<int> { Coins(shop) };
        // The upgrade costs 25, so the count runs from 75 to 50. A reading of 50 here would mean
        // that the count had jumped or had already ended.
        Assert.InRange(counted[0], 51, 75);
        Assert.True(bar.Transform.ScaleX > 1.05f, "the new bar does not swell");
        Assert.True(panel.BuyButton.Transform.ScaleX > 1.02f, "the price does not bounce");
        Assert.NotEqual(bar.Color, barColour);
        // The click has already used up some frames, so a further CountSeconds from here is sure
        // to pass the end of the count.
        for (var t = 0f; t < PurchaseAnswer.CountSeconds; t += screen.Host.FrameTime)
        {
            screen.Host.RunFrame();
            counted.Add(Coins(shop));
        }

        Assert.True(counted.Zip(counted.Skip(1)).All(p => p.Second <= p.First), string.Join(",", counted));
        Assert.Equal(50, counted[^1]);
        Assert.Equal(50, screen.Model.GetPlayerCoins());

        // The swelling may outlast the count a little, so some more time passes before the
        // elements are compared with their exact resting scale.
        screen.Host.RunSeconds(0.2f);
        Assert.Equal(1f, bar.Transform.ScaleX);
        Assert.Equal(1f, panel.BuyButton.Transform.ScaleX);
        Assert.Equal(1f, shop.CoinsText.Transform.ScaleX);
        Assert.Equal(0, shop.Answer!.MovesRunning);
    }

    /// <summary>Items and perks alike: the button out of reach shakes and knocks; nothing is bought.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_out_of_reach_shakes_its_button_with_a_dull_knock_and_buys_nothing(bool perk)
    {
        screen = new ShopScreen(coins: 3);
        var shop = screen.OpenShop();
        if (perk)
        {
            screen.ChoosePerks();
        }

        var button = perk ? shop.PerkPanels[0]!.BuyButton! : shop.ItemPanels[0].BuyButton;
        // The button is not interactable, yet the click on it below must still be answered with
        // the shake and the knock.
        Assert.False(button.Interactable);
        var restX = button.Transform.LocalX;
        // Copied into an array before the click; a query left unevaluated would read the levels
        // afterwards and compare them with themselves.
        var levels = Enumerable.Range(0, shop.ItemPanels.Length).Select(screen.Model.GetPlayerItemLevel).ToArray();

        screen.Click(button);

        Assert.Single(screen.Host.Sounds.Played, s => s.Clip.Name == "purchase refused");
        Assert.DoesNotContain(screen.Host.Sounds.Played, s => s.Clip.Name == "upgrade");
        var moved = 0f;
        for (var t = 0f; t < PurchaseAnswer.ShakeSeconds; t += screen.Host.FrameTime)
        {
            // Sampled before each frame runs, so the displacement left by the click itself counts
            // too. The distance is absolute because a shake goes to both sides.
            moved = MathF.Max(moved, MathF.Abs(button.Transform.LocalX - restX));
            screen.Host.RunFrame();
        }

        Assert.True(moved > 2f, $"the button moved {moved} at most");
        // Compared exactly: the button must be put back on its starting position, not merely come
        // close to it.
        Assert.Equal(restX, button.Transform.LocalX);
        Assert.Equal(3, screen.Model.GetPlayerCoins());
        Assert.Equal("3", shop.CoinsText.Value);
        Assert.Equal(levels, Enumerable.Range(0, shop.ItemPanels.Length).Select(screen.Model.GetPlayerItemLevel));
        // Asks for the first panel's perk, or for perk 0 when there is no panel or its first place
        // is empty.
        Assert.False(screen.Model.GetPerk(shop.PerkPanels.Length > 0 && shop.PerkPanels[0] is { } p ? p.Id : 0));
    }

    [Fact]
    public void A_perk_bought_turns_over_edge_on_and_back()
    {
        screen = new ShopScreen(coins: 50);
        var shop = screen.OpenShop();
        screen.ChoosePerks();
        var id = shop.PerkPanels[0]!.Id;

        screen.Click(shop.PerkPanels[0]!.BuyButton!);

        // The panel is found again by its perk's id, since the purchase may have changed what
        // stands at index 0. Empty places in the array are passed over.
        var panel = shop.PerkPanels.First(p => p is not null && p.Id == id)!;
        var narrowest = float.MaxValue;
        for (var t = 0f; t < PurchaseAnswer.TurnSeconds; t += screen.Host.FrameTime)
        {
            // The turn is drawn by squeezing the height, so its edge-on moment is the smallest
            // vertical scale. It must fall below 0.2 and be back at 1 when the loop ends.
            narrowest = MathF.Min(narrowest, panel.Transform.ScaleY);
            screen.Host.RunFrame();
        }

        Assert.True(narrowest < 0.2f, $"the perk narrowed to {narrowest} at most");
        Assert.Equal(1f, panel.Transform.ScaleX);
        Assert.Equal(1f, panel.Transform.ScaleY);
        Assert.True(screen.Model.GetPerk(id));
    }

    [Fact]
    public void With_less_motion_wished_the_coins_show_their_new_count_at_once_and_nothing_moves()
    {
        screen = new ShopScreen(coins: 75);
        // Set before the purchase, so the answer finds the wish already in place when it would
        // start moving things.
        screen.World.Motion.Reduced = true;
        var shop = screen.OpenShop();
        var panel = shop.ItemPanels[0];

        screen.Click(panel.BuyButton);

        Assert.Equal("50", shop.CoinsText.Value);
        Assert.Equal(1f, panel.LevelBars[1].Transform.ScaleX);
        Assert.Equal(1f, panel.BuyButton.Transform.ScaleX);
        Assert.Equal(0, shop.Answer!.MovesRunning);
    }

    [Fact]
    public void Closing_the_shop_mid_answer_leaves_nothing_bent()
    {
        screen = new ShopScreen(coins: 75);
        var shop = screen.OpenShop();
        var panel = shop.ItemPanels[0];
        screen.Click(panel.BuyButton);
        Assert.True(shop.Answer!.MovesRunning > 0);

        // No frame runs between this and the checks, so disabling the answer must itself end every
        // move, restore the scales and write the final count.
        shop.Answer.Enabled = false;

        Assert.Equal(0, shop.Answer.MovesRunning);
        Assert.Equal("50", shop.CoinsText.Value);
        Assert.Equal(1f, panel.LevelBars[1].Transform.ScaleX);
        Assert.Equal(1f, panel.BuyButton.Transform.ScaleX);
    }

    /// <summary>
    /// Fails with an exception on anything but a whole number, so a count shown with decimals would
    /// be noticed as well.
    /// </summary>
    private static int Coins(ShopController shop) => int.Parse(shop.CoinsText.Value!, CultureInfo.InvariantCulture);
}
