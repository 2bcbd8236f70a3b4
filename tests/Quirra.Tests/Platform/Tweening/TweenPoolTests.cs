/*
 * Checks how the tween pool is sized and how it grows when tweens outnumber its slots. The tests
 * compare Capacity and Count with the number of tweens they start, and use the in-memory log to
 * see whether growth was reported. The host keeps its default frame time, at which 15 frames cover
 * 0.25 seconds, or a sixtieth of a second per frame.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Platform.Tweening;

public class TweenPoolTests
{
    private readonly MemoryDebugLog log = new();
    private readonly HeadlessHost host;

    public TweenPoolTests()
    {
        // Built here because a field initializer cannot refer to another instance field, and the
        // host needs this log.
        host = new HeadlessHost(new HeadlessOptions { Log = log });
    }

    private World World => host.World;

    [Fact]
    public void Init_sizes_the_pool_once_and_never_shrinks_it()
    {
        World.Tweens.Init(11000);
        World.Tweens.Init(100);

        Assert.Equal(11000, World.Tweens.Capacity);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_full_pool_grows_with_a_warning_and_every_tween_still_runs_to_completion()
    {
        var capacity = World.Tweens.Capacity;
        // One object more than the pool holds, so the last tween forces a single doubling and a
        // single warning.
        var objects = new SceneObject[capacity + 1];
        var completions = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = World.CreateObject("dot");
            World.Tweens.MoveLocalX(objects[i], 1f, 0.25f).SetOnComplete(() => completions++);
        }

        host.RunFrames(15);

        Assert.Equal(objects.Length, completions);
        Assert.All(objects, o => Assert.Equal(1f, o.Transform.LocalX));
        Assert.Equal(capacity * 2, World.Tweens.Capacity);
        Assert.Single(log.Lines);
        Assert.Contains("Tween pool full", log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Tweens_started_from_a_value_action_that_grow_the_pool_mid_frame_leave_the_running_tween_intact()
    {
        var capacity = World.Tweens.Capacity;
        var counter = World.CreateObject("counter");
        var fillers = new List<SceneObject>();
        for (var i = 0; i < capacity - 1; i++)
        {
            fillers.Add(World.CreateObject("dot"));
            World.Tweens.MoveLocalX(fillers[^1], 1f, 1f);
        }

        var values = new List<float>();
        var completions = 0;
        World.Tweens.Value(counter, 0f, 1f, 0.05f, value =>
        {
            values.Add(value);
            // The fillers and the counter already fill the pool, and each of the three steps adds
            // another full capacity of tweens that outlast the steps. The pool doubles in the
            // first step and again in the second, and the third just fits into four times the
            // start size.
            for (var i = 0; i < capacity; i++)
            {
                World.Tweens.MoveLocalY(fillers[i % fillers.Count], 2f, 0.5f);
            }
        }).SetOnComplete(() => completions++);

        host.RunFrames(3);

        Assert.Equal([0.33333334f, 0.6666667f, 1f], values, new FloatTolerance(1e-5f));
        Assert.Equal(1, completions);
        Assert.Equal(capacity * 4, World.Tweens.Capacity);
        host.RunFrames(60);
        Assert.All(fillers, f => Assert.Equal(new System.Numerics.Vector3(1f, 2f, 0f), f.Transform.LocalPosition));
        Assert.Equal(0, World.Tweens.Count);
    }

    [Fact]
    public void A_tween_ends_before_its_completion_action_runs_so_a_chain_fits_in_a_full_pool()
    {
        World.Tweens.Init(300);
        var chained = World.CreateObject("bubble");
        for (var i = 0; i < 299; i++)
        {
            // These last 10 seconds, far beyond the 60 frames, so they hold 299 slots throughout
            // and leave one for the chain.
            World.Tweens.MoveLocalX(World.CreateObject("dot"), 1f, 10f);
        }

        var links = 0;
        Breathe();
        host.RunFrames(60);

        // One second holds four links of 0.25 seconds, and the fifth is running, hence 300 tweens.
        // If a finished tween kept its slot during its action, the pool would have to grow and
        // log.
        Assert.Equal(4, links);
        Assert.Equal(300, World.Tweens.Count);
        Assert.Equal(300, World.Tweens.Capacity);
        Assert.Empty(log.Lines);

        void Breathe() => World.Tweens.Scale(chained, links % 2 == 0 ? 1.2f : 1f, 0.25f).SetOnComplete(() =>
        {
            links++;
            Breathe();
        });
    }
}
