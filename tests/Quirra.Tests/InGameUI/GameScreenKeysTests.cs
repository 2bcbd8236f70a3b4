/*
 * Plays through the app with the keyboard alone and checks which button holds the focus, which
 * ones can be reached and what Enter does. Most tests call StartGame to get from the main menu
 * into a game, then send keys through the Keys helper, which is tied to one AppWorld. When a
 * screen or card covers another, only the buttons of the top one may be reachable, and closing it
 * must put the focus back in a sensible place. ArrowWatcher stands beside the game controller to
 * show that arrow presses still arrive there.
 */
using Quirra.Gameplay.Controller;
using Quirra.InGameUI.GameOver;
using Quirra.InGameUI.Pause;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Shell;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.InGameUI;

/// <summary>The keys in a game: its own arrows, the pause screen and its confirmation, the game-over cards, the tutorial.</summary>
public sealed class GameScreenKeysTests : IDisposable
{
    /// <summary>
    /// Neither field is readonly, because the first-tutorial test swaps in another app. Both must
    /// be replaced together, as Keys works on the app it was built with.
    /// </summary>
    private AppWorld app = new();
    private Keys keys;

    public GameScreenKeysTests()
    {
        keys = new Keys(app);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_running_game_leaves_the_arrows_to_itself_and_tab_reaches_the_pause_button_which_enter_presses()
    {
        var controller = StartGame();
        var watcher = controller.SceneObject.AddComponent<ArrowWatcher>();
        app.Host.RunFrame();

        // With no button focused, the arrow press below may not give one the focus either; the
        // watcher's count shows that the press still reached the game.
        Assert.Null(keys.Focused);
        keys.Press(GameKeys.Left);
        Assert.Null(keys.Focused);
        Assert.Equal(1, watcher.Arrows);

        Assert.Equal(["PauseButton"], keys.Reachable());
        keys.Press(GameKeys.Next);
        Assert.Equal("PauseButton", keys.Focused);
        keys.Press(GameKeys.Enter, 30);
        Assert.True(controller.Paused.Value);
    }

    [Fact]
    public void The_pause_screen_opens_on_resume_covers_the_game_and_its_confirmation_covers_it_in_turn()
    {
        var controller = StartGame();
        keys.Press(GameKeys.Pause, 30);
        var pause = app.Host.World.FindObjectOfType<PauseController>()!;

        Assert.Equal("Resume", keys.Focused);
        Assert.Equal(["Resume", "Leave"], keys.Reachable());
        keys.Press(GameKeys.Down);
        Assert.Equal("Leave", keys.Focused);
        // Leave is the last button, so a further Down must stay there and not wrap round to
        // Resume.
        keys.Press(GameKeys.Down);
        Assert.Equal("Leave", keys.Focused);
        keys.Press(GameKeys.Up);
        Assert.Equal("Resume", keys.Focused);

        keys.Press(GameKeys.Down);
        keys.Press(GameKeys.Enter, 30);
        Assert.True(pause.ConfirmationOpen);
        Assert.Equal("Stay", keys.Focused);
        Assert.Equal(["Confirm", "Stay"], keys.Reachable());
        keys.Press(GameKeys.Left);
        Assert.Equal("Confirm", keys.Focused);
        // Confirm and Stay lie side by side, so Up finds nothing in the confirmation and must not
        // escape to the pause screen beneath.
        keys.Press(GameKeys.Up);
        Assert.Equal("Confirm", keys.Focused);

        // Back closes the confirmation alone; the keys are back on leaving.
        keys.Press(GameKeys.Escape, 30);
        Assert.False(pause.ConfirmationOpen);
        Assert.True(controller.Paused.Value);
        Assert.Equal("Leave", keys.Focused);

        // The pause key goes back to the game.
        keys.Press(GameKeys.Pause, 60);
        Assert.False(controller.Paused.Value);
        Assert.False(pause.IsAlive);
    }

    [Fact]
    public void Confirming_with_the_keys_leaves_the_game_as_the_confirm_button_does()
    {
        StartGame();
        keys.Press(GameKeys.Escape, 30);
        keys.Press(GameKeys.Down);
        keys.Press(GameKeys.Enter, 30);
        // The confirmation opens on Stay, so Left is needed first; Enter at once would press Stay
        // and keep the game.
        keys.Press(GameKeys.Left);
        keys.Press(GameKeys.Enter);

        Assert.True(app.Host.RunUntil(() => app.Manager.CurrentScene == SceneKind.MainMenu, 600));
        app.Host.RunSeconds(1.5f);
        Assert.Equal("PlayBubble", keys.Focused);
    }

    [Theory]
    [InlineData(true, "Watch", new[] { "Watch", "NoThanks" })]
    [InlineData(false, "Ok", new[] { "Ok" })]
    public void Game_over_opens_on_its_offer_or_notice_over_the_results_and_then_on_the_results_way_to_the_menu(bool advert, string main, string[] onCard)
    {
        var controller = StartGame();

        // The offer is made once a game: after a continuation the card says so instead.
        app.Assets.RewardedVideoWatched.Value = !advert;
        // Expiries are repeated until the game ends, so the test does not depend on how many of
        // them a game survives.
        while (!controller.IsGameOver)
        {
            controller.OnCountdownExpired();
            app.Host.RunFrame();
        }

        var screen = app.Host.World.FindObjectOfType<GameOverController>()!;
        app.Host.RunSeconds(1.5f);
        Assert.Equal(main, keys.Focused);
        Assert.Equal(onCard, keys.Reachable());

        // With two buttons, Down goes from Watch to NoThanks; with Ok alone, Up has nowhere to go.
        // Either way the Enter that follows presses the button that closes the card.
        keys.Press(onCard.Length > 1 ? GameKeys.Down : GameKeys.Up);
        keys.Press(GameKeys.Enter, 60);
        Assert.False(screen.IsInfoOpen);
        Assert.Equal("Menu", keys.Focused);
        var results = keys.Reachable();
        Assert.Contains("Share", results);
        Assert.Contains("Leaderboard", results);
        Assert.DoesNotContain(main, results);
        // Up from the menu button: the continuation straight above while it is on offer, else the row of two.
        keys.Press(GameKeys.Up);
        Assert.Contains(keys.Focused, results.Contains("Continue") ? new[] { "Continue" } : new[] { "Share", "Leaderboard" });
        Assert.Equal(advert, results.Contains("Continue"));
        keys.Press(GameKeys.Down);
        // The second Down makes sure that Menu is the bottom: the focus must be there after it,
        // whichever button Up had reached.
        keys.Press(GameKeys.Down);
        Assert.Equal("Menu", keys.Focused);
    }

    [Fact]
    public void In_the_first_tutorial_enter_moves_each_explaining_text_on_as_a_tap_does()
    {
        // The constructor has already built an app, so that one is released before being replaced;
        // Dispose later releases the new one.
        app.Dispose();
        app = new AppWorld(tutorialSeen: false);
        keys = new Keys(app);
        var controller = StartGame();
        var tutorial = (Quirra.Gameplay.Tutorial.Tutorial)controller.HostedTutorial!;
        for (var i = 0; i < 2; i++)
        {
            Assert.True(app.Host.RunUntil(() => tutorial.AwaitsTap, 600));
            // The phase is noted before the press, so waiting for a different one shows that the
            // tutorial moved on from this very text. No button has the focus, so Enter cannot be
            // pressing one.
            var phase = tutorial.Phase;
            Assert.Null(keys.Focused);

            keys.Press(GameKeys.Enter, 5);
            Assert.True(app.Host.RunUntil(() => tutorial.Phase != phase, 600));
        }
    }

    [Fact]
    public void The_tutorial_played_again_from_the_menu_is_skipped_with_tab_and_enter()
    {
        // A player who has played before is offered the skip.
        app.Model.SetPlayerStat(Quirra.Model.PlayerStats.GamesPlayed, 3);
        app.Host.RunSeconds(1.5f);
        // The limit of ten presses keeps the loop from running forever should the button never
        // take the focus.
        for (var i = 0; i < 10 && keys.Focused != "TutorialButton"; i++)
        {
            keys.Press(GameKeys.Next);
        }

        // The button shrinks away, asking for the tutorial with the next game; the keys go back to the bubble.
        keys.Press(GameKeys.Enter, 30);
        Assert.Equal("PlayBubble", keys.Focused);
        keys.Press(GameKeys.Enter);
        Assert.True(app.Host.RunUntil(() => app.Manager.Controller is { InTutorial: true }, 600));
        var controller = app.Manager.Controller!;
        Assert.True(app.Host.RunUntil(() => keys.Reachable().Contains("SkipButton"), 600));
        Assert.DoesNotContain("PauseButton", keys.Reachable());

        app.Host.RunSeconds(0.5f);
        keys.Press(GameKeys.Next);
        Assert.Equal("SkipButton", keys.Focused);
        keys.Press(GameKeys.Enter);
        Assert.True(app.Host.RunUntil(() => !controller.InTutorial, 600));
    }

    /// <summary>
    /// Must be called on the main menu with the play bubble focused, because Enter presses whatever
    /// has the focus. The wait before it lets the menu settle. A game that opens in its tutorial
    /// counts as started too, which the first-tutorial test relies on.
    /// </summary>
    private GameController StartGame()
    {
        app.Host.RunSeconds(1.5f);
        keys.Press(GameKeys.Enter);
        Assert.True(app.Host.RunUntil(() => app.Manager.Controller is { } c && (c.InGame || c.InTutorial), 600));
        app.Host.RunSeconds(1f);
        return app.Manager.Controller!;
    }

    /// <summary>
    /// Counts the frames in which an arrow press is seen by a component on the game's own scene
    /// object.
    /// </summary>
    private sealed class ArrowWatcher : Component
    {
        public int Arrows { get; private set; }

        /// <summary>
        /// The four keys are combined into one mask, so a frame adds at most 1 even if several
        /// arrows are pressed; Left alone is enough to count.
        /// </summary>
        protected internal override void OnUpdate() =>
            Arrows += World.Input.IsKeyPressed(GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right) ? 1 : 0;
    }
}
