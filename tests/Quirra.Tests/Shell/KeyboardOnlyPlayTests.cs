using Quirra.Content.App;
using Quirra.InGameUI.GameOver;
using Quirra.Menu.Info;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Shell;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Shell;

/// <summary>
/// The whole application played with the game's keys alone, no pointer at all: from the menu into a game,
/// its pause and back, to its end and out, into the shop to buy, an item's information, the information
/// card turned over and back, and the language switched; each step where the mouse would leave it.
/// </summary>
public sealed class KeyboardOnlyPlayTests : IDisposable
{
    private const int Coins = 400;

    private readonly AppWorld app = new(seed: 3);
    private readonly Keys keys;

    public KeyboardOnlyPlayTests()
    {
        keys = new Keys(app);
        app.Model.SetPlayerCoins(Coins);
        app.Host.RunSeconds(1.5f);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_player_at_the_keyboard_goes_from_the_menu_through_a_game_the_shop_the_card_and_the_language()
    {
        var host = app.Host;
        var world = host.World;

        // The menu opens on its play bubble; Enter pops it as a tap does.
        Assert.Equal("PlayBubble", keys.Focused);
        keys.Press(GameKeys.Enter);
        Assert.True(host.RunUntil(() => app.Manager.CurrentScene == SceneKind.Game && app.Manager.Controller is { InGame: true }, 600));
        var controller = app.Manager.Controller!;
        host.RunSeconds(1f);

        // The pause key pauses; the pause screen opens on resuming, which Enter does.
        keys.Press(GameKeys.Pause, 30);
        Assert.True(controller.Paused.Value);
        Assert.Equal("Resume", keys.Focused);
        keys.Press(GameKeys.Enter, 60);
        Assert.False(controller.Paused.Value);

        // Back pauses too; down to leaving, whose confirmation opens on staying, and staying keeps the game.
        keys.Press(GameKeys.Escape, 30);
        Assert.True(controller.Paused.Value);
        keys.Press(GameKeys.Down);
        Assert.Equal("Leave", keys.Focused);
        keys.Press(GameKeys.Enter, 30);
        Assert.Equal("Stay", keys.Focused);
        keys.Press(GameKeys.Enter, 30);
        Assert.Equal("Leave", keys.Focused);
        keys.Press(GameKeys.Pause, 60);
        Assert.False(controller.Paused.Value);
        Assert.Same(controller, app.Manager.Controller);

        // Nobody pops anything: the crowd's countdowns end the game.
        Assert.True(host.RunUntil(() => controller.IsGameOver, 60 * 900));
        var gameOver = world.FindObjectOfType<GameOverController>()!;
        host.RunSeconds(1.5f);
        Assert.Contains(keys.Focused, new[] { "Watch", "Ok" });
        if (keys.Focused == "Watch")
        {
            keys.Press(GameKeys.Down);
            Assert.Equal("NoThanks", keys.Focused);
        }

        keys.Press(GameKeys.Enter, 60);
        Assert.False(gameOver.IsInfoOpen);
        Assert.Equal("Menu", keys.Focused);
        keys.Press(GameKeys.Enter);
        Assert.True(host.RunUntil(() => app.Manager.CurrentScene == SceneKind.MainMenu, 600));
        host.RunSeconds(1.5f);
        Assert.Equal(1, app.Games.Count);
        Assert.Equal("PlayBubble", keys.Focused);

        // To the shop, which opens on its first item's upgrade: Enter buys it, as a click does.
        Tab("ShopButton");
        keys.Press(GameKeys.Enter, 60);
        var shop = world.FindObjectOfType<ShopController>()!;
        Assert.Same(shop.ItemPanels[0].BuyButton, keys.Focus.Focused);
        var coins = app.Model.GetPlayerCoins();
        var level = app.Model.GetPlayerItemLevel(0);
        keys.Press(GameKeys.Enter, 10);
        Assert.Equal(level + 1, app.Model.GetPlayerItemLevel(0));
        Assert.True(app.Model.GetPlayerCoins() < coins);

        // Its information, beside it, opens with Enter and closes with Enter as a press anywhere does.
        keys.Press(GameKeys.Left);
        Assert.Same(shop.ItemPanels[0].InfoButton, keys.Focus.Focused);
        keys.Press(GameKeys.Enter, 30);
        Assert.True(shop.InfoPopUp.ActiveSelf);
        keys.Press(GameKeys.Enter, 60);
        Assert.False(shop.InfoPopUp.ActiveSelf);
        Assert.Same(shop.ItemPanels[0].InfoButton, keys.Focus.Focused);

        // Out of the shop, back where the keys were.
        keys.Press(GameKeys.Escape, 60);
        Assert.False(shop.IsAlive);
        Assert.Equal("ShopButton", keys.Focused);

        // The information card opens on its turning button: Enter turns it over and back.
        keys.Press(GameKeys.Left);
        Assert.Equal("InfoButton", keys.Focused);
        Assert.Equal("InfoButton", keys.Focused);
        keys.Press(GameKeys.Enter, 60);
        var info = world.FindObjectOfType<InfoController>()!;
        Assert.Equal("Next", keys.Focused);
        keys.Press(GameKeys.Enter, 40);
        Assert.False(info.ShowingStats);
        Assert.Equal("Previous", keys.Focused);
        keys.Press(GameKeys.Enter, 40);
        Assert.True(info.ShowingStats);
        Assert.Equal("Next", keys.Focused);
        keys.Press(GameKeys.Escape, 60);
        Assert.False(info.IsAlive);
        Assert.Equal("InfoButton", keys.Focused);

        // The language button, first in reading order in its corner.
        Tab("LanguageButton");
        var before = world.Services.Localization.CurrentLanguage;
        keys.Press(GameKeys.Enter, 10);
        Assert.NotEqual(before, world.Services.Localization.CurrentLanguage);

        // What the keys bought was saved as a click's purchase is.
        var again = new HeadlessHost(new HeadlessOptions { DataDirectory = app.DataDirectory });
        var saved = GameContent.Shared.LoadModel(ModelServices.From(again.Services));
        Assert.Equal(level + 1, saved.GetPlayerItemLevel(0));
        Assert.Equal(app.Model.GetPlayerCoins(), saved.GetPlayerCoins());
    }

    private void Tab(string name)
    {
        for (var i = 0; i < 12 && keys.Focused != name; i++)
        {
            keys.Press(GameKeys.Next);
        }

        Assert.Equal(name, keys.Focused);
    }
}
