/*
 * Follows a bubble's size, spin and drift over time: it grows in from nothing, then breathes
 * between scale 1 and 1.2 while its shape turns. The tests step a headless host by frames or
 * seconds and read the transforms directly. Freeze is driven through the shared timers, whose
 * observers the bubbles are, so starting or ending it reaches a bubble inside the AddTime or
 * UpdateTime call. The delicate case is a freeze that overlaps the first growth, which must finish
 * before the bubble is held still.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Bubbles;

public class BubbleBreathingTests
{
    /// <summary>
    /// Slow Time at level 5 halves the pace, so the quarter second of growth becomes half a second.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(5, 0.5f)]
    public void A_game_bubble_grows_in_over_a_quarter_second_stretched_by_slow_time(int slowTimeLevel, float growth)
    {
        using var game = new BubbleWorld(player: model => model.SetPlayerItemLevel("Slow Time", slowTimeLevel));
        if (slowTimeLevel > 0)
        {
            game.Shared.BuffTimers.AddTime("Slow Time", 10f);
        }

        var bubble = game.Spawn(0, 0, Vector2.Zero);
        Assert.Equal(Vector3.Zero, bubble.Transform.LocalScale);

        // One frame for the start step, then the growth runs on frame time.
        game.Host.RunFrame();
        // Half the growth in frames at 60 a second, rounded down: 0.25 gives 7 of 15 frames, and
        // 0.5 gives 15 of 30.
        var halfway = (int)(growth * 30f);
        game.Host.RunFrames(halfway);
        var progress = halfway / (growth * 60f);
        // The growth follows a sine ease-in up to 1.2, so it starts slowly: after 7 of 15 frames
        // the scale is about 0.31, well below half.
        Assert.Equal(1.2f * (1f - MathF.Cos(progress * MathF.PI / 2f)), bubble.Transform.ScaleX, 0.01f);
        // Stops about 0.05 seconds before the end of the growth; the next 0.1 seconds carry it
        // past.
        game.Host.RunSeconds((growth / 2f) - 0.05f);
        Assert.False(bubble.firstExpanded);

        game.Host.RunSeconds(0.1f);
        Assert.True(bubble.firstExpanded);
    }

    [Fact]
    public void After_growing_in_a_bubble_breathes_between_one_and_one_point_two()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero);
        game.Host.RunSeconds(0.3f);
        var scales = new List<float>();
        // Twelve seconds at 60 frames a second, long enough for the scale to come close to both
        // ends of its range.
        for (var i = 0; i < 60 * 12; i++)
        {
            game.Host.RunFrame();
            scales.Add(bubble.Transform.ScaleX);
        }

        Assert.InRange(scales.Min(), 0.999f, 1.01f);
        Assert.InRange(scales.Max(), 1.19f, 1.2001f);
        Assert.Equal(1f, bubble.Transform.ScaleZ);
    }

    [Fact]
    public void The_shape_turns_a_full_turn_every_six_seconds()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero);
        var shape = bubble.shape!;
        game.Host.RunFrame();

        game.Host.RunSeconds(1.5f);
        Assert.Equal(90f, shape.Transform.Rotation, 0);
        // Another six seconds bring the shape round to about 90 again, which also shows that the
        // angle does not pile up to 450.
        game.Host.RunSeconds(6f);
        Assert.InRange(shape.Transform.Rotation, 80f, 100f);
    }

    [Fact]
    public void Freeze_holds_a_new_bubble_still_once_its_first_growth_is_over()
    {
        using var game = new BubbleWorld();
        game.Shared.BuffTimers.AddTime("Freeze", 10f);
        // The bubble is given a speed on purpose: it must stay at the origin from the start,
        // although its growth still runs.
        var bubble = game.Spawn(0, 0, Vector2.Zero, new Vector2(1f, 1f));

        game.Host.RunSeconds(0.5f);
        Assert.True(bubble.firstExpanded);
        Assert.True(bubble.frozen);
        var scale = bubble.Transform.ScaleX;
        var turn = bubble.shape!.Transform.Rotation;

        game.Host.RunSeconds(1f);

        Assert.Equal(Vector3.Zero, bubble.Transform.Position with { Z = 0f });
        Assert.Equal(scale, bubble.Transform.ScaleX);
        Assert.Equal(turn, bubble.shape.Transform.Rotation);
    }

    [Fact]
    public void Freeze_waits_for_the_growth_of_a_bubble_that_is_growing_in_then_unfreezing_resumes_everything()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero, new Vector2(1f, 0f));
        game.Host.RunFrames(3);
        game.Shared.BuffTimers.AddTime("Freeze", 1f);

        game.Host.RunSeconds(0.5f);
        Assert.True(bubble.firstExpanded);
        var frozenScale = bubble.Transform.ScaleX;
        var frozenX = bubble.Transform.Position.X;
        game.Host.RunSeconds(0.3f);
        Assert.Equal(frozenScale, bubble.Transform.ScaleX);
        Assert.Equal(frozenX, bubble.Transform.Position.X);

        // Ends the freeze by hand; the bubble is told within the call, so frozen is already false
        // before another frame runs.
        game.Shared.BuffTimers.UpdateTime(1f);
        Assert.False(bubble.frozen);
        game.Host.RunSeconds(0.5f);

        Assert.NotEqual(frozenScale, bubble.Transform.ScaleX);
        // Half a second at one unit a second is 0.5, and the limit of 0.4 leaves room for frame
        // and step rounding.
        Assert.True(bubble.Transform.Position.X > frozenX + 0.4f);
    }

    [Fact]
    public void Freeze_ending_while_a_bubble_still_grows_in_leaves_it_breathing_and_moving()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero, new Vector2(1f, 0f));
        game.Host.RunFrames(3);
        game.Shared.BuffTimers.AddTime("Freeze", 1f);
        // Six frames in all are still inside the 15 or so of the growth, so the freeze begins and
        // ends before the bubble is ever held.
        game.Host.RunFrames(3);
        Assert.False(bubble.firstExpanded);

        game.Shared.BuffTimers.UpdateTime(1f);
        Assert.False(bubble.frozen);
        game.Host.RunSeconds(0.5f);
        var (scale, x) = (bubble.Transform.ScaleX, bubble.Transform.Position.X);
        // The second half second is what gets compared, so a bubble that moved at first and then
        // stuck would be caught.
        game.Host.RunSeconds(0.5f);

        Assert.True(bubble.firstExpanded);
        Assert.NotEqual(scale, bubble.Transform.ScaleX);
        Assert.True(bubble.Transform.Position.X > x + 0.4f, $"stuck at {bubble.Transform.Position.X}");
    }

    [Fact]
    public void A_frozen_bubble_still_pops_and_stops_listening_to_the_timers_when_gone()
    {
        using var game = new BubbleWorld();
        game.Shared.BuffTimers.AddTime("Freeze", 10f);
        var bubble = game.Spawn(0, 0, Vector2.Zero);
        game.Host.RunSeconds(0.5f);
        Assert.Contains(bubble, game.Shared.BuffTimers.Observers.OfType<GameBubble>());

        bubble.Pop();
        // The pop shrinks the bubble for a quarter second before it is destroyed, so 0.3 seconds
        // covers its removal and its leaving the observers.
        game.Host.RunSeconds(0.3f);

        Assert.False(bubble.SceneObject.IsAlive);
        Assert.DoesNotContain(bubble, game.Shared.BuffTimers.Observers.OfType<GameBubble>());
    }
}
