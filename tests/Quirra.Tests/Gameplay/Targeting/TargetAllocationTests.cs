/*
 * Plays a crowded game with a direction press each frame and compares the thread's allocated bytes
 * before and after 300 frames. An equal stretch runs first, so that one-time allocations fall
 * outside the count.
 */
using Quirra.Gameplay.Targeting;
using Quirra.Platform.Input;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Gameplay.Targeting;

/// <summary>A crowded game played on the keys, the target moving every frame with its reticle shown, allocates nothing.</summary>
public sealed class TargetAllocationTests
{
    [Fact]
    public void Moving_the_target_round_a_crowd_allocates_nothing()
    {
        using var app = new AppWorld(seed: 3);
        var controller = CrowdedGame.Start(app);

        GameKeys[] round = [GameKeys.Up, GameKeys.Right, GameKeys.Down, GameKeys.Left];
        var frame = 0;
        void Frame()
        {
            // Set again before each frame so that neither the crowd countdown nor lost lives end
            // the game during the 600 frames.
            controller.CrowdCountdown.SecondsLeft = 9.5f;
            controller.Lives.Value = 3;
            app.Host.PressKey(round[frame++ % round.Length] | GameKeys.FromGamepad);
            app.Host.RunFrame();
        }

        for (var i = 0; i < 60 * 5; i++)
        {
            Frame();
        }

        // Looked up between the two stretches, so the search itself is not measured.
        var target = app.Host.World.FindObjectOfType<BubbleTarget>()!;
        Assert.True(target.Shown, "the reticle is up");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60 * 5; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
