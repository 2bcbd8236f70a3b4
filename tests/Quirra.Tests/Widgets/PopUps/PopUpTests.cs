/*
 * Samples the scale and alpha of a PopUp and a PopUpBackground while a headless host steps frames
 * of 0.01 seconds. A pop-up starts to grow when it is added or its object is activated again, so
 * no test calls a method to show it; the background waits for FadeIn. With reduced motion the
 * pop-up keeps its scale and its CanvasGroup carries the change, so the alpha is read there
 * instead.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.UI;
using Quirra.Widgets.PopUps;

namespace Quirra.Tests.Widgets.PopUps;

public sealed class PopUpTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.01f });

    private PopUp Create(bool shake = false)
    {
        var panel = host.World.CreateObject("Panel");
        return panel.AddComponent(new PopUp { ShakeOnShow = shake });
    }

    [Fact]
    public void A_new_pop_up_is_collapsed_at_once_and_grows_to_full_size_in_its_time()
    {
        var popUp = Create();
        // Read before any frame has run, so the panel is never seen at full size first. Only X and
        // Y collapse; Z stays 1.
        Assert.Equal(new Vector3(0f, 0f, 1f), popUp.Transform.LocalScale);

        host.RunSeconds(0.08f);
        Assert.InRange(popUp.Transform.LocalScale.X, 0.05f, 0.95f);

        host.RunSeconds(0.12f);
        Assert.Equal(Vector3.One, popUp.Transform.LocalScale);
    }

    [Fact]
    public void The_wobble_overshoots_then_undershoots_and_ends_at_full_size_exactly()
    {
        var popUp = Create(shake: true);
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame();
            scales.Add(popUp.Transform.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.06f, 1.1f);
        // Skipping to the first scale of 1.05 or more drops the growth from 0, whose small values
        // would otherwise be the minimum. What is left starts in the overshoot, so Min finds the
        // dip below 1.
        Assert.InRange(scales.SkipWhile(s => s < 1.05f).Min(), 0.9f, 0.94f);
        Assert.Equal(Vector3.One, popUp.Transform.LocalScale);
    }

    [Fact]
    public void Hiding_shrinks_and_deactivates_and_activating_again_grows_it_anew_from_nothing()
    {
        var popUp = Create();
        host.RunSeconds(0.3f);

        popUp.Hide();
        host.RunSeconds(0.1f);
        Assert.True(popUp.SceneObject.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(popUp.SceneObject.ActiveSelf);
        // Hiding must leave no tween behind that could still act on the switched-off object.
        Assert.Equal(0, host.World.Tweens.Count);

        popUp.SceneObject.SetActive(true);
        host.RunFrame();
        // One frame in, a small scale proves that growth began again from nothing and did not
        // carry on from an earlier size.
        Assert.InRange(popUp.Transform.LocalScale.X, 0f, 0.2f);
        host.RunSeconds(0.2f);
        Assert.Equal(Vector3.One, popUp.Transform.LocalScale);
    }

    [Fact]
    public void With_reduced_motion_a_pop_up_stands_at_full_size_and_fades_in_and_out_without_a_wobble()
    {
        host.World.Motion.Reduced = true;
        var popUp = Create(shake: true);
        var seen = new List<(float Scale, float Alpha)>();
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame();
            seen.Add((popUp.Transform.LocalScale.X, popUp.GetComponent<CanvasGroup>()!.Alpha));
        }

        Assert.All(seen, s => Assert.Equal(1f, s.Scale));
        // Index 7 is the eighth frame, 0.08 seconds in, when the fade is still under way.
        Assert.InRange(seen[7].Alpha, 0.05f, 0.95f);
        Assert.Equal(1f, seen[^1].Alpha);

        popUp.Hide();
        host.RunSeconds(0.1f);
        Assert.Equal(1f, popUp.Transform.LocalScale.X);
        Assert.InRange(popUp.GetComponent<CanvasGroup>()!.Alpha, 0.05f, 0.95f);
        host.RunSeconds(0.1f);
        Assert.False(popUp.SceneObject.ActiveSelf);

        // Motion back: the next show grows in, seen at full opacity.
        host.World.Motion.Reduced = false;
        popUp.SceneObject.SetActive(true);
        host.RunFrame();
        Assert.InRange(popUp.Transform.LocalScale.X, 0f, 0.2f);
        // The last fade-out took the alpha down, so it has to be put back to 1 or the growing
        // panel would not be seen.
        Assert.Equal(1f, popUp.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_background_starts_clear_and_fades_to_the_chosen_dimming_and_back()
    {
        var dim = host.World.CreateObject("Dim").AddComponent<PopUpBackground>();
        var group = dim.GetComponent<CanvasGroup>()!;
        Assert.Same(dim, PopUpBackground.Find(host.World));
        Assert.Equal(0f, group.Alpha);

        dim.TargetAlpha = PopUpBackground.PauseAlpha;
        dim.FadeIn();
        host.RunSeconds(0.2f);
        // Half the target after 0.2 seconds means an even fade of 0.4, so the 0.45 seconds reached
        // below lie past its end.
        Assert.Equal(PopUpBackground.PauseAlpha / 2f, group.Alpha, 2);
        host.RunSeconds(0.25f);
        Assert.Equal(0.9411765f, group.Alpha, 5);

        dim.FadeOut();
        host.RunSeconds(0.45f);
        Assert.Equal(0f, group.Alpha);
    }
}
