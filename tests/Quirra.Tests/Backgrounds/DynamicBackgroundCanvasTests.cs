/*
 * Tests the canvas that shows one Background and swaps it for another by fading layers.
 * SwapBackground is a coroutine: StartRoutine runs it at once to its first wait, so with no other
 * swap running Target exists before a frame has passed. Frames then advance the fades until Target
 * becomes Current and the old background is destroyed. The tests count those frames or sample
 * opacities on the way, after AddCanvas has put the first background up.
 */
using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Platform.Events;
using Quirra.Platform.UI;
using Quirra.Tests.Backgrounds.Support;

namespace Quirra.Tests.Backgrounds;

/// <summary>Frames are one fixed step (0.02 s) long, so 50 frames are a second.</summary>
public sealed class DynamicBackgroundCanvasTests : IDisposable
{
    // Ids 0 to 4 have 4, 3, 5, 1 and 4 layers.
    private readonly BackgroundWorld world = new(layerCounts: [4, 3, 5, 1, 4]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void On_start_the_first_background_is_shown_at_full_opacity_fitted_to_the_safe_area()
    {
        var canvas = world.AddCanvas();

        Assert.True(canvas.HasBackground);
        Assert.False(canvas.InTransition);
        Assert.Equal(DynamicBackgroundCanvas.FirstBackground, canvas.Current!.GetId());
        Assert.Single(canvas.SceneObject.Children);
        Assert.Equal(new Vector2(5.625f, 10f), canvas.ScreenSize);
        Assert.Equal(canvas.ScreenSize, canvas.Current.ScreenSize);
        Assert.All(Opacities(canvas.Current), alpha => Assert.Equal(1f, alpha));
    }

    [Fact]
    public void A_swap_between_two_four_layer_backgrounds_fades_layer_by_layer_and_takes_three_seconds()
    {
        var canvas = world.AddCanvas();
        var old = canvas.Current!;
        canvas.StartRoutine(canvas.SwapBackground(4));
        var target = canvas.Target!;
        Assert.True(canvas.InTransition);
        Assert.All(Opacities(target), alpha => Assert.Equal(0f, alpha));

        // One second in: the nearest old layer is at half and starts to go, the new one of its index to come.
        world.Host.RunFrames(50);
        // Old drifting layers fade for two seconds each, starting half a second apart from the
        // nearest: layer 3 at 0 s, layer 2 at 0.5 s, layer 1 at 1 s. After one second that gives
        // 0.5, 0.75 and 1. The old backdrop fades along with layer 3, while the new one is already
        // at full opacity behind it.
        Assert.Equal([0.5f, 1f, 0.75f, 0.5f], Opacities(old), Close);
        Assert.Equal([1f, 0f, 0f, 0f], Opacities(target), Close);

        // Two seconds in: the old backdrop and top layer are gone, the new top layer is in, the next half-way.
        world.Host.RunFrames(50);
        Assert.Equal([0f, 0.5f, 0.25f, 0f], Opacities(old), Close);
        // A new drifting layer fades in over one second, starting when the old one of its index is
        // half gone: layer 3 at 1 s, layer 2 at 1.5 s, layer 1 at 2 s, which ends the swap at 3 s.
        Assert.Equal([1f, 0f, 0.5f, 1f], Opacities(target), Close);

        // Looks at frame 149 and again at 151, one to either side of the 150 that make three
        // seconds.
        world.Host.RunFrames(49);
        Assert.True(canvas.InTransition);
        world.Host.RunFrames(2);
        Assert.False(canvas.InTransition);
        Assert.Same(target, canvas.Current);
        Assert.Null(canvas.Target);
        Assert.False(old.IsAlive);
        Assert.All(Opacities(target), alpha => Assert.Equal(1f, alpha));
    }

    [Fact]
    public void During_a_swap_the_new_background_lies_behind_the_old_one()
    {
        var canvas = world.AddCanvas();
        canvas.StartRoutine(canvas.SwapBackground(1));

        Assert.Equal(0, canvas.Target!.SceneObject.SiblingIndex);
        Assert.Equal(1, canvas.Current!.SceneObject.SiblingIndex);
    }

    [Fact]
    public void A_swap_to_more_layers_brings_the_extra_ones_in_a_quarter_second_apart_and_ends_when_the_last_is_in()
    {
        // 4 layers to 5: the target's layers 1 to 3 come with the old ones' fade-outs, layers 3 and 4 after.
        var canvas = world.AddCanvas();
        canvas.StartRoutine(canvas.SwapBackground(2));
        var target = canvas.Target!;
        var firstSeen = new int?[5];
        var frames = 0;
        while (canvas.InTransition && frames < 400)
        {
            world.Host.RunFrame();
            frames++;
            var alphas = Opacities(target);
            for (var k = 0; k < 5; k++)
            {
                // Once set, the value is left alone by ??=, so it stays the first frame in which
                // the layer was visible at all.
                firstSeen[k] ??= alphas[k] > 0f ? frames : null;
            }
        }

        // Layers 3, 2 and 1 appear half a second apart, at frames 51, 76 and 101. Layer 4 has no
        // old counterpart and starts a quarter second after layer 1, at 2.25 s; its one-second
        // fade ends the swap near frame 163.
        Assert.Equal([1, 101, 76, 51, 114], firstSeen);
        Assert.InRange(frames, 162, 164);
        Assert.All(Opacities(target), alpha => Assert.Equal(1f, alpha));
    }

    /// <summary>
    /// The old background has four layers; its layer 1 starts to fade at 1 s and takes two, hence
    /// 150 frames however few layers the target has.
    /// </summary>
    [Theory]
    [InlineData(1, 150)]
    [InlineData(3, 150)]
    public void A_swap_to_fewer_layers_ends_with_the_old_first_layers_fade_out(int id, int expectedFrames)
    {
        var canvas = world.AddCanvas();
        canvas.StartRoutine(canvas.SwapBackground(id));
        var target = canvas.Target!;

        var frames = RunSwap(canvas);

        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
        Assert.Same(target, canvas.Current);
        Assert.All(Opacities(target), alpha => Assert.Equal(1f, alpha));
    }

    /// <summary>
    /// Background 3 is a backdrop alone, so there is no old drifting layer whose fade could end the
    /// swap. The second case swaps it for another instance of the same id.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 1)]
    public void A_swap_away_from_a_single_layer_background_finishes_too(int id, int layers)
    {
        var canvas = world.AddCanvas();
        canvas.StartRoutine(canvas.SwapBackground(3));
        RunSwap(canvas);
        Assert.Equal(1, canvas.Current!.GetLayerCount());

        canvas.StartRoutine(canvas.SwapBackground(id));
        var frames = RunSwap(canvas);

        Assert.True(frames < 400, "the swap never finished");
        Assert.Equal(layers, canvas.Current!.GetLayerCount());
        Assert.Null(canvas.Target);
        // A destroyed background may still be listed as a child until its destruction is carried
        // out, so pending ones are left out.
        Assert.Single(canvas.SceneObject.Children, c => !c.IsDestroyPending);
        Assert.All(Opacities(canvas.Current), alpha => Assert.Equal(1f, alpha));
    }

    [Fact]
    public void A_swap_asked_for_during_another_starts_only_when_that_one_has_finished()
    {
        var canvas = world.AddCanvas();
        canvas.StartRoutine(canvas.SwapBackground(1));
        canvas.StartRoutine(canvas.SwapBackground(2));
        Assert.Equal(1, canvas.Target!.GetId());

        world.Host.RunFrames(149);
        Assert.Equal(1, canvas.Target!.GetId());
        world.Host.RunFrames(2);
        Assert.Equal(1, canvas.Current!.GetId());
        Assert.Equal(2, canvas.Target!.GetId());
        Assert.True(canvas.InTransition);

        RunSwap(canvas);
        Assert.Equal(2, canvas.Current!.GetId());
        Assert.Equal(1, canvas.SceneObject.Children.Count(c => !c.IsDestroyPending));
    }

    [Fact]
    public void A_resolution_change_refits_both_backgrounds_of_a_running_swap_to_the_safe_area()
    {
        var resolutionChanged = new GameAction();
        var canvas = world.AddCanvas(resolutionChanged);
        canvas.StartRoutine(canvas.SwapBackground(1));

        world.World.Screen.Resize(2560, 1080);
        // No frame runs after this, so the notice itself must refit both. The new width is 10 ×
        // 2560 / 1080, about 23.7.
        resolutionChanged.Invoke();

        var wide = new Vector2(10f * 2560f / 1080f, 10f);
        Assert.Equal(wide.X, canvas.ScreenSize.X, 4);
        Assert.Equal(canvas.ScreenSize, canvas.Current!.ScreenSize);
        Assert.Equal(canvas.ScreenSize, canvas.Target!.ScreenSize);
        Assert.Equal(canvas.ScreenSize, canvas.GetComponent<RectTransform>()!.SizeDelta);
    }

    [Fact]
    public void The_development_swap_goes_round_every_background_and_names_each_in_the_corner_text()
    {
        var canvas = world.AddCanvas();
        var label = world.World.FindObjectOfType<Text>(includeInactive: true)!;
        Assert.Equal(DynamicBackgroundCanvas.ChangeTextName, label.SceneObject.Name);

        var shown = new List<(int Id, string Text)>();
        for (var i = 0; i < 5; i++)
        {
            canvas.SwapToNextBackground();
            RunSwap(canvas);
            shown.Add((canvas.Current!.GetId(), label.Value ?? string.Empty));
        }

        // The round starts from background 0, so five swaps visit 1 to 4 and wrap to 0.
        Assert.Equal([(1, "1"), (2, "2"), (3, "3"), (4, "4"), (0, "0")], shown);
    }

    [Fact]
    public void Drifting_frames_and_the_frames_of_a_swap_to_fewer_layers_allocate_nothing()
    {
        var canvas = world.AddCanvas();
        // One-time allocations, such as those of first calls, should fall before the count begins.
        world.Host.RunFrames(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(200);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        // The swap's start builds the new background; from the next frame to its end nothing is made.
        canvas.StartRoutine(canvas.SwapBackground(1));
        world.Host.RunFrame();
        before = GC.GetAllocatedBytesForCurrentThread();
        // With the frame before, this makes 149 of the swap's 150, so its end, where the old
        // background is destroyed, stays out of the count.
        world.Host.RunFrames(148);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(canvas.InTransition);
    }

    /// <summary>
    /// A one-second fade changes 0.02 a frame, so a sample may be one frame off but not two.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = new ToleranceComparer(0.021f);

    private static float[] Opacities(Background background) =>
        [.. Enumerable.Range(0, background.GetLayerCount()).Select(k => background.GetLayerGroup(k)!.Alpha)];

    /// <summary>Runs frames until the swap has finished; answers how many it took.</summary>
    private int RunSwap(DynamicBackgroundCanvas canvas)
    {
        var frames = 0;
        // The cap of 400 frames is 8 s, well over the swaps run here, so one that hangs returns
        // 400 instead of looping for ever.
        while (canvas.InTransition && frames < 400)
        {
            world.Host.RunFrame();
            frames++;
        }

        return frames;
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
