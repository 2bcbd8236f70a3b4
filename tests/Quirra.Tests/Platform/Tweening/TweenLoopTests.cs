/*
 * Checks tweens that run more than once, by ping-pong, by repeating, or by a completion action
 * that starts the next one. The host is advanced to the middle of a run and to its ends, where the
 * value shows which direction or run the tween is in. Completions are counted or stamped with the
 * frame number, to prove that they come once and on the right frame.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

public class TweenLoopTests
{
    // Twenty frames a second: a one-second run is exactly twenty frames.
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.05f });

    private World World => host.World;

    [Fact]
    public void An_endless_ping_pong_turns_at_the_target_and_at_the_start_and_never_completes()
    {
        var icon = NewIcon();
        var completions = 0;
        var handle = World.Tweens.Scale(icon, new Vector3(0.45f, 0.45f, 1f), 1f).SetPingPong()
            .SetOnComplete(() => completions++);

        var turns = new List<float>();
        for (var second = 0; second < 4; second++)
        {
            host.RunFrames(10);
            // Both directions pass the middle, (0.4 + 0.45) / 2 = 0.425, so the same check holds
            // in each second.
            Assert.Equal(0.425f, icon.Transform.ScaleX, 1e-5f);
            host.RunFrames(10);
            turns.Add(icon.Transform.ScaleX);
        }

        Assert.Equal([0.45f, 0.4f, 0.45f, 0.4f], turns, new FloatTolerance(1e-5f));
        // Another sixty seconds, to show that the tween neither stops nor completes later on.
        host.RunFrames(20 * 60);
        Assert.True(handle.IsRunning);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_counted_ping_pong_completes_once_exactly_at_its_start_value()
    {
        var icon = NewIcon();
        var completions = new List<long>();
        // The count is in round trips: two of them are four one-second legs, or eighty frames.
        World.Tweens.Scale(icon, new Vector3(0.45f, 0.45f, 1f), 1f).SetEase(Ease.SineInOut).SetPingPong(2)
            .SetOnComplete(() => completions.Add(World.Time.FrameCount));

        host.RunFrames(60);
        // After three seconds the third leg has just reached the target, and one leg back is left.
        Assert.Equal(0.45f, icon.Transform.ScaleX, 1e-5f);
        Assert.Empty(completions);

        host.RunFrames(40);
        // Exact equality: the last step sets the start value itself. Twenty spare frames show that
        // the single completion at frame 80 is not repeated.
        Assert.Equal(new Vector3(0.4f, 0.4f, 1f), icon.Transform.LocalScale);
        Assert.Equal([80L], completions);
    }

    [Fact]
    public void A_repeated_tween_jumps_back_to_its_start_for_each_run_and_completes_at_the_target()
    {
        var shape = World.CreateObject("shape");
        var completions = 0;
        World.Tweens.MoveLocalX(shape, 2f, 1f).SetRepeat(3).SetOnComplete(() => completions++);

        host.RunFrames(25);
        // Frame 25 is five frames into the second run, a quarter of the way to 2. Without the jump
        // back the value would not be 0.5.
        Assert.Equal(0.5f, shape.Transform.LocalX, 1e-5f);

        host.RunFrames(34);
        // Frame 59 is the last one before the end of the third run, at 19/20 of the way. The two
        // earlier ends raised no completion.
        Assert.Equal(1.9f, shape.Transform.LocalX, 1e-5f);
        Assert.Equal(0, completions);

        host.RunFrame();
        Assert.Equal(2f, shape.Transform.LocalX);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_turn_restarted_by_its_completion_action_keeps_turning_a_full_circle_each_period()
    {
        var shape = World.CreateObject("shape");
        var turns = 0;
        Turn();

        // Three turns of six seconds at twenty frames each second.
        host.RunFrames(20 * 6 * 3);

        Assert.Equal(3, turns);
        // The tween still counted is the fourth turn, started by the third one's completion.
        Assert.Equal(1, World.Tweens.Count);

        void Turn()
        {
            // Put back to zero so that each turn covers the same range and ends at exactly 360, as
            // its completion action checks.
            shape.Transform.Rotation = 0f;
            World.Tweens.RotateAround(shape, Vector3.UnitZ, 360f, 6f).SetOnComplete(() =>
            {
                turns++;
                Assert.Equal(360f, shape.Transform.Rotation);
                Turn();
            });
        }
    }

    /// <summary>
    /// The icon starts at 0.4 in x and y. Its z is 1, the same as in the targets, so z does not
    /// change while it tweens.
    /// </summary>
    private SceneObject NewIcon()
    {
        var icon = World.CreateObject("icon");
        icon.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        return icon;
    }
}
