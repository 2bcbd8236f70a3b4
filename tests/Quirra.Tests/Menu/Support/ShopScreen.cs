using System.Numerics;
using Quirra.Content.App;
using Quirra.Menu.Info;
using Quirra.Menu.Shop;
using Quirra.Model;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Menu.Support;

/// <summary>
/// The application started at the menu, with coins and levels given to the player, and the shop or the
/// information card opened through the menu's own button, as a player opens them.
/// </summary>
internal sealed class ShopScreen : IDisposable
{
    /// <param name="saveFile">The save file the application starts from; the coins are given only without one.</param>
    /// <param name="frameTime">Seconds a frame lasts: finer to follow an animation closely.</param>
    public ShopScreen(int coins = 0, int width = 540, int height = 960, string language = "English", int seed = 1, bool autoplay = false, byte[]? saveFile = null, float frameTime = 1f / 60f)
    {
        App = new AppWorld(seed: seed, autoplay: autoplay, systemLanguage: language, width: width, height: height, saveFile: saveFile, frameTime: frameTime);
        if (saveFile is null)
        {
            App.Model.SetPlayerCoins(coins);
        }

        App.Host.RunSeconds(1.5f);
        Menu = new MenuScreen(App);
    }

    public AppWorld App { get; }

    public MenuScreen Menu { get; }

    public HeadlessHost Host => App.Host;

    public World World => App.Host.World;

    public PlayerModel Model => App.Model;

    public ShopController Shop => World.FindObjectOfType<ShopController>()!;

    public InfoController Info => World.FindObjectOfType<InfoController>()!;

    /// <summary>Opens the shop from the menu and lets its card grow in.</summary>
    public ShopController OpenShop()
    {
        Menu.Click(Menu.Button("ShopButton"));
        Host.RunSeconds(0.5f);
        return Shop;
    }

    public InfoController OpenInfo()
    {
        Menu.Click(Menu.Button("InfoButton"));
        Host.RunSeconds(0.5f);
        return Info;
    }

    public static Vector2 Centre(Component element)
    {
        var r = MenuScreen.ScreenRect(element);
        return new Vector2((r.X + r.Z) * 0.5f, (r.Y + r.W) * 0.5f);
    }

    /// <summary>A press and release over the middle of the element, and the frames they take.</summary>
    public void Click(Component element)
    {
        Host.Tap(Centre(element));
        Host.RunFrames(2);
    }

    /// <summary>Opens the perks tab as a player does.</summary>
    public void ChoosePerks()
    {
        Click(Shop.PerksTabButton);
        Host.RunSeconds(0.3f);
    }

    public string[] Listed(ShopController shop) =>
        [.. shop.PerkPanels.Where(p => p is not null).Select(p => Model.Perks.GetInternalName(p!.Id))];

    /// <summary>A new model read from the file the game wrote, as the next run would read it.</summary>
    public PlayerModel Reload()
    {
        var again = new HeadlessHost(new HeadlessOptions { DataDirectory = App.DataDirectory });
        return GameContent.Shared.LoadModel(ModelServices.From(again.Services));
    }

    public void Dispose() => App.Dispose();
}
