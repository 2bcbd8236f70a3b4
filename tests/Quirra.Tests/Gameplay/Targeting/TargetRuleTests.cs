using System.Numerics;
using Quirra.Gameplay.Targeting;

namespace Quirra.Tests.Gameplay.Targeting;

/// <summary>Where the target goes on a fixed field of points: the half-plane ahead, sideways steps counted double.</summary>
public sealed class TargetRuleTests
{
    // 0 centre, 1 right, 2 up and a little right, 3 left, 4 below, 5 far up, 6 straight below 1.
    private static readonly Vector2[] Field =
    [
        new(0f, 0f), new(2f, 0f), new(1f, 1.5f), new(-1.5f, 0.2f), new(0f, -2f), new(0.2f, 3f), new(2f, -2f),
    ];

    public static TheoryData<int, string, int> Moves => new()
    {
        { 0, "right", 1 },
        { 0, "up", 2 },       // 2 is nearer ahead-and-aside (1.5 up, 1 aside) than 5 (3 up, 0.2 aside)
        { 0, "left", 3 },
        { 0, "down", 4 },
        { 1, "right", -1 },   // nothing further right
        { 1, "up", 2 },
        { 1, "down", 6 },     // straight below
        { 1, "left", 0 },
        { 4, "right", 6 },    // 0 lies straight above 4: beside it, not to its right
        { 4, "down", -1 },
        { 3, "right", 0 },
        { 5, "up", -1 },
        { 5, "down", 2 },
        { 6, "left", 4 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_takes_the_nearest_point_ahead(int from, string direction, int expected)
    {
        var step = Direction(direction);

        Assert.Equal(expected, TargetRule.NearestInDirection(Field, Field[from], step, from));
    }

    [Fact]
    public void Equal_points_ahead_keep_the_earlier_and_the_target_itself_is_never_taken()
    {
        Vector2[] twins = [new(0f, 0f), new(1f, 1f), new(1f, -1f), new(0f, 0f)];

        Assert.Equal(1, TargetRule.NearestInDirection(twins, twins[0], TargetRule.Right, 0));
        Assert.Equal(-1, TargetRule.NearestInDirection(twins, twins[0], TargetRule.Up, 1));
        Assert.Equal(0, TargetRule.NearestInDirection(twins, new Vector2(-1f, 0f), TargetRule.Right, 3));
    }

    [Theory]
    [InlineData(0.1f, 0.1f, 0)]
    [InlineData(1.9f, -1.1f, 6)]
    [InlineData(0.3f, 2.5f, 5)]
    public void Nearest_is_by_plain_distance(float x, float y, int expected) =>
        Assert.Equal(expected, TargetRule.Nearest(Field, new Vector2(x, y)));

    [Fact]
    public void No_points_no_target()
    {
        Assert.Equal(-1, TargetRule.Nearest([], Vector2.Zero));
        Assert.Equal(-1, TargetRule.NearestInDirection([], Vector2.Zero, TargetRule.Up));
    }

    private static Vector2 Direction(string name) => name switch
    {
        "up" => TargetRule.Up,
        "down" => TargetRule.Down,
        "left" => TargetRule.Left,
        _ => TargetRule.Right,
    };
}
