/*
 * Drives the desktop advert, sign-in, leaderboard and share screens inside a ServicesWorld and
 * reads the result back from the scene by object name. A test calls a manager or clicks a button,
 * advances the host with RunSeconds or RunFrames, then checks what is active, where it lies and
 * what it says. The services get delays of fractions of a second, and each wait is chosen against
 * those delays, so changing one means rechecking the other. Objects must be looked up and measured
 * after the host has run, since screens open, grow and close over several frames.
 */
using Quirra.Content.Localization;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;
using Quirra.Services.Share;
using Quirra.Services.Social;
using Quirra.Tests.Desktop;
using Quirra.Tests.Services.Support;

namespace Quirra.Tests.Content.Services;

public sealed class DesktopServiceScreensTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so cases never share this
    /// folder, and Dispose removes it after each one.
    /// </summary>
    private readonly TempFolder pictures = new();

    public static TheoryData<int, int> WindowSizes() => new() { { 540, 960 }, { 1280, 720 }, { 360, 480 } };

    public void Dispose() => pictures.Dispose();

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_banner_is_a_strip_at_the_bottom_centre_inside_the_window(int width, int height)
    {
        // Width and height are passed to the world so that the same checks run against a portrait,
        // a landscape and a small window.
        using var world = new ServicesWorld(advertising: QuickAds(), width: width, height: height);
        world.Host.RunSeconds(0.3f);

        world.Ads.ShowBanner();
        world.Host.RunSeconds(0.6f);

        var strip = world.Named("Strip");
        Assert.True(strip.ActiveInHierarchy);
        var (min, max) = ServicesWorld.ScreenBounds(strip);
        Assert.InRange(min.X, 0f, width);
        Assert.InRange(max.X, 0f, width);
        // Screen Y counts up from the bottom edge, so the strip has to start within the lowest
        // tenth: between 0 and 96 in a window 960 high.
        Assert.InRange(min.Y, 0f, height * 0.1f);
        // The last argument is a number of decimal places: the strip's middle must equal half the
        // width to one decimal, 270.0 in a window 540 wide.
        Assert.Equal(width * 0.5f, (min.X + max.X) * 0.5f, 1);
        Assert.Equal(GameTexts.English["banner_text"], world.Named("Strip").GetComponentInChildren<Text>()!.Value);

        world.Ads.HideBanner();
        world.Host.RunSeconds(0.2f);
        Assert.False(strip.ActiveInHierarchy);
    }

    [Fact]
    public void The_sponsor_card_counts_down_over_the_banner_and_watching_it_through_earns_the_reward()
    {
        using var world = new ServicesWorld(advertising: QuickAds());
        world.Ads.ShowBanner();
        // Outlasts the 0.2 s load time, so the card can be up within the two frames run after the
        // video is asked for.
        world.Host.RunSeconds(0.6f);

        world.Ads.ShowRewardedVideo();
        world.Host.RunFrames(2);

        var card = world.Named("SponsorCard");
        Assert.True(card.ActiveInHierarchy);
        // The banner was showing a moment ago; the card takes its place instead of lying over it.
        Assert.False(world.Named("Strip").ActiveInHierarchy);
        Assert.Equal("Your reward in 3", world.Named("Countdown").GetComponent<Text>()!.Value);
        Assert.Equal(GameTexts.English["sponsor_title"], world.Named("Title").GetComponent<Text>()!.Value);

        world.Host.RunSeconds(1.1f);
        Assert.Equal("Your reward in 2", world.Named("Countdown").GetComponent<Text>()!.Value);
        // After about 1.1 of 3 seconds the bar is near 0.37 full, while the 1.9 seconds left are
        // rounded up to the 2 in the text.
        Assert.InRange(world.Named("Fill").GetComponent<Image>()!.FillAmount, 0.3f, 0.5f);
        Assert.False(world.Assets.RewardedVideoWatched.Value);

        // Brings the total to about 3.2 s, past the card's 3 s, so the reward is given and the
        // card closes by itself.
        world.Host.RunSeconds(2.1f);
        Assert.True(world.Assets.RewardedVideoWatched.Value);
        Assert.False(card.ActiveInHierarchy);
        Assert.False(world.Ads.Waiting);
    }

    [Fact]
    public void The_skip_control_ends_the_card_without_the_reward()
    {
        using var world = new ServicesWorld(advertising: QuickAds());
        var failures = 0;
        world.Ads.RewardedFailed.AddListener(() => failures++);
        world.Ads.ShowRewardedVideo();
        // Covers the 0.2 s load and leaves the 3 s card far from its end, so the reward cannot
        // have been earned before the skip.
        world.Host.RunSeconds(0.7f);

        world.Click(world.Named("Skip").GetComponent<Button>()!);
        world.Host.RunFrames(2);

        // Skipping is reported through the failure event, and exactly once; a second call would
        // make the count 2.
        Assert.Equal(1, failures);
        Assert.False(world.Assets.RewardedVideoWatched.Value);
        Assert.False(world.Named("SponsorCard").ActiveInHierarchy);
    }

    [Fact]
    public void The_leaderboard_sounds_the_cards_whoop_once_as_it_grows_in()
    {
        // Using variables are disposed in reverse order, so the folder outlives the world whose
        // services were given its path.
        using var data = new TempFolder();
        var social = new LocalGameServices(data.Path, new FixedWallClock(DateTime.UnixEpoch), new MemoryDebugLog(), "Ana") { SignInSeconds = 0.2f, PostSeconds = 0.2f };
        using var world = new ServicesWorld(social: social);
        // The samples are all zero because only the instance matters: the played sounds are
        // searched for this very clip.
        var whoosh = new Quirra.Platform.Audio.AudioClip("pop-up", 8000, new float[80]);
        world.Assets.PopUpSound.Clip = whoosh;

        world.Social.LoginAddScoreAndShow(777);
        // Sign-in and posting take 0.2 s each, which leaves about 1.1 s for the panel to open and
        // finish growing.
        world.Host.RunSeconds(1.5f);

        Assert.True(world.Named("Panel").ActiveInHierarchy);
        // Single fails on two matches as well as on none, so a sound repeated during the growth is
        // caught.
        Assert.Single(world.Host.Sounds.Played, s => s.Clip == whoosh);
    }

    [Fact]
    public void The_sponsor_card_grows_in_with_the_cards_whoop_each_time_it_is_shown()
    {
        using var world = new ServicesWorld(advertising: QuickAds());
        var whoosh = new Quirra.Platform.Audio.AudioClip("pop-up", 8000, new float[80]);
        world.Assets.PopUpSound.Clip = whoosh;
        world.Host.RunSeconds(0.5f);
        // The half second before any video shows that building the hidden card makes no sound; it
        // also outlasts the 0.2 s load.
        Assert.DoesNotContain(world.Host.Sounds.Played, s => s.Clip == whoosh);

        world.Ads.ShowRewardedVideo();
        world.Host.RunFrames(2);
        var card = world.Named("SponsorCard").FindChild("Card")!;
        // Two frames in, the card must be caught mid-growth: already at 0.8 or more but not yet at
        // full size, which it reaches in the next 0.3 s.
        Assert.InRange(card.Transform.ScaleX, 0.8f, 0.99f);
        world.Host.RunSeconds(0.3f);
        Assert.Equal(1f, card.Transform.ScaleX, 3);
        Assert.Single(world.Host.Sounds.Played, s => s.Clip == whoosh);

        world.Click(world.Named("Skip").GetComponent<Button>()!);
        // Gives the skipped card time to close and the next video its 0.2 s to load before it is
        // asked for.
        world.Host.RunSeconds(0.3f);
        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.5f);

        Assert.True(world.Named("SponsorCard").ActiveInHierarchy);
        // The list of played sounds is not cleared between the showings, so the second one raises
        // the count from 1 to 2.
        Assert.Equal(2, world.Host.Sounds.Played.Count(s => s.Clip == whoosh));
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_leaderboard_press_ends_on_the_local_leaderboard_with_the_score_and_the_unlocked_achievements(int width, int height)
    {
        // The date in the first row comes from this clock, so a fixed day keeps the expected "14
        // Feb 2026" true whenever the test runs.
        var clock = new FixedWallClock(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Utc));
        var data = new TempFolder();
        var social = new LocalGameServices(data.Path, clock, new MemoryDebugLog(), "Ana") { SignInSeconds = 0.2f, PostSeconds = 0.2f };
        using var world = new ServicesWorld(social: social, width: width, height: height);
        // Unlocked before the screen opens, so that one tile differs from all the others in icon
        // and opacity.
        world.Model.SetAchievement("sharing_is_caring");

        world.Social.LoginAddScoreAndShow(777);
        world.Host.RunSeconds(1.5f);

        var panel = world.Named("Panel");
        Assert.True(panel.ActiveInHierarchy);
        var screen = world.Named("Leaderboard").GetComponent<LeaderboardScreen>()!;
        var first = screen.RowViews[0];
        Assert.Equal(("1", "777", "14 Feb 2026"), (first.Rank.Value, first.Score.Value, first.Date.Value));
        Assert.True(first.Highlight.SceneObject.ActiveSelf, "the player's best stands out");
        Assert.True(first.Medal.SceneObject.ActiveSelf);
        // The next place says how to win it; the places after it are left out, not filled with dashes.
        var next = screen.RowViews[1];
        Assert.True(next.Root.ActiveSelf && next.Hint.SceneObject.ActiveSelf);
        Assert.Equal(("2", "Play a game to set a score here", LeaderboardScreen.EmptyPlaceOpacity), (next.Rank.Value, next.Hint.Value, next.Group.Alpha));
        Assert.All(screen.RowViews.Skip(2), r => Assert.False(r.Root.ActiveSelf));
        Assert.False(first.Hint.SceneObject.ActiveSelf);
        Assert.Equal("On this computer", world.Named("BoardLabel").GetComponent<Text>()!.Value);
        Assert.False(world.Named("OtherBoard").ActiveSelf, "without a score server there is no other board");
        Assert.Equal("Profile: Ana", world.Named("Player").GetComponent<Text>()!.Value);

        // Every achievement has its tile: the unlocked one with the medal, the others locked and fainter.
        var tiles = screen.AchievementTiles.Where(t => t.Root.ActiveSelf).ToList();
        // The expected number is read from the model, so adding an achievement does not break this
        // check, but one without a tile does.
        Assert.Equal(world.Model.Achievements.GetCount(), tiles.Count);
        var sharing = tiles.Single(t => t.Name.Value == "Sharing Is Caring");
        Assert.Same(screen.UnlockedIcon, sharing.Icon.Sprite);
        Assert.All(tiles.Where(t => t != sharing), t => Assert.Same(screen.LockedIcon, t.Icon.Sprite));
        Assert.All(tiles.Where(t => t != sharing), t => Assert.True(t.Group.Alpha < sharing.Group.Alpha));
        Assert.False(world.Assets.ServiceBusy.Value);
        AssertInside(world.Named("Card"), width, height);

        world.Click(world.Named("Close").GetComponent<Button>()!);
        // The test runs no frames after the click, so the panel must be inactive by the time Click
        // returns.
        Assert.False(panel.ActiveInHierarchy);
        data.Dispose();
    }

    [Fact]
    public void A_refused_sign_in_shows_the_failure_text_and_no_leaderboard()
    {
        var data = new TempFolder();
        // With signInFails set, the flow ends at sign-in after 0.2 s, well inside the 0.6 s run
        // below.
        var social = new LocalGameServices(data.Path, new FixedWallClock(DateTime.UnixEpoch), new MemoryDebugLog(), "Ana", signInFails: true) { SignInSeconds = 0.2f };
        using var world = new ServicesWorld(social: social);

        world.Social.LoginAddScoreAndShow(777);
        world.Host.RunSeconds(0.6f);

        Assert.True(world.Social.FailureText.ActiveInHierarchy);
        // Only the opening sentence is compared, so whatever follows it in the text may change
        // freely.
        Assert.StartsWith("Your games profile could not be reached.", world.Social.FailureText.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        Assert.False(world.Named("Panel").ActiveInHierarchy);
        data.Dispose();
    }

    [Fact]
    public void A_refused_score_post_puts_the_failure_text_in_place_of_the_posting_text_and_shows_no_leaderboard()
    {
        var data = new TempFolder();
        var social = new LocalGameServices(data.Path, new FixedWallClock(DateTime.UnixEpoch), new MemoryDebugLog(), "Ana")
        {
            SignInSeconds = 0.2f,
            PostSeconds = 0.3f,
            ScorePostsFail = true,
        };
        using var world = new ServicesWorld(social: social);

        world.Social.LoginAddScoreAndShow(777);
        // Falls between the end of sign-in at 0.2 s and the end of posting at about 0.5 s, the
        // only stretch in which the posting text can be seen.
        world.Host.RunSeconds(0.4f);
        Assert.True(social.IsAuthenticated);
        Assert.True(world.Social.PostingText.ActiveInHierarchy);
        world.Host.RunSeconds(0.6f);

        Assert.True(world.Social.FailureText.ActiveInHierarchy);
        Assert.Equal(1f, world.Social.FailureText.Transform.ScaleX, 3);
        Assert.False(world.Social.PostingText.ActiveInHierarchy);
        // The sign-in text counts as gone either when inactive or when still active but shrunk to
        // a scale of 0.01 or less.
        Assert.False(world.Social.SigningInText.ActiveInHierarchy && world.Social.SigningInText.Transform.ScaleX > 0.01f);
        Assert.False(world.Named("Panel").ActiveInHierarchy);
        // A refused post must not leave the score on the local board either.
        Assert.Empty(social.Leaderboards.Entries(social.DefaultLeaderboard));
        data.Dispose();
    }

    [Fact]
    public void A_shared_picture_is_saved_and_a_notice_says_where_for_a_few_seconds()
    {
        var clock = new FixedWallClock(new DateTime(2026, 2, 14, 12, 0, 0, DateTimeKind.Utc));
        var sheet = new PicturesShareSheet(pictures.Path, clock, new MemoryDebugLog());
        using var world = new ServicesWorld(shareSheet: sheet);

        ScreenshotSharer.Instance!.Share();
        world.Host.RunFrames(2);

        var saved = sheet.Latest!.Path!;
        Assert.True(File.Exists(saved));
        Assert.True(world.Model.GetAchievement("sharing_is_caring"));
        var toast = world.Named("Toast");
        Assert.True(toast.ActiveInHierarchy);
        var shown = world.Named("ShareNotice").GetComponentInChildren<Text>()!.Value;
        var folder = Path.GetDirectoryName(saved)!;
        // The notice names just the last two folders: a picture at a/b/c/x.png is announced as
        // b/c, with x.png on the next line.
        var place = Path.Combine(Path.GetFileName(Path.GetDirectoryName(folder))!, Path.GetFileName(folder));
        Assert.Equal("Picture saved in " + place + "\n" + Path.GetFileName(saved), shown);

        world.Host.RunSeconds(5f);
        Assert.False(toast.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_sign_in_overlay_and_the_sponsor_card_fit_the_window(int width, int height)
    {
        using var world = new ServicesWorld(advertising: QuickAds(), width: width, height: height);
        // Holds the sign-in open well beyond the 0.7 s run, so its spinner and text are still up
        // when they are measured together with the sponsor card.
        world.ScriptedSocial.AnswerDelay = 5f;

        world.Social.LoginAddScoreAndShow(1);
        world.Ads.ShowRewardedVideo();
        world.Host.RunSeconds(0.7f);

        AssertInside(world.Social.Spinner, width, height);
        AssertInside(world.Social.SigningInText, width, height);
        AssertInside(world.Named("Card"), width, height);
    }

    [Fact]
    public void With_the_scripted_services_no_desktop_screens_are_built()
    {
        using var world = new ServicesWorld();

        // Inactive objects are searched too, because a desktop screen that was built but hidden
        // would otherwise pass as absent.
        Assert.Null(world.Services.GetComponentInChildren<LocalAdvertisingView>(includeInactive: true));
        Assert.Null(world.Services.GetComponentInChildren<LeaderboardScreen>(includeInactive: true));
        Assert.Null(world.Services.GetComponentInChildren<ShareNotice>(includeInactive: true));
        Assert.Same(world.Model, world.Services.GetComponentInChildren<SocialManager>(includeInactive: true)!.Player);
    }

    /// <summary>
    /// The waits in the tests above rest on these two numbers: 0.2 s until a video is ready and 3 s
    /// of countdown on the card.
    /// </summary>
    private static LocalAdvertising QuickAds() => new(AdvertisingMode.Ready) { LoadSeconds = 0.2f, CardSeconds = 3f };

    /// <summary>
    /// Allows half a pixel on each side for rounding: in a window 540 wide, a right edge at 540.5
    /// passes and one at 540.6 fails.
    /// </summary>
    private static void AssertInside(SceneObject element, int width, int height)
    {
        var (min, max) = ServicesWorld.ScreenBounds(element);
        Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= width + 0.5f && max.Y <= height + 0.5f, $"{element.Name} spans {min}..{max} in {width}x{height}");
    }
}
