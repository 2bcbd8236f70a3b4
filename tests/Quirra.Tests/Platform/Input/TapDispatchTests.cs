/*
 * Checks that a tap on the world reaches one target at most. AddTarget makes an object with a
 * collider and a counter; a test then asks for taps, runs two frames for each so that they are
 * dispatched, and reads the counters. The last test covers the camera conversions between world
 * units and screen pixels.
 */
using System.Numerics;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Tests.Platform.Input;

public class TapDispatchTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// With order and z equal, the object made later wins; a higher order wins over that; and at
    /// equal orders the smaller z, nearer the viewer, wins.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0f, "late")]
    [InlineData(1, 0, 0f, 0f, "early")]
    [InlineData(0, 0, -1f, 0f, "early")]
    public void A_press_over_overlapping_colliders_reaches_only_the_topmost(int earlyOrder, int lateOrder, float earlyZ, float lateZ, string expected)
    {
        var early = AddTarget("early", Vector2.Zero, earlyOrder, earlyZ);
        // The centres are 0.2 apart and each radius is 0.5, so the tap at x 0.1 lies within both.
        var late = AddTarget("late", new Vector2(0.2f, 0f), lateOrder, lateZ);

        host.TapWorld(new Vector2(0.1f, 0f));
        host.RunFrames(2);

        Assert.Equal(expected == "early" ? 1 : 0, early.Taps);
        Assert.Equal(expected == "late" ? 1 : 0, late.Taps);
    }

    [Fact]
    public void A_press_outside_every_collider_or_on_an_inactive_one_reaches_nobody()
    {
        var target = AddTarget("t", Vector2.Zero, 0, 0f);
        var hidden = AddTarget("hidden", new Vector2(2f, 2f), 0, 0f);
        hidden.SceneObject.SetActive(false);

        // This point is about 1.41 from either centre, outside both radii; the next tap hits the
        // hidden target's centre, so only its being inactive keeps that one away.
        host.TapWorld(new Vector2(1f, 1f));
        host.TapWorld(new Vector2(2f, 2f));
        host.RunFrames(4);

        Assert.Equal(0, target.Taps);
        Assert.Equal(0, hidden.Taps);
    }

    [Fact]
    public void A_scaled_object_is_tapped_over_its_scaled_radius()
    {
        var target = AddTarget("t", Vector2.Zero, 0, 0f);
        // The radius of 0.5 doubles to 1, so a tap at 0.9 hits where it would have missed before.
        target.Transform.SetUniformScale(2f);

        host.TapWorld(new Vector2(0.9f, 0f));
        host.RunFrames(2);

        Assert.Equal(1, target.Taps);
    }

    [Fact]
    public void Camera_conversions_round_trip_and_put_the_world_origin_mid_screen()
    {
        var camera = host.World.Camera;

        Assert.Equal(new Vector2(270f, 480f), camera.WorldToScreen(Vector2.Zero));
        // At 96 pixels per unit, 480 pixels above the middle is 480 / 96 = 5 units.
        Assert.Equal(new Vector2(0f, 5f), camera.ScreenToWorld(new Vector2(270f, 960f)));
        var p = new Vector2(-1.25f, 3.5f);
        Assert.Equal(p, camera.ScreenToWorld(camera.WorldToScreen(p)));
    }

    private TapCounter AddTarget(string name, Vector2 at, int order, float z)
    {
        var obj = host.World.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, z);
        var collider = obj.AddComponent<Collider>();
        collider.Radius = 0.5f;
        collider.Order = order;
        return obj.AddComponent<TapCounter>();
    }

    private sealed class TapCounter : Component, ITapHandler
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }
}
