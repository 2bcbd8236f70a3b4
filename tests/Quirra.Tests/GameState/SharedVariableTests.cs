using Quirra.Platform.Hosting;
using Quirra.GameState;

namespace Quirra.Tests.GameState;

public class SharedVariableTests
{
    [Fact]
    public void Value_events_notify_on_every_set_and_increase_even_without_a_change()
    {
        var score = new IntVariableEvent(3);
        var seen = new List<int>();
        score.onValueChanged.AddListener(() => seen.Add(score.GetValue()));

        score.SetValue(3);
        score.IncreaseValue(0);
        score.IncreaseValue(5);

        Assert.Equal([3, 3, 8], seen);

        var paused = new BoolVariableEvent();
        var calls = 0;
        paused.onValueChanged.AddListener(() => calls++);
        Assert.False(paused.GetValue());
        paused.SetValue(false);
        paused.SetValue(true);
        Assert.Equal(2, calls);
        Assert.True(paused.value);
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
        host.RunFrame();
        ev.Raise();

        Assert.Empty(order);
        Assert.Empty(ev.listeners);
    }

    private static GameEventListener AddListener(HeadlessHost host, GameEvent ev, string name, List<string> order)
    {
        var obj = host.World.CreateObject(name);
        var listener = new GameEventListener { Event = ev };
        listener.Response.AddListener(() => order.Add(name));
        obj.AddComponent(listener);
        return listener;
    }
}
