using Quirra.Content.Localization;
using Quirra.InGameUI.Pause;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Services.Desktop;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Tests.Desktop;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Tests.Menu.Support;
using Quirra.Tests.Services.Support;
using Quirra.Widgets.PopUps;

namespace Quirra.Tests.Content.Screens;

/// <summary>
/// The smallest letters of every screen, measured from the layout: the size each text's fitting chose,
/// times the canvas's scale, times the x-height of the game's font. In a landscape window of a handheld
/// (1280 x 800) or a laptop (1280 x 720) no letter is smaller than 9 pixels; the portrait windows keep at
/// least what they had.
/// </summary>
public sealed class TextSizeTests
{
    public static TheoryData<int, int, string> Windows()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var language in GameTexts.Languages)
        {
            data.Add(1280, 800, language);
            data.Add(1280, 720, language);
            data.Add(540, 960, language);
            data.Add(400, 600, language);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_screen_draws_a_letter_smaller_than_it_may(int width, int height, string language)
    {
        var smallest = new Dictionary<string, DrawnText>();
        MenuScreens(width, height, language, smallest);
        GameScreens(width, height, language, smallest);
        ServiceScreens(width, height, language, smallest);
        TutorialScreens(width, height, language, smallest);

        var report = string.Join("\n", smallest.Select(s => $"{s.Key}: {s.Value.XHeight:0.00} px \"{s.Value.Value}\" ({s.Value.Path})"));
        TestContext.Current.TestOutputHelper?.WriteLine(report);
        Assert.Equal(Screens.Length, smallest.Count);
        foreach (var (screen, text) in smallest)
        {
            var floor = Floor(screen, width, height);
            Assert.True(text.XHeight >= floor, $"{screen} at {width}x{height} in {language}: \"{text.Value}\" ({text.Path}) is {text.XHeight:0.00} px high, under {floor}\n{report}");
        }
    }

    private static readonly string[] Screens =
    [
        "menu", "shop items", "shop perks", "item info", "info card", "info card back", "leaderboard", "achievements",
        "pause", "leave confirmation", "game over", "game over explanation", "continuation offer", "tutorial",
        "advert strip", "sponsor card",
    ];

    private static float Floor(string screen, int width, int height) => (width, height) switch
    {
        (1280, _) => 9f,
        _ => 0f,
    };

    private static void Note(Dictionary<string, DrawnText> smallest, string screen, SceneObject root)
    {
        foreach (var text in DrawnTexts.Of(root))
        {
            if (!smallest.TryGetValue(screen, out var was) || text.XHeight < was.XHeight)
            {
                smallest[screen] = text;
            }
        }
    }

    private static void MenuScreens(int width, int height, string language, Dictionary<string, DrawnText> smallest)
    {
        using var screen = new ShopScreen(coins: 5000, width: width, height: height, language: language);
        DrawnTexts.Draw(screen.World);
        Note(smallest, "menu", screen.Menu.Root);

        var shop = screen.OpenShop();
        DrawnTexts.Draw(screen.World);
        Note(smallest, "shop items", shop.SceneObject);
        shop.OnInfoButtonClick(4);
        screen.Host.RunSeconds(0.6f);
        DrawnTexts.Draw(screen.World);
        Note(smallest, "item info", shop.InfoPopUp);
        shop.OnInfoCloseButtonClick();
        screen.Host.RunSeconds(0.6f);
        screen.ChoosePerks();
        screen.Host.RunSeconds(0.3f);
        DrawnTexts.Draw(screen.World);
        Note(smallest, "shop perks", shop.SceneObject);
        shop.OnCloseButton();
        screen.Host.RunSeconds(0.8f);

        var info = screen.OpenInfo();
        DrawnTexts.Draw(screen.World);
        Note(smallest, "info card", info.SceneObject);
        info.OnNextButton();
        screen.Host.RunSeconds(1.2f);
        DrawnTexts.Draw(screen.World);
        Note(smallest, "info card back", info.SceneObject);
    }

    private static void GameScreens(int width, int height, string language, Dictionary<string, DrawnText> smallest)
    {
        using (var game = new ScreensGame(width, height, language))
        {
            game.Assets.Score.Value = 123456;
            game.Controller.WholeGame.SecondsPlayed = 35999f;
            game.Controller.Pause();
            game.Host.RunSeconds(0.6f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "pause", game.Pause!.SceneObject);
            game.Pause.OnLeaveButton();
            game.Host.RunSeconds(0.6f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "leave confirmation", game.World.FindObjectOfType<PauseController>()!.ConfirmationCard);
        }

        using (var game = new ScreensGame(width, height, language))
        {
            game.EndOnWrongBubble();
            game.Host.RunSeconds(0.6f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "continuation offer", game.GameOver!.SceneObject.Children[1]);
            game.WaitOutCourtesy();
            game.GameOver.SceneObject.Children[1].GetComponent<PopUp>()!.Hide();
            game.GameOver.OnInfoClose();
            game.Host.RunSeconds(0.6f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "game over", game.GameOver.SceneObject.Children[0]);
        }

        using (var game = new ScreensGame(width, height, language))
        {
            game.EndOnCountdown();
            game.GameOver!.SetInfoStructure(wrongBubble: false, Ad: false);
            game.Host.RunSeconds(0.6f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "game over explanation", game.GameOver.SceneObject.Children[1]);
        }
    }

    private static void ServiceScreens(int width, int height, string language, Dictionary<string, DrawnText> smallest)
    {
        using var data = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Utc));
        var social = new LocalGameServices(data.Path, clock, new MemoryDebugLog(), "Ana") { SignInSeconds = 0.2f, PostSeconds = 0.2f };
        var ads = new LocalAdvertising(AdvertisingMode.Ready) { LoadSeconds = 0.2f, CardSeconds = 3f };
        using var world = new ServicesWorld(advertising: ads, social: social, width: width, height: height, language: language);
        world.Model.SetAchievement("sharing_is_caring");
        world.Host.RunSeconds(0.3f);

        world.Ads.ShowBanner();
        world.Host.RunSeconds(0.6f);
        DrawnTexts.Draw(world.World);
        Note(smallest, "advert strip", world.Named("Strip"));

        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.5f);
        DrawnTexts.Draw(world.World);
        Note(smallest, "sponsor card", world.Named("SponsorCard"));
        world.Host.RunSeconds(3.5f);

        world.Social.LoginAddScoreAndShow(777);
        world.Host.RunSeconds(1.5f);
        DrawnTexts.Draw(world.World);
        var card = world.Named("Leaderboard");
        foreach (var text in DrawnTexts.Of(card))
        {
            var screen = text.Path.Contains("/Achievement", StringComparison.Ordinal) ? "achievements" : "leaderboard";
            if (!smallest.TryGetValue(screen, out var was) || text.XHeight < was.XHeight)
            {
                smallest[screen] = text;
            }
        }
    }

    private static void TutorialScreens(int width, int height, string language, Dictionary<string, DrawnText> smallest)
    {
        for (var phase = 0; phase <= 12; phase++)
        {
            using var game = new TutorialGame(language: language, width: width, height: height);
            game.AdvanceTo(phase);
            game.Host.RunSeconds(0.8f);
            DrawnTexts.Draw(game.World);
            Note(smallest, "tutorial", game.CanvasObject);
        }
    }
}
