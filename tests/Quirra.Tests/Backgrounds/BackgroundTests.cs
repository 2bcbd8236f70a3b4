/*
 * Tests one Background on its own: how it builds two copies of each layer's picture, drifts them
 * and lets them take turns at leading so the screen stays covered. A test creates it through
 * BackgroundWorld.CreateBackground, may set Drift and call PositionToCenter, and then runs frames
 * of one fixed step. Positions are the copies' centres in world units, and (int)direction serves
 * as the sign of travel. On a screen 10 units high the backdrop is 20 units wide and a drifting
 * layer 60.
 */
using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Platform.UI;
using Quirra.Tests.Backgrounds.Support;

namespace Quirra.Tests.Backgrounds;

public sealed class BackgroundTests : IDisposable
{
    private const float Step = 0.02f;

    // A 540 × 960 window is 5.625 by 10 world units.
    private static readonly Vector2 Portrait = new(5.625f, 10f);

    private readonly BackgroundWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Layer 0 is the backdrop, at speed 0, and n - 1 is the nearest. Speeds in between depend on
    /// the layer count: index 2 drifts at 0.2866 among four layers but at 0.4 among three.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0f, 0.1826f, 0.2866f, 0.4f })]
    [InlineData(3, new[] { 0f, 0.2509f, 0.4f })]
    [InlineData(5, new[] { 0f, 0.1434f, 0.2231f, 0.3085f, 0.4f })]
    public void Nearer_layers_drift_faster_and_the_nearest_always_at_four_tenths(int n, float[] speeds)
    {
        for (var k = 0; k < n; k++)
        {
            Assert.Equal(speeds[k], Background.LayerSpeed(k, n), 4);
        }
    }

    [Fact]
    public void A_background_has_two_tinted_copies_per_layer_as_high_as_the_screen_and_faded_as_asked()
    {
        var background = world.CreateBackground(2, Portrait, alpha: 0.25f);

        Assert.Equal("Background 2", background.SceneObject.Name);
        Assert.Equal(2, background.GetId());
        Assert.Equal(5, background.GetLayerCount());
        for (var k = 0; k < 5; k++)
        {
            var (first, second) = background.Layers[k];
            Assert.Same(first.SceneObject.Parent, second.SceneObject.Parent);
            Assert.Equal(0.25f, background.GetLayerGroup(k)!.Alpha);
            var width = 10f * (k == 0 ? BackgroundWorld.BackdropAspect : BackgroundWorld.DriftingAspect);
            Assert.Equal(new Vector2(width, 10f), background.LayerSizes[k]);
            Assert.Equal(new Vector2(width, 10f), first.Size);
            Assert.Equal(new Vector2(width, 10f), second.Size);
            var tint = BackgroundWorld.Tint(2, k);
            foreach (var copy in new[] { first, second })
            {
                var image = copy.GetComponent<Image>()!;
                Assert.Same(world.Catalogue.Backgrounds[2].Layers[k], image.Sprite);
                // Green is the channel that tells layers apart: Tint gives 0.1 for layer 0 up to
                // 0.5 for layer 4, while red depends on the background alone.
                Assert.Equal(tint.G, image.Color.G);
            }
        }
    }

    [Theory]
    [InlineData(DriftDirection.Right)]
    [InlineData(DriftDirection.Left)]
    public void The_first_copy_starts_in_the_lead_with_its_trailing_edge_on_the_centre_line(DriftDirection direction)
    {
        var background = world.CreateBackground(0, Portrait);
        background.Drift = direction;
        // The copies were placed for the direction drawn on creation, so a change of Drift needs
        // them placed anew.
        background.PositionToCenter();

        for (var k = 0; k < 4; k++)
        {
            var w = background.LayerSizes[k].X;
            var (first, second) = background.Layers[k];
            Assert.True(background.FirstCopyLeads[k]);
            // With a sign of +1 and a 60-unit layer the centres are 30 and -30: the copies meet at
            // x = 0, the leader wholly on the side it drifts towards.
            Assert.Equal((int)direction * w / 2f, first.Transform.LocalX, 4);
            Assert.Equal(-(int)direction * w / 2f, second.Transform.LocalX, 4);
        }
    }

    [Fact]
    public void Each_step_moves_every_layer_but_the_backdrop_by_its_speed_and_the_follower_stays_attached()
    {
        var background = world.CreateBackground(0, Portrait);
        var start = Positions(background);

        world.Host.RunFrames(50);

        var direction = background.Drift;
        // With Still the expected distances below would be zero and the test would pass without
        // movement.
        Assert.NotEqual(DriftDirection.Still, direction);
        Assert.Equal(start[0], Positions(background)[0]);
        for (var k = 1; k < 4; k++)
        {
            var (first, second) = background.Layers[k];
            // Fifty steps are one second, so the nearest layer moves 0.4 units, far too little for
            // a hand-over to disturb the expected place.
            Assert.Equal(start[k].First + ((int)direction * Background.LayerSpeed(k, 4) * 50 * Step), first.Transform.LocalX, 3);
            Assert.Equal(first.Transform.LocalX - ((int)direction * background.LayerSizes[k].X), second.Transform.LocalX, 3);
        }
    }

    [Fact]
    public void Freeze_stops_the_drift_and_slow_time_divides_it_by_the_items_strength()
    {
        world.AddBuffTimers();
        var background = world.CreateBackground(0, Portrait);
        var near = background.Layers[3].First.Transform;

        world.Assets.BuffTimers.AddTime(Background.FreezeItem, 1f);
        var frozenAt = near.LocalX;
        world.Host.RunFrames(20);
        Assert.Equal(frozenAt, near.LocalX);

        // The game controller runs the timers down; here the test does.
        world.Assets.BuffTimers.UpdateTime(1f);
        Assert.False(world.Assets.BuffTimers.IsActive(Background.FreezeItem));
        world.Assets.BuffTimers.AddTime(Background.SlowTimeItem, 5f);
        var slowFrom = near.LocalX;
        world.Host.RunFrames(50);

        var factor = world.Model.GetItemMultPlayerLevel(Background.SlowTimeItem);
        // A factor of 1 would make slowed and normal drift look the same; unslowed, 50 steps cover
        // 0.4 units.
        Assert.True(factor > 1f);
        Assert.Equal((int)background.Drift * 0.4f * 50 * Step / factor, near.LocalX - slowFrom, 3);
    }

    [Theory]
    [InlineData(DriftDirection.Right)]
    [InlineData(DriftDirection.Left)]
    public void A_leader_one_screen_width_past_the_centre_hands_the_lead_to_the_follower_which_the_old_one_then_trails(DriftDirection direction)
    {
        var background = world.CreateBackground(0, Portrait);
        background.Drift = direction;
        background.PositionToCenter();
        var w = background.LayerSizes[3].X;
        var (first, second) = background.Layers[3];

        // Just short of the hand-over: the leader's trailing edge a hair before one screen width out.
        first.Transform.LocalX = (int)direction * (Portrait.X + (w / 2f) - 0.001f);
        world.Host.RunFrame();
        Assert.False(background.FirstCopyLeads[3]);
        // The hand-over changes the flag but not the places: in this step the old leader is still
        // a width ahead.
        Assert.Equal(first.Transform.LocalX - ((int)direction * w), second.Transform.LocalX, 4);

        world.Host.RunFrame();
        // From the next step the second copy is the reference and the first is put behind it, a
        // move of almost two widths made off-screen.
        Assert.Equal(second.Transform.LocalX - ((int)direction * w), first.Transform.LocalX, 4);
        // The second copy starts a width behind 35.624 and takes two steps: -24.376 + 0.016 =
        // -24.36.
        Assert.Equal((int)direction * ((Portrait.X + (w / 2f) - 0.001f - w) + (2 * 0.4f * Step)), second.Transform.LocalX, 3);
    }

    [Theory]
    // How far the leader's trailing edge lies past one screen width from the centre (negative: short of it).
    [InlineData(DriftDirection.Right, -0.01f, false)]
    [InlineData(DriftDirection.Right, 0.01f, true)]
    [InlineData(DriftDirection.Left, -0.01f, false)]
    [InlineData(DriftDirection.Left, 0.01f, true)]
    public void The_lead_changes_hands_when_the_leaders_trailing_edge_is_one_screen_width_out_and_not_before(DriftDirection direction, float past, bool handedOver)
    {
        // Frozen, the layers stand still while the hand-over is still checked each step: the leader stays where it is put.
        world.AddBuffTimers();
        var background = world.CreateBackground(0, Portrait);
        background.Drift = direction;
        background.PositionToCenter();
        world.Assets.BuffTimers.AddTime(Background.FreezeItem, 10f);
        var w = background.LayerSizes[3].X;
        var first = background.Layers[3].First.Transform;

        // Puts the centre at 35.615 or 35.635 (mirrored for the other direction), so the trailing
        // edge is 0.01 to either side of the 5.625 limit.
        first.LocalX = (int)direction * (Portrait.X + past + (w / 2f));
        world.Host.RunFrame();

        static string Lead(bool firstLeads) => firstLeads ? "the first copy leads" : "the second copy leads";
        Assert.Equal(Lead(!handedOver), Lead(background.FirstCopyLeads[3]));
    }

    [Theory]
    [InlineData(DriftDirection.Right, 32f / 9f)]
    [InlineData(DriftDirection.Left, 32f / 9f)]
    [InlineData(DriftDirection.Right, 9f / 21f)]
    public void Over_many_hand_overs_the_copies_keep_the_widest_screen_covered_and_the_picture_never_jumps(DriftDirection direction, float aspect)
    {
        // Layers 5.5 screen heights wide, as the game's are, on the widest and the narrowest screens.
        var screen = new Vector2(10f * aspect, 10f);
        // Drifting layers here are 60 units wide, 6 heights of 10. The widest screen is about
        // 35.56 units, so when the leader's trailing edge gets that far out, the follower spans
        // about -24.44 to 35.56 and still covers the visible -17.78 to 17.78.
        var background = world.CreateBackground(1, screen);
        background.Drift = direction;
        background.PositionToCenter();
        var n = background.GetLayerCount();
        var phase = new float[n];
        for (var k = 0; k < n; k++)
        {
            phase[k] = Phase(background, k);
        }

        // 250 s of drift: the nearest layer travels 100 units, through hand-overs on even the widest screen.
        var handOvers = 0;
        for (var frame = 0; frame < 12500; frame++)
        {
            var lead = (bool[])background.FirstCopyLeads.Clone();
            world.Host.RunFrame();
            for (var k = 1; k < n; k++)
            {
                handOvers += lead[k] != background.FirstCopyLeads[k] ? 1 : 0;
                var w = background.LayerSizes[k].X;
                var (first, second) = background.Layers[k];
                // LocalX is a centre, so half a width on each side gives the span of the pair; the
                // distance check further down shows that span to have no hole.
                var left = MathF.Min(first.Transform.LocalX, second.Transform.LocalX) - (w / 2f);
                var right = MathF.Max(first.Transform.LocalX, second.Transform.LocalX) + (w / 2f);
                Assert.True(left <= -screen.X / 2f && right >= screen.X / 2f, $"layer {k} leaves a gap at frame {frame}: {left}..{right}");
                Assert.True(Math.Abs(MathF.Abs(first.Transform.LocalX - second.Transform.LocalX) - w) < 1e-3f, $"layer {k}'s copies came apart at frame {frame}");

                // The copies are one picture, so what shows is its position modulo its width: it moves by the step, never more.
                var moved = Wrap(Phase(background, k) - phase[k], w);
                Assert.Equal((int)direction * Background.LayerSpeed(k, n) * Step, moved, 3);
                phase[k] = Phase(background, k);
            }
        }

        // Guards against a run that proves nothing for lack of hand-overs. On the widest screen
        // the nearest layer hands over after about 35.56 units and again 60 later, within its 100.
        Assert.True(handOvers >= 2, $"only {handOvers} hand-overs");
    }

    [Fact]
    public void A_wider_or_narrower_window_keeps_the_layers_where_they_are_while_a_new_height_resizes_and_recentres_them()
    {
        var background = world.CreateBackground(0, Portrait);
        // Eight seconds move the nearest layer 3.2 units, enough to tell kept places from
        // recentred ones.
        world.Host.RunFrames(400);
        var drifted = Positions(background);
        var lead = (bool[])background.FirstCopyLeads.Clone();

        background.UpdateSize(new Vector2(35.5f, 10f));
        Assert.Equal(new Vector2(35.5f, 10f), background.ScreenSize);
        Assert.Equal(drifted, Positions(background));
        Assert.Equal(lead, background.FirstCopyLeads);

        background.UpdateSize(new Vector2(8f, 8f));
        for (var k = 0; k < 4; k++)
        {
            // At height 8 the backdrop is 16 wide and a drifting layer 48, so the latter's first
            // copy must be back at 24 on the drift side.
            var w = 8f * (k == 0 ? BackgroundWorld.BackdropAspect : BackgroundWorld.DriftingAspect);
            Assert.Equal(new Vector2(w, 8f), background.LayerSizes[k]);
            Assert.Equal(new Vector2(w, 8f), background.Layers[k].Second.Size);
            Assert.True(background.FirstCopyLeads[k]);
            Assert.Equal((int)background.Drift * w / 2f, background.Layers[k].First.Transform.LocalX, 4);
        }
    }

    [Fact]
    public void Asking_for_a_layer_past_the_last_logs_the_error_and_answers_none()
    {
        var background = world.CreateBackground(1, Portrait);

        // Background 1 has three layers, so 2 is the last valid index and 3 the first beyond it.
        Assert.NotNull(background.GetLayerGroup(2));
        Assert.Null(background.GetLayerGroup(3));
        Assert.Contains("Error: " + Background.MissingLayerError, world.Log.Lines);
    }

    [Fact]
    public void A_background_added_without_its_templates_names_the_missing_one_instead_of_failing_on_a_null()
    {
        var background = world.World.CreateObject("Unwired").AddComponent(new Background { Player = world.Model });

        var missing = Assert.Throws<InvalidOperationException>(() => background.Initialize(0, Portrait, 1f));
        Assert.Contains(nameof(Background.LayerContainerTemplate), missing.Message);
    }

    [Fact]
    public void The_direction_is_left_or_right_with_both_seen_over_a_few_seeds()
    {
        var seen = new HashSet<DriftDirection>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var seeded = new BackgroundWorld(seed: seed);
            seen.Add(seeded.CreateBackground(0, Portrait).Drift);
        }

        // Equal sets also rule out Still. The seeds are fixed, so the outcome repeats from run to
        // run.
        Assert.Equal(new HashSet<DriftDirection> { DriftDirection.Left, DriftDirection.Right }, seen);
    }

    private static (float First, float Second)[] Positions(Background background) =>
        [.. background.Layers.Select(l => (l.First.Transform.LocalX, l.Second.Transform.LocalX))];

    /// <summary>
    /// The two copies are a width apart, so either gives the same phase and a change of lead leaves
    /// it unaltered.
    /// </summary>
    private static float Phase(Background background, int k) =>
        Wrap(background.Layers[k].First.Transform.LocalX, background.LayerSizes[k].X);

    /// <summary>Into -w/2 .. w/2.</summary>
    private static float Wrap(float x, float w) => x - (w * MathF.Round(x / w));
}
