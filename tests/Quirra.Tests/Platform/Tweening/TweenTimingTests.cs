/*
 * Checks on which frame tweens start, move and end: easing, rounding of summed frame times,
 * delays, zero length and the choice between game time and real time. The shared host runs at its
 * default frame time, and tests that need another one build their own host. Expected values follow
 * from elapsed time over duration, so a quarter of a second is 15 frames and each frame is 1/15 of
 * the way.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

public class TweenTimingTests
{
    // 60 frames a second, as on the desktop.
    private readonly HeadlessHost host = new();

    private World World => host.World;

    /// <summary>
    /// The scale goes from 1 to 2, so the expected value is 1 plus the eased progress. Nine of 15
    /// frames are 0.6: linear gives 1.6 and SineIn gives 1 + (1 - cos 54°) = 1.4122. SineOut after
    /// one frame gives 1 + sin 6° = 1.1045.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, 1.0666667f)]
    [InlineData(Ease.Linear, 9, 1.6f)]
    [InlineData(Ease.SineIn, 9, 1.41221475f)]
    [InlineData(Ease.SineOut, 1, 1.10452846f)]
    [InlineData(Ease.SineOut, 14, 1.99452190f)]
    public void A_scale_tween_has_run_one_frame_time_per_frame(Ease ease, int frames, float expected)
    {
        var obj = World.CreateObject("heart");
        World.Tweens.Scale(obj, new Vector3(2f, 2f, 1f), 0.25f).SetEase(ease);

        host.RunFrames(frames);

        Assert.Equal(expected, obj.Transform.ScaleX, 1e-5f);
        Assert.Equal(expected, obj.Transform.ScaleY, 1e-5f);
        Assert.Equal(1f, obj.Transform.ScaleZ);
    }

    [Fact]
    public void A_quarter_second_tween_lands_exactly_on_its_target_on_the_fifteenth_frame_and_completes_once()
    {
        var obj = World.CreateObject("heart");
        obj.Transform.SetUniformScale(0f);
        var completions = new List<long>();
        var handle = World.Tweens.Scale(obj, 1f, 0.25f).SetEase(Ease.SineIn)
            .SetOnComplete(() => completions.Add(World.Time.FrameCount));

        host.RunFrames(14);
        Assert.True(obj.Transform.ScaleX < 1f);
        Assert.True(handle.IsRunning);

        host.RunFrames(10);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal([15L], completions);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, World.Tweens.Count);
    }

    /// <summary>
    /// Frame times added up as floats can stop just short of the duration; 150 steps of 0.02 need
    /// not sum to exactly 3. A strict comparison would then run the tween one frame too long.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 0.25f, 15)]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.02f, 3f, 150)]
    public void A_tween_ends_on_the_frame_that_reaches_its_duration_even_when_frame_times_round_down(float frameTime, float duration, int frames)
    {
        var clocked = new HeadlessHost(new HeadlessOptions { FrameTime = frameTime });
        var obj = clocked.World.CreateObject("button");
        var handle = clocked.World.Tweens.MoveLocalX(obj, 1f, duration);

        // Stopping one frame early guards the other side: a tolerance that is too wide would end
        // the tween here.
        clocked.RunFrames(frames - 1);
        Assert.True(handle.IsRunning);

        clocked.RunFrame();
        Assert.False(handle.IsRunning);
        Assert.Equal(1f, obj.Transform.LocalX);
    }

    [Fact]
    public void A_tween_started_during_a_frame_first_moves_in_the_next_one()
    {
        var obj = World.CreateObject("text");
        var starter = obj.AddComponent<StartsTweenOnFirstUpdate>();

        host.RunFrame();
        Assert.True(starter.Handle.IsRunning);
        // The tween exists but has not moved, although it was started inside this frame's update.
        // Its first step of 10 / 60 comes with the next frame, which makes 60 moving frames in
        // all.
        Assert.Equal(0f, obj.Transform.LocalX);

        host.RunFrame();
        Assert.Equal(10f / 60f, obj.Transform.LocalX, 1e-5f);

        host.RunFrames(59);
        Assert.Equal(10f, obj.Transform.LocalX);
        Assert.False(starter.Handle.IsRunning);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_is_over()
    {
        var obj = World.CreateObject("panel");
        var done = 0;
        World.Tweens.Scale(obj, 2f, 0.25f).SetDelay(0.5f).SetOnComplete(() => done++);

        host.RunFrames(10);
        // Changed at frame 10, while the delay still runs. Had the start value been read when the
        // tween was created, the run would begin at 1 and not at 3.
        obj.Transform.SetUniformScale(3f);
        host.RunFrames(19);
        Assert.Equal(3f, obj.Transform.ScaleX);

        // The delay ends on frame 30; the run then takes its 15 frames from 3 down to 2.
        host.RunFrames(8);
        // Frame 37 is 7 frames into the run, so the scale is 3 - 7/15, about 2.533.
        Assert.Equal(3f - (7f / 15f), obj.Transform.ScaleX, 1e-4f);
        Assert.Equal(0, done);

        host.RunFrames(8);
        Assert.Equal(2f, obj.Transform.ScaleX);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_wobble_reaches_the_target_at_a_quarter_its_mirror_at_three_quarters_and_ends_exactly_at_the_start()
    {
        var wobbling = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var popUp = wobbling.World.CreateObject("pop-up");
        // Four frames of 0.05 s sample the tween at a quarter, half, three quarters and the end.
        // This ease finishes on the start value, so landing on the target at the end would be
        // wrong here.
        wobbling.World.Tweens.Scale(popUp, new Vector3(1.1f, 1.1f, 1f), 0.2f).SetEase(Ease.Shake);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            wobbling.RunFrame();
            seen.Add(popUp.Transform.ScaleX);
        }

        Assert.Equal(1.1f, seen[0], 1e-5f);
        Assert.Equal(1f, seen[1], 1e-5f);
        Assert.Equal(0.9f, seen[2], 1e-5f);
        Assert.Equal(1f, seen[3]);
        Assert.Equal(1f, popUp.Transform.ScaleZ);
        Assert.Equal(0, wobbling.World.Tweens.Count);
    }

    [Fact]
    public void A_real_time_tween_ignores_the_cut_of_a_long_frame_while_game_time_tweens_keep_to_it()
    {
        var onGameTime = World.CreateObject("game");
        var onRealTime = World.CreateObject("real");
        // Both tweens cover one unit in one second, so each X reads as the seconds its own clock
        // has moved on.
        World.Tweens.MoveLocalX(onGameTime, 1f, 1f);
        World.Tweens.MoveLocalX(onRealTime, 1f, 1f).SetUseRealTime();

        // A frame after a minimised window: game time is cut to a third of a second.
        World.Step(1f, 1f);
        World.EndFrame();

        Assert.Equal(1f / 3f, onGameTime.Transform.LocalX, 1e-5f);
        Assert.Equal(1f, onRealTime.Transform.LocalX);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_target_in_the_next_frame()
    {
        var title = World.CreateObject("title");
        var done = 0;
        // Progress worked out as elapsed time over duration would divide by zero here.
        World.Tweens.MoveLocalY(title, 750f, 0f).SetOnComplete(() => done++);

        host.RunFrame();

        Assert.Equal(750f, title.Transform.LocalY);
        Assert.Equal(1, done);
    }

    private sealed class StartsTweenOnFirstUpdate : Component
    {
        public TweenHandle Handle { get; private set; }

        protected internal override void OnUpdate()
        {
            // Without this check a new tween would start on every update and Handle would always
            // point to the latest.
            if (Time.FrameCount == 1)
            {
                Handle = World.Tweens.MoveLocalX(SceneObject, 10f, 1f);
            }
        }
    }
}
