/*
 * Checks how the spawner pops bubbles, singly, by number and all at once, and that its running
 * totals stay right. Each test builds its own BubbleWorld, spawns a field, pops through a bubble
 * or through the spawner, then compares the signals and totals with what is left in play. Popping
 * raises BubblePopped before the totals change, so a listener can pop more bubbles in the middle
 * of an earlier pop, and two tests rely on that nesting. Transparent bubbles raise the signal but
 * are not part of BubblesOnField.
 */
using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Spawner;

public class SpawnerPopTests
{
    [Fact]
    public void Pop_takes_the_oldest_bubbles_not_yet_popping_transparent_ones_included()
    {
        using var game = new BubbleWorld();
        var a = game.Spawn(0, 0, new Vector2(-1f, 0f));
        var b = game.Spawn(1, 0, new Vector2(0f, 0f));
        var wild = game.Spawner.SpawnTransparentBubble(new Vector2(0f, 1f), Vector2.Zero);
        var c = game.Spawn(2, 0, new Vector2(1f, 0f));
        // Popping b first makes Pop(2) pass over it: the spawn order is a, b, wild, c, so the two
        // taken are a and wild, and c stays.
        b.Pop();

        game.Spawner.Pop(2);

        Assert.True(a.IsPopping() && wild.IsPopping());
        Assert.False(c.IsPopping());
        Assert.Equal(3, game.PopSignals);
        // Three coloured bubbles less a and b leave c; the transparent one is not counted.
        Assert.Equal(1, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void A_bomb_stronger_than_the_crowd_pops_everything_and_stops()
    {
        using var game = new BubbleWorld();
        for (var i = 0; i < 3; i++)
        {
            game.Spawn(i, i, new Vector2(i * 0.5f, 0f));
        }

        // Asking for five with three in play must end when the bubbles run out, giving three
        // signals and not five.
        game.Spawner.Pop(5);

        Assert.All(game.Bubbles(), b => Assert.True(b.IsPopping()));
        Assert.Equal(3, game.PopSignals);
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void PopAll_pops_every_bubble_in_play_once_inside_the_call()
    {
        using var game = new BubbleWorld();
        // This one is already popping when PopAll runs and must not signal again: before is 1,
        // three more signals follow, and the four sounds include this first pop.
        game.Spawn(0, 0, new Vector2(-1f, 0f)).Pop();
        game.Spawn(1, 1, new Vector2(0f, 0f));
        game.Spawner.SpawnTransparentBubble(new Vector2(0f, 1f), Vector2.Zero);
        game.Spawn(2, 2, new Vector2(1f, 0f));
        var before = game.PopSignals;

        game.Spawner.PopAll();

        Assert.Equal(before + 3, game.PopSignals);
        Assert.Equal(4, game.PopSounds().Count);
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
        // Popped bubbles stay in the world while they pop, hence the half second before the field
        // is expected to be empty.
        game.Host.RunSeconds(0.5f);
        Assert.Empty(game.Bubbles());
    }

    [Fact]
    public void A_bubble_that_has_drifted_off_is_not_popped_by_a_request_in_the_same_frame()
    {
        using var game = new BubbleWorld();
        var wild = game.Spawner.SpawnTransparentBubble(new Vector2(0f, 0f), Vector2.Zero);
        // No frame runs between the destroy and PopAll, so the spawner has to pass over a bubble
        // destroyed a moment ago.
        game.World.Destroy(wild.SceneObject);

        game.Spawner.PopAll();

        Assert.False(wild.IsPopping());
        Assert.Equal(0, game.PopSignals);
    }

    [Fact]
    public void The_game_hears_a_pop_before_the_books_and_the_item_icons_change()
    {
        using var game = new BubbleWorld();
        var carrier = game.Spawn(1, 2, new Vector2(-1f, 0f), itemId: 3);
        var icon = carrier.ItemSprite!.GetComponent<SpriteRenderer>()!;
        // Same colour and shape as the carrier; with both in play the carrier's icon is at half
        // opacity.
        var popped = game.Spawn(1, 2, new Vector2(1f, 0f));
        Assert.Equal(0.5f, icon.Opacity);
        (int InPlay, float Icon) heard = default;
        // Takes the values during the signal, when they must still be 2 and 0.5; they become 1 and
        // 1 only by the time Pop returns.
        game.Spawner.BubblePopped.AddListener(_ => heard = (game.Shared.BubblesOnField.Value, icon.Opacity));

        popped.Pop();

        Assert.Equal((2, 0.5f), heard);
        Assert.Equal((1, 1f), (game.Shared.BubblesOnField.Value, icon.Opacity));
    }

    [Fact]
    public void A_bomb_inside_the_pop_handling_leaves_every_count_right()
    {
        using var game = new BubbleWorld();
        var carrier = game.Spawn(0, 0, new Vector2(-1f, 0f), itemId: 1);
        game.Spawn(3, 4, new Vector2(1f, 0f));
        game.Spawn(2, 1, new Vector2(1f, 1f));
        var bombed = false;

        // The controller pops other bubbles from inside its handling of the bomb carrier's pop;
        // each of those writes the last-bubble values before the carrier's own bookkeeping runs.
        game.Spawner.BubblePopped.AddListener(_ =>
        {
            // The nested pop raises the same event, so without the flag each pop would set off
            // another until the field was empty.
            if (!bombed)
            {
                bombed = true;
                game.Spawner.Pop(1);
            }
        });

        carrier.Pop();

        // The carrier is already popping when its signal arrives, so Pop(1) takes the next oldest,
        // (3, 4). The values of that nested pop must remain, not be overwritten by the carrier's
        // (0, 0).
        Assert.Equal((3, 4), (game.Shared.LastBubbleColorId.Value, game.Shared.LastBubbleShapeId.Value));
        Assert.Equal(0, game.Spawner.CountsInPlay[0][0]);
        Assert.Equal(0, game.Spawner.CountsInPlay[3][4]);
        Assert.Equal(1, game.Spawner.CountsInPlay[2][1]);
        Assert.Equal(1, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void A_bubble_popped_in_the_frame_it_was_made_stays_popped()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(2, 3, new Vector2(0.5f, 0.5f));
        game.Host.RunSeconds(0.5f);
        var late = game.Spawn(2, 3, new Vector2(0.5f, 0.5f));

        // A continuation pops everything right after a batch bubble came, before its first frame.
        game.Spawner.PopAll();
        game.Host.RunFrames(2);
        Assert.True(late.IsPopping());
        // Taps the spot of the bubble that is already popping; a second pop would show in the
        // signal count, which must stay at one for each of the two bubbles.
        game.Host.TapWorld(new Vector2(0.5f, 0.5f));
        game.Host.RunSeconds(0.5f);

        Assert.False(late.SceneObject.IsAlive);
        Assert.False(bubble.SceneObject.IsAlive);
        Assert.Equal(2, game.PopSignals);
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
        Assert.Equal(0, game.Spawner.CountsInPlay[2][3]);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    public void Over_a_played_game_with_bombs_and_pop_alls_the_books_match_the_bubbles_in_play(int seed)
    {
        using var game = new BubbleWorld(seed);
        // The listener and the frame callback draw from this one generator, so a seed repeats a
        // run only while the order of draws is kept.
        var rules = new Random(seed);
        game.Spawner.BubblePopped.AddListener(_ =>
        {
            // Now and then a pop sets off a bomb of one to four bubbles.
            if (rules.Next(6) == 0)
            {
                // Bombs can set off bombs, but the chain dies out: a pop causes on average 2.5 /
                // 6, about 0.42, further pops.
                game.Spawner.Pop(1 + rules.Next(4));
            }
        });
        game.Spawner.InitAutoSpawn();

        game.Play(120f, afterFrame: () =>
        {
            // Bubbles still playing out their pop remain listed, so they are filtered out before
            // one is picked.
            var inPlay = game.ColorBubbles().Where(b => !b.IsPopping()).ToList();
            if (inPlay.Count > 0 && rules.Next(40) == 0)
            {
                inPlay[rules.Next(inPlay.Count)].Pop();
            }

            if (rules.Next(1500) == 0)
            {
                game.Spawner.PopAll();
            }

            // Compared after each frame, when nested pops have finished, so a wrong count is
            // caught in the frame where it first appears.
            AssertBooks(game);
        });
    }

    /// <summary>
    /// Recounts the coloured bubbles not yet popping and compares the total, then each colour and
    /// shape cell, with the spawner's counts. Cells without a bubble are compared too, which
    /// catches a count left above zero.
    /// </summary>
    private static void AssertBooks(BubbleWorld game)
    {
        var inPlay = game.ColorBubbles().Where(b => !b.IsPopping()).ToList();
        Assert.Equal(inPlay.Count, game.Shared.BubblesOnField.Value);
        for (var c = 0; c < game.Spawner.CountsInPlay.Count; c++)
        {
            for (var s = 0; s < game.Spawner.CountsInPlay[c].Count; s++)
            {
                Assert.Equal(inPlay.Count(b => b.ColorId == c && b.ShapeId == s), game.Spawner.CountsInPlay[c][s]);
            }
        }
    }
}
