/*
 * Plays the tutorial by tapping where its TutorialAutoPlay component points, and checks when that
 * component stays silent. The first test asks for a tap at every check until the controller
 * reports the game; the second moves through the early phases by time and by AdvanceTo.
 */
using Quirra.Content.AutoPlay;
using Quirra.Tests.Gameplay.Tutorial.Support;

namespace Quirra.Tests.Content.AutoPlay;

public sealed class TutorialAutoPlayTests
{
    [Fact]
    public void Following_the_taps_the_tutorial_asks_for_plays_it_through_into_the_game()
    {
        using var game = new TutorialGame();
        var target = game.CanvasObject.GetComponent<TutorialAutoPlay>()!;
        var taps = 0;

        var finished = game.Host.RunUntil(
            () =>
            {
                if (game.Controller.InGame)
                {
                    return true;
                }

                // The canvas can be gone before the game begins, so it is checked before its
                // component is asked for a point.
                if (game.CanvasObject.IsAlive && target.NextAutoPlayTap() is { } point)
                {
                    game.Host.Tap(point);
                    taps++;
                }

                return false;
            },
            maxFrames: 60 * 120);

        Assert.True(finished, $"still in phase {game.Phase} after {taps} taps");
        // An exact count: one needless or repeated tap would make it 14.
        Assert.Equal(13, taps);
        Assert.Equal(1, game.TutorialSeen);
        Assert.Equal(1, game.Lifes);
    }

    [Fact]
    public void It_asks_for_nothing_while_a_text_is_read_or_a_bubble_grows()
    {
        using var game = new TutorialGame();
        var target = game.CanvasObject.GetComponent<TutorialAutoPlay>()!;
        Assert.Null(target.NextAutoPlayTap());

        // Goes just past the reading time, so the answer does not hang on the frame at its very
        // edge.
        game.Host.RunSeconds(TutorialAutoPlay.ReadingTime + 0.05f);
        Assert.NotNull(target.NextAutoPlayTap());

        game.AdvanceTo(3);
        Assert.Null(target.NextAutoPlayTap());
        game.Host.RunSeconds(3f);
        var bubble = game.Flow.CurrentBubble!.Transform.Position;
        // The tap must fall on the bubble itself, its world position turned into screen
        // coordinates.
        Assert.Equal(game.World.Camera.WorldToScreen(new(bubble.X, bubble.Y)), target.NextAutoPlayTap());
    }
}
