/*
 * Drives the pause screen inside a running test game and checks what the player would see and what
 * the game state becomes. Each test gets its own game with seeded records, usually pauses it
 * through Open, then presses buttons or the back key and runs frames so that the animations can
 * finish. Outcomes are read from the paused flag, the count of menu loads, the banner and whether
 * the screen is still alive. Resuming must clear the flag without loading the menu, while leaving
 * must load the menu once and keep the flag set.
 */
using Quirra.InGameUI.Pause;
using Quirra.Model;
using Quirra.Platform.UI;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Widgets;

namespace Quirra.Tests.InGameUI.Pause;

/// <summary>The pause screen in a real game: its figures, the banner, resuming, leaving and the back key.</summary>
public sealed class PauseScreenTests : IDisposable
{
    /// <summary>
    /// These records supply the bracketed figures in the tests. The time is in seconds: 940 is 15
    /// minutes 40 seconds, shown as 00:15:40.
    /// </summary>
    private readonly ScreensGame game = new(player: model =>
    {
        model.SetPlayerStat(PlayerStats.RecordScore, 450);
        model.SetPlayerStat(PlayerStats.RecordTotalPops, 80);
        model.SetPlayerStat(PlayerStats.RecordPopStrike, 9);
        model.SetPlayerStat(PlayerStats.RecordTimePlayed, 940);
    });

    public PauseScreenTests()
    {
        // The back-key tests depend on the controller hearing the escape event. The test framework
        // builds a new instance for each test, so each game gets this listener once.
        game.Escape.AddListener(game.Controller.OnEscapePressed);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_so_far_is_shown_beside_the_records_in_brackets()
    {
        game.Assets.Score.Value = 120;
        game.Assets.CoinsThisGame.Value = 14;
        // The fraction is dropped, not rounded: 133.7 seconds is 2 minutes and 13.7 seconds, and
        // the screen must show 00:02:13.
        game.Controller.WholeGame.SecondsPlayed = 133.7f;

        var screen = Open();

        Assert.Equal("120 (450)", screen.ScoreText.Value);
        Assert.Equal("14", screen.CoinsText.Value);
        Assert.Equal("0 (80)", screen.TotalPopsText.Value);
        Assert.Equal("0 (9)", screen.PopStrikeText.Value);
        Assert.Equal("00:02:13 (00:15:40)", screen.TimePlayedText.Value);
        // The score of 120 is below the record of 450, so the record mark has to stay hidden.
        Assert.False(screen.ScoreRecordMark!.ActiveSelf);
    }

    [Fact]
    public void Records_given_twice_are_appended_twice()
    {
        var screen = Open();

        // Pausing has already added the seeded records, so this call is the second one. It must
        // add another bracket behind the first and leave the existing text in place.
        screen.SetRecords(1, 2, 3, 4);

        Assert.Equal("0 (450) (1)", screen.ScoreText.Value);
        Assert.Equal("00:00:00 (00:15:40) (00:00:04)", screen.TimePlayedText.Value);
    }

    [Fact]
    public void The_banner_shows_while_the_screen_is_open_and_goes_when_it_closes()
    {
        var screen = Open();
        game.Host.RunFrames(2);
        Assert.True(game.Advertising.BannerVisible);
        // The dimmer stops short of fully opaque at 240 of 255, about 0.941, hence the small
        // tolerance.
        Assert.Equal(240f / 255f, game.Dimmer.Group.Alpha, 0.001f);

        game.Click(ScreensGame.ButtonNamed(screen, "Resume"));
        game.Host.RunSeconds(0.5f);

        Assert.False(game.Advertising.BannerVisible);
        Assert.Equal(0f, game.Dimmer.Group.Alpha);
        Assert.False(game.Assets.Paused.Value);
        Assert.False(screen.IsAlive);
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void The_key_press_that_pauses_does_not_also_resume()
    {
        game.PressBack();
        // The wait gives a wrongly queued resume time to finish; checking straight after the press
        // could miss it.
        game.Host.RunSeconds(0.5f);

        Assert.True(game.Assets.Paused.Value);
        Assert.NotNull(game.Pause);
    }

    [Fact]
    public void Back_with_the_confirmation_open_closes_only_the_confirmation_and_a_second_back_resumes()
    {
        var screen = Open();
        game.Click(ScreensGame.ButtonNamed(screen, "Leave"));
        game.Host.RunSeconds(0.3f);
        Assert.True(screen.ConfirmationCard.ActiveSelf);

        // The first back belongs to the confirmation alone. The screen and the paused flag must
        // both survive it, and only the next press may resume.
        game.PressBack();
        game.Host.RunSeconds(0.3f);
        Assert.False(screen.ConfirmationCard.ActiveSelf);
        Assert.True(screen.IsAlive);
        Assert.True(game.Assets.Paused.Value);

        game.PressBack();
        game.Host.RunSeconds(0.3f);
        Assert.False(screen.IsAlive);
        Assert.False(game.Assets.Paused.Value);
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void Leave_pressed_again_while_the_confirmation_shrinks_away_brings_it_back_and_back_then_closes_it()
    {
        var screen = Open();
        var leave = ScreensGame.ButtonNamed(screen, "Leave");
        game.Click(leave);
        game.Host.RunSeconds(0.3f);

        game.PressBack();
        // Two frames are enough for the confirmation to count as closed while its card is still
        // shrinking, which is the moment the second press on Leave has to catch.
        game.Host.RunFrames(2);
        Assert.False(screen.ConfirmationOpen);
        game.Click(leave);
        // This wait outlasts the shrink that was interrupted. If that shrink were still running,
        // it would hide the card or leave its scale below 1.
        game.Host.RunSeconds(0.5f);

        Assert.True(screen.ConfirmationCard.ActiveSelf);
        Assert.True(screen.ConfirmationOpen);
        Assert.Equal(1f, screen.ConfirmationCard.Transform.LocalScale.X, 0.001f);

        game.PressBack();
        game.Host.RunSeconds(0.3f);
        Assert.False(screen.ConfirmationCard.ActiveSelf);
        Assert.True(screen.IsAlive);
    }

    [Fact]
    public void Back_pressed_twice_quickly_closes_the_confirmation_then_resumes_even_while_it_shrinks()
    {
        var screen = Open();
        game.Click(ScreensGame.ButtonNamed(screen, "Leave"));
        game.Host.RunSeconds(0.3f);

        game.PressBack();
        // With a single frame between the presses the confirmation is still shrinking, so the
        // second back must go to the pause screen and not be swallowed by the animation.
        game.Host.RunFrame();
        game.PressBack();
        game.Host.RunSeconds(0.5f);

        Assert.False(screen.IsAlive);
        Assert.False(game.Assets.Paused.Value);
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void Confirming_the_leave_leaves_the_game_after_the_shrink_and_does_not_resume_it()
    {
        var screen = Open();
        game.Click(ScreensGame.ButtonNamed(screen, "Leave"));
        game.Host.RunSeconds(0.3f);

        game.Click(ScreensGame.ButtonNamed(screen, "Confirm"));
        // The menu may not load on the click itself, only once the closing animation has run, so
        // the count is read on both sides of the wait.
        Assert.Equal(0, game.Exit.MenuLoads);
        game.Host.RunSeconds(0.3f);

        Assert.Equal(1, game.Exit.MenuLoads);
        // The flag still being set shows that leaving did not pass through the resume path.
        Assert.True(game.Assets.Paused.Value);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_closing_screen_reports_one_way_out_however_often_it_is_asked()
    {
        var screen = Open();
        var closed = 0;
        var left = 0;
        screen.ClosedToResume.AddListener(() => closed++);
        screen.ClosedToLeave.AddListener(() => left++);

        // No frame runs between these three calls, so they all reach a screen that is already
        // closing. The first one decides the outcome: one resume report and no leave report, even
        // though the last call confirms leaving.
        screen.OnResumeButton();
        screen.OnEscapePressed();
        screen.OnLeaveConfirmationButton();
        game.Host.RunSeconds(0.5f);

        Assert.Equal((1, 0), (closed, left));
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    [Fact]
    public void Closing_hides_the_two_menu_buttons()
    {
        var screen = Open();
        game.Host.RunSeconds(0.5f);

        screen.Resume();
        // A short wait, so that the buttons are inspected while the screen is still closing and
        // its objects can be searched.
        game.Host.RunSeconds(0.1f);

        var buttons = new List<MenuButton>();
        screen.SceneObject.GetComponentsInChildren(buttons);
        // The count keeps the check below from passing on an empty list.
        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, b => Assert.False(b.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void Without_a_dimming_layer_the_screen_still_works_but_shows_no_banner()
    {
        game.Controller.Pause();
        // The layer is switched off before any frame runs after the pause, so the dimming has no
        // chance to bring the banner up.
        game.Dimmer.SceneObject.SetActive(false);
        game.Host.RunSeconds(0.5f);
        var screen = game.Pause!;
        Assert.False(game.Advertising.BannerVisible);

        screen.Resume();
        game.Host.RunSeconds(0.3f);

        Assert.False(game.Assets.Paused.Value);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void The_pause_card_and_the_confirmation_each_sound_once_as_they_grow_in()
    {
        var whoosh = new Quirra.Platform.Audio.AudioClip("pop-up", 8000, new float[80]);
        game.Assets.PopUpSound.Clip = whoosh;
        // Earlier sounds are cleared so that the counts below start from the opening of the pause
        // screen.
        game.Host.Sounds.Clear();

        var screen = Open();
        Assert.Single(game.Host.Sounds.Played, s => s.Clip == whoosh);

        game.Click(ScreensGame.ButtonNamed(screen, "Leave"));
        game.Host.RunSeconds(0.4f);
        // The list is not cleared between the two openings, so the total is two: one for the pause
        // card and one for the confirmation.
        Assert.Equal(2, game.Host.Sounds.Played.Count(s => s.Clip == whoosh));
    }

    /// <summary>
    /// Pauses as the pause button does and waits 0.4 seconds before handing over the screen, so
    /// callers start with it already opened. It relies on the game holding a pause screen by then.
    /// </summary>
    private PauseController Open()
    {
        game.Controller.OnPauseButton();
        game.Host.RunSeconds(0.4f);
        return game.Pause!;
    }
}
