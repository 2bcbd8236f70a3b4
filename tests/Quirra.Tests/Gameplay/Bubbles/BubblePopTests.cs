/*
 * Covers what a pop does, by tap or by direct call: the signal with its facts, the shared last
 * colour and shape, the field count, the sound and the shrinking away. For a coloured bubble the
 * order matters: the shared colour and shape are written first, then listeners hear of the pop,
 * and the count drops and the pitch is read after them. Transparent bubbles pop too but leave
 * colour, shape and count as they were. BubbleWorld records the signals and sounds that the tests
 * compare.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Bubbles;

public class BubblePopTests
{
    [Fact]
    public void Tapping_a_bubble_twice_in_quick_succession_pops_it_once()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(1, 2, new Vector2(0.5f, 0.5f));
        var pops = 0;
        bubble.Popped.AddListener(_ => pops++);
        // Waits out the quarter second of growth, so that the bubble has its full size when
        // tapped.
        game.Host.RunSeconds(0.5f);

        game.Host.TapWorld(new Vector2(0.5f, 0.5f));
        game.Host.TapWorld(new Vector2(0.5f, 0.5f));
        // Six frames are a tenth of a second, less than the shrink takes, so the popped bubble is
        // still in the scene when the second tap arrives.
        game.Host.RunFrames(6);

        Assert.Equal(1, pops);
        Assert.Equal(1, game.PopSignals);
        Assert.Single(game.PopSounds());
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
        // The counts are indexed by colour and then by shape, matching the bubble spawned with 1
        // and 2.
        Assert.Equal(0, game.Spawner.CountsInPlay[1][2]);
    }

    /// <summary>
    /// The pitch is 0.8 plus 0.01 for each link of the chain, capped at 1.5: 30 gives 1.1, 69 gives
    /// 1.49, and from 70 on it stays at the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(30, 1.1f)]
    [InlineData(69, 1.49f)]
    [InlineData(70, 1.5f)]
    [InlineData(100, 1.5f)]
    public void A_coloured_bubble_pops_higher_as_the_chain_grows(int strike, float pitch)
    {
        using var game = new BubbleWorld();
        game.Shared.ChainLength.Value = strike;
        game.Spawn(0, 0, Vector2.Zero).Pop();

        var sound = Assert.Single(game.PopSounds());
        Assert.Equal(pitch, sound.Pitch, 4);
        Assert.Equal(0.4f, sound.Volume);
    }

    [Fact]
    public void A_transparent_bubble_always_pops_at_the_highest_pitch()
    {
        using var game = new BubbleWorld();
        // At chain length 0 a coloured bubble would sound at 0.8, so the highest pitch here cannot
        // come from the chain.
        game.Shared.ChainLength.Value = 0;
        game.Spawner.SpawnTransparentBubble(Vector2.Zero, Vector2.Zero).Pop();

        Assert.Equal(GameBubble.MaxPitch, Assert.Single(game.PopSounds()).Pitch);
    }

    [Fact]
    public void The_pitch_is_read_after_the_pop_listeners_have_counted_the_pop()
    {
        using var game = new BubbleWorld();
        game.Shared.ChainLength.Value = 10;

        // The controller raises the chain inside its pop handling; the sound must hear the new chain.
        game.Spawner.BubblePopped.AddListener(_ => game.Shared.ChainLength.Value++);
        game.Spawn(0, 0, Vector2.Zero).Pop();

        // A chain of 11 gives 0.8 + 0.11 = 0.91; reading the pitch before the listeners ran would
        // give 0.90.
        Assert.Equal(0.91f, Assert.Single(game.PopSounds()).Pitch, 4);
    }

    [Fact]
    public void A_coloured_pop_carries_what_popped_is_the_bubble_to_match_when_the_game_hears_of_it_and_is_counted_after()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(3, 1, new Vector2(1f, -1f), itemId: 4);
        // The -1 values cannot result from this pop, so they would show that the listener never
        // ran.
        var seen = (Pop: default(BubblePop), Color: -1, Shape: -1, InPlay: -1);
        // The shared values are copied inside the listener because they are wanted as they stand
        // at that moment. The field count is still 1 there and falls to 0 once the listeners are
        // done.
        game.Spawner.BubblePopped.AddListener(pop => seen = (
            pop,
            game.Shared.LastBubbleColorId.Value,
            game.Shared.LastBubbleShapeId.Value,
            game.Shared.BubblesOnField.Value));

        bubble.Pop();

        Assert.Equal((new BubblePop(BubbleKind.Coloured, 3, 1, new Vector2(1f, -1f), 4), 3, 1, 1), seen);
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void Every_pop_reaches_the_game_with_its_own_facts_even_when_a_bomb_pops_others_inside_its_handling()
    {
        using var game = new BubbleWorld();
        var carrier = game.Spawn(0, 0, new Vector2(-1f, 0f), itemId: 1);
        game.Spawn(3, 4, new Vector2(1f, 0f));
        game.Spawner.SpawnTransparentBubble(new Vector2(0f, 1f), Vector2.Zero).SetItem(2, null);
        var heard = new List<BubblePop>();
        game.Spawner.BubblePopped.AddListener(pop =>
        {
            heard.Add(pop);
            // Only the first pop sets off the others; without this check the nested pops would
            // call for more pops in turn.
            if (heard.Count == 1)
            {
                game.Spawner.Pop(2);
            }
        });

        carrier.Pop();

        // The carrier comes first because it is recorded before its handler pops the rest. The
        // nested pops must carry their own colour, place and item, not those of the pop being
        // handled.
        Assert.Equal(
            [
                new BubblePop(BubbleKind.Coloured, 0, 0, new Vector2(-1f, 0f), 1),
                new BubblePop(BubbleKind.Coloured, 3, 4, new Vector2(1f, 0f), BubblePop.NoItem),
                new BubblePop(BubbleKind.Transparent, BubblePop.NoColorOrShape, BubblePop.NoColorOrShape, new Vector2(0f, 1f), 2),
            ],
            heard);
        // The transparent bubble popped last, yet the coloured one before it remains the one to
        // match.
        Assert.Equal((3, 4), (game.Shared.LastBubbleColorId.Value, game.Shared.LastBubbleShapeId.Value));
    }

    [Fact]
    public void A_transparent_pop_keeps_the_last_colour_and_shape_and_leaves_the_count_alone()
    {
        using var game = new BubbleWorld();
        // Stays in play so that the field count is 1 and a wrong decrement by the transparent pop
        // would be seen.
        game.Spawn(2, 2, new Vector2(-1f, 0f));
        game.Shared.LastBubbleColorId.Value = 4;
        game.Shared.LastBubbleShapeId.Value = 3;
        var wild = game.Spawner.SpawnTransparentBubble(new Vector2(1f, 1f), Vector2.Zero);
        wild.SetItem(0, null);
        BubblePop? heard = null;
        game.Spawner.BubblePopped.AddListener(pop => heard = pop);

        wild.Pop();

        Assert.Equal(1, game.PopSignals);
        Assert.Equal(BubbleKind.Transparent, heard?.Kind);
        Assert.Equal((4, 3), (game.Shared.LastBubbleColorId.Value, game.Shared.LastBubbleShapeId.Value));
        Assert.Equal(0, heard?.ItemId);
        Assert.Equal(1, game.Shared.BubblesOnField.Value);
    }

    /// <summary>
    /// Each tap is aimed at the bubble itself, so the play area alone decides. The area is not
    /// symmetric about zero: 3.9 is inside at the top, while -3.8 is already outside at the bottom.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.3f, false)]
    [InlineData(0f, -3.8f, false)]
    [InlineData(3.0f, 0f, false)]
    [InlineData(0f, 3.9f, true)]
    public void Taps_outside_the_play_area_are_ignored(float x, float y, bool pops)
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, new Vector2(x, y));
        game.Host.RunSeconds(0.5f);

        game.Host.TapAndRun(bubble.SceneObject);

        Assert.Equal(pops, bubble.IsPopping());
    }

    [Fact]
    public void Taps_while_paused_are_ignored()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero);
        game.Host.RunSeconds(0.5f);
        game.Shared.Paused.Value = true;

        game.Host.TapAndRun(bubble.SceneObject);

        Assert.False(bubble.IsPopping());
        Assert.Empty(game.PopSounds());
    }

    [Fact]
    public void A_bubble_popped_while_growing_in_shrinks_from_where_it_was_and_is_gone_after_a_quarter_second()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(0, 0, Vector2.Zero);
        // One frame goes to the start step and seven to growing, so the bubble is at roughly a
        // quarter of its full 1.2 when popped.
        game.Host.RunFrames(8);
        var grown = bubble.Transform.ScaleX;
        Assert.InRange(grown, 0.05f, 1.1f);

        bubble.Pop();
        var scales = new List<float>();
        // Fifteen frames are a quarter second, the whole length of the shrink, so the object may
        // be gone before the loop ends and its scale is read only while it lives.
        for (var i = 0; i < 15; i++)
        {
            game.Host.RunFrame();
            if (bubble.SceneObject.IsAlive)
            {
                scales.Add(bubble.Transform.ScaleX);
            }
        }

        Assert.All(scales, s => Assert.True(s <= grown));
        // Equal to its own descending order means that the scale never rises between frames;
        // together with the check above, it rules out a jump to full size before the shrink.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        Assert.False(bubble.SceneObject.IsAlive);
        Assert.DoesNotContain(bubble, game.Bubbles());
    }

    /// <summary>A bubble that makes its own pop effect (the menu's play bubble; a game's leave theirs to the pooled effects).</summary>
    [Fact]
    public void A_pop_leaves_a_burst_of_droplets_that_clears_itself()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(2, 0, new Vector2(0.5f, 0.5f));
        // Has to be set before Pop, which makes the burst in the same call; the root object is
        // looked up with no frame in between.
        bubble.MakesOwnPopEffect = true;
        bubble.Pop();

        // The number in the name is the bubble's colour id, here 2.
        var burst = Assert.Single(game.World.Roots, r => r.Name == "pop 2");
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), burst.Transform.Position with { Z = 0f });
        game.Host.RunSeconds(1f);

        Assert.False(burst.IsAlive);
    }

    /// <summary>As above, a bubble that makes its own pop effect.</summary>
    [Fact]
    public void An_immune_bubble_pops_in_the_immunity_effect()
    {
        using var game = new BubbleWorld();
        // Runs before the spawn, so the bubble is immune from the start and its colour 2 must not
        // choose the effect.
        game.Shared.BuffTimers.AddTime("Immunity", 5f);
        var bubble = game.Spawn(2, 0, Vector2.Zero);
        bubble.MakesOwnPopEffect = true;
        bubble.Pop();

        Assert.Contains(game.World.Roots, r => r.Name == "immunity pop" && r.IsAlive);
        Assert.DoesNotContain(game.World.Roots, r => r.Name == "pop 2");
    }
}
