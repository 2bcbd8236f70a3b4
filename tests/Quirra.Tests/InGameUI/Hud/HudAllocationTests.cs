/*
 * Guards the HUD against creating garbage in every frame, which would sooner or later cause
 * collection pauses during play. It sets up a busy but unchanging display, runs 60 frames to warm
 * up, then requires 300 more to allocate not a single byte. Frame moves the timers, the warning
 * text and the host on together.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Model;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class HudAllocationTests
{
    [Fact]
    public void Steady_frames_of_a_running_hud_allocate_nothing()
    {
        using var hud = new HudFixture();
        var world = hud.World.World;
        var assets = hud.World.Assets;
        world.Instantiate(ScreenFittingTemplate.Create(assets));
        var canvas = world.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared)).GetComponent<IndicatorCanvas>()!;
        var model = hud.World.Model;
        for (var i = 0; i < model.Items.GetCount(); i++)
        {
            assets.BuffTimers.AddBuff(model.Items.GetItemInternalName(i), i);
        }

        // Two buffs pulsing, the countdown text blinking, three hearts and a score on display.
        assets.BuffTimers.AddTime(DefaultCatalogues.Freeze, 100f);
        assets.BuffTimers.AddTime(DefaultCatalogues.Immunity, 100f);
        assets.Lives.Value = 3;
        assets.Score.Value = 42;
        canvas.ShowTooManyBubblesText(10);
        var host = hud.World.Host;
        // First frames may allocate once, for instance when caches fill, so they are run before
        // the measurement begins.
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        // This counter covers the current thread only, so tests running in parallel do not disturb
        // it, but the frames must run on this same thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        // Called directly and never turned into a delegate, so the variables it captures need no
        // heap object that would spoil the count.
        void Frame()
        {
            assets.BuffTimers.UpdateTime(host.FrameTime);
            canvas.UpdateTooManyBubblesTextAlpha(host.FrameTime);
            host.RunFrame();
        }
    }
}
