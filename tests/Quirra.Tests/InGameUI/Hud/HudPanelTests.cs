/*
 * Follows the HUD's two panels from UnPop until they are gone, counting how often each raises
 * Shrunk. Checks are made part of the way, at zero size and well after it, so an event raised too
 * early or repeated would show in the counts.
 */
using Quirra.InGameUI.Hud;

namespace Quirra.Tests.InGameUI.Hud;

public sealed class HudPanelTests : IDisposable
{
    private readonly HudFixture hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void Un_popping_shrinks_both_panels_evenly_and_each_says_so_once_when_it_is_gone()
    {
        var panels = new HudPanel[] { hud.Parts.TopPanel, hud.Parts.BottomPanel };
        var finished = new int[2];
        panels[0].Shrunk.AddListener(() => finished[0]++);
        panels[1].Shrunk.AddListener(() => finished[1]++);
        foreach (var panel in panels)
        {
            panel.UnPop();
        }

        // Linear: 6 frames of a 15-frame shrink leave 60 %.
        hud.World.Host.RunFrames(6);
        Assert.All(panels, panel => Assert.Equal(0.6f, panel.Transform.ScaleX, 0.001f));
        Assert.Equal([0, 0], finished);

        // Nine more frames complete the fifteen: the scale is then exactly 0 and each event has
        // been raised once.
        hud.RunSeconds(0.15f);
        Assert.All(panels, panel => Assert.Equal(0f, panel.Transform.ScaleY));
        Assert.Equal([1, 1], finished);
        hud.RunSeconds(0.5f);
        Assert.Equal([1, 1], finished);
    }
}
