using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Tweening;

/// <summary>
/// One tween, stored by value in the pool's slot array so that starting and finishing tweens in steady
/// play allocates nothing. Scalar properties use <see cref="From"/>.X and <see cref="To"/>.X; sizes use X and Y.
/// </summary>
internal struct TweenSlot
{
    /// <summary>Changes when the tween ends, so handles to it go stale.</summary>
    public int Generation;

    public bool Live;

    /// <summary>The object whose cancel, pause and resume govern this tween; its death ends the tween.</summary>
    public SceneObject? Target;

    /// <summary>For opacity and size tweens, the component written to; its death ends the tween too.</summary>
    public Component? TargetComponent;

    /// <summary>What receives the value: <see cref="IHasOpacity"/>, <see cref="IHasSize"/> or the value action.</summary>
    public object? Setter;

    public object? SetterState;

    /// <summary>An <see cref="Action"/> or an action taking <see cref="CompleteState"/>.</summary>
    public Delegate? OnComplete;

    public object? CompleteState;

    /// <summary>Neighbours in the chain of tweens of the same target.</summary>
    public int PreviousOfTarget;

    public int NextOfTarget;

    /// <summary>A tween starts advancing in the frame after the one it was created in.</summary>
    public long CreatedFrame;

    public TweenProperty Property;
    public Ease Ease;
    public TweenLoop Loop;

    /// <summary><see cref="To"/> is an offset from the start value, added when the tween starts.</summary>
    public bool Relative;

    /// <summary>The start value has been read (the delay is over).</summary>
    public bool Started;

    public bool Paused;
    public bool UseRealTime;

    /// <summary>A ping-pong is on its way back to the start value.</summary>
    public bool Backward;

    /// <summary>Runs still to finish (one per direction for a ping-pong); negative for ever.</summary>
    public int RunsLeft;

    public float Duration;

    /// <summary>Seconds into the current run; negative while a delay is being waited out.</summary>
    public double Elapsed;

    public Vector3 From;
    public Vector3 To;
}
