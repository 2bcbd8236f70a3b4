/*
 * Checks how running tweens are cancelled, paused, resumed and dropped, by object, by handle and
 * through the destruction of their target. Time moves only when a test runs frames on the headless
 * host, at 0.05 seconds each, so 20 frames make one second and the expected values can be worked
 * out by hand. Completion actions append names to the shared list, whose order and gaps show which
 * tweens ended by themselves. Where no ease is set, the expected values follow a straight line.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

public class TweenControlTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.05f });
    private readonly List<string> completed = [];

    private World World => host.World;

    [Fact]
    public void Cancelling_an_object_stops_all_its_tweens_where_they_are_without_completion_and_spares_the_others()
    {
        var bubble = World.CreateObject("bubble");
        var other = World.CreateObject("other");
        World.Tweens.Scale(bubble, 2f, 1f).SetOnComplete(() => completed.Add("bubble scale"));
        World.Tweens.MoveLocalY(bubble, 2f, 1f).SetOnComplete(() => completed.Add("bubble move"));
        World.Tweens.Scale(other, 2f, 1f).SetOnComplete(() => completed.Add("other"));

        host.RunFrames(10);
        World.Tweens.CancelAll(bubble);
        host.RunFrames(20);

        // Ten frames are half of the one-second tweens: the scale is halfway from 1 to 2 and the
        // move halfway from 0 to 2. The 20 further frames must not change either.
        Assert.Equal(1.5f, bubble.Transform.ScaleX, 1e-5f);
        Assert.Equal(1f, bubble.Transform.LocalY, 1e-5f);
        Assert.Equal(2f, other.Transform.ScaleX);
        Assert.Equal(["other"], completed);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void Cancelling_by_handle_stops_only_that_tween()
    {
        var button = World.CreateObject("button");
        var grow = World.Tweens.Scale(button, 1.05f, 1f);
        World.Tweens.MoveLocalY(button, -5f, 1f).SetOnComplete(() => completed.Add("sink"));

        host.RunFrames(4);
        grow.Cancel();
        // Cancelling again must be harmless. The scale stays at 1 + 0.05 × 0.2 = 1.01, its value
        // after four frames.
        grow.Cancel();
        host.RunFrames(20);

        Assert.Equal(1.01f, button.Transform.ScaleX, 1e-5f);
        Assert.Equal(-5f, button.Transform.LocalY);
        Assert.Equal(["sink"], completed);
    }

    [Fact]
    public void Pausing_an_object_holds_its_tweens_and_delays_until_resumed_while_new_tweens_on_it_run()
    {
        var bubble = World.CreateObject("bubble");
        var shape = World.CreateObject("shape", bubble);
        World.Tweens.Scale(bubble, 2f, 1f).SetOnComplete(() => completed.Add("breath"));
        World.Tweens.MoveLocalX(bubble, 1f, 0.5f).SetDelay(0.75f).SetOnComplete(() => completed.Add("delayed"));
        World.Tweens.Rotate(shape, 90f, 1f);

        host.RunFrames(5);
        World.Tweens.PauseAll(bubble);
        // Started after PauseAll, so the pause does not cover it: a pause applies to the tweens
        // present at the call and is not a lasting state of the object.
        World.Tweens.MoveLocalZ(bubble, 1f, 0.5f).SetOnComplete(() => completed.Add("started while paused"));
        host.RunFrames(40);

        // Pausing the parent does not hold the child's tweens.
        Assert.Equal(90f, shape.Transform.Rotation);
        Assert.Equal(1.25f, bubble.Transform.ScaleX, 1e-5f);
        Assert.Equal(0f, bubble.Transform.LocalX);
        Assert.Equal(["started while paused"], completed);

        World.Tweens.ResumeAll(bubble);
        // A second resume must change nothing: the next frame adds one step, from 1.25 to 1.3, and
        // not two.
        World.Tweens.ResumeAll(bubble);
        host.RunFrame();
        Assert.Equal(1.3f, bubble.Transform.ScaleX, 1e-5f);

        // The held delay had half a second left: the move starts ten frames after resuming.
        host.RunFrames(14);
        Assert.Equal(["started while paused", "breath"], completed);
        // Fifteen frames have passed since resuming. Ten used up the rest of the delay and five
        // are 0.25 of the move's 0.5 seconds, hence halfway.
        Assert.Equal(0.5f, bubble.Transform.LocalX, 1e-5f);
        host.RunFrames(5);
        Assert.Equal(["started while paused", "breath", "delayed"], completed);
        Assert.Equal(1f, bubble.Transform.LocalX);
    }

    [Fact]
    public void A_destroyed_object_loses_its_tweens_and_their_completions_at_the_end_of_the_frame()
    {
        var root = World.CreateObject("screen");
        var child = World.CreateObject("pop-up", root);
        World.Tweens.Scale(root, 0f, 1f).SetOnComplete(() => completed.Add("root"));
        World.Tweens.Scale(child, 0f, 1f).SetOnComplete(() => completed.Add("child"));
        var survivor = World.CreateObject("survivor");
        World.Tweens.Scale(survivor, 0f, 1f);

        host.RunFrames(5);
        World.Destroy(root);
        // Destroy takes effect at the end of a frame, so the tweens still count here. They also
        // advance once more in the next frame, which is why the child stops at 0.7 and not at the
        // 0.75 reached after five frames.
        Assert.Equal(3, World.Tweens.Count);
        host.RunFrame();

        Assert.Equal(1, World.Tweens.Count);
        Assert.Equal(0.7f, child.Transform.ScaleX, 1e-5f);
        host.RunFrames(40);
        Assert.Empty(completed);
        // Starting a tween on a destroyed object does not throw; it returns a handle that is not
        // running and adds nothing to the count.
        Assert.False(World.Tweens.Scale(root, 1f, 1f).IsRunning);
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_destroyed_target_component_loses_its_tween_while_its_object_keeps_the_others()
    {
        var indicator = World.CreateObject("indicator");
        var group = indicator.AddComponent<OpacityProbe>();
        World.Tweens.Fade(group, 0f, 1f).SetOnComplete(() => completed.Add("fade"));
        World.Tweens.Scale(indicator, 2f, 1f).SetOnComplete(() => completed.Add("scale"));

        host.RunFrames(5);
        World.Destroy(group);
        host.RunFrames(20);

        // Five frames before Destroy and the one that carries it out give six steps of 0.05, so
        // the fade stops at 0.7.
        Assert.Equal(0.7f, group.Opacity, 1e-5f);
        Assert.Equal(["scale"], completed);
    }

    [Fact]
    public void A_stale_handle_does_nothing_even_when_its_slot_runs_another_tween()
    {
        var heart = World.CreateObject("heart");
        var first = World.Tweens.Scale(heart, 2f, 0.1f);
        host.RunFrames(2);
        Assert.False(first.IsRunning);

        var second = World.Tweens.MoveLocalX(heart, 1f, 1f).SetOnComplete(() => completed.Add("second"));
        first.Cancel();
        // None of these settings may reach the second tween. A leaked delay of 5 seconds would
        // keep it from finishing within the 20 frames below, and a leaked completion action would
        // add "first" to the list.
        first.SetEase(Ease.Shake).SetDelay(5f).SetPingPong().SetOnComplete(() => completed.Add("first"));
        World.Tweens.Cancel(first);
        default(TweenHandle).SetEase(Ease.SineIn).Cancel();
        World.Tweens.Cancel(default);

        Assert.True(second.IsRunning);
        host.RunFrames(20);
        Assert.Equal(1f, heart.Transform.LocalX);
        Assert.Equal(["second"], completed);
        Assert.Equal(2f, heart.Transform.ScaleX);
    }

    [Fact]
    public void A_completion_action_may_chain_a_tween_on_the_same_object_and_cancel_another_objects()
    {
        var bubble = World.CreateObject("bubble");
        var hint = World.CreateObject("hint");
        var handles = new List<TweenHandle>();
        World.Tweens.MoveLocalX(hint, 1f, 2f).SetOnComplete(() => completed.Add("hint"));
        World.Tweens.Scale(bubble, 1.2f, 0.5f).SetOnComplete(() =>
        {
            completed.Add("expanded");
            handles.Add(World.Tweens.Scale(bubble, 1f, 0.5f).SetOnComplete(() => completed.Add("shrunk")));
            World.Tweens.CancelAll(hint);
        });

        host.RunFrames(10);
        // The chained tween starts during the tenth frame but must not move until the next one; an
        // extra step in the same frame would already show 1.18.
        Assert.Equal(1.2f, bubble.Transform.ScaleX, 1e-5f);
        Assert.Equal(["expanded"], completed);
        Assert.True(handles[0].IsRunning);

        host.RunFrames(40);
        Assert.Equal(1f, bubble.Transform.ScaleX);
        // The hint had run 0.5 of its 2 seconds when the action cancelled it, so it stays at a
        // quarter of the way.
        Assert.Equal(0.25f, hint.Transform.LocalX, 1e-5f);
        Assert.Equal(["expanded", "shrunk"], completed);
    }

    [Fact]
    public void A_completion_action_may_cancel_its_own_objects_tweens_before_starting_a_new_one()
    {
        var text = World.CreateObject("score");
        World.Tweens.Rotate(text, 45f, 2f).SetOnComplete(() => completed.Add("rotated"));
        World.Tweens.Scale(text, 1.5f, 0.25f).SetEase(Ease.Shake).SetOnComplete(() =>
        {
            completed.Add("pulsed");
            // This runs while the text's own scale tween is completing. It must stop the rotation
            // but not the tween started on the next line.
            World.Tweens.CancelAll(text);
            World.Tweens.Scale(text, 0f, 0.25f).SetOnComplete(() => completed.Add("hidden"));
        });

        host.RunFrames(60);

        Assert.Equal(["pulsed", "hidden"], completed);
        Assert.Equal(0f, text.Transform.ScaleX);
        // The pulse lasts five frames, so the rotation stops at 45 × 0.25 / 2 = 5.625.
        Assert.Equal(5.625f, text.Transform.Rotation, 1e-4f);
    }

    [Fact]
    public void A_value_tween_cancelled_from_its_own_last_step_does_not_complete()
    {
        var counter = World.CreateObject("counter");
        // Declared ahead of the call because the value action captures it. The action reads the
        // variable when a frame runs, by which time it holds the real handle.
        TweenHandle handle = default;
        handle = World.Tweens.Value(counter, 7f, 27f, 0.5f, value =>
        {
            if (value >= 27f)
            {
                handle.Cancel();
            }
        }).SetOnComplete(() => completed.Add("counted"));

        host.RunFrames(20);

        Assert.False(handle.IsRunning);
        Assert.Empty(completed);
    }
}
