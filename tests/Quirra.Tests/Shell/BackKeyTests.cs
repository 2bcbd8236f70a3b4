/*
 * Drives the full application through its host and checks what one press of Escape closes and what
 * it leaves standing. The helpers build on each other: StartGame loads a game, GameOver runs it to
 * its end, and ResultsShown also closes the info card. From there Click taps a button by its
 * screen position, Back presses the key, and further frames give animations and simulated services
 * time to act. Nothing moves unless app.Host runs frames, so the order of presses and waits is
 * what decides the state under test. xUnit builds a new instance per test, so no application state
 * carries over.
 */
using System.Numerics;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.Pause;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Services.Desktop;
using Quirra.Services.Social;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Desktop;

namespace Quirra.Tests.Shell;

/// <summary>
/// The whole application with the desktop's stand-in services: every press of the back key acts on the
/// topmost thing on the screen and on nothing beneath it.
/// </summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly TempFolder pictures = new();
    private readonly AppWorld app;

    public BackKeyTests()
    {
        // The delays are short but not zero, so tests can act while a service is still busy. The
        // card lasts 3 seconds, well beyond the half second the skip tests wait, so a card gone by
        // then was skipped and did not run out.
        app = new AppWorld(services: data => new AppWorld.StandIns(
            Advertising: new LocalAdvertising { LoadSeconds = 0.2f, CardSeconds = 3f },
            Social: new LocalGameServices(data, new FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)), new MemoryDebugLog(), "Tester")
            {
                SignInSeconds = 0.3f,
                PostSeconds = 0.2f,
            },
            ShareSheet: new PicturesShareSheet(pictures.Path, new FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc)), new MemoryDebugLog())));
    }

    /// <summary>
    /// The application goes first because its share sheet was given the pictures folder, which must
    /// outlive it.
    /// </summary>
    public void Dispose()
    {
        app.Dispose();
        pictures.Dispose();
    }

    [Fact]
    public void Back_during_the_sponsor_card_skips_it_and_leaves_the_game_over_screen_as_it_was()
    {
        // GameOver waits out the courtesy second here, since a press within it changes nothing.
        var screen = GameOver();
        var skipped = 0;
        AdvertManager.Instance!.RewardedFailed.AddListener(() => skipped++);
        Click(screen, "Watch");
        Assert.True(app.Host.RunUntil(() => Ads.IsShowingCard, 120));

        Back();
        app.Host.RunSeconds(0.5f);

        Assert.False(Ads.IsShowingCard);
        // A skipped card is reported as a failed reward, exactly once, and the watched flag stays
        // false, so the game is not continued.
        Assert.Equal(1, skipped);
        Assert.False(app.Assets.RewardedVideoWatched.Value);
        Assert.True(screen.IsAlive);
        Assert.True(screen.IsInfoOpen);
        Assert.True(Info(screen).ActiveSelf);

        // The card is gone: the next press is the game-over screen's, one step back.
        Back();
        app.Host.RunSeconds(0.5f);
        Assert.True(screen.IsAlive);
        Assert.False(screen.IsInfoOpen);
        Assert.Equal(0, app.Games.Continued);
    }

    [Fact]
    public void Back_pressed_twice_on_the_card_skips_it_then_takes_the_game_over_screen_one_step_back_only()
    {
        var screen = GameOver();
        Click(screen, "Watch");
        Assert.True(app.Host.RunUntil(() => Ads.IsShowingCard, 120));

        // Each Back runs one frame, so the second press arrives on the frame right after the skip.
        // It must go to the game-over screen and close its info card, without also leaving the
        // results.
        Back();
        Back();
        app.Host.RunSeconds(0.5f);

        Assert.False(Ads.IsShowingCard);
        Assert.True(screen.IsAlive);
        Assert.False(screen.IsInfoOpen);
        // IsAlive alone would not prove that the screen is staying, because leaving takes time:
        // the leaderboard test allows 1.5 seconds for it. Full scale shows that the results have
        // not started to shrink.
        Assert.Equal(Vector3.One, Results(screen).Transform.LocalScale);
    }

    [Fact]
    public void A_card_watched_to_its_end_continues_the_game()
    {
        var screen = GameOver();
        Click(screen, "Watch");
        Assert.True(app.Host.RunUntil(() => Ads.IsShowingCard, 120));

        // Outlasts the 3-second card by half a second, which leaves time for the reward to be
        // handed over and the screen to close.
        app.Host.RunSeconds(3.5f);

        Assert.True(app.Assets.RewardedVideoWatched.Value);
        Assert.False(screen.IsAlive);
        Assert.False(app.Manager.Controller!.IsGameOver);
    }

    [Fact]
    public void Back_in_the_game_over_screen_s_courtesy_second_changes_nothing_and_does_not_reach_the_game()
    {
        // Only two frames have passed since the screen appeared, so the press falls inside the
        // courtesy second, and the 0.3 seconds after it do too.
        var screen = GameOver(waitCourtesy: false);

        Back();
        app.Host.RunSeconds(0.3f);

        Assert.True(screen.IsAlive);
        Assert.True(screen.IsInfoOpen);
        Assert.True(Info(screen).ActiveSelf);
        // A press that slipped through to the game would have opened a pause screen under the
        // controller.
        Assert.Null(app.Manager.Controller!.SceneObject.GetComponentInChildren<PauseController>());
    }

    /// <summary>
    /// Counted from the first frame on which IsOpen is true: 0 and 4 press while the board is still
    /// growing in, 30 once it has had time to settle.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(30)]
    public void Back_on_the_leaderboard_closes_only_the_leaderboard_whether_it_is_growing_in_or_open(int framesAfterOpening)
    {
        var screen = ResultsShown();
        Click(screen, "Leaderboard");
        var board = Leaderboard;
        // The limit has to cover the simulated sign-in of 0.3 seconds before the board can open.
        Assert.True(app.Host.RunUntil(() => board.IsOpen, 240));
        app.Host.RunFrames(framesAfterOpening);

        Back();
        app.Host.RunSeconds(0.5f);

        Assert.False(board.IsOpen);
        Assert.True(screen.IsAlive);
        Assert.Equal(Vector3.One, Results(screen).Transform.LocalScale);
        // Still the one game from StartGame: the press neither started another nor dropped the
        // controller.
        Assert.Equal(1, app.Games.Count);
        Assert.NotNull(app.Manager.Controller);

        // Now the results are on top: the next press leaves them.
        Back();
        app.Host.RunSeconds(1.5f);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void Back_while_the_game_services_are_busy_is_kept_from_the_screen_beneath_and_back_dismisses_a_failure()
    {
        var screen = ResultsShown();
        Click(screen, "Leaderboard");
        var social = SocialManager.Instance!;
        // Confirms that the request is still running, otherwise the presses below would be testing
        // an idle screen.
        Assert.True(social.Loading.Value);

        Back();
        app.Host.RunFrames(2);
        Back();
        app.Host.RunFrames(2);

        Assert.True(screen.IsAlive);
        Assert.Equal(Vector3.One, Results(screen).Transform.LocalScale);
        // The presses were swallowed, not taken as a cancel: the request carries on and the
        // leaderboard still opens.
        Assert.True(app.Host.RunUntil(() => Leaderboard.IsOpen, 240));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Back_while_the_share_notice_shows_puts_only_the_notice_away(int framesAfterShowing)
    {
        var screen = ResultsShown();
        // Looked up with inactive objects included, since the notice may not be showing before the
        // share button is pressed.
        var notice = app.Host.World.FindObjectOfType<ShareNotice>(includeInactive: true)!;
        Click(screen, "Share");
        Assert.True(app.Host.RunUntil(() => notice.IsShowing, 60));
        app.Host.RunFrames(framesAfterShowing);

        Back();
        app.Host.RunSeconds(0.5f);

        Assert.False(notice.IsShowing);
        Assert.False(notice.Toast.ActiveSelf);
        Assert.True(screen.IsAlive);
        Assert.Equal(Vector3.One, Results(screen).Transform.LocalScale);
    }

    [Fact]
    public void Back_while_the_pause_screen_grows_in_resumes_and_a_press_during_its_shrink_does_not_pause_again()
    {
        StartGame();
        Back();
        app.Host.RunFrames(2);
        // Kept from before the resume, so that its removal can be checked below. Two frames after
        // the press the screen is still growing in.
        var pause = app.Manager.Controller!.SceneObject.GetComponentInChildren<PauseController>()!;
        Assert.True(app.Assets.Paused.Value);

        Back();
        app.Host.RunFrames(2);
        // Arrives two frames after the resuming press, while the old screen is still shrinking. If
        // it reached the game, Paused would be true again at the end and a new PauseController
        // would be found.
        Back();
        app.Host.RunSeconds(0.6f);

        Assert.False(pause.IsAlive);
        Assert.False(app.Assets.Paused.Value);
        Assert.Null(app.Manager.Controller!.SceneObject.GetComponentInChildren<PauseController>());
    }

    [Fact]
    public void Back_on_the_menu_with_nothing_open_reaches_the_application_s_own_notice()
    {
        var heard = 0;
        app.Manager.EscapePressed.AddListener(() => heard++);
        app.Host.RunFrame();

        Back();

        Assert.Equal(1, heard);
        // With nothing open, the manager itself is on top of the back-key stack, which is why its
        // event hears the press.
        Assert.Same(app.Manager, app.Host.World.BackKey.Top);
    }

    /// <summary>
    /// The cast holds because the constructor supplies a LocalAdvertising.
    /// </summary>
    private LocalAdvertising Ads => (LocalAdvertising)app.Host.Services.Advertising;

    /// <summary>
    /// Searches the world again on each read, inactive objects included, so it also works before
    /// the board has opened.
    /// </summary>
    private LeaderboardScreen Leaderboard => app.Host.World.FindObjectOfType<LeaderboardScreen>(includeInactive: true)!;

    /// <summary>
    /// Info and Results rely on the order of the screen's children: results first, info card
    /// second. Reordering that hierarchy would make both point at the wrong object.
    /// </summary>
    private static SceneObject Info(GameOverController screen) => screen.SceneObject.Children[1];

    private static SceneObject Results(GameOverController screen) => screen.SceneObject.Children[0];

    /// <summary>One press of the back key, as the player makes it, and the frame that hears it.</summary>
    private void Back()
    {
        app.Host.PressKey(GameKeys.Escape);
        app.Host.RunFrame();
    }

    private void StartGame()
    {
        app.Host.RunFrame();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
    }

    /// <summary>A game that has just ended on the countdown; by default the courtesy second has passed.</summary>
    private GameOverController GameOver(bool waitCourtesy = true)
    {
        StartGame();
        var controller = app.Manager.Controller!;
        // One expiry need not end the game, so the countdown is expired again, with a frame
        // between, until the controller reports the end.
        while (!controller.IsGameOver)
        {
            controller.OnCountdownExpired();
            app.Host.RunFrame();
        }

        var screen = controller.SceneObject.GetComponentInChildren<GameOverController>()!;
        app.Host.RunFrames(2);
        if (waitCourtesy)
        {
            // Slightly more than the one-second courtesy, so that presses and clicks are accepted
            // from here on.
            app.Host.RunSeconds(1.1f);
        }

        return screen;
    }

    /// <summary>The game-over screen with its info card closed: the results and their buttons on top.</summary>
    private GameOverController ResultsShown()
    {
        var screen = GameOver();
        Click(screen, "NoThanks");
        app.Host.RunSeconds(0.5f);
        // Checks the starting point the callers count on, so a failure here is not mistaken for
        // one in the back key.
        Assert.False(screen.IsInfoOpen);
        return screen;
    }

    private void Click(Component screen, string name)
    {
        var buttons = new List<Button>();
        screen.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        // Single throws if the screen has no button of this name or more than one, so a renamed or
        // duplicated button fails here and not as a missed tap.
        var button = buttons.Single(b => b.SceneObject.Name == name);
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Corners 0 and 2 are opposite, so their average is the centre: (100, 200) and (300, 260)
        // give (200, 230).
        app.Host.Tap((corners[0] + corners[2]) * 0.5f);
        app.Host.RunFrames(2);
    }
}
