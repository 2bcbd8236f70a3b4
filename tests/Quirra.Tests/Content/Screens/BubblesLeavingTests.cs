/*
 * Fills a running game with bubbles, leaves it through the game over or the pause screen, and
 * checks that the bubbles pop without changing the score. Crowd places the bubbles and gives them
 * back, so the tests can follow the same objects after the screen has closed. Checks made before
 * leaving show that neither ending the game nor resuming it sets off the pops.
 */
using Quirra.Gameplay.Bubbles;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.Content.Screens;

/// <summary>Leaving a game pops every bubble still in play, and the pops score nothing.</summary>
public sealed class BubblesLeavingTests : IDisposable
{
    private readonly ScreensGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_bubble_pops_when_the_player_leaves_the_game_over_screen()
    {
        var standing = Crowd();
        game.EndOnCountdown();
        // Held in a local so that the very screen that was open can be checked after the player
        // has left.
        var screen = game.GameOver!;
        game.WaitOutCourtesy();
        var score = game.Assets.Score.Value;
        Assert.All(standing, b => Assert.False(b.IsPopping()));

        game.PressBack();
        game.Host.RunSeconds(0.4f);
        game.PressBack();
        game.Host.RunSeconds(1.5f);

        Assert.False(screen.IsAlive);
        // A bubble may have finished popping and be gone by now, so either state counts.
        Assert.All(standing, b => Assert.True(!b.IsAlive || b.IsPopping()));
        Assert.Equal(score, game.Assets.Score.Value);
    }

    [Fact]
    public void Every_bubble_pops_when_the_player_leaves_from_the_pause_screen_and_resuming_pops_none()
    {
        var standing = Crowd();
        game.Controller.OnPauseButton();
        game.Host.RunSeconds(0.4f);
        game.PressBack();
        game.Host.RunSeconds(0.5f);
        // Back on the pause screen resumes the game, and the crowd must come through that
        // untouched.
        Assert.All(standing, b => Assert.False(b.IsPopping()));

        game.Controller.OnPauseButton();
        game.Host.RunSeconds(0.4f);
        var screen = game.Pause!;
        // Taken while paused, just before leaving, so a later difference could come from the pops
        // alone.
        var (score, lives) = (game.Assets.Score.Value, game.Assets.Lives.Value);
        game.Click(ScreensGame.ButtonNamed(screen, "Leave"));
        game.Host.RunSeconds(0.3f);
        game.Click(ScreensGame.ButtonNamed(screen, "Confirm"));
        game.Host.RunSeconds(0.5f);

        Assert.Equal(1, game.Exit.MenuLoads);
        Assert.All(standing, b => Assert.True(!b.IsAlive || b.IsPopping()));
        Assert.Equal((score, lives), (game.Assets.Score.Value, game.Assets.Lives.Value));
    }

    /// <summary>Eight bubbles of mixed colours and shapes, and a transparent one.</summary>
    private List<Bubble> Crowd()
    {
        var bubbles = new List<Bubble>();
        for (var i = 0; i < 8; i++)
        {
            // The remainders by 3 and by 4 give eight different pairs: (0,0), (1,1), (2,2), (0,3),
            // (1,0), (2,1), (0,2), (1,3).
            bubbles.Add(game.Place(i % 3, i % 4));
        }

        bubbles.Add(game.Controller.Spawner.SpawnTransparentBubble(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero));
        game.Host.RunFrames(2);
        return bubbles;
    }
}
