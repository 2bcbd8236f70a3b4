/*
 * Covers how bubbles travel in fixed steps of 0.02 seconds: drifting, rebounding at the play area,
 * being brought back when it shrinks, and slowing under Slow Time. Coloured bubbles turn round
 * half a unit inside the edges, while transparent ones fly through and are removed half a unit
 * outside. Most tests set the play area before spawning, run a counted number of steps and compare
 * position and speed. A speed of 12.5 moves a bubble 0.25 per step, which places it on either side
 * of a limit at will.
 */
using System.Numerics;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Bubbles;

public class BubbleMovementTests
{
    // Edges and speeds chosen so one fixed step lands a bubble exactly on the rebound line.
    private static readonly Vector4 ExactArea = new(-3f, -4f, 3f, 4f);

    /// <summary>
    /// The rebound lines are at 2.5 and -2.5, half a unit inside the edges at 3 and -3. From 2.25
    /// one step lands on 2.5 and turns; from -2.25 it lands on -2.5 and goes on, and turning takes
    /// a landing further out such as -2.625.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 0f, 12.5f, 0f, 2.5f, true)]
    [InlineData(2.125f, 0f, 12.5f, 0f, 2.375f, false)]
    [InlineData(-2.25f, 0f, -12.5f, 0f, -2.5f, false)]
    [InlineData(-2.375f, 0f, -12.5f, 0f, -2.625f, true)]
    public void The_horizontal_rebound_turns_at_the_right_margin_itself_but_only_past_the_left(
        float startX, float startY, float vx, float vy, float landsAt, bool turns)
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        var bubble = game.Spawn(0, 0, new Vector2(startX, startY), new Vector2(vx, vy));

        game.RunFixedSteps(1);

        Assert.Equal(landsAt, bubble.Transform.Position.X);
        Assert.Equal(turns ? -vx : vx, bubble.speed.X);
    }

    /// <summary>
    /// Here both ends behave alike: landing exactly on 3.5 or -3.5 keeps the direction, and 3.625
    /// or -3.625 reverses it.
    /// </summary>
    [Theory]
    [InlineData(3.25f, 12.5f, 3.5f, false)]
    [InlineData(3.375f, 12.5f, 3.625f, true)]
    [InlineData(-3.25f, -12.5f, -3.5f, false)]
    [InlineData(-3.375f, -12.5f, -3.625f, true)]
    public void The_vertical_rebound_turns_only_past_the_margin(float startY, float vy, float landsAt, bool turns)
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        var bubble = game.Spawn(0, 0, new Vector2(0f, startY), new Vector2(0f, vy));

        game.RunFixedSteps(1);

        Assert.Equal(landsAt, bubble.Transform.Position.Y);
        Assert.Equal(turns ? -vy : vy, bubble.speed.Y);
    }

    /// <summary>
    /// From x = 5 the first step turns the bubble round, and 20 more steps bring it only to about
    /// 4.6, still far beyond the line at 2.5. Being outside must not flip the speed again while it
    /// is already heading in.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, 0f)]
    [InlineData(-6f, 1f, -1f, 0.5f)]
    [InlineData(0f, 7f, 0.3f, 1f)]
    public void A_bubble_left_beyond_an_edge_turns_once_and_drifts_back_in_rather_than_shivering(float x, float y, float vx, float vy)
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        var bubble = game.Spawn(0, 0, new Vector2(x, y), new Vector2(vx, vy));

        game.RunFixedSteps(1);
        // Taken after the step that turns the bubble, so it holds the inward heading that the next
        // 20 steps must keep.
        var heading = bubble.speed;
        game.RunFixedSteps(20);

        Assert.Equal(heading, bubble.speed);
        var start = new Vector2(x, y);
        var now = new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y);
        Assert.True(Vector2.Distance(now, Vector2.Zero) < Vector2.Distance(start, Vector2.Zero), $"still at {now}");
    }

    /// <summary>
    /// A speed component is reversed only if it points outward on the side that was crossed. From
    /// (-2.4, 0) with speed (1, -1) the bubble is moved to -1.5 but keeps its speed, as it is
    /// already heading in. The last row lies inside and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(2.4f, 0f, 1f, 1f, 1.5f, 0f, -1f, 1f)]
    [InlineData(-2.4f, 0f, 1f, -1f, -1.5f, 0f, 1f, -1f)]
    [InlineData(0f, 3.4f, -1f, 1f, 0f, 2.5f, -1f, -1f)]
    [InlineData(2.4f, -3.4f, -1f, -1f, 1.5f, -2.5f, -1f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0.5f, 0.5f, 1f, 1f)]
    public void When_the_play_area_shrinks_a_bubble_left_outside_comes_to_the_nearest_point_inside_heading_in(
        float x, float y, float vx, float vy, float toX, float toY, float turnedVx, float turnedVy)
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        var bubble = game.Spawn(0, 0, new Vector2(x, y), new Vector2(vx, vy));
        // Pausing stops the drift, so a change in position can come only from the new area. The
        // bubble must be brought inside even so.
        game.Shared.Paused.Value = true;
        game.RunFixedSteps(1);

        // Two units narrower each side and one lower at each end: the bubble's roaming area is then
        // x within (-1.5, 1.5) and y within (-2.5, 2.5).
        game.Shared.PlayArea.Value = new Vector4(-2f, -3f, 2f, 3f);
        game.RunFixedSteps(1);

        Assert.Equal(toX, bubble.Transform.Position.X, 4);
        Assert.Equal(toY, bubble.Transform.Position.Y, 4);
        Assert.Equal(new Vector2(turnedVx, turnedVy), bubble.speed);
    }

    [Fact]
    public void A_bubble_drifts_at_its_speed_and_stands_still_while_paused()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero, new Vector2(1f, 0.5f));

        // Fifty steps make one second, so the distance covered equals the speed.
        game.RunFixedSteps(50);
        Assert.Equal(1f, bubble.Transform.Position.X, 3);
        Assert.Equal(0.5f, bubble.Transform.Position.Y, 3);

        game.Shared.Paused.Value = true;
        game.RunFixedSteps(50);
        Assert.Equal(1f, bubble.Transform.Position.X, 3);
    }

    [Fact]
    public void Slow_time_halves_the_speed_at_factor_two_and_lasts_only_while_it_runs()
    {
        // "Slow Time" at upgrade level 5 slows by 1.5 + 0.5 = 2.
        using var game = new BubbleWorld(player: model => model.SetPlayerItemLevel("Slow Time", 5));
        var slowed = game.Spawn(0, 0, Vector2.Zero, new Vector2(1f, 0f));
        var wild = game.Spawner.SpawnTranspBubble(new Vector2(0f, 1f), new Vector2(1f, 0f));
        game.Shared.BuffTimers.AddTime("Slow Time", 1f);

        game.RunFixedSteps(50);
        Assert.Equal(0.5f, slowed.Transform.Position.X, 3);
        Assert.Equal(0.5f, wild.Transform.Position.X, 3);

        // Two seconds end the one-second effect, and the next 50 steps run at full speed: 0.5 plus
        // 1 gives 1.5.
        game.Shared.BuffTimers.UpdateTime(2f);
        game.RunFixedSteps(50);
        Assert.Equal(1.5f, slowed.Transform.Position.X, 3);
    }

    [Fact]
    public void A_transparent_bubble_leaves_quietly_once_half_a_unit_past_an_edge()
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        // A coloured bubble that stays in play sets the field count to 1, so a wrong decrement by
        // the leaving bubble would show.
        game.Spawn(1, 1, Vector2.Zero);
        game.Shared.LastBubbleColorId.Value = 1;
        game.Shared.LastBubbleItemId.Value = -1;

        // Heading right at 12.5 units a second: 0.25 a step, so it passes 3.5 on the fourth step.
        var wild = game.Spawner.SpawnTranspBubble(new Vector2(2.75f, 0f), new Vector2(12.5f, 0f));
        // Item 1 differs from the stored -1, so leaving the field must not be recorded as
        // collecting an item.
        wild.SetItem(1, null);
        var pops = 0;
        wild.OnPop.AddListener(() => pops++);

        game.RunFixedSteps(3);
        // Exactly 3.5, half a unit past the edge at 3, is still allowed; removal needs the bubble
        // to be beyond it.
        Assert.Equal(3.5f, wild.Transform.Position.X);
        Assert.True(wild.SceneObject.IsAlive && !wild.SceneObject.IsDestroyPending);

        game.RunFixedSteps(1);
        // The step marks the bubble for destruction, and the frame carries it out.
        game.Host.RunFrame();

        Assert.False(wild.SceneObject.IsAlive);
        Assert.Equal(0, pops);
        Assert.Equal(0, game.PopSignals);
        Assert.Empty(game.PopSounds());
        Assert.Equal(1, game.Shared.BubblesOnField.Value);
        Assert.Equal(1, game.Shared.LastBubbleColorId.Value);
        Assert.Equal(-1, game.Shared.LastBubbleItemId.Value);
        Assert.False(game.Shared.LastBubbleWasTransparent.Value);
    }

    [Fact]
    public void A_transparent_bubble_does_not_rebound()
    {
        using var game = new BubbleWorld();
        game.Shared.PlayArea.Value = ExactArea;
        var wild = game.Spawner.SpawnTranspBubble(new Vector2(2.25f, 0f), new Vector2(12.5f, 0f));

        game.RunFixedSteps(2);

        // Two steps carry it from 2.25 to 2.75, past the line at 2.5 where a coloured bubble would
        // have turned.
        Assert.Equal(12.5f, wild.speed.X);
        Assert.Equal(2.75f, wild.Transform.Position.X);
    }
}
