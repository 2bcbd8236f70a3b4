using Quirra.Platform.Scene;

namespace Quirra.Content.Demo;

/// <summary>Makes its object breathe (a slow swell and shrink) and turn, from the game clock.</summary>
public sealed class DemoBreather : Component
{
    public float BaseScale { get; set; } = 1f;

    /// <summary>How far the scale swings either way, as a fraction of the base.</summary>
    public float Amplitude { get; set; } = 0.08f;

    /// <summary>Seconds of one breath.</summary>
    public float Period { get; set; } = 2.4f;

    /// <summary>Where in its breath the object starts, 0 to 1, so shapes do not move in lockstep.</summary>
    public float Phase { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float Spin { get; set; } = 20f;

    /// <summary>Extra spin that dies away: a nudge from the demo's button.</summary>
    public float Boost { get; set; }

    protected internal override void OnUpdate()
    {
        var t = (float)Time.TimeSinceStart;
        var breath = MathF.Sin(2f * MathF.PI * ((t / Period) + Phase));
        Transform.SetUniformScale(BaseScale * (1f + (Amplitude * breath)));
        Transform.Rotation = (Transform.Rotation + ((Spin + Boost) * Time.DeltaTime)) % 360f;
        Boost *= MathF.Exp(-2f * Time.DeltaTime);
    }
}
