/*
 * Pins down the order in which a world calls its components and which objects its updates and
 * lookups reach. Probe components write their name and the callback to a shared log, which the
 * tests compare with the exact sequence expected, clearing it between phases. Where times or step
 * counts matter instead, a test builds its own host with another frame time and reads the probe's
 * properties.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Platform.Scene;

public class LifecycleTests
{
    // Frames as long as a fixed step, so every frame runs exactly one.
    private readonly HeadlessHost host = new(new HeadlessOptions { FrameTime = 0.02f });
    private readonly List<string> log = [];

    private World World => host.World;

    [Fact]
    public void A_component_is_created_enabled_started_then_updated_and_destroyed_at_the_end_of_the_frame()
    {
        var obj = World.CreateObject("probe");
        obj.Tag = "probe-tag";
        var probe = obj.AddComponent(new Probe("p", log));
        Assert.Equal(["p create", "p enable"], log);

        host.RunFrame();
        Assert.Equal(["p create", "p enable", "p start", "p fixed", "p update"], log[..5]);

        log.Clear();
        World.Destroy(obj);
        // Destroying only marks the object: it stays alive and can be found by its tag until the
        // next frame has run its updates. Disable and destroy come after them.
        Assert.True(obj.IsAlive);
        Assert.Same(obj, World.FindWithTag("probe-tag"));
        host.RunFrame();

        Assert.Equal(["p fixed", "p update", "p disable", "p destroy"], log);
        Assert.False(obj.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.Null(World.FindWithTag("probe-tag"));
        // Inactive objects are included, so a probe that was merely switched off would be found
        // and fail the test.
        Assert.Null(World.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_template_is_wired_completely_before_any_of_its_components_is_created()
    {
        Probe? child = null;
        var template = new Template("pair", (world, parent) =>
        {
            var root = world.CreateObject("root", parent);
            var rootProbe = root.AddComponent(new Probe("root", log));
            child = world.CreateObject("child", root).AddComponent(new Probe("child", log));
            // Set after both probes were added, yet the root's create entry names the partner.
            // That works only if creation waits until the whole delegate has returned.
            rootProbe.Partner = child;
            log.Add("built");
            return root;
        });

        var made = World.Instantiate(template);

        // The root is created and enabled before the child's turn comes, so a parent must not
        // expect its children to be ready in its own OnCreate.
        Assert.Equal(["built", "root create (partner child)", "root enable", "child create", "child enable"], log);
        Assert.Same(child, made.GetComponentInChildren<Probe>()!.Partner);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_subtree_which_then_runs_nothing()
    {
        var parent = World.CreateObject("parent");
        var child = World.CreateObject("child", parent);
        child.AddComponent(new Probe("c", log));
        host.RunFrame();
        log.Clear();

        parent.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(["c disable"], log);
        Assert.False(child.ActiveInHierarchy);
        // The child's own switch is untouched by its parent's, which is why switching on the
        // parent alone brings it back.
        Assert.True(child.ActiveSelf);
        Assert.Null(World.FindObjectOfType<Probe>());
        Assert.NotNull(World.FindObjectOfType<Probe>(includeInactive: true));

        log.Clear();
        parent.SetActive(true);
        host.RunFrame();
        // Create and start are missing because they already ran in the first frame; switching on
        // again repeats only the enable.
        Assert.Equal(["c enable", "c fixed", "c update"], log);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_is_created_only_when_the_object_first_becomes_active()
    {
        var obj = World.CreateObject("sleeper");
        obj.SetActive(false);
        obj.AddComponent(new Probe("s", log));
        host.RunFrame();
        // Not even create is logged, although the component was attached and a frame has run.
        Assert.Empty(log);

        obj.SetActive(true);
        host.RunFrame();
        Assert.Equal(["s create", "s enable", "s start", "s fixed", "s update"], log);
    }

    [Fact]
    public void Lookups_by_tag_and_type_see_inactive_objects_only_when_asked()
    {
        var a = World.CreateObject("a");
        a.Tag = "Game";
        var hidden = World.CreateObject("hidden", a);
        hidden.Tag = "Hidden";
        hidden.AddComponent(new Probe("h", log));
        hidden.SetActive(false);

        Assert.Same(a, World.FindWithTag("Game"));
        Assert.Null(World.FindWithTag("Hidden"));
        Assert.Same(hidden, World.FindWithTag("Hidden", includeInactive: true));
        Assert.Null(a.GetComponentInChildren<Probe>());
        Assert.NotNull(a.GetComponentInChildren<Probe>(includeInactive: true));
        // FindChild finds the inactive child without being asked to include it, unlike the lookups
        // above.
        Assert.Same(hidden, a.FindChild("hidden"));
    }

    /// <summary>
    /// A fixed step is 0.02 s, so one second of frames gives 50 steps at any frame rate. A frame of
    /// 0.5 s would need 25 steps but is held to 8, so two such frames give 16.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(1f / 144f, 144, 50)]
    [InlineData(0.5f, 2, 2 * 8)]
    public void Fixed_steps_follow_game_time_with_a_bounded_catch_up(float frame, int frames, int expectedSteps)
    {
        // Hides the field of the same name, whose frame time is tied to one fixed step per frame.
        var host = new HeadlessHost(new HeadlessOptions { FrameTime = frame });
        var counter = host.World.CreateObject("counter").AddComponent(new Probe("n", null));

        host.RunFrames(frames);

        // One step fewer is accepted, as frame times added up as floats can end just short of the
        // last step.
        Assert.InRange(counter.FixedSteps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void Inside_a_fixed_step_the_frame_delta_reads_as_the_fixed_step()
    {
        // The frame must differ from the 0.02 s step, or the two readings could not be told apart.
        var host = new HeadlessHost(new HeadlessOptions { FrameTime = 0.05f });
        var probe = host.World.CreateObject("p").AddComponent(new Probe("p", null));

        host.RunFrame();

        Assert.Equal(0.02f, probe.DeltaSeenInFixed);
        Assert.Equal(0.05f, probe.DeltaSeenInUpdate);
    }

    [Fact]
    public void A_component_created_on_its_object_s_first_switching_on_may_add_another_which_is_created_and_enabled_once()
    {
        var obj = World.CreateObject("sleeper");
        obj.SetActive(false);
        obj.AddComponent(new Adder(log));
        obj.AddComponent(new Probe("after", log));

        obj.SetActive(true);

        // The probe added during creation comes before the one attached earlier, and each appears
        // once, though the object gained a component while it was being switched on. Adder
        // overrides only OnCreate, so it logs no enable.
        Assert.Equal(["adder create", "added create", "added enable", "after create", "after enable"], log);
    }

    /// <summary>Adds a probe to its own object when it is created, as a card adds the group it fades.</summary>
    private sealed class Adder(List<string> log) : Component
    {
        protected internal override void OnCreate()
        {
            log.Add("adder create");
            // The object already counts as active here, so the new probe is created and enabled
            // before this call returns.
            SceneObject.AddComponent(new Probe("added", log));
        }
    }

    /// <summary>
    /// Logs each lifecycle call under its name and keeps the step count and time deltas it saw.
    /// With a null log it only keeps the figures, for tests that run many frames.
    /// </summary>
    private sealed class Probe(string name, List<string>? log) : Component
    {
        public Probe? Partner { get; set; }

        public int FixedSteps { get; private set; }

        public float DeltaSeenInFixed { get; private set; }

        public float DeltaSeenInUpdate { get; private set; }

        /// <summary>
        /// The partner is read at the moment of creation, so the entry shows whether it was wired
        /// by then.
        /// </summary>
        protected internal override void OnCreate() => log?.Add(Partner is null ? $"{name} create" : $"{name} create (partner {Partner.SceneObject.Name})");

        protected internal override void OnEnable() => log?.Add($"{name} enable");

        protected internal override void OnStart() => log?.Add($"{name} start");

        protected internal override void OnFixedUpdate()
        {
            FixedSteps++;
            // Overwritten at each step, so after a frame with several steps it holds the delta of
            // the last one.
            DeltaSeenInFixed = Time.DeltaTime;
            if (FixedSteps == 1 || log is not null)
            {
                log?.Add($"{name} fixed");
            }
        }

        protected internal override void OnUpdate()
        {
            DeltaSeenInUpdate = Time.DeltaTime;
            log?.Add($"{name} update");
        }

        protected internal override void OnDisable() => log?.Add($"{name} disable");

        protected internal override void OnDestroy() => log?.Add($"{name} destroy");
    }
}
