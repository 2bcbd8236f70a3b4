/*
 * Checks what the different tweens write to their targets: opacity, size, values handed to an
 * action, position by axis or as a whole, scale and rotation. Each running test starts its tweens,
 * steps the host a counted number of frames and compares the result, some of them also halfway.
 * End values are compared without a tolerance, because a finished tween has to leave the target
 * itself and not a sum that comes close to it.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

public class TweenTargetTests
{
    /// <summary>
    /// At 0.05 s a frame, a half-second tween takes 10 frames and 5 frames are its midpoint.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.05f });

    private World World => host.World;

    [Fact]
    public void An_opacity_tween_fades_from_the_current_opacity_and_a_size_tween_grows_the_rectangle_alongside()
    {
        var indicator = World.CreateObject("item indicator");
        var group = indicator.AddComponent<OpacityProbe>();
        var rect = indicator.AddComponent<SizeProbe>();
        group.Opacity = 0.75f;
        rect.Size = new Vector2(1f, 2f);
        World.Tweens.Resize(rect, new Vector2(4.5f, 4.5f), 0.5f);
        World.Tweens.Fade(group, 0f, 0.5f);

        host.RunFrames(5);
        // Halfway from 0.75 to 0 is 0.375; the size is likewise midway, (1 + 4.5) / 2 = 2.75 by (2
        // + 4.5) / 2 = 3.25.
        Assert.Equal(0.375f, group.Opacity, 1e-5f);
        Assert.Equal(new Vector2(2.75f, 3.25f), rect.Size);

        host.RunFrames(5);
        Assert.Equal(0f, group.Opacity);
        Assert.Equal(new Vector2(4.5f, 4.5f), rect.Size);
    }

    [Fact]
    public void A_value_tween_hands_every_step_to_its_action_and_ends_on_the_exact_target()
    {
        var owner = World.CreateObject("coins");
        var seen = new List<float>();
        var handedToState = new List<float>();
        World.Tweens.Value(owner, 7f, 27f, 0.5f, seen.Add);
        // The list travels as the state argument, so the static lambda captures nothing.
        World.Tweens.Value(owner, 1f, 0f, 0.1f, static (state, value) => ((List<float>)state!).Add(value), handedToState);

        host.RunFrames(12);

        // Twelve frames ran but only ten values arrived, so the action is not called after the
        // end. The first is 7 + 20 / 10 = 9.
        Assert.Equal(10, seen.Count);
        Assert.Equal(9f, seen[0], 1e-4f);
        Assert.Equal(27f, seen[^1]);
        Assert.Equal([0.5f, 0f], handedToState);
    }

    [Fact]
    public void Tweens_of_one_axis_leave_the_other_axes_to_other_tweens()
    {
        var button = World.CreateObject("button");
        button.Transform.LocalPosition = new Vector3(3f, 10f, -1f);
        World.Tweens.Scale(button, new Vector3(1.05f, 1.05f, 1f), 0.5f).SetEase(Ease.SineIn);
        World.Tweens.MoveLocalY(button, 5f, 0.5f).SetEase(Ease.SineIn);
        // Ends on frame 5, halfway through the Y tween. If that one wrote the whole position, X
        // would be put back to 3.
        World.Tweens.MoveLocalX(button, 0f, 0.25f);

        host.RunFrames(10);

        Assert.Equal(new Vector3(0f, 5f, -1f), button.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.05f, 1.05f, 1f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_position_tween_moves_all_three_axes_and_lands_exactly_on_the_target()
    {
        // Start and target chosen so that start + (target - start) rounds away from the target.
        var tip = World.CreateObject("tip");
        tip.Transform.LocalPosition = new Vector3(1.22f, -2.18f, 0f);
        World.Tweens.MoveLocal(tip, new Vector3(7.1f, 0.3f, 6f), 1f);

        host.RunFrames(10);
        Assert.Equal(4.16f, tip.Transform.LocalX, 1e-5f);
        Assert.Equal(-0.94f, tip.Transform.LocalY, 1e-5f);
        Assert.Equal(3f, tip.Transform.LocalZ, 1e-5f);

        host.RunFrames(10);
        Assert.Equal(new Vector3(7.1f, 0.3f, 6f), tip.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1f, 390f)]
    [InlineData(-1f, -330f)]
    public void Turning_about_the_view_axis_adds_the_angle_to_the_rotation_at_the_start(float axisZ, float end)
    {
        var shape = World.CreateObject("shape");
        shape.Transform.Rotation = 30f;
        World.Tweens.RotateAround(shape, new Vector3(0f, 0f, axisZ), 360f, 1f);
        World.Tweens.Rotate(World.CreateObject("dial"), 90f, 1f);

        host.RunFrames(10);
        // Halfway is 30 + 180 = 210 or 30 - 180 = -150; the sign of the axis gives the direction,
        // and angles are not wrapped into one turn.
        Assert.Equal(30f + (axisZ * 180f), shape.Transform.Rotation, 1e-3f);

        host.RunFrames(10);
        Assert.Equal(end, shape.Transform.Rotation);
    }

    [Fact]
    public void Turning_about_an_axis_the_object_cannot_turn_about_is_refused()
    {
        var shape = World.CreateObject("shape");

        Assert.Throws<ArgumentException>(() => World.Tweens.RotateAround(shape, Vector3.UnitX, 90f, 1f));
        // The refused call must not leave a tween behind in the pool.
        Assert.Equal(0, World.Tweens.Count);
    }
}
