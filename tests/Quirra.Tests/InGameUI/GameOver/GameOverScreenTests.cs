/*
 * Ends a game by a wrong bubble or by the countdown, then works the screen that appears, through
 * its buttons, the back key or its handlers. Two layers matter throughout: the info card on top,
 * which explains the end and may offer a video, and the results below it. Input counts only after
 * the first second, which WaitOutCourtesy lets pass. Closing the card uncovers the results and
 * starts the coins counting; a further step back leaves for the menu.
 */
using Quirra.InGameUI.GameOver;
using Quirra.Platform.UI;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.InGameUI.GameOver;

/// <summary>The game-over screen in a real game: its explanation, the courtesy second, the steps back and the way out.</summary>
public sealed class GameOverScreenTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_wrong_bubble_is_explained_with_the_bubble_to_match_beside_the_one_popped_and_the_offer()
    {
        game.EndOnWrongBubble();

        var screen = game.GameOver!;
        var colours = ScreensGame.Content.Colors.Common;
        // The bubble to match has colour 0 and shape 1, the popped one colour 2 and shape 3. They
        // share neither, which is what makes the pop wrong.
        Assert.Same(colours.Colors[0].ShapeSprites[1], screen.LastBubbleImage.Sprite);
        Assert.Same(colours.Colors[2].ShapeSprites[3], screen.YourBubbleImage.Sprite);
        Assert.Same(colours.Colors[0].Body, screen.LastBubbleBody!.Sprite);
        Assert.Same(colours.Colors[2].Body, screen.YourBubbleBody!.Sprite);
        Assert.True(screen.WrongBubbleContainer.ActiveSelf);
        Assert.False(screen.CountdownContainer.ActiveSelf);
        Assert.True(screen.WatchAdvertContainer.ActiveSelf);
        Assert.False(screen.NoAdvertContainer.ActiveSelf);
        // The card is taller with the offer than the 720 it has without.
        Assert.Equal(943f, screen.InfoCard.Size.Y);
    }

    [Fact]
    public void The_countdown_is_explained_without_bubble_images()
    {
        game.EndOnCountdown();

        var screen = game.GameOver!;
        Assert.False(screen.WrongBubbleContainer.ActiveSelf);
        Assert.True(screen.CountdownContainer.ActiveSelf);
        // No bubble was popped to end this game, so the image must stay empty.
        Assert.Null(screen.LastBubbleImage.Sprite);
    }

    [Fact]
    public void Without_the_offer_the_info_card_is_720_high_and_says_only_ok()
    {
        game.EndOnCountdown();
        var screen = game.GameOver!;

        // The screen has already laid itself out with the offer, so this call must also undo that:
        // one container goes off and the other comes on.
        screen.SetInfoStructure(wrongBubble: false, Ad: false);

        Assert.True(screen.CountdownContainer.ActiveSelf);
        Assert.False(screen.WatchAdvertContainer.ActiveSelf);
        Assert.True(screen.NoAdvertContainer.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(880f, 720f), screen.InfoCard.Size);
    }

    [Fact]
    public void Back_does_nothing_in_the_first_second_then_closes_the_info_card_and_only_after_its_wait_leaves()
    {
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        // The info card is the screen's second child; a change in the order of the children breaks
        // this lookup.
        var info = screen.SceneObject.Children[1];
        game.Host.RunSeconds(0.5f);

        // Pressed at 0.5 seconds and judged at 0.8, both inside the first second.
        game.PressBack();
        game.Host.RunSeconds(0.3f);
        Assert.True(info.ActiveSelf);
        Assert.True(screen.IsInfoOpen);

        game.Host.RunSeconds(0.3f);
        game.PressBack();
        game.Host.RunFrames(3);
        // The press before this one, at 1.1 seconds, has begun to close the card. This one comes
        // three frames later, inside the wait that follows, and must not count as the step that
        // leaves.
        game.PressBack();
        game.Host.RunSeconds(0.3f);
        Assert.False(info.ActiveSelf);
        Assert.False(screen.IsInfoOpen);
        Assert.True(screen.IsAlive);
        Assert.Equal(0, game.Exit.MenuLoads);

        // The card is closed and its wait has passed, so now the same key leaves the screen.
        game.PressBack();
        game.Host.RunSeconds(0.6f);
        Assert.False(screen.IsAlive);
        Assert.Equal(1, game.Exit.MenuLoads);
    }

    [Theory]
    [InlineData("Watch")]
    [InlineData("NoThanks")]
    [InlineData("Ok")]
    [InlineData("Share")]
    [InlineData("Menu")]
    public void No_button_of_the_screen_answers_in_its_courtesy_second_and_each_answers_after_it(string button)
    {
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        var shared = 0;
        screen.Share = () => shared++;
        if (button == "Ok")
        {
            // Ok belongs to the layout without an offer, so that layout is put on before it is
            // pressed.
            screen.SetInfoStructure(wrongBubble: true, Ad: false);
        }

        // The info card covers the results: their buttons are reached as their clicks reach the screen.
        void Press()
        {
            switch (button)
            {
                case "Share":
                    screen.OnShareButton();
                    break;
                case "Menu":
                    screen.OnBackButton();
                    break;
                default:
                    game.Click(ScreensGame.ButtonNamed(screen, button));
                    break;
            }
        }

        // Takes any of the buttons' effects as an answer, so one check serves all rows: Watch
        // leaves a request waiting or a video shown, NoThanks, Ok and Menu close the info card,
        // and Share raises the counter.
        bool Answered() => game.Ads!.Waiting || game.Advertising.Shown.Count > 0 || !screen.IsInfoOpen || shared > 0 || !screen.SceneObject.Children[1].ActiveSelf;

        // The press comes at 0.3 seconds and the check at 0.6, so a late answer to an early press
        // would be noticed too.
        game.Host.RunSeconds(0.3f);
        Press();
        game.Host.RunSeconds(0.3f);
        Assert.False(Answered());
        Assert.True(screen.IsAlive);

        game.WaitOutCourtesy();
        Press();
        game.Host.RunSeconds(0.5f);
        Assert.True(Answered());
    }

    [Fact]
    public void Leaving_shrinks_the_results_fades_the_dimming_and_the_hud_then_goes_to_the_menu_once()
    {
        game.EndOnWrongBubble();
        var screen = game.GameOver!;
        game.WaitOutCourtesy();
        game.Click(ScreensGame.ButtonNamed(screen, "NoThanks"));
        game.Host.RunSeconds(0.3f);
        // With the card closed, the dimming behind the results stands at 100 of 255, about 0.39,
        // before leaving takes it to zero.
        Assert.Equal(100f / 255f, game.Dimmer.Group.Alpha, 0.001f);

        var menu = ScreensGame.ButtonNamed(screen, "Menu");
        // Two clicks and a back press ask to leave three times over, yet the menu may be loaded
        // only once.
        game.Click(menu);
        game.Click(menu);
        game.PressBack();
        game.Host.RunSeconds(1f);

        Assert.Equal(1, game.Exit.MenuLoads);
        Assert.False(screen.IsAlive);
        Assert.Equal(0f, game.Dimmer.Group.Alpha);
    }

    [Fact]
    public void The_coins_count_up_from_those_of_the_game_to_the_total_in_half_a_second_once_the_info_card_is_gone()
    {
        game.EndOnCountdown();
        var screen = game.GameOver!;
        // The game brought 7 coins and the total is 27, so the count has twenty to climb.
        screen.SetParameters(0, 7, 27, false, 0, false, 0, false, 0, false);
        game.Host.RunSeconds(1.5f);
        // The 1.5 seconds are three times what the count needs; that it still shows 7 proves that
        // the open card holds it back.
        Assert.Equal("7", screen.CoinsText.Value);

        game.Click(ScreensGame.ButtonNamed(screen, "NoThanks"));
        game.Host.RunSeconds(0.2f);
        var shown = new List<int>();
        for (var frame = 0; frame < 32; frame++)
        {
            game.Host.RunFrame();
            shown.Add(int.Parse(screen.CoinsText.Value!, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(27, shown[^1]);
        // Pairs each reading with the next one to make sure the number never falls on its way up.
        Assert.True(shown.Zip(shown.Skip(1)).All(p => p.First <= p.Second), string.Join(",", shown));
        // A jump from 7 to 27 would give two different readings, so more than five means real
        // steps between.
        Assert.True(shown.Distinct().Count() > 5, "the count jumped instead of counting");
    }

    [Theory]
    // Amounts whose last half-second step goes past the total (by 33 coins for a thousand).
    [InlineData(0, 1000)]
    [InlineData(3, 50)]
    [InlineData(0, 250)]
    [InlineData(7, 27)]
    public void The_count_up_ends_on_the_coins_credited_and_never_shows_more(int gameCoins, int totalCoins)
    {
        game.EndOnCountdown();
        var screen = game.GameOver!;
        screen.SetParameters(0, gameCoins, totalCoins, false, 0, false, 0, false, 0, false);
        game.Host.RunSeconds(1.5f);

        game.Click(ScreensGame.ButtonNamed(screen, "NoThanks"));
        // Every frame's number is kept, because a total overshot for one frame and then put right
        // would not show in the last reading.
        var shown = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Host.RunFrame();
            shown.Add(int.Parse(screen.CoinsText.Value!, System.Globalization.CultureInfo.InvariantCulture));
        }

        // For the row of 0 and 1000, a last step left uncut would show 1033 here.
        Assert.True(shown.Max() <= totalCoins, $"the count showed {shown.Max()} of {totalCoins}: {string.Join(",", shown)}");
        Assert.Equal(totalCoins, shown[^1]);
    }

    [Fact]
    public void Coins_equal_to_those_of_the_game_never_change()
    {
        game.EndOnCountdown();
        var screen = game.GameOver!;
        screen.SetParameters(0, 12, 12, false, 0, false, 0, false, 0, false);

        var before = screen.CoinsText.Value;
        game.WaitOutCourtesy();
        // Closing the card is what would set off a count, so the test does so before looking at
        // the text again.
        game.PressBack();
        game.Host.RunSeconds(1f);

        Assert.Equal("12", screen.CoinsText.Value);
        // Same compares the string object and not its letters, so writing another "12" into the
        // text would fail here.
        Assert.Same(before, screen.CoinsText.Value);
    }

    [Fact]
    public void Without_a_dimming_layer_the_info_card_counts_as_closed_and_the_coins_count_at_once()
    {
        game.Controller.OnCountdownExpired();
        // The layer is switched off before the test runs a frame, so the screen does not find it
        // active when it starts to run.
        game.Dimmer.SceneObject.SetActive(false);
        var screen = game.GameOver!;
        screen.SetParameters(0, 0, 10, false, 0, false, 0, false, 0, false);
        // Just over the half-second count, with no press at all: the coins did not wait for a card
        // to be closed.
        game.Host.RunSeconds(0.6f);

        Assert.False(screen.IsInfoOpen);
        Assert.Equal("10", screen.CoinsText.Value);
    }

    [Fact]
    public void Only_figures_that_beat_a_record_get_their_badge_and_the_new_high_score_line_follows_the_score()
    {
        game.EndOnCountdown();
        var screen = game.GameOver!;

        Assert.Null(Find(screen, "NewRecord"));
        // Records are claimed for pops and time but not for score and strike, so a badge tied to
        // the wrong figure shows up.
        screen.SetParameters(5, 0, 0, recordScore: false, 3, recordTotalPops: true, 2, recordPopStrike: false, 60, recordTimePlayed: true);
        Assert.False(screen.ScoreRecordMark!.ActiveSelf);
        Assert.True(screen.TotalPopsRecordMark!.ActiveSelf);
        Assert.False(screen.PopStrikeRecordMark!.ActiveSelf);
        Assert.True(screen.TimePlayedRecordMark!.ActiveSelf);
        // The played time is given in seconds and shown as hours, minutes and seconds: 60 becomes
        // 00:01:00.
        Assert.Equal(["5", "3", "2", "00:01:00"], [screen.ScoreText.Value, screen.TotalPopsText.Value, screen.PopStrikeText.Value, screen.TimePlayedText.Value]);

        // Markers are only ever switched on.
        screen.SetParameters(5, 0, 0, false, 3, false, 2, false, 60, false);
        Assert.True(screen.TotalPopsRecordMark.ActiveSelf);
    }

    [Fact]
    public void A_game_that_beat_the_score_record_says_so()
    {
        game.EndOnWrongBubble();

        // The controller's own verdict is checked first, so a missing line or badge below is the
        // screen's doing.
        Assert.True(game.Controller.Beaten.Score);
        Assert.NotNull(Find(game.GameOver!, "NewRecord"));
        Assert.True(game.GameOver!.ScoreRecordMark!.ActiveSelf);
    }

    [Fact]
    public void The_screen_covers_the_game_above_the_hud_and_its_clear_layer_takes_presses_meant_for_bubbles()
    {
        // Placed before the end, so that a live bubble lies under the screen when the tap comes.
        var left = game.Place(0, 2);
        game.EndOnCountdown();
        game.Host.RunFrames(2);

        game.Tap(left);
        game.Host.RunFrame();

        Assert.False(left.IsPopping());
        Assert.True(game.GameOver!.GetComponent<Canvas>()!.SortingOrder > 10);
    }

    /// <summary>
    /// Finds a text by its object's name and gives null when there is none. Inactive texts count,
    /// as parts of the screen may be switched off. One awaiting destruction can still hang in the
    /// tree, so it is passed over.
    /// </summary>
    private static Quirra.Platform.Scene.SceneObject? Find(GameOverController screen, string name)
    {
        var texts = new List<Text>();
        screen.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        return texts.FirstOrDefault(t => t.SceneObject.Name == name && !t.SceneObject.IsDestroyPending && t.SceneObject.IsAlive)?.SceneObject;
    }
}
