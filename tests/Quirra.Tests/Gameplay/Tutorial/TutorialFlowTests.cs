/*
 * Steps a scripted tutorial through phases 0 to 13 and checks what moves a phase on: a tap, the
 * back key, time, a pop or the skip button. Every test builds its own TutorialGame and disposes
 * it, so no state passes between tests. The usual path is AdvanceTo to reach a phase, one input,
 * then WaitForPhase, because a new phase takes some frames to come on and ignores input until
 * then. Phase 13 is the handover: the tutorial's canvas is gone and the controller is in a game.
 */
using Quirra.Tests.Gameplay.Tutorial.Support;

namespace Quirra.Tests.Gameplay.Tutorial;

public sealed class TutorialFlowTests
{
    [Fact]
    public void The_last_phase_hands_over_to_the_first_game_with_what_the_tutorial_won()
    {
        using var game = new TutorialGame();
        game.AdvanceTo(12);
        // Nothing may have started or been counted by phase 12, so that the ones asserted after
        // the tap can only come from the handover.
        Assert.False(game.Controller.InGame);
        Assert.Equal(0, game.GamesStarted);
        Assert.Equal(0, game.TutorialSeen);

        game.TapAnywhere();
        game.WaitForPhase();

        Assert.Equal(13, game.Phase);
        Assert.Null(game.Controller.HostedTutorial);
        Assert.False(game.Controller.InTutorial);
        Assert.True(game.Controller.InGame);
        Assert.Equal(1, game.GamesStarted);
        Assert.Equal(1, game.TutorialSeen);
        Assert.False(game.CanvasObject.IsAlive);

        // Colour, shape, a same bubble, two colour matches, a same bubble with a heart, a wrong one, a wild one.
        Assert.Equal(1 + 1 + 2 + 1 + 2 + 0 + 5, game.Score);
        // The score above adds up to 12 and the coins to 7; colour-only and shape-only matches
        // bring no coin.
        Assert.Equal(1 + 1 + 5, game.Coins);
        // Lives went from 1 to 2 with the heart on the same bubble and back to 1 with the wrong
        // one.
        Assert.Equal(1, game.Lifes);

        // The game's own schedule takes over.
        game.Host.RunSeconds(10f);
        // The test placed no bubble itself, so children under the spawner show that the game's
        // schedule is running.
        Assert.NotEmpty(game.Controller.Spawner.SceneObject.Children);
        Assert.Equal(0, game.Exit.MenuLoads);
    }

    /// <summary>
    /// Each row brackets the phase's time from both sides. Phase 8 with 30 seconds must still stand
    /// at 29.9 and have given way to phase 9 after another 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 10f)]
    [InlineData(8, 30f)]
    [InlineData(12, 10f)]
    public void An_explaining_phase_moves_on_by_itself_after_its_time(int phase, float seconds)
    {
        using var game = new TutorialGame();
        game.AdvanceTo(phase);
        // Time is counted from this stamp on the fixed clock, so the frames the phase took to come
        // on do not shift the limits.
        var prepared = game.Flow.PreparedAt;

        game.Host.RunUntil(() => game.World.Time.FixedTime - prepared >= seconds - 0.1f);
        Assert.Equal(phase, game.Phase);
        Assert.False(game.Flow.IsPreparing);

        game.Host.RunSeconds(0.2f);
        Assert.Equal(phase + 1, game.Phase);
    }

    [Fact]
    public void A_bubble_phase_waits_for_its_pop_however_long_it_takes()
    {
        using var game = new TutorialGame();
        game.AdvanceTo(3);

        // Sixty seconds is twice the longest time after which an explaining phase leaves. The tap
        // that follows misses the bubble, so it must not count either.
        game.Host.RunSeconds(60f);
        game.TapAnywhere();

        Assert.Equal(3, game.Phase);
        Assert.False(game.Flow.IsPreparing);
        Assert.NotNull(game.Flow.BubbleToPop);
    }

    [Fact]
    public void Taps_and_text_reports_while_a_phase_comes_on_do_not_skip_it()
    {
        using var game = new TutorialGame();
        game.TapAnywhere();
        Assert.True(game.Flow.IsPreparing);

        game.Host.RunFrames(10);
        // This tap falls while phase 1 is still coming on. If it counted, the wait would end at
        // phase 2.
        game.TapAnywhere();
        game.WaitForPhase();
        Assert.Equal(1, game.Phase);

        // Late reports of a text that faded do not apply the phase a second time.
        var texts = game.Canvas.Texts!.Count;
        // A report can enter at the flow or through the controller, so both ways are tried.
        // Applying the phase again would add to the canvas's texts, which is why their number is
        // compared as well as the phase.
        game.Flow.OnTextDeleted();
        game.Controller.OnTutorialTextDeleted();
        Assert.Equal(1, game.Phase);
        Assert.Equal(texts, game.Canvas.Texts!.Count);
    }

    [Fact]
    public void The_back_key_puts_an_explaining_text_away_as_a_tap_does_and_nothing_else()
    {
        using var game = new TutorialGame();
        Assert.Same(game.Canvas, game.World.BackKey.Top);

        // Pressed twice: the second press comes while the text fades, and waits for nothing.
        game.World.BackKey.Press();
        game.World.BackKey.Press();
        game.WaitForPhase();
        Assert.Equal(1, game.Phase);

        game.AdvanceTo(3);
        // On a bubble phase the back key must neither skip the lesson nor fall through and pause
        // the game behind it.
        game.World.BackKey.Press();
        game.Host.RunSeconds(1f);
        Assert.Equal(3, game.Phase);
        Assert.NotNull(game.Flow.BubbleToPop);
        Assert.False(game.Assets.Paused.Value);

        // The last text goes on the back key too, and the game that follows has the key back.
        game.AdvanceTo(12);
        game.World.BackKey.Press();
        game.WaitForPhase();
        game.Host.RunSeconds(1f);
        Assert.True(game.Controller.InGame);
        // The canvas has to leave the back key's holders when it goes, or later presses would
        // still be sent to it.
        Assert.False(game.World.BackKey.Holds(game.Canvas));
    }

    [Fact]
    public void A_player_who_has_played_can_skip_except_through_the_lessons_on_items_and_lives()
    {
        using var game = new TutorialGame(gamesPlayed: 2);
        var first = game.Canvas.SkipText!;
        // Index 2 puts the skip text after the title and the phase's own text.
        Assert.Equal(2, game.Canvas.Texts!.IndexOf(first));

        game.AdvanceTo(6);
        // The same object lasts from phase 0 to 6; it is not made anew for each phase.
        Assert.True(first.IsAlive);
        Assert.False(first.IsDeleting);

        game.Advance();
        Assert.Equal(7, game.Phase);
        Assert.False(first.IsAlive);

        game.AdvanceTo(9);
        Assert.False(Quirra.Platform.Scene.Component.Exists(game.Canvas.SkipText));

        game.Advance();
        Assert.Equal(10, game.Phase);
        var again = game.Canvas.SkipText!;
        Assert.True(again.IsAlive);
        // The offer that returns at phase 10 is a new object, so a reference kept from before
        // phase 7 is of no use here.
        Assert.NotSame(first, again);
    }

    [Fact]
    public void A_player_who_never_finished_a_game_is_never_offered_the_skip_button()
    {
        using var game = new TutorialGame();
        Assert.True(game.Flow.IsFirstTime);

        // The loop begins with the phase already showing, so AdvanceTo must accept the current
        // phase without moving on.
        for (var phase = 0; phase <= 12; phase++)
        {
            game.AdvanceTo(phase);
            Assert.Null(game.Canvas.SkipText);
        }
    }

    [Fact]
    public void Skipping_pops_the_standing_bubble_scores_it_and_starts_the_game()
    {
        using var game = new TutorialGame(gamesPlayed: 1);
        game.AdvanceTo(5);
        var bubble = game.Flow.CurrentBubble!;
        game.Host.RunFrames(20);
        // Read before the click, because the skip pops and scores the bubble at once: the phase 5
        // bubble is a same one, worth 2.
        var score = game.Score;

        game.Click(game.Canvas.SkipText!.GetComponent<Quirra.Platform.UI.Button>()!);

        Assert.True(bubble.IsPopping());
        Assert.Equal(score + 2, game.Score);
        game.WaitForPhase();
        Assert.Equal(13, game.Phase);
        Assert.True(game.Controller.InGame);
        Assert.Equal(1, game.GamesStarted);
        Assert.Equal(1, game.TutorialSeen);
        Assert.False(game.CanvasObject.IsAlive);
    }

    /// <summary>
    /// The rows take one phase that only explains, one with a coloured bubble and one with the wild
    /// bubble. Phases 7 to 9 cannot be used, since they offer no skip button.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(11)]
    public void A_skip_from_any_offered_phase_ends_in_one_game(int phase)
    {
        using var game = new TutorialGame(gamesPlayed: 1);
        game.AdvanceTo(phase);

        // The button takes presses once it has faded in.
        game.Host.RunSeconds(1f);
        game.Click(game.Canvas.SkipText!.GetComponent<Quirra.Platform.UI.Button>()!);
        game.Host.RunSeconds(3f);

        Assert.Equal(13, game.Phase);
        Assert.Equal(1, game.GamesStarted);
        Assert.Equal(1, game.TutorialSeen);
        var standing = game.Flow.CurrentBubble;
        // Phase 0 has no bubble to pop, so null passes as well as a bubble on its way out.
        Assert.True(standing is null || standing.IsPopping(), "the phase's bubble was left standing");
    }
}
