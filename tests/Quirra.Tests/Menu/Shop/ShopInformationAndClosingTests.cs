/*
 * Covers the life of an item's description and the ways of leaving the shop. Descriptions are
 * opened by their icon or directly through the controller, and closed by a press or the back key.
 * The shop is left by its close button or by the back key, and a listener on OnShopBacked counts
 * how often the menu is told. Several tests act again while something is still closing, so the
 * frames run between two inputs matter as much as the inputs themselves.
 */
using System.Numerics;
using Quirra.Menu.Shop;
using Quirra.Platform.Input;
using Quirra.Platform.UI;
using Quirra.Tests.Menu.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Menu.Shop;

/// <summary>An item's information pop-up, and the ways out of the shop.</summary>
public sealed class ShopInformationAndClosingTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so every test begins
    /// with its own shop and 100 coins.
    /// </summary>
    private readonly ShopScreen screen = new(coins: 100);

    public void Dispose() => screen.Dispose();

    [Fact]
    public void The_shops_card_sounds_the_cards_whoop_once_as_it_grows_in()
    {
        var whoosh = new Quirra.Platform.Audio.AudioClip("pop-up", 8000, new float[80]);
        // A clip made for this test lets the check below pick out the card's sound from others
        // played at the same time. It must be in place before the shop opens.
        screen.App.Assets.PopUpSound.Clip = whoosh;
        screen.Host.Sounds.Clear();

        screen.OpenShop();

        Assert.Single(screen.Host.Sounds.Played, s => s.Clip == whoosh);
    }

    [Fact]
    public void An_items_icon_opens_its_description_and_any_press_closes_it_without_buying_what_lies_beneath()
    {
        var shop = screen.OpenShop();

        // The row is measured before the description opens; the top and bottom of the description
        // must then both lie within it.
        var row = MenuScreen.ScreenRect(shop.ItemPanels[1]);
        screen.Click(shop.ItemPanels[1].InfoButton);
        screen.Host.RunSeconds(0.3f);
        Assert.True(shop.InfoPopUp.ActiveSelf);
        var panel = shop.InfoPopUp.GetComponentInChildren<ItemInfoPanel>()!;
        Assert.InRange(MenuScreen.ScreenRect(panel).Y, row.Y, row.W);
        Assert.InRange(MenuScreen.ScreenRect(panel).W, row.Y, row.W);
        Assert.Equal("Bomb", panel.NameText.Value);
        Assert.Equal(screen.Model.Items.GetItemDescription(1), panel.DescriptionText.Value);
        Assert.Same(screen.Model.Items.GetItemSprite(1), panel.Image.Sprite);
        AssertInsideWindow(panel);

        // With 100 coins this upgrade, priced 25, could be paid. An unchanged level and purse
        // therefore show that the press closed the description and went no further.
        screen.Click(shop.ItemPanels[0].BuyButton);
        screen.Host.RunSeconds(0.3f);

        Assert.False(shop.InfoPopUp.ActiveSelf);
        Assert.Equal(1, screen.Model.GetPlayerItemLevel(0));
        Assert.Equal(100, screen.Model.GetPlayerCoins());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_description_of_a_row_at_or_past_the_lists_bottom_keeps_its_hint_inside_the_window_too(int item)
    {
        var shop = screen.OpenShop();

        // The description stands over its row, pulled back into the window; the hint hangs under it.
        shop.OnInfoButtonClick(item);
        // The description was requested through the controller, because a row past the bottom of
        // the list has no icon in view to click.
        screen.Host.RunSeconds(0.3f);

        var panel = shop.InfoPopUp.GetComponentInChildren<ItemInfoPanel>()!;
        var parts = new List<RectTransform>();
        panel.SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            var r = MenuScreen.ScreenRect(part);
            // The parts of the panel are checked one by one, since the hint hangs below the
            // description and could leave the window while the panel itself stays inside.
            Assert.True(r.Y >= -0.5f && r.W <= 960.5f, $"{part.SceneObject.Name} spans {r.Y}..{r.W} of the 960 pixels' height");
        }
    }

    [Fact]
    public void A_second_request_waits_for_the_first_description_to_finish_closing()
    {
        var shop = screen.OpenShop();
        screen.Click(shop.ItemPanels[0].InfoButton);
        screen.Host.RunSeconds(0.3f);

        // The press is held down while the second request arrives, so the request falls into the
        // closing of the first description.
        screen.Host.PointerDown(new Vector2(10f, 10f));
        screen.Host.RunFrames(1);
        shop.OnInfoButtonClick(4);
        screen.Host.RunFrames(1);
        // One frame later the old text must still stand; changing it now would show the second
        // item's words on a card that is shrinking away.
        Assert.Equal("Heart", shop.InfoPopUp.GetComponentInChildren<ItemInfoPanel>()!.NameText.Value);
        screen.Host.PointerUp(new Vector2(10f, 10f));
        // Leaves time for the first description to close and for the waiting one to open in its
        // place.
        screen.Host.RunSeconds(0.4f);

        Assert.True(shop.InfoPopUp.ActiveSelf);
        Assert.Equal("Freeze", shop.InfoPopUp.GetComponentInChildren<ItemInfoPanel>()!.NameText.Value);
    }

    [Fact]
    public void The_back_key_closes_an_open_description_first_then_the_shop_which_brings_the_menu_back()
    {
        var shop = screen.OpenShop();
        var backed = 0;
        shop.OnShopBacked.AddListener(() => backed++);
        screen.Click(shop.ItemPanels[0].InfoButton);
        screen.Host.RunSeconds(0.3f);

        screen.Host.PressKey(GameKeys.Escape);
        screen.Host.RunSeconds(0.3f);
        Assert.False(shop.InfoPopUp.ActiveSelf);
        Assert.True(shop.IsAlive);

        screen.Host.PressKey(GameKeys.Escape);
        // A single frame passes, so the third press meets a shop that is already closing. The
        // count of 1 below shows that this press does not report the closing again.
        screen.Host.RunFrames(1);
        screen.Host.PressKey(GameKeys.Escape);
        screen.Host.RunSeconds(0.4f);

        Assert.False(shop.IsAlive);
        Assert.Equal(1, backed);
        Assert.False(screen.Menu.Bubble.PopUpShown);
    }

    [Fact]
    public void An_instant_click_anywhere_also_closes_the_description()
    {
        var shop = screen.OpenShop();
        // Press and release come within one frame here, so the description has to notice a click
        // that is not held across frames.
        screen.Host.ClickWithinNextFrame(ShopScreen.Centre(shop.ItemPanels[2].InfoButton));
        screen.Host.RunSeconds(0.3f);
        Assert.True(shop.InfoPopUp.ActiveSelf);

        screen.Host.ClickWithinNextFrame(new Vector2(5f, 5f));
        screen.Host.RunSeconds(0.3f);

        Assert.False(shop.InfoPopUp.ActiveSelf);
    }

    [Fact]
    public void While_the_shop_is_open_the_back_key_is_its_own_and_never_reaches_what_lies_under_it()
    {
        var heard = 0;
        screen.App.Manager.EscapePressed.AddListener(() => heard++);
        var shop = screen.OpenShop();
        // The shop has to be on top of the back key's handlers, because the top one takes the key
        // and keeps it from the manager below.
        Assert.Same(shop, screen.World.BackKey.Top);

        screen.Host.PressKey(GameKeys.Escape);
        screen.Host.RunSeconds(0.4f);

        Assert.False(shop.IsAlive);
        Assert.Equal(0, heard);
        // A shop that had left its handler behind would keep swallowing the key after it was gone.
        Assert.IsNotType<ShopController>(screen.World.BackKey.Top);
    }

    [Fact]
    public void The_close_button_shrinks_the_shop_away_then_tells_the_menu_once()
    {
        var shop = screen.OpenShop();
        var backed = 0;
        shop.OnShopBacked.AddListener(() => backed++);
        var buttons = new List<Button>();
        shop.SceneObject.GetComponentsInChildren(buttons);
        var close = buttons.Single(b => b.SceneObject.Name == "Close");

        screen.Click(close);
        // A second request during the shrinking must change nothing: the shop is still there three
        // frames later, and the menu is told once, at the end.
        shop.OnCloseButton();
        screen.Host.RunFrames(3);
        Assert.True(shop.IsAlive);
        Assert.Equal(0, backed);
        screen.Host.RunSeconds(0.3f);

        Assert.False(shop.IsAlive);
        Assert.Equal(1, backed);
    }

    [Fact]
    public void The_shop_takes_fifteen_hundredths_of_a_second_to_shrink_away()
    {
        var shop = screen.OpenShop();
        var backed = 0;
        shop.OnShopBacked.AddListener(() => backed++);
        var buttons = new List<Button>();
        shop.SceneObject.GetComponentsInChildren(buttons);

        // The press is taken in the first of the click's two frames.
        screen.Click(buttons.Single(b => b.SceneObject.Name == "Close"));
        // These 0.1 s and the rest of the click make about 0.12 s since the press, still short of
        // the 0.15 s the shop takes.
        screen.Host.RunSeconds(0.1f);
        Assert.True(shop.IsAlive, "the shop was gone within 0.12 s of the press");
        Assert.Equal(0, backed);

        // Brings the time since the press to about 0.19 s, past the 0.15 s, so the shop must be
        // gone and the menu told.
        screen.Host.RunSeconds(0.07f);
        Assert.False(shop.IsAlive, "the shop was still there 0.19 s after the press");
        Assert.Equal(1, backed);
    }

    /// <summary>
    /// Checks the top and bottom edges against the window's height, with half a pixel allowed for
    /// rounding.
    /// </summary>
    private void AssertInsideWindow(ItemInfoPanel panel)
    {
        var r = MenuScreen.ScreenRect(panel);
        Assert.InRange(r.Y, -0.5f, screen.World.Screen.Height + 0.5f);
        Assert.InRange(r.W, -0.5f, screen.World.Screen.Height + 0.5f);
    }
}
