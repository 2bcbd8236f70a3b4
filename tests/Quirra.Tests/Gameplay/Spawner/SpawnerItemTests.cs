/*
 * Checks how the spawner hands out items and transparent bubbles: by level chance, by the rule
 * against long droughts, by extra luck near a pop and by perk. Each test builds a seeded or
 * default BubbleWorld and calls InitAutoSpawn before spawning. Some then step levels directly
 * through UpdateAutoSpawn, others play frames or call a spawn method. New bubbles are told from
 * old ones by counting before and after, or by a set whose Add succeeds once per bubble.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Spawner;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Spawner;

public class SpawnerItemTests
{
    /// <summary>
    /// The entry follows level / 10 in whole numbers, up to 5: level 25 gives 2, so 0.10 + 2 × 0.05
    /// = 0.20, and level 1000 stays at entry 5, 0.35.
    /// </summary>
    [Theory]
    [InlineData(0, 0.10f)]
    [InlineData(9, 0.10f)]
    [InlineData(10, 0.15f)]
    [InlineData(25, 0.20f)]
    [InlineData(49, 0.30f)]
    [InlineData(50, 0.35f)]
    [InlineData(65, 0.35f)]
    [InlineData(1000, 0.35f)]
    public void The_transparent_chance_grows_by_tens_of_levels_up_to_its_last_entry(int level, float chance) =>
        Assert.Equal(chance, BubbleSpawner.GetTransparentChance(level));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Three_levels_in_a_row_without_an_item_bubble_bring_one_at_the_third(int seed)
    {
        // The head start turns item chances off from level 1 until level 8, so only the drought rule acts.
        using var game = new BubbleWorld(seed);
        game.Spawner.InitAutoSpawn();
        // Levels without an item so far, counting level zero, which InitAutoSpawn has already run;
        // the expected pattern below depends on it.
        var dryAfterZero = game.Spawner.intervalNoItem;
        // The extra time lets every call below advance one level although the times passed in are
        // zero.
        game.Spawner.SetExtraTime(60f);
        var itemBubbles = new List<int>();
        for (var level = 1; level <= 6; level++)
        {
            var before = ItemBubbles(game);
            game.Spawner.UpdateAutoSpawn(0f, 0f);
            Assert.Equal(level + 1, game.Spawner.timeLevel);
            itemBubbles.Add(ItemBubbles(game) - before);
            // The counter stays at 2 or less because the third dry level brings an item and starts
            // it again.
            Assert.InRange(game.Spawner.intervalNoItem, 0, 2);
        }

        // With one dry level after zero, levels 2 and 5 bring the item: (1 + 2) % 3 and (1 + 5) %
        // 3 are both 0.
        var expected = Enumerable.Range(1, 6).Select(l => (dryAfterZero + l) % 3 == 0 ? 1 : 0);
        Assert.Equal(expected, itemBubbles);
    }

    [Fact]
    public void Item_chances_without_upgrades_still_bring_items_and_double_by_level_eighty()
    {
        using var game = new BubbleWorld(5);
        game.Spawner.InitAutoSpawn();
        var early = 0;
        var late = 0;
        for (var tenth = 1; tenth <= 12000; tenth++)
        {
            // Read before the update, so items spawned on a level change are credited to the level
            // being left. Both windows below span twenty levels, which makes their raw counts
            // comparable.
            var level = game.Spawner.timeLevel;
            var before = ItemBubbles(game);
            game.Spawner.UpdateAutoSpawn(0f, tenth / 10f);
            if (level != game.Spawner.timeLevel)
            {
                if (level is >= 10 and < 30)
                {
                    early += ItemBubbles(game) - before;
                }
                else if (level is >= 90 and < 110)
                {
                    late += ItemBubbles(game) - before;
                }
            }
        }

        Assert.True(early > 0);
        Assert.True(late > early);
    }

    [Fact]
    public void Extra_luck_sends_item_bubbles_near_the_pop_and_postpones_the_stream()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        game.Play(2.6f, levels: false);
        var stream = game.Spawner.lastTime;
        Assert.Equal(2.5f, stream, 1);
        // Holds the bubbles already in play, so Collect takes in just those that appear later.
        var known = new HashSet<ColorBubble>(game.ColorBubbles());

        var target = new Vector2(1f, 1f);
        game.Spawner.AddExtraLuckTarget(3, target);
        var lucky = new List<(ColorBubble Bubble, Vector3 Place, double At)>();
        var plain = new List<double>();
        var start = game.World.Time.TimeSinceStart;
        // Runs once before any frame, to record the place of a bubble spawned by the call itself
        // before it can move.
        Collect();
        // Plays 10.1 s more, to about 12.7 s, just past the moment the postponed stream bubble is
        // due.
        game.Play(12.5f - 2.6f + 0.2f, levels: false, afterFrame: Collect);

        Assert.Equal(3, lucky.Count);
        Assert.All(lucky, l =>
        {
            Assert.NotEqual(-1, l.Bubble.itemId);
            Assert.InRange(l.Place.X, target.X - 0.5f, target.X + 0.5f);
            Assert.InRange(l.Place.Y, target.Y - 0.5f, target.Y + 0.5f);
        });
        Assert.True(lucky[^1].At - start <= 0.4 + 1e-3);

        // The stream's next bubble was due 2.5 s after the last; now it comes three intervals later.
        var next = Assert.Single(plain);
        // The last stream bubble came at 2.5 s and the next was due at 5 s; three lucky ones add 3
        // × 2.5 s, giving 12.5 s.
        Assert.Equal(12.5f, (float)next, 1);

        void Collect()
        {
            foreach (var bubble in game.ColorBubbles().Where(known.Add))
            {
                if (bubble.itemId != -1)
                {
                    // The position is a struct, so the stored copy keeps the first place seen
                    // while the bubble moves on.
                    lucky.Add((bubble, bubble.Transform.LocalPosition, game.World.Time.TimeSinceStart));
                }
                else
                {
                    plain.Add(game.World.Time.TimeSinceStart);
                }
            }
        }
    }

    [Fact]
    public void Extra_luck_keeps_its_bubbles_inside_the_play_area_near_an_edge()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        var area = game.Area;
        for (var i = 0; i < 50; i++)
        {
            // The target is the top right corner itself, so an unclamped spread would often land
            // outside the area.
            var bubble = game.Spawner.SpawnBubbleNearPosition(true, new Vector2(area.Z, area.W));
            var p = bubble.Transform.LocalPosition;
            Assert.InRange(p.X, area.Z - 1f, area.Z - 0.5f);
            Assert.InRange(p.Y, area.W - 1f, area.W - 0.5f);
        }
    }

    [Fact]
    public void A_transparent_bubble_crosses_to_the_mirror_point_on_the_other_side_uncounted()
    {
        using var game = new BubbleWorld();
        game.Spawner.InitAutoSpawn();
        var area = game.Area;
        var counted = game.Shared.BubblesOnField.Value;
        for (var i = 0; i < 100; i++)
        {
            var wild = game.Spawner.SpawnTranspBubble();
            var start = wild.Transform.LocalPosition;
            Assert.Equal(-999f, start.Z);
            // The spawn height tells the side: bubbles start half a unit beyond the top or bottom
            // edge.
            var fromTop = start.Y > 0f;
            Assert.Equal(fromTop ? area.W + 0.5f : area.Y - 0.5f, start.Y);
            Assert.InRange(start.X, area.X, area.Z);

            // Mirrors the start through the vertical axis: one starting at x = 1 above the top
            // aims for x = -1 below the bottom.
            var aim = new Vector2(-start.X, fromTop ? area.Y - 0.5f : area.W + 0.5f);
            var heading = Vector2.Normalize(aim - new Vector2(start.X, start.Y));
            // Both vectors are normalised, since the speed varies and is checked by itself: 0.75
            // of the usual 0.8 to 1.3, so 0.6 to 0.975.
            Assert.Equal(heading.X, Vector2.Normalize(wild.speed).X, 4);
            Assert.Equal(heading.Y, Vector2.Normalize(wild.speed).Y, 4);
            Assert.InRange(wild.speed.Length(), (0.8f * 0.75f) - 1e-4f, (1.3f * 0.75f) + 1e-4f);
        }

        Assert.Equal(counted, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void Only_the_transparent_item_perk_puts_items_on_level_transparent_bubbles()
    {
        Assert.Equal(0, TransparentItems(perk: false));
        Assert.True(TransparentItems(perk: true) > 0);

        // Both runs share seed 9 and differ just in the perk.
        static int TransparentItems(bool perk)
        {
            using var game = new BubbleWorld(9, player: model => model.SetPerk("Transparent Item", perk));
            game.Spawner.InitAutoSpawn();
            var seen = new HashSet<TranspBubble>();
            var items = 0;
            for (var level = 1; level <= 600; level++)
            {
                // Moves the clock on by one level length per call, without playing frames.
                game.Spawner.UpdateAutoSpawn(0f, level * BubbleSpawner.LEVELTIME);
                foreach (var wild in game.Bubbles().OfType<TranspBubble>().Where(seen.Add))
                {
                    items += wild.itemId != -1 ? 1 : 0;
                }
            }

            // Proves that many transparent bubbles did appear, so a count of zero items is not
            // merely a lack of bubbles.
            Assert.True(seen.Count > 150);
            return items;
        }
    }

    private static int ItemBubbles(BubbleWorld game) => game.ColorBubbles().Count(b => b.itemId != -1);
}
