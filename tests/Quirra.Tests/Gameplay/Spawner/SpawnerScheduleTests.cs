/*
 * Checks the spawner's timetable: when levels pass, what they unlock, how the pace changes and
 * when batches are sent. InitAutoSpawn comes first in each test; it applies level 0 and leaves
 * TimeLevel at 1. Some tests then feed UpdateAutoSpawn a frame time and a play time by hand, which
 * covers minutes of play without host frames, while others let the world run. A level's changes
 * are made as it is left, so the state is read right after TimeLevel moves and filed under the
 * earlier level.
 */
using Quirra.Gameplay.Spawner;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Spawner;

public class SpawnerScheduleTests
{
    [Fact]
    public void Time_levels_apply_every_ten_seconds_of_unslowed_play()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        Assert.Equal(1, game.Spawner.TimeLevel);

        for (var level = 1; level <= 5; level++)
        {
            // Level n ends at n times LevelTime, boundary included: a hundredth of a second
            // earlier nothing has moved, and on the boundary the level goes up by one.
            game.Spawner.UpdateAutoSpawn(0.1f, (level * BubbleSpawner.LevelTime) - 0.01f);
            Assert.Equal(level, game.Spawner.TimeLevel);
            game.Spawner.UpdateAutoSpawn(0.1f, level * BubbleSpawner.LevelTime);
            Assert.Equal(level + 1, game.Spawner.TimeLevel);
        }
    }

    [Fact]
    public void Colours_and_shapes_unlock_on_their_levels_the_last_of_each_coming_last()
    {
        using var game = new BubbleWorld(colors: 6, shapes: 5, lastColor: 2, lastShape: 1);
        game.Spawner.InitAutoSpawn();
        var colours = new Dictionary<int, int>();
        var shapes = new Dictionary<int, int>();
        // Level 0 was applied by InitAutoSpawn, so its entry is taken here; the loop sees changes
        // only from level 1 on.
        colours[0] = game.Spawner.UnlockedColors.Count;
        shapes[0] = game.Spawner.UnlockedShapes.Count;

        for (var tenth = 1; tenth <= 4500; tenth++)
        {
            var level = game.Spawner.TimeLevel;
            // Dividing a whole count gives exactly 10, 20 and so on at the boundaries, where
            // adding 0.1f again and again would drift and could move a level by a step.
            game.Spawner.UpdateAutoSpawn(0.1f, tenth / 10f);
            if (game.Spawner.TimeLevel != level)
            {
                colours[level] = game.Spawner.UnlockedColors.Count;
                shapes[level] = game.Spawner.UnlockedShapes.Count;
            }
        }

        // 450 seconds at ten a level leave levels 1 to 45 behind; with level 0 that makes 46
        // entries.
        Assert.Equal(Enumerable.Range(0, 46), colours.Keys.Order());
        int[] colourSteps = [0, 2, 5, 30, 40];
        int[] shapeSteps = [0, 3, 10, 35];
        for (var level = 0; level <= 44; level++)
        {
            // One colour is there from the start and each step reached adds one: at level 5 the
            // steps 0, 2 and 5 give 4 colours, and from level 40 all six are out.
            Assert.Equal(1 + colourSteps.Count(l => l <= level), colours[level]);
            Assert.Equal(1 + shapeSteps.Count(l => l <= level), shapes[level]);
        }

        // The list keeps the order of unlocking: the world's last colour, 2, leads, the next four
        // may come in any order, and the highest id closes it. Shapes follow the same pattern.
        Assert.Equal(2, game.Spawner.UnlockedColors[0]);
        Assert.Equal([0, 1, 2, 3, 4], game.Spawner.UnlockedColors.Take(5).Order());
        Assert.Equal(5, game.Spawner.UnlockedColors[5]);
        Assert.Equal(1, game.Spawner.UnlockedShapes[0]);
        Assert.Equal([0, 1, 2, 3], game.Spawner.UnlockedShapes.Take(4).Order());
        Assert.Equal(4, game.Spawner.UnlockedShapes[4]);
    }

    [Fact]
    public void A_small_catalogue_simply_stops_unlocking()
    {
        using var game = new BubbleWorld(colors: 3, shapes: 2);
        game.Spawner.InitAutoSpawn();
        // Ten calls meet only three colours and two shapes, so the later ones must add nothing,
        // neither a repeat nor an id out of range.
        for (var i = 0; i < 10; i++)
        {
            game.Spawner.AddNewColor();
            game.Spawner.AddNewShape();
        }

        Assert.Equal([0, 1, 2], game.Spawner.UnlockedColors.Order());
        Assert.Equal([0, 1], game.Spawner.UnlockedShapes.Order());
    }

    [Theory]
    [InlineData(60f, 6, 8, 20f)]
    [InlineData(30f, 3, 4, 10f)]
    public void A_head_start_runs_through_the_first_levels_one_frame_apart_without_batches(
        float extraTime, int quickLevels, int batchesBackAt, float backAtSeconds)
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        // The head start counts as play time: 60 seconds cover the ends of levels 1 to 6, taken
        // one a frame, so the frames read 2 to 7 and then hold. Level 8 ends at 80, which is 20
        // seconds of real play, and there the batches return. With 30 seconds it is level 4,
        // ending at 40, after 10 seconds.
        game.Spawner.SetExtraTime(extraTime);

        var levelByFrame = new List<int>();
        game.Play(1f, afterFrame: () => levelByFrame.Add(game.Spawner.TimeLevel));

        Assert.Equal(Enumerable.Range(2, quickLevels), levelByFrame.Take(quickLevels));
        Assert.All(levelByFrame.Skip(quickLevels), l => Assert.Equal(quickLevels + 1, l));
        Assert.False(game.Spawner.SpawnsLevelBatches);

        // With one second already played this stops 0.1 seconds short of the expected moment; the
        // next 0.2 seconds carry past it.
        game.Play(backAtSeconds - 1.1f);
        Assert.False(game.Spawner.SpawnsLevelBatches);
        Assert.Equal(batchesBackAt, game.Spawner.TimeLevel);
        game.Play(0.2f);
        Assert.True(game.Spawner.SpawnsLevelBatches);
        Assert.Equal(batchesBackAt + 1, game.Spawner.TimeLevel);
    }

    [Fact]
    public void Level_zero_sends_a_batch_of_three_bubbles_half_a_second_apart()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        // The first bubble is out as soon as InitAutoSpawn returns, so the readings fall at 0,
        // 0.5, 1, 1.5 and 2 seconds, and the last two show that the batch ends at three.
        var plain = new List<int> { PlainBubbles(game) };
        for (var i = 0; i < 4; i++)
        {
            game.Host.RunSeconds(0.5f);
            plain.Add(PlainBubbles(game));
        }

        Assert.Equal([1, 2, 3, 3, 3], plain);
    }

    [Fact]
    public void The_regular_stream_sends_at_most_one_bubble_a_frame()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        // InitAutoSpawn has already sent a batch bubble, so the counts below are relative to this
        // one.
        var before = game.Shared.BubblesOnField.Value;

        // Play time stays at 0 so that no level passes. A frame of 100 seconds gives one bubble
        // and the surplus is dropped: the next one needs a fresh 2.5 seconds, fed as 2.49 and
        // 0.01.
        game.Spawner.UpdateAutoSpawn(100f, 0f);
        Assert.Equal(before + 1, game.Shared.BubblesOnField.Value);

        game.Spawner.UpdateAutoSpawn(0f, 0f);
        Assert.Equal(before + 1, game.Shared.BubblesOnField.Value);

        game.Spawner.UpdateAutoSpawn(2.49f, 0f);
        Assert.Equal(before + 1, game.Shared.BubblesOnField.Value);
        game.Spawner.UpdateAutoSpawn(0.01f, 0f);
        Assert.Equal(before + 2, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void The_pace_tightens_through_the_levels_and_keeps_tightening_after_thirty()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        var pace = new Dictionary<int, (float Interval, float Min, float Max, int Batch)>();
        for (var tenth = 1; tenth <= 5200; tenth++)
        {
            var level = game.Spawner.TimeLevel;
            game.Spawner.UpdateAutoSpawn(0.1f, tenth / 10f);
            if (game.Spawner.TimeLevel != level)
            {
                pace[level] = (game.Spawner.TimeInterval, game.Spawner.MinSpeed, game.Spawner.MaxSpeed, game.Spawner.LevelBatchSize);
            }
        }

        // Between levels 4 and 8 only the speeds differ, by 0.2. From 2.15 at level 29 the
        // interval falls by 0.01 a level to 2.05 at 39, then by 0.005 to 2.0 at 49, while both
        // speeds rise by the same amounts.
        AssertPace((2.35f, 0.85f, 1.35f, 4), pace[4]);
        AssertPace((2.35f, 1.05f, 1.55f, 4), pace[8]);
        AssertPace((2.15f, 1.15f, 1.75f, 5), pace[29]);
        AssertPace((2.14f, 1.16f, 1.76f, 5), pace[30]);
        AssertPace((2.05f, 1.25f, 1.85f, 5), pace[39]);
        AssertPace((2.045f, 1.255f, 1.855f, 5), pace[40]);
        AssertPace((2.0f, 1.3f, 1.9f, 5), pace[49]);
        Assert.Equal(6, pace[50].Batch);
    }

    private static void AssertPace((float Interval, float Min, float Max, int Batch) expected, (float Interval, float Min, float Max, int Batch) actual)
    {
        // Three decimals absorb the rounding of many small float steps and still tell the 0.005
        // steps apart.
        Assert.Equal(expected.Interval, actual.Interval, 3);
        Assert.Equal(expected.Min, actual.Min, 3);
        Assert.Equal(expected.Max, actual.Max, 3);
        Assert.Equal(expected.Batch, actual.Batch);
    }

    /// <summary>
    /// Leaves out bubbles that carry an item, so that one of those does not upset the batch count.
    /// </summary>
    private static int PlainBubbles(BubbleWorld game) => game.ColorBubbles().Count(b => b.ItemId == -1);
}
