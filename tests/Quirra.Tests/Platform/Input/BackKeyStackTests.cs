/*
 * Pins down which handler a press of the back key reaches. Most tests drive a bare BackKeyStack
 * with Holder objects that write their names to one shared list, so the list shows who answered
 * and in what order. Take registers a holder at a depth, Press calls the one on top and leaves it
 * there, and Release lets it go. The last test uses a headless world instead, where a component's
 * depth comes from the canvas above it.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Platform.Input;

public sealed class BackKeyStackTests
{
    [Fact]
    public void A_press_goes_to_the_holder_drawn_highest_and_among_equals_to_the_latest()
    {
        var stack = new BackKeyStack();
        var heard = new List<string>();
        var game = new Holder("game", heard);
        var card = new Holder("card", heard);
        var pause = new Holder("pause", heard);
        var confirmation = new Holder("confirmation", heard);

        // The takes are deliberately not in depth order: 50, 0, 20, 20 must answer as 50, the
        // later 20, the earlier 20, then 0.
        stack.Take(card, 50);
        stack.Take(game, 0);
        stack.Take(pause, 20);
        stack.Take(confirmation, 20);
        for (var i = 0; i < 4; i++)
        {
            // The top is remembered before the press and released after it, because a press leaves
            // the holder in place; without the release, card would answer all four times.
            var top = stack.Top!;
            Assert.True(stack.Press());
            stack.Release(top);
        }

        Assert.False(stack.Press());
        Assert.Equal(["card", "confirmation", "pause", "game"], heard);
    }

    [Fact]
    public void Taking_the_key_again_brings_a_holder_back_on_top_of_its_depth_and_releasing_twice_is_harmless()
    {
        var stack = new BackKeyStack();
        var heard = new List<string>();
        var a = new Holder("a", heard);
        var b = new Holder("b", heard);
        stack.Take(a, 20);
        stack.Take(b, 20);

        // At equal depth b lies on top as the later one; taking again moves a above it.
        stack.Take(a, 20);
        stack.Press();
        stack.Release(a);
        // This second release must not throw or remove b, which answers the next press and still
        // holds the key at the end, hence the count of 1.
        stack.Release(a);
        stack.Press();

        Assert.Equal(["a", "b"], heard);
        Assert.Equal(1, stack.Count);
    }

    [Fact]
    public void A_holder_that_took_the_key_twice_lets_it_go_with_one_release()
    {
        var stack = new BackKeyStack();
        var heard = new List<string>();
        var below = new Holder("below", heard);
        var card = new Holder("card", heard);
        stack.Take(below, 0);
        stack.Take(card, 30);
        stack.Take(card, 30);

        stack.Release(card);

        Assert.False(stack.Holds(card), "one release after two takes left the card holding the key");
        Assert.Equal(1, stack.Count);
        Assert.Same(below, stack.Top);
        stack.Press();
        Assert.Equal(["below"], heard);
    }

    [Fact]
    public void One_press_reaches_one_holder_even_when_it_opens_another_screen_or_lets_go_while_answering()
    {
        var stack = new BackKeyStack();
        var heard = new List<string>();
        var opened = new Holder("opened", heard);
        var below = new Holder("below", heard);
        // The opener changes the stack in the middle of its own press. If the press looked up the
        // top again after the callback, the new holder at depth 99 would be called as well.
        var opener = new Holder("opener", heard, onBack: self =>
        {
            stack.Release(self);
            stack.Take(opened, 99);
        });
        stack.Take(below, 0);
        stack.Take(opener, 10);

        stack.Press();

        Assert.Equal(["opener"], heard);
        Assert.Same(opened, stack.Top);
    }

    [Fact]
    public void A_screen_destroyed_while_holding_the_key_no_longer_takes_it_and_a_screen_takes_it_at_its_canvas_order()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var below = world.CreateObject("Below").AddComponent(new Screen());
        var canvas = world.CreateObject("Overlay");
        canvas.AddComponent(new Canvas { SortingOrder = 45 });
        var above = world.CreateObject("Card", canvas).AddComponent(new Screen());
        below.TakeBackKey();
        above.TakeBackKey();
        Assert.Same(above, world.BackKey.Top);

        // Destroying the canvas takes the card below it along. No frame runs before the next
        // check, so the key must pass on at once and not wait for the end of the frame.
        world.Destroy(canvas);
        Assert.Same(below, world.BackKey.Top);
        world.BackKey.Press();

        Assert.Equal((1, 0), (below.Presses, above.Presses));
        // The card has no canvas of its own, so 45 is the sorting order of its parent's canvas.
        Assert.Equal(45, BackKey.DepthOf(above));
    }

    private sealed class Holder(string name, List<string> heard, Action<Holder>? onBack = null) : IBackKeyHandler
    {
        public void OnBackKey()
        {
            // The name is noted before the callback runs, so the list keeps the order of the
            // presses whatever the callback does to the stack.
            heard.Add(name);
            onBack?.Invoke(this);
        }
    }

    private sealed class Screen : Component, IBackKeyHandler
    {
        public int Presses { get; private set; }

        public void OnBackKey() => Presses++;
    }
}
