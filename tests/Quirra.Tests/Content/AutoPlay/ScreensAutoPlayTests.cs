/*
 * Drives the game over and pause screens through the taps that their IAutoPlayTarget components
 * ask for. Each test brings up a screen and hands FollowUntil a condition; that loop finds the
 * live targets, taps one point and runs a frame. The shared ScreensGame keeps the adverts shown
 * and the menu loads, which the tests read afterwards.
 */
using Quirra.Content.AutoPlay;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Widgets;

namespace Quirra.Tests.Content.AutoPlay;

/// <summary>The self-playing mode through the screens, tapping only where they ask.</summary>
public sealed class ScreensAutoPlayTests : IDisposable
{
    private readonly ScreensGame game = new();
    private readonly List<IAutoPlayTarget> targets = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void It_takes_the_continuation_once_then_leaves_the_next_game_over_screen()
    {
        game.EndOnWrongBubble();
        Assert.True(FollowUntil(() => !game.Assets.Paused.Value));
        Assert.True(game.Assets.RewardedVideoWatched.Value);
        Assert.Single(game.Advertising.Shown);

        game.EndOnCountdown();
        Assert.True(FollowUntil(() => game.Exit.MenuLoads > 0));
        // Still the one video from the first game over: the second screen is left without asking
        // for another.
        Assert.Single(game.Advertising.Shown);
    }

    [Fact]
    public void A_failed_video_is_not_asked_for_again_and_the_screen_is_left()
    {
        game.Advertising.AutoResult = Quirra.Platform.Services.ShowResult.Failed;
        game.EndOnWrongBubble();

        Assert.True(FollowUntil(() => game.Exit.MenuLoads > 0));
        Assert.Single(game.Advertising.Shown);
    }

    [Fact]
    public void It_resumes_a_paused_game_once_the_screen_has_been_seen()
    {
        game.Controller.Pause();
        var pausedAt = game.World.Time.RealTime;

        Assert.True(FollowUntil(() => !game.Assets.Paused.Value));
        Assert.Null(game.Pause);
        // Measured on RealTime from the moment of the pause, so a resume that comes too early
        // fails even though the game does go on.
        Assert.True(game.World.Time.RealTime - pausedAt >= PauseAutoPlay.ShowFor, "resumed before the screen could be seen");
    }

    /// <summary>Taps where the topmost screen asks, frame after frame, until the condition holds (at most a minute).</summary>
    private bool FollowUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            if (condition())
            {
                return true;
            }

            targets.Clear();
            game.World.FindObjectsOfType(targets);
            // Searched from the last target found to the first; the first to give a point gets the
            // frame's single tap, and a null passes the turn on.
            for (var i = targets.Count - 1; i >= 0; i--)
            {
                if (targets[i].NextAutoPlayTap() is { } point)
                {
                    game.Host.Tap(point);
                    break;
                }
            }

            game.Host.RunFrame();
        }

        // The loop tests before it runs a frame, so the last frame's effect still has to be looked
        // at here.
        return condition();
    }
}
