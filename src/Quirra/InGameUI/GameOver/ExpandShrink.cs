using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// An endless pulse that draws the eye: the element grows to <see cref="GrownScale"/> and settles back, each
/// half taking the shared pulse time, so every pulsing element on a screen breathes together.
/// </summary>
public sealed class ExpandShrink : Component
{
    /// <summary>The pulse's half-period, shared by the screens; read again at every half.</summary>
    public Observable<float>? ExpandShrinkTime { get; set; }

    /// <summary>The half-period when no shared time is wired.</summary>
    public float FallbackSeconds { get; set; } = 0.5f;

    /// <summary>The enlarged scale.</summary>
    public float GrownScale { get; set; } = 1.2f;

    private TweenHandle pulse;
    private Action? expand;
    private Action? shrink;
    private bool hasStarted;

    public void Expand()
    {
        shrink ??= Shrink;
        // With reduced motion the pulse keeps its rhythm at the element's own size.
        var grown = World.Motion.Reduced ? 1f : GrownScale;
        pulse = World.Tweens.Scale(SceneObject, new Vector3(grown, grown, 1f), HalfPeriod)
            .SetEase(Ease.SineIn)
            .SetOnComplete(shrink);
    }

    public void Shrink()
    {
        expand ??= Expand;
        pulse = World.Tweens.Scale(SceneObject, Vector3.One, HalfPeriod)
            .SetEase(Ease.SineOut)
            .SetOnComplete(expand);
    }

    protected internal override void OnStart()
    {
        hasStarted = true;
        Expand();
    }

    // A pulse switched back on picks up again; one that never started waits for its start.
    protected internal override void OnEnable()
    {
        if (hasStarted)
        {
            Expand();
        }
    }

    // Switching the pulse off (a greyed button) leaves the element still and at its own size.
    protected internal override void OnDisable()
    {
        pulse.Cancel();
        Transform.LocalScale = Vector3.One;
    }

    private float HalfPeriod => ExpandShrinkTime?.Value ?? FallbackSeconds;
}
