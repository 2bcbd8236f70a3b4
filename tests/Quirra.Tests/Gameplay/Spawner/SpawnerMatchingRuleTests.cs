/*
 * Checks which colour and shape the spawner gives a new bubble, and how it moves and is layered.
 * Two references matter: the last popped kind, held in shared state and set directly by some
 * tests, and the last spawned kind, held by the spawner. With eight or more bubbles in play and
 * none of the popped kind, the new one must share a trait with the popped bubble; in smaller
 * crowds it must share one with the last spawned. Most checks repeat over seeds or many spawns
 * because the choice is random.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Spawner;

public class SpawnerMatchingRuleTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 25)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void In_a_crowd_without_the_last_popped_bubble_every_new_bubble_matches_it_in_colour_or_shape(int seed)
    {
        using var game = new BubbleWorld(seed);
        var spawner = game.Spawner;
        UnlockEverything(game);
        // A generator of its own, so choosing the test's setup draws nothing from the game's
        // random sequence.
        var setup = new Random(seed);
        // Eight bubbles are the smallest crowd for which the rule applies.
        for (var i = 0; i < 8; i++)
        {
            game.Spawn(setup.Next(6), setup.Next(5), Vector2.Zero);
        }

        for (var round = 0; round < 15; round++)
        {
            // The last popped bubble is one that nothing in play is identical to.
            var free = FreeCombinations(game).ToList();
            // Without a free kind the indexing below would fail: Next(0) returns 0, and an empty
            // list has no item 0.
            if (free.Count == 0)
            {
                break;
            }

            var (colour, shape) = free[setup.Next(free.Count)];
            // Written straight to shared state without a pop, so the crowd keeps its size.
            game.Shared.LastBubbleColorId.Value = colour;
            game.Shared.LastBubbleShapeId.Value = shape;

            var bubble = spawner.SpawnBubble(-1);

            Assert.True(bubble.ColorId == colour || bubble.ShapeId == shape, $"({bubble.ColorId}, {bubble.ShapeId}) against ({colour}, {shape})");
        }
    }

    public static TheoryData<int, int, bool, int> Crowds()
    {
        // In play: this many bubbles of red circles (colour 0, shape 0), and perhaps one of the last popped
        // bubble's own kind (colour 3, shape 4) among them. The bubble spawned last is a red circle.
        var rows = new TheoryData<int, int, bool, int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            // Rows with 8 and 12 meet the rule. Seven bubbles are too few, and in the last row the
            // crowd of nine is large enough but already holds the popped kind.
            rows.Add(8, 0, true, seed);
            rows.Add(12, 0, true, seed);
            rows.Add(7, 0, false, seed);
            rows.Add(8, 1, false, seed);
        }

        return rows;
    }

    /// <param name="matchesPopped">The crowd rule applies: the new bubble must go on from the last popped one.</param>
    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowd_of_eight_without_the_last_popped_kind_gets_a_bubble_that_goes_on_from_it_otherwise_one_that_follows_the_last_spawned(
        int redCircles, int ofThePoppedKind, bool matchesPopped, int seed)
    {
        using var game = new BubbleWorld(seed);
        UnlockEverything(game);
        // These go in before the red circles, so that the last spawned bubble is a red circle in
        // every row.
        for (var i = 0; i < ofThePoppedKind; i++)
        {
            game.Spawn(3, 4, Vector2.Zero);
        }

        for (var i = 0; i < redCircles; i++)
        {
            game.Spawn(0, 0, Vector2.Zero);
        }

        game.Shared.LastBubbleColorId.Value = 3;
        game.Shared.LastBubbleShapeId.Value = 4;

        var bubble = game.Spawner.SpawnBubble(-1);

        var (colour, shape) = (bubble.ColorId, bubble.ShapeId);
        if (matchesPopped)
        {
            Assert.True(colour == 3 || shape == 4, $"({colour}, {shape}) does not go on from (3, 4)");
        }
        else
        {
            // Following the last spawned: its colour or its shape.
            Assert.True(colour == 0 || shape == 0, $"({colour}, {shape}) does not follow (0, 0)");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Over_a_whole_game_each_bubble_is_of_an_unlocked_kind_and_few_bubbles_follow_the_one_before(int seed)
    {
        using var game = new BubbleWorld(seed);
        game.Spawner.InitAutoSpawn();
        // Taken after InitAutoSpawn, whose own bubbles are the first that a later one can follow;
        // `seen` leaves those out of the checks.
        var previous = (Color: game.Spawner.LastSpawnedColorId, Shape: game.Spawner.LastSpawnedShapeId);
        var seen = new HashSet<ColorBubble>(game.ColorBubbles());
        var followed = 0;
        game.Play(200f, afterFrame: () =>
        {
            foreach (var bubble in game.ColorBubbles().Where(seen.Add))
            {
                Assert.Contains(bubble.ColorId, game.Spawner.UnlockedColors);
                Assert.Contains(bubble.ShapeId, game.Spawner.UnlockedShapes);
                // The count includes the new bubble, so at most seven others are in play and the
                // rule about the popped kind cannot apply.
                if (game.Shared.BubblesOnField.Value <= 8)
                {
                    Assert.True(bubble.ColorId == previous.Color || bubble.ShapeId == previous.Shape);
                    followed++;
                }

                // Updated for unchecked bubbles too, or the next comparison would use a stale
                // predecessor. With several new bubbles in one frame it relies on ColorBubbles
                // listing them in spawn order.
                previous = (bubble.ColorId, bubble.ShapeId);
            }

            // Keep the crowd small by popping the oldest now and then, as a player would.
            if (game.Shared.BubblesOnField.Value > 6)
            {
                game.Spawner.Pop(1);
            }
        });

        // Guards against a run in which the crowd was rarely small enough for the check above to
        // happen.
        Assert.True(followed > 50);
    }

    [Fact]
    public void With_one_shape_unlocked_the_avoidance_step_keeps_that_shape()
    {
        using var game = new BubbleWorld(colors: 6, shapes: 5);
        // Both lists are cleared first, so that exactly one colour and one shape can be chosen.
        game.Spawner.UnlockedShapes.Clear();
        game.Spawner.UnlockedShapes.Add(3);
        game.Spawner.UnlockedColors.Clear();
        game.Spawner.UnlockedColors.Add(2);
        // InitAutoSpawn is not called here, so the speed range is set by hand.
        game.Spawner.MinSpeed = game.Spawner.MaxSpeed = 1f;
        // The last spawned and last popped kinds both equal the one unlocked kind, so avoiding a
        // repeat has nothing else to turn to.
        game.Spawner.LastSpawnedColorId = 2;
        game.Spawner.LastSpawnedShapeId = 3;
        game.Shared.LastBubbleColorId.Value = 2;
        game.Shared.LastBubbleShapeId.Value = 3;

        for (var i = 0; i < 30; i++)
        {
            var bubble = game.Spawner.SpawnBubble(-1);
            Assert.Equal((2, 3), (bubble.ColorId, bubble.ShapeId));
        }
    }

    [Fact]
    public void New_bubbles_move_diagonally_at_a_speed_in_the_current_range()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        var area = game.Area;
        for (var i = 0; i < 200; i++)
        {
            var bubble = game.Spawner.SpawnBubble(-1);
            var speed = bubble.Velocity.Length();
            Assert.InRange(speed, 0.8f - 1e-4f, 1.3f + 1e-4f);
            // The smaller component over the speed is the sine of the angle to the nearest axis.
            // It must reach sin(π/16), about 0.195 or 11.25 degrees; a velocity of (1, 0.1) gives
            // about 0.1 and would fail.
            var fromAxis = MathF.Min(MathF.Abs(bubble.Velocity.X), MathF.Abs(bubble.Velocity.Y)) / speed;
            Assert.True(fromAxis >= MathF.Sin(MathF.PI / 16f) - 1e-4f);
            var p = bubble.Transform.Position;
            Assert.InRange(p.X, area.X + 0.5f, area.Z - 0.5f);
            Assert.InRange(p.Y, area.Y + 0.5f, area.W - 0.5f);
        }
    }

    [Fact]
    public void Each_new_bubble_lies_a_hundredth_nearer_the_viewer()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        var first = game.Spawner.SpawnBubble(-1);
        var second = game.Spawner.SpawnBubble(-1);

        Assert.Equal(first.Transform.LocalZ - 0.01f, second.Transform.LocalZ, 5);
        // Depth follows the running spawn count: if the second bubble is the fifth spawned, its z
        // is -0.04.
        Assert.Equal(-(game.Spawner.SpawnedBubbles - 1) / 100f, second.Transform.LocalZ, 5);
    }

    /// <summary>
    /// Six calls of each cover the colours 0 to 5 and shapes 0 to 4 that the tests draw from.
    /// </summary>
    private static void UnlockEverything(BubbleWorld game)
    {
        for (var i = 0; i < 6; i++)
        {
            game.Spawner.AddNewColor();
            game.Spawner.AddNewShape();
        }
    }

    /// <summary>
    /// Evaluated lazily against the current crowd, so a caller must materialise the result before
    /// spawning more bubbles.
    /// </summary>
    private static IEnumerable<(int Colour, int Shape)> FreeCombinations(BubbleWorld game)
    {
        for (var c = 0; c < 6; c++)
        {
            for (var s = 0; s < 5; s++)
            {
                if (!game.Spawner.IsMatchingBubble(c, s))
                {
                    yield return (c, s);
                }
            }
        }
    }
}
