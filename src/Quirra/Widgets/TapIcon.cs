using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Widgets;

/// <summary>
/// The tap hint: an icon with a halo as its first child, which fades in and bobs up and down by 0.2
/// local units each <see cref="BobSeconds"/> until it is deleted. The main menu's hint builds on it.
/// </summary>
public class TapIcon : Component
{
    /// <summary>How far the icon travels in one half of the bob, in local units.</summary>
    public const float BobDistance = 0.2f;

    /// <summary>Seconds of the fade-out that ends in the icon's removal.</summary>
    public const float DeleteTime = 0.5f;

    /// <summary>Opacity the halo settles at.</summary>
    public const float HaloOpacity = 0.5f;

    /// <summary>Seconds of each half of the bob and of the fade-in.</summary>
    public float BobSeconds { get; set; }

    /// <summary>Seconds since the bob last changed direction.</summary>
    public float SinceTurn { get; set; }

    public bool MovingUp { get; set; }

    /// <summary>The working copy of the icon's local position.</summary>
    private Vector3 bobPosition;

    /// <summary>Fades the icon and its halo in and starts the bob upwards.</summary>
    public void StartBobbing()
    {
        OpacityFade.Fade(SceneObject, 1f, BobSeconds);
        var halo = Halo;
        if (halo is not null)
        {
            OpacityFade.Fade(halo, HaloOpacity, BobSeconds);
        }

        MovingUp = true;
    }

    /// <summary>Fades the hint out and removes it; it keeps bobbing until it is gone.</summary>
    public void Delete()
    {
        var tweens = World.Tweens;
        var halo = Halo;
        tweens.CancelAll(SceneObject);
        if (halo is not null)
        {
            tweens.CancelAll(halo);
        }

        var self = SceneObject;
        var fade = OpacityFade.Fade(self, 0f, DeleteTime);
        if (fade.IsRunning)
        {
            fade.SetOnComplete(() => World.Destroy(self));
        }
        else
        {
            // No picture to fade: remove the hint at once.
            World.Destroy(self);
        }

        if (halo is not null)
        {
            OpacityFade.Fade(halo, 0f, DeleteTime);
        }
    }

    private SceneObject? Halo => SceneObject.Children.Count > 0 ? SceneObject.Children[0] : null;

    protected internal override void OnStart()
    {
        BobSeconds = 1f;
        SinceTurn = 0f;
        StartBobbing();
    }

    protected internal override void OnUpdate()
    {
        // With reduced motion the hint points without bobbing.
        if (World.Motion.Reduced)
        {
            return;
        }

        var dt = Time.DeltaTime;
        bobPosition = Transform.LocalPosition;
        var step = BobDistance / BobSeconds * dt;
        bobPosition.Y += MovingUp ? step : -step;
        SinceTurn += dt;
        if (SinceTurn >= BobSeconds)
        {
            SinceTurn = 0f;
            MovingUp = !MovingUp;
        }

        Transform.LocalPosition = bobPosition;
    }
}
