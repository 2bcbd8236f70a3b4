using System.Numerics;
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
        app.Host.Sounds.Recording = false;
        app.Host.RunSeconds(1f);
        app.Manager.LoadGame();
        app.Host.RunSeconds(2f);
        var controller = app.Manager.Controller!;
        var spawner = controller.Spawner;
        spawner.TimeInterval = float.MaxValue;
        spawner.TimeLevel = int.MaxValue / 2;
        var area = spawner.PlayArea.Value;
        for (var i = 0; i < 20; i++)
        {
            var x = area.X + 0.5f + ((area.Z - area.X - 1f) * ((i * 37 % 100) / 100f));
            var y = area.Y + 0.5f + ((area.W - area.Y - 1f) * ((i * 61 % 100) / 100f));
            spawner.SpawnBubble(i % 3, i % 3, 0.3f + (i * 0.7f), 1.1f, -1, new Vector2(x, y));
        }

        GameKeys[] round = [GameKeys.Up, GameKeys.Right, GameKeys.Down, GameKeys.Left];
        var frame = 0;
        void Frame()
        {
            controller.CrowdCountdown.SecondsLeft = 9.5f;
            controller.Lives.Value = 3;
            app.Host.PressKey(round[frame++ % round.Length] | GameKeys.FromGamepad);
            app.Host.RunFrame();
        }

        for (var i = 0; i < 60 * 5; i++)
        {
            Frame();
        }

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
