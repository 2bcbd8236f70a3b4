/*
 * Covers what a bubble shows: the icon of the item it carries and the picture of its own shape. A
 * pop writes the last colour and shape into the shared state, and carriers still in play light or
 * dim their icon according to whether they match it. Lit means full opacity and a pulse between
 * 0.4 and 0.45; dim means half opacity at a steady 0.4. Immunity changes both the matching rule
 * and the pictures, and it reaches bubbles through the shared timers.
 */
using System.Numerics;
using Quirra.Content.Game.Bubbles;
using Quirra.Gameplay.Bubbles;
using Quirra.Platform.Rendering;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Bubbles;

public class BubbleItemIconTests
{
    /// <summary>
    /// The carrier has colour 1 and shape 2, and both must match the last pop. Immunity lifts the
    /// colour condition alone: (0, 2) becomes lit, while (1, 0) stays dim because the shape
    /// differs.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, true)]
    [InlineData(0, 2, false, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 2, true, true)]
    [InlineData(1, 0, true, false)]
    public void The_icon_is_lit_only_while_popping_the_bubble_would_collect_its_item(int lastColor, int lastShape, bool immunity, bool lit)
    {
        using var game = new BubbleWorld();
        if (immunity)
        {
            game.Shared.BuffTimers.AddTime("Immunity", 30f);
        }

        var carrier = game.Spawn(1, 2, new Vector2(-1f, 0f), itemId: 3);
        game.Spawn(lastColor, lastShape, new Vector2(1f, 0f)).Pop();
        game.Host.RunSeconds(1.1f);

        var icon = carrier.itemSprite!;
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(lit ? 1f : 0.5f, icon.GetComponent<SpriteRenderer>()!.Opacity, 3);
        if (lit)
        {
            // The lower limit lies above the resting 0.4, so an icon that is lit but does not
            // pulse fails.
            Assert.InRange(icon.Transform.ScaleX, 0.41f, 0.4501f);
        }
        else
        {
            Assert.Equal(0.4f, icon.Transform.ScaleX, 4);
        }
    }

    [Fact]
    public void A_lit_icon_pulses_and_goes_dim_when_the_next_pop_breaks_the_match()
    {
        using var game = new BubbleWorld();
        var carrier = game.Spawn(1, 2, new Vector2(-1f, 0f), itemId: 3);
        game.Spawn(1, 2, new Vector2(1f, 0f)).Pop();
        var scales = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            game.Host.RunFrame();
            scales.Add(carrier.itemSprite!.Transform.ScaleX);
        }

        Assert.InRange(scales.Max(), 0.449f, 0.4501f);
        // The last sample lies below the peak, which shows the scale coming down again instead of
        // stopping at 0.45.
        Assert.InRange(scales[^1], 0.4f, 0.449f);

        // Colour 4 and shape 4 match the carrier in neither respect; the two seconds then let the
        // icon settle at its resting size.
        game.Spawn(4, 4, new Vector2(1f, 1f)).Pop();
        game.Host.RunSeconds(2f);

        Assert.Equal(0.4f, carrier.itemSprite!.Transform.ScaleX, 4);
        Assert.Equal(0.5f, carrier.itemSprite.GetComponent<SpriteRenderer>()!.Opacity);
    }

    [Fact]
    public void A_carrier_that_stays_lit_through_many_pops_keeps_a_single_pulse()
    {
        using var game = new BubbleWorld();
        game.Spawn(1, 2, new Vector2(-1f, 0f), itemId: 3);
        game.Spawn(1, 2, new Vector2(1f, 0f)).Pop();
        game.Host.RunSeconds(1f);
        // Taken a second after the pop, when the popped bubble's own shrink is over, so the count
        // stands for the carrier's steady state.
        var tweensWhileLit = game.Host.World.Tweens.Count;

        for (var i = 0; i < 10; i++)
        {
            game.Spawn(1, 2, new Vector2(1f, 1f)).Pop();
            // Half a second outlasts the quarter-second shrink of the popped bubble. What could
            // still raise the count is a pulse added on top of the running one.
            game.Host.RunSeconds(0.5f);
        }

        Assert.Equal(tweensWhileLit, game.Host.World.Tweens.Count);
    }

    [Fact]
    public void The_icon_shows_the_item_picture_and_stays_hidden_on_bubbles_without_an_item()
    {
        using var game = new BubbleWorld();
        var carrier = game.Spawn(1, 2, new Vector2(-1f, 0f), itemId: 2);
        var plain = game.Spawn(1, 2, new Vector2(1f, 0f));
        // This pop matches both bubbles, so the plain one stays hidden for want of an item and not
        // for want of a match.
        game.Spawn(1, 2, new Vector2(0f, 1f)).Pop();

        Assert.Equal("item Score Multiplier", carrier.itemSprite!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.False(plain.itemSprite!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_transparent_bubble_always_shows_its_item_lit()
    {
        using var game = new BubbleWorld();
        game.Shared.LastBubbleColorId.Value = 0;
        var wild = game.Spawner.SpawnTranspBubble(0);
        game.Host.RunSeconds(0.1f);

        Assert.Equal(0, wild.itemId);
        // No pop came before this, so full opacity here does not depend on a match.
        Assert.Equal(1f, wild.itemSprite!.GetComponent<SpriteRenderer>()!.Opacity);
    }

    [Fact]
    public void Immunity_redraws_every_coloured_bubble_in_one_colouring_and_back()
    {
        using var game = new BubbleWorld();
        var bubble = game.Spawn(3, 1, Vector2.Zero);
        var picture = bubble.shape!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("colour 3 shape 1", picture.Sprite!.Name);

        game.Shared.BuffTimers.AddTime("Immunity", 1f);
        Assert.True(bubble.immune);
        Assert.Equal("immunity shape 1", picture.Sprite!.Name);
        // A bubble made while immunity runs must pick it up at creation, because it was not there
        // to hear the activation.
        var later = game.Spawn(2, 4, new Vector2(1f, 1f));
        Assert.Equal("immunity shape 4", later.shape!.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        game.Shared.BuffTimers.UpdateTime(2f);
        Assert.False(bubble.immune);
        Assert.Equal("colour 3 shape 1", picture.Sprite!.Name);
    }

    [Fact]
    public void A_fresh_coloured_bubble_never_draws_the_last_colour_or_shape()
    {
        using var game = new BubbleWorld(colors: 3, shapes: 2);
        // With 3 colours and 2 shapes, a fresh bubble may have colour 0 or 1 and shape 0. A
        // hundred copies give a stray last value ample chance to appear.
        var template = BubbleTemplates.ColorBubble(game.Shared, game.Model);
        for (var i = 0; i < 100; i++)
        {
            var bubble = game.World.Instantiate(template).GetComponent<ColorBubble>()!;
            Assert.InRange(bubble.colorId, 0, 1);
            Assert.Equal(0, bubble.shapeId);
        }
    }
}
