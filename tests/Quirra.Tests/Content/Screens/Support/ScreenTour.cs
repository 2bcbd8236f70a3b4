/*
 * Drives real screens through their own handlers, running simulated seconds after a step so that
 * its motion ends before the screen is shown to the callback. The four group methods build their
 * own games or worlds and can be called alone; Visit runs them in turn. The callback has to do its
 * reading before it returns, because the tour then moves the same screen on or disposes its world.
 */
using Quirra.InGameUI.Pause;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Services.Desktop;
using Quirra.Tests.Desktop;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Services.Support;
using Quirra.Widgets.PopUps;

namespace Quirra.Tests.Content.Screens.Support;

/// <summary>
/// Opens every screen of the game in a window of a given size and language, as a player reaches it, and
/// hands each one (its name, its world and its root) to a look while it is up.
/// </summary>
internal static class ScreenTour
{
    /// <summary>
    /// Makes 27 calls to look: 6 from the menu, 5 from the game, 3 from the services and 13 from
    /// the tutorial.
    /// </summary>
    public static void Visit(int width, int height, string language, Action<string, World, SceneObject> look)
    {
        MenuScreens(width, height, language, look);
        GameScreens(width, height, language, look);
        ServiceScreens(width, height, language, look);
        TutorialScreens(width, height, language, look);
    }

    /// <summary>
    /// One menu world serves all six looks, so the order counts: the item pop-up is closed before
    /// the perks are chosen, and the shop before the info card opens.
    /// </summary>
    public static void MenuScreens(int width, int height, string language, Action<string, World, SceneObject> look)
    {
        using var screen = new ShopScreen(coins: 5000, width: width, height: height, language: language);
        look("menu", screen.World, screen.Menu.Root);

        var shop = screen.OpenShop();
        look("shop items", screen.World, shop.SceneObject);
        shop.OnInfoButtonClick(4);
        screen.Host.RunSeconds(0.6f);
        look("item info", screen.World, shop.InfoPopUp);
        shop.OnInfoCloseButtonClick();
        screen.Host.RunSeconds(0.6f);
        screen.ChoosePerks();
        screen.Host.RunSeconds(0.3f);
        look("shop perks", screen.World, shop.SceneObject);
        shop.OnCloseButton();
        screen.Host.RunSeconds(0.8f);

        var info = screen.OpenInfo();
        look("info card", screen.World, info.SceneObject);
        info.OnNextButton();
        screen.Host.RunSeconds(1.2f);
        look("info card back", screen.World, info.SceneObject);
    }

    /// <summary>
    /// Uses three games, because pausing, losing to a wrong bubble and losing to the countdown each
    /// start from a game still in play.
    /// </summary>
    public static void GameScreens(int width, int height, string language, Action<string, World, SceneObject> look)
    {
        using (var game = new ScreensGame(width, height, language))
        {
            game.Assets.Score.Value = 123456;
            game.Controller.WholeGame.SecondsPlayed = 35999f;
            game.Controller.Pause();
            game.Host.RunSeconds(0.6f);
            look("pause", game.World, game.Pause!.SceneObject);
            game.Pause.OnLeaveButton();
            game.Host.RunSeconds(0.6f);
            look("leave confirmation", game.World, game.World.FindObjectOfType<PauseController>()!.ConfirmationCard);
        }

        using (var game = new ScreensGame(width, height, language))
        {
            game.EndOnWrongBubble();
            game.Host.RunSeconds(0.6f);
            // Child 1 of the game-over root is the info card holding the offer, and child 0 the
            // results, which come forward only after the closing steps below.
            look("continuation offer", game.World, game.GameOver!.SceneObject.Children[1]);
            game.WaitOutCourtesy();
            game.GameOver.SceneObject.Children[1].GetComponent<PopUp>()!.Hide();
            game.GameOver.OnInfoClose();
            game.Host.RunSeconds(0.6f);
            look("game over", game.World, game.GameOver.SceneObject.Children[0]);
        }

        using (var game = new ScreensGame(width, height, language))
        {
            game.EndOnCountdown();
            // Without the advert the same child 1 shows the explanation in place of the offer.
            game.GameOver!.SetInfoStructure(wrongBubble: false, Ad: false);
            game.Host.RunSeconds(0.6f);
            look("game over explanation", game.World, game.GameOver.SceneObject.Children[1]);
        }
    }

    public static void ServiceScreens(int width, int height, string language, Action<string, World, SceneObject> look)
    {
        // Declared first so that it is disposed last, after the world whose services were given
        // its path.
        using var data = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Utc));
        var social = new LocalGameServices(data.Path, clock, new MemoryDebugLog(), "Ana") { SignInSeconds = 0.2f, PostSeconds = 0.2f };
        var ads = new LocalAdvertising(AdvertisingMode.Ready) { LoadSeconds = 0.2f, CardSeconds = 3f };
        using var world = new ServicesWorld(advertising: ads, social: social, width: width, height: height, language: language);
        world.Model.SetAchievement("sharing_is_caring");
        // Longer than the 0.2 s the adverts take to load, so the banner is requested after that
        // time.
        world.Host.RunSeconds(0.3f);

        world.Ads.ShowBanner();
        world.Host.RunSeconds(0.6f);
        look("advert strip", world.World, world.Named("Strip"));

        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.5f);
        look("sponsor card", world.World, world.Named("SponsorCard"));
        // Brings the time since the request to 4 s, past the 0.2 s load and the 3 s card together,
        // so the sponsor card has run out before the leaderboard opens.
        world.Host.RunSeconds(3.5f);

        world.Social.LoginAddScoreAndShow(777);
        // Covers the 0.2 s sign-in and the 0.2 s post, with time left for the board to open.
        world.Host.RunSeconds(1.5f);
        look("leaderboard", world.World, world.Named("Leaderboard"));
    }

    /// <summary>
    /// Phases 0 to 12 are each reached in a new game, so no phase inherits what an earlier look or
    /// phase left behind. All are reported under the one name "tutorial".
    /// </summary>
    public static void TutorialScreens(int width, int height, string language, Action<string, World, SceneObject> look)
    {
        for (var phase = 0; phase <= 12; phase++)
        {
            using var game = new TutorialGame(language: language, width: width, height: height);
            game.AdvanceTo(phase);
            game.Host.RunSeconds(0.8f);
            look("tutorial", game.World, game.CanvasObject);
        }
    }
}
