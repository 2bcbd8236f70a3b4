using System.Numerics;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.InGameUI.Indicators;

/// <summary>
/// A game crowded enough to keep its too-many-bubbles countdown running, held short of its end as the
/// frame benchmark holds it: once every second has been shown, its frames allocate nothing, the blinking
/// warning's changing seconds included.
/// </summary>
public class CrowdedGameAllocationTests
{
    [Fact]
    public void A_countdown_held_running_allocates_nothing_once_each_second_has_been_shown()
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

        void Frame()
        {
            if (controller.CrowdCountdown.SecondsLeft < 2f)
            {
                controller.CrowdCountdown.SecondsLeft = 9.5f;
            }

            controller.Lives.Value = 3;
            app.Host.RunFrame();
        }

        // Two rounds of the held countdown: every second it shows has been shown once.
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.True(controller.CrowdCountdown.SecondsLeft < 10f, "the countdown runs");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60 * 20; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
