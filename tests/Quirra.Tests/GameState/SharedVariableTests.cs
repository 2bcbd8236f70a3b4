/*
 * Pins down the two ways game state is announced: Observable, which holds a value and reports
 * changes to it, and GameEvent, which carries no value and calls registered GameEventListener
 * components. Their orders differ: an Observable tells its listeners in the order they were added,
 * while a GameEvent runs from the newest to the oldest. The event tests build their listeners as
 * scene objects in a HeadlessHost, since enabling, disabling and destroying those objects is what
 * changes the registration.
 */
using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Hosting;

namespace Quirra.Tests.GameState;

public class SharedVariableTests
{
    [Fact]
    public void A_value_tells_its_listeners_only_of_a_change_with_the_old_and_the_new_value()
    {
        var score = new Observable<int>(3);
        var seen = new List<(int Previous, int Current, int Read)>();
        // The listener also reads score.Value, so the third number shows that the new value is
        // stored before listeners are told.
        score.Changed += (previous, current) => seen.Add((previous, current, score.Value));

        // Setting 3 over 3 and adding 0 are silent, adding 5 reports 3 to 8, and setting 8 again
        // is silent, which leaves a single entry.
        score.Value = 3;
        score.Value += 0;
        score.Value += 5;
        score.Value = 8;

        Assert.Equal([(3, 8, 8)], seen);

        var paused = new Observable<bool>();
        var calls = 0;
        paused.Changed += (_, _) => calls++;
        Assert.False(paused.Value);
        paused.Value = false;
        paused.Value = true;
        paused.Value = true;
        Assert.Equal(1, calls);
        Assert.True(paused.Value);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 0.01f, true)]
    [InlineData(-2.8f, 0f, 0f, 0f, true)]
    public void A_vector_changes_when_any_of_its_components_does(float left, float bottom, float right, float top, bool told)
    {
        var area = new Observable<Vector4>(Vector4.Zero);
        var calls = 0;
        area.Changed += (_, _) => calls++;

        area.Value = new Vector4(left, bottom, right, top);

        Assert.Equal(told ? 1 : 0, calls);
        Assert.Equal(new Vector4(left, bottom, right, top), area.Value);
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added_and_a_removed_one_is_not_told()
    {
        var lives = new Observable<int>(3);
        var order = new List<string>();
        ValueChange<int> first = (_, current) => order.Add($"first {current}");
        ValueChange<int> second = (_, current) => order.Add($"second {current}");
        lives.Changed += first;
        lives.Changed += second;

        lives.Value = 2;
        lives.Changed -= first;
        // This lambda is a different delegate from those added, so removing it matches nothing and
        // must leave the second listener in place.
        lives.Changed -= (_, _) => order.Add("never added");
        lives.Value = 1;

        Assert.Equal(["first 2", "second 2", "second 1"], order);
        Assert.Equal(1, lives.ListenerCount);
    }

    [Fact]
    public void A_change_allocates_nothing()
    {
        var bubbles = new Observable<int>();
        var sum = 0;
        ValueChange<int> listener = (previous, current) => sum += current - previous;
        bubbles.Changed += listener;
        // A first change before measuring keeps one-time costs out of the count; it also brings
        // the value and the sum to 1.
        bubbles.Value = 1;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // The value is 1 before the loop, so alternating 2 and 1 makes each of the 1000
            // assignments a real change.
            bubbles.Value = i % 2 == 0 ? 2 : 1;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // The differences add up to the last value minus the starting 0, so a missed or doubled
        // call would show here.
        Assert.Equal(bubbles.Value, sum);
    }

    [Fact]
    public void Raise_calls_the_latest_registered_listener_first()
    {
        var host = new HeadlessHost();
        var ev = new GameEvent();
        var order = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            AddListener(host, ev, name, order);
        }

        ev.Raise();

        Assert.Equal(["C", "B", "A"], order);
    }

    [Fact]
    public void A_listener_that_disables_itself_while_told_does_not_stop_the_earlier_ones()
    {
        var host = new HeadlessHost();
        var ev = new GameEvent();
        var order = new List<string>();
        AddListener(host, ev, "A", order);
        AddListener(host, ev, "B", order);
        var c = AddListener(host, ev, "C", order);
        // This response runs after the one that logs "C", so C is heard once and then drops out of
        // the list while the event is still walking it.
        c.Response.AddListener(() => c.Enabled = false);

        ev.Raise();
        ev.Raise();

        Assert.Equal(["C", "B", "A", "B", "A"], order);
    }

    [Fact]
    public void Disabled_listeners_are_skipped_and_re_enabling_puts_them_last_in_the_list()
    {
        var host = new HeadlessHost();
        var ev = new GameEvent();
        var order = new List<string>();
        var a = AddListener(host, ev, "A", order);
        AddListener(host, ev, "B", order);

        a.Enabled = false;
        ev.Raise();
        // A rejoins behind B, and since the newest is called first, the second raise gives A and
        // then B.
        a.Enabled = true;
        ev.Raise();

        Assert.Equal(["B", "A", "B"], order);
    }

    [Fact]
    public void Destroying_a_listener_object_unregisters_it_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var ev = new GameEvent();
        var order = new List<string>();
        var a = AddListener(host, ev, "A", order);

        host.World.Destroy(a.SceneObject);
        // The destroy takes effect as the frame ends, so the listener is checked after one has
        // run.
        host.RunFrame();
        ev.Raise();

        Assert.Empty(order);
        Assert.Empty(ev.Listeners);
    }

    /// <summary>
    /// Event and response are set before the component is attached. Callers raise the event without
    /// running a frame, so the listener must be registered by the time AddComponent returns.
    /// </summary>
    private static GameEventListener AddListener(HeadlessHost host, GameEvent ev, string name, List<string> order)
    {
        var obj = host.World.CreateObject(name);
        var listener = new GameEventListener { Event = ev };
        listener.Response.AddListener(() => order.Add(name));
        obj.AddComponent(listener);
        return listener;
    }
}
