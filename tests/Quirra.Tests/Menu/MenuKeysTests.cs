/*
 * Walks the menu, the shop, the leaderboard and the settings card with keys alone. Keys wraps the
 * app's focus: Press sends a key, Focused names the target that has the focus, and Reachable lists
 * the names the keys can get to at that moment. The tests either place the focus directly or step
 * to a button, press keys, and compare the focus with the expected target. A screen that covers
 * another must take the latter's targets out of reach, and closing it must put the focus back on
 * the button that opened it.
 */
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

/// <summary>The keys on the menu's real layout, and on the shop and the item information it opens.</summary>
public sealed class MenuKeysTests
{
    /// <summary>
    /// Rows whose start and end are the same are the edges: with nothing further that way the focus
    /// stays put and does not wrap round. From any button of the bottom row tried here, Up leads to
    /// the bubble, although the bubble is not straight above it.
    /// </summary>
    [Theory]
    [InlineData("PlayBubble", GameKeys.Down, "TutorialButton")]
    [InlineData("PlayBubble", GameKeys.Up, "LanguageButton")]
    [InlineData("PlayBubble", GameKeys.Right, "PlayBubble")]
    [InlineData("LeaderboardButton", GameKeys.Left, "ShopButton")]
    [InlineData("ShopButton", GameKeys.Left, "InfoButton")]
    [InlineData("InfoButton", GameKeys.Left, "InfoButton")]
    [InlineData("TutorialButton", GameKeys.Right, "MusicButton")]
    [InlineData("SoundButton", GameKeys.Right, "SettingsButton")]
    [InlineData("SettingsButton", GameKeys.Right, "SettingsButton")]
    [InlineData("MusicButton", GameKeys.Up, "PlayBubble")]
    [InlineData("InfoButton", GameKeys.Up, "PlayBubble")]
    [InlineData("LanguageButton", GameKeys.Up, "LanguageButton")]
    [InlineData("SoundButton", GameKeys.Down, "SoundButton")]
    public void On_the_menu_an_arrow_reaches_the_nearest_button_that_way(string from, GameKeys key, string to)
    {
        using var screen = new ShopScreen();
        var keys = new Keys(screen.App);
        keys.Focus.Focus(Target(screen.World, keys, from));

        keys.Press(key);

        Assert.Equal(to, keys.Focused);
    }

    [Fact]
    public void The_menu_opens_on_its_play_bubble_and_every_button_of_it_is_within_reach_in_reading_order()
    {
        using var screen = new ShopScreen();
        var keys = new Keys(screen.App);

        Assert.Equal("PlayBubble", keys.Focused);
        // The order is part of the check: top corner first, then the bubble, then the row from
        // left to right. The tests that step with GameKeys.Next depend on it.
        Assert.Equal(
            ["LanguageButton", "PlayBubble", "InfoButton", "ShopButton", "LeaderboardButton", "TutorialButton", "MusicButton", "SoundButton", "SettingsButton"],
            keys.Reachable());
    }

    /// <summary>
    /// With no coins no upgrade can be bought, so the first item's Buy is skipped and the focus
    /// lands on its Icon. With 5000 coins Buy is enabled and comes first.
    /// </summary>
    [Theory]
    [InlineData(0, "Icon")]
    [InlineData(5000, "Buy")]
    public void The_shop_covers_the_menu_and_opens_on_its_first_item_whose_greyed_upgrades_are_out_of_reach(int coins, string first)
    {
        using var screen = new ShopScreen(coins: coins);
        var keys = new Keys(screen.App);
        screen.OpenShop();

        Assert.Equal(first, keys.Focused);
        Assert.Same(screen.Shop.ItemPanels[0].SceneObject, keys.Focus.Focused!.SceneObject.Parent);
        var reachable = keys.Reachable();
        // The menu's own targets are recognised by their names, which end in Button, apart from
        // PlayBubble. ItemsTab is out of reach too, as its page is the one being shown.
        Assert.DoesNotContain(reachable, name => name.EndsWith("Button", StringComparison.Ordinal) || name == "PlayBubble");
        Assert.DoesNotContain("ItemsTab", reachable);
        Assert.Equal(coins == 0 ? 0 : screen.Shop.ItemPanels.Count(p => p.BuyButton.Interactable), reachable.Count(n => n == "Buy"));
        Assert.Equal(screen.Shop.ItemPanels.Length, reachable.Count(n => n == "Icon"));
    }

    [Fact]
    public void Going_down_the_shops_list_scrolls_it_to_keep_the_focused_row_in_its_window_and_up_brings_it_back()
    {
        using var screen = new ShopScreen();
        var keys = new Keys(screen.App);
        screen.OpenShop();
        var list = screen.World.FindObjectOfType<ScrollRect>()!;
        // If the list fitted its window, the scrolling checks below would hold without any
        // scrolling.
        Assert.True(list.Overflows);

        var panels = screen.Shop.ItemPanels;
        // Starts at 1 because the shop opens with the focus on item 0, so the first Down leads to
        // item 1.
        for (var i = 1; i < panels.Length; i++)
        {
            keys.Press(GameKeys.Down);
            Assert.Same(panels[i].InfoButton, keys.Focus.Focused);
            AssertInside(MenuScreen.ScreenRect(list.viewport), MenuScreen.ScreenRect(panels[i].InfoButton));
        }

        Assert.True(list.Offset > 0f);
        // One more Down on the last row must leave the focus where it is.
        keys.Press(GameKeys.Down);
        Assert.Same(panels[^1].InfoButton, keys.Focus.Focused);

        for (var i = panels.Length - 2; i >= 0; i--)
        {
            keys.Press(GameKeys.Up);
            Assert.Same(panels[i].InfoButton, keys.Focus.Focused);
            AssertInside(MenuScreen.ScreenRect(list.viewport), MenuScreen.ScreenRect(panels[i].InfoButton));
        }

        // Up from the first row leaves the list for the tabs. PerksTab is the one reached because
        // the current page's tab takes no focus, and the list must be back at its top, give or
        // take half a unit.
        keys.Press(GameKeys.Up);
        Assert.Equal("PerksTab", keys.Focused);
        Assert.Equal(0f, list.Offset, 0.5);
    }

    [Fact]
    public void An_items_information_covers_the_shop_and_enter_closes_it_back_onto_its_button()
    {
        using var screen = new ShopScreen();
        var keys = new Keys(screen.App);
        screen.OpenShop();
        keys.Press(GameKeys.Down);
        var info = screen.Shop.ItemPanels[1].InfoButton;
        Assert.Same(info, keys.Focus.Focused);

        keys.Press(GameKeys.Enter, 30);
        Assert.True(screen.Shop.InfoPopUp.ActiveSelf);
        // While the information is up nothing can be focused, yet Enter still closes it. An arrow
        // key must not, which the Down below checks.
        Assert.Empty(keys.Reachable());
        keys.Press(GameKeys.Down);
        Assert.True(screen.Shop.InfoPopUp.ActiveSelf);

        keys.Press(GameKeys.Enter, 60);
        Assert.False(screen.Shop.InfoPopUp.ActiveSelf);
        Assert.Same(info, keys.Focus.Focused);
    }

    [Fact]
    public void A_tab_pressed_with_enter_shows_its_page_and_the_keys_go_on_to_its_first_entry()
    {
        using var screen = new ShopScreen(coins: 5000);
        var keys = new Keys(screen.App);
        screen.OpenShop();
        keys.Focus.Focus(screen.Shop.PerksTabButton);

        keys.Press(GameKeys.Enter, 30);
        Assert.True(screen.Shop.PerksLoaded);
        // The panel array can hold null entries, and the pattern drops them along with perks that
        // cannot be bought, which makes the later p! valid. The steps below need at least two
        // perks that 5000 coins can buy.
        var perks = screen.Shop.PerkPanels.Where(p => p?.BuyButton is { Interactable: true }).Select(p => p!.BuyButton).ToList();
        Assert.Same(perks[0], keys.Focus.Focused);
        keys.Press(GameKeys.Down);
        Assert.Same(perks[1], keys.Focus.Focused);

        // ItemsTab can take the focus now because the perks page is the current one. Going back
        // must land on the first item's Buy again, not on the tab itself.
        keys.Focus.Focus(screen.Shop.ItemsTabButton);
        keys.Press(GameKeys.Enter, 30);
        Assert.Same(screen.Shop.ItemPanels[0].BuyButton, keys.Focus.Focused);
    }

    /// <summary>
    /// The vectors hold left, bottom, right and top in X, Y, Z and W. Half a pixel of slack on each
    /// side absorbs rounding in the scroll position.
    /// </summary>
    private static void AssertInside(System.Numerics.Vector4 outer, System.Numerics.Vector4 inner)
    {
        Assert.True(inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Z <= outer.Z + 0.5f && inner.W <= outer.W + 0.5f, $"{inner} outside {outer}");
    }

    /// <summary>
    /// Looks only among targets the keys can reach now, so a starting button that is covered or
    /// disabled makes Single throw before any key is pressed.
    /// </summary>
    private static Component Target(World world, Keys keys, string name)
    {
        var targets = new List<Component>();
        keys.Focus.ReachableTargets(targets);
        return targets.Single(t => t.SceneObject.Name == name);
    }
}

/// <summary>The desktop's leaderboard screen, opened from the menu with the keys over the sign-in's overlay.</summary>
public sealed class LeaderboardKeysTests : IDisposable
{
    /// <summary>
    /// A local leaderboard service with a fixed clock and short waits, so that sign-in and posting
    /// take the same time on every run.
    /// </summary>
    private readonly AppWorld app = new(services: data => new AppWorld.StandIns(
        Social: new Quirra.Services.Desktop.LocalGameServices(
            data, new Quirra.Platform.Hosting.FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)), new Quirra.Platform.Hosting.MemoryDebugLog(), "Tester")
        {
            SignInSeconds = 0.3f,
            PostSeconds = 0.2f,
        }));

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_leaderboard_opens_on_its_close_button_and_closing_it_gives_the_keys_back_to_the_menus_button()
    {
        var keys = new Keys(app);
        app.Host.RunSeconds(1.5f);
        // From the play bubble, three steps of the reading order lead to this button: InfoButton,
        // ShopButton, LeaderboardButton. The limit of 12 keeps a broken order from looping for
        // ever, and the assertion after the loop reports it.
        for (var i = 0; i < 12 && keys.Focused != "LeaderboardButton"; i++)
        {
            keys.Press(GameKeys.Next);
        }

        Assert.Equal("LeaderboardButton", keys.Focused);

        keys.Press(GameKeys.Enter);
        // Inactive objects are included because the board may exist before it is shown. It opens
        // only once the sign-in has passed, hence the bounded wait on IsOpen.
        var board = app.Host.World.FindObjectOfType<Quirra.Services.Desktop.LeaderboardScreen>(includeInactive: true)!;
        Assert.True(app.Host.RunUntil(() => board.IsOpen, 240));
        app.Host.RunSeconds(1f);
        Assert.Equal("Close", keys.Focused);
        Assert.Equal(["Close"], keys.Reachable());

        keys.Press(GameKeys.Enter, 30);
        Assert.False(board.IsOpen);
        Assert.Equal("LeaderboardButton", keys.Focused);
    }
}

/// <summary>The settings card opened and gone through with the keys.</summary>
public sealed class SettingsKeysTests : IDisposable
{
    private readonly AppWorld app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_settings_card_opens_on_its_first_switch_covers_the_menu_and_gives_the_keys_back_on_closing()
    {
        var keys = new Keys(app);
        app.Host.RunSeconds(1.5f);
        // The settings button is last in the reading order, seven steps from the play bubble, so
        // 12 presses are enough.
        for (var i = 0; i < 12 && keys.Focused != "SettingsButton"; i++)
        {
            keys.Press(GameKeys.Next);
        }

        Assert.Equal("SettingsButton", keys.Focused);
        keys.Press(GameKeys.Enter, 60);
        var first = keys.Focus.Focused!;
        // The focus sits on a control inside a row, and it is the row that carries the name. The
        // object's own name is used only if it has no parent.
        Assert.Equal("Language", first.SceneObject.Parent?.Name ?? first.SceneObject.Name);
        Assert.DoesNotContain("PlayBubble", keys.Reachable());

        keys.Press(GameKeys.Down);
        Assert.NotSame(first, keys.Focus.Focused);
        keys.Press(GameKeys.Escape, 60);
        Assert.Equal("SettingsButton", keys.Focused);
    }
}
