using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Tweening;

/// <summary>
/// Runs the world's tweens: scale, local position (all axes or one), rotation, opacity, rectangle size
/// and plain floats, each toward a target over a duration, with an ease, a delay, ping-pong or repeat
/// loops and a completion action.
///
/// Timing. A tween advances in the world's tween step (after the routines), starting in the frame after
/// the one in which it was created, so after n frames of length dt it has run n × dt seconds. Its start
/// value is read when it starts, after any delay, not when it is created. Game time is the default
/// clock; <see cref="TweenHandle.SetUseRealTime"/> switches one tween to real time.
///
/// Targets. Every tween belongs to a scene object: the one it moves, or the owner of the component or
/// value it drives. <see cref="CancelAll"/>, <see cref="PauseAll"/> and <see cref="ResumeAll"/> act on all
/// tweens of one object. Tweens keep running on inactive objects; a destroyed object (or component)
/// has no tweens. A new tween never replaces a running one of the same property: callers that do not
/// want two at once cancel first; when two run, both write each frame, in the pool's slot order.
///
/// Callbacks. A completion action runs once, after the final value has been written and the tween has
/// ended (so its handle is already stale); it may start tweens and cancel others, on the same target too.
///
/// Pool. Tweens live by value in a pool sized by <see cref="Init"/>; starting and finishing them
/// allocates nothing. A full pool doubles and logs a warning: refusing a tween would silently drop an
/// animation, and with it a completion action that may destroy an object or start the game.
/// </summary>
public sealed class TweenEngine
{
    /// <summary>Capacity before <see cref="Init"/> is called.</summary>
    public const int DefaultCapacity = 256;

    // Frame times are floats summed over many frames: a run this close to its end counts as ended,
    // so a 0.1 s tween at 50 frames a second ends on its 5th frame although 0.02 rounds down.
    private const double TimeTolerance = 1e-5;

    private readonly World world;
    private readonly TweenPool pool = new(DefaultCapacity);

    internal TweenEngine(World world)
    {
        this.world = world;
    }

    /// <summary>Tweens running now (delayed and paused ones included).</summary>
    public int Count => pool.LiveCount;

    /// <summary>How many tweens can run at once before the pool has to grow.</summary>
    public int Capacity => pool.Capacity;

    /// <summary>Sizes the pool for this many simultaneous tweens. It never shrinks; running tweens are kept.</summary>
    public void Init(int capacity) => pool.Grow(capacity);

    // ---- starting tweens ----------------------------------------------------------------------

    /// <summary>Tweens the local scale, each axis from its own start value.</summary>
    public TweenHandle Scale(SceneObject target, Vector3 to, float duration) =>
        Start(target, null, TweenProperty.Scale, to, duration);

    /// <summary>Tweens all three scale axes to the same value.</summary>
    public TweenHandle Scale(SceneObject target, float to, float duration) =>
        Start(target, null, TweenProperty.Scale, new Vector3(to), duration);

    public TweenHandle MoveLocal(SceneObject target, Vector3 to, float duration) =>
        Start(target, null, TweenProperty.Position, to, duration);

    public TweenHandle MoveLocalX(SceneObject target, float to, float duration) =>
        Start(target, null, TweenProperty.PositionX, new Vector3(to, 0f, 0f), duration);

    public TweenHandle MoveLocalY(SceneObject target, float to, float duration) =>
        Start(target, null, TweenProperty.PositionY, new Vector3(to, 0f, 0f), duration);

    public TweenHandle MoveLocalZ(SceneObject target, float to, float duration) =>
        Start(target, null, TweenProperty.PositionZ, new Vector3(to, 0f, 0f), duration);

    /// <summary>Tweens the rotation (degrees, counter-clockwise about the view axis) to an angle.</summary>
    public TweenHandle Rotate(SceneObject target, float toDegrees, float duration) =>
        Start(target, null, TweenProperty.Rotation, new Vector3(toDegrees, 0f, 0f), duration);

    /// <summary>
    /// Turns the object by an angle from wherever it stands when the tween starts. Objects only turn
    /// about the view axis, so <paramref name="axis"/> must lie along it: +z turns counter-clockwise,
    /// −z clockwise.
    /// </summary>
    public TweenHandle RotateAround(SceneObject target, Vector3 axis, float degrees, float duration)
    {
        if (axis.X != 0f || axis.Y != 0f || axis.Z == 0f)
        {
            throw new ArgumentException("Objects turn only about the view axis (0, 0, ±1).", nameof(axis));
        }

        var handle = Start(target, null, TweenProperty.Rotation, new Vector3(axis.Z > 0f ? degrees : -degrees, 0f, 0f), duration);
        if (handle.IsRunning)
        {
            pool.Slot(handle.Index).Relative = true;
        }

        return handle;
    }

    /// <summary>Tweens the opacity of a sprite, an image or a group.</summary>
    public TweenHandle Fade<T>(T target, float to, float duration)
        where T : Component, IHasOpacity
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(target.SceneObject, target, TweenProperty.Opacity, new Vector3(to, 0f, 0f), duration, target);
    }

    /// <summary>Tweens the size of an interface rectangle.</summary>
    public TweenHandle Resize<T>(T target, Vector2 to, float duration)
        where T : Component, IHasSize
    {
        ArgumentNullException.ThrowIfNull(target);
        return Start(target.SceneObject, target, TweenProperty.Size, new Vector3(to, 0f), duration, target);
    }

    /// <summary>
    /// Tweens a plain float from <paramref name="from"/> to <paramref name="to"/>, handing each step's value
    /// to <paramref name="onValue"/>; the tween belongs to <paramref name="owner"/>. Pass an action kept in
    /// a field, not a fresh lambda, where allocation matters.
    /// </summary>
    public TweenHandle Value(SceneObject owner, float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return StartValue(owner, TweenProperty.Value, from, to, duration, onValue, null);
    }

    /// <summary>
    /// As <see cref="Value(SceneObject, float, float, float, Action{float})"/>, handing the value together
    /// with <paramref name="state"/>, so a static lambda can do the work without capturing anything.
    /// </summary>
    public TweenHandle Value(SceneObject owner, float from, float to, float duration, Action<object?, float> onValue, object? state)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        return StartValue(owner, TweenProperty.ValueWithState, from, to, duration, onValue, state);
    }

    // ---- controlling tweens -------------------------------------------------------------------

    public bool IsRunning(TweenHandle handle) => pool.IsLive(handle.Index, handle.Generation);

    /// <summary>Stops one tween where it is, without its completion action. A stale handle does nothing.</summary>
    public void Cancel(TweenHandle handle)
    {
        if (IsRunning(handle))
        {
            pool.Release(handle.Index);
        }
    }

    /// <summary>Stops every tween of the object where it is, without their completion actions.</summary>
    public void CancelAll(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var index = pool.FirstOf(target);
        while (index != TweenPool.None)
        {
            var next = pool.Slot(index).NextOfTarget;
            pool.Release(index);
            index = next;
        }
    }

    /// <summary>Holds every running tween of the object (delays included) where it is. Later tweens run.</summary>
    public void PauseAll(SceneObject target) => SetPaused(target, true);

    /// <summary>Lets the object's paused tweens go on from where they were held.</summary>
    public void ResumeAll(SceneObject target) => SetPaused(target, false);

    internal void SetEase(TweenHandle handle, Ease ease)
    {
        if (IsRunning(handle))
        {
            pool.Slot(handle.Index).Ease = ease;
        }
    }

    internal void SetDelay(TweenHandle handle, float seconds)
    {
        if (!IsRunning(handle))
        {
            return;
        }

        ref var t = ref pool.Slot(handle.Index);
        if (!t.Started)
        {
            t.Elapsed = -Math.Max(0f, seconds);
        }
    }

    internal void SetOnComplete(TweenHandle handle, Delegate? onComplete, object? state)
    {
        if (!IsRunning(handle))
        {
            return;
        }

        ref var t = ref pool.Slot(handle.Index);
        t.OnComplete = onComplete;
        t.CompleteState = state;
    }

    internal void SetLoop(TweenHandle handle, TweenLoop loop, int count)
    {
        if (!IsRunning(handle))
        {
            return;
        }

        ref var t = ref pool.Slot(handle.Index);
        t.Loop = loop;
        t.Backward = false;
        t.RunsLeft = count < 1 ? TweenHandle.Forever : loop == TweenLoop.PingPong ? count * 2 : count;
    }

    internal void SetUseRealTime(TweenHandle handle, bool useRealTime)
    {
        if (IsRunning(handle))
        {
            pool.Slot(handle.Index).UseRealTime = useRealTime;
        }
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>Advances every tween by one frame, in slot order.</summary>
    internal void Update(float deltaTime, float realDeltaTime)
    {
        var frame = world.Time.FrameCount;

        // Read a word of running bits at a time. A tween that a completion action starts may land in a
        // word already read or one still to come; either way it was created in this frame and waits.
        for (var word = 0; word < pool.WordCount; word++)
        {
            var bits = pool.RunningBits(word);
            while (bits != 0)
            {
                var index = (word * 64) + BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                ref var t = ref pool.Slot(index);
                if (!t.Live || t.Paused || t.CreatedFrame == frame)
                {
                    continue;
                }

                if (!t.Target!.IsAlive || t.TargetComponent is { IsAlive: false })
                {
                    pool.Release(index);
                    continue;
                }

                Advance(index, ref t, t.UseRealTime ? realDeltaTime : deltaTime);
            }
        }
    }

    /// <summary>
    /// One tween's step. Writing a value may run caller code (value tweens) that starts tweens and so
    /// moves the slot array: after a write, the slot is only reached again through the pool.
    /// </summary>
    private void Advance(int index, ref TweenSlot t, float dt)
    {
        t.Elapsed += dt;
        if (!t.Started)
        {
            if (t.Elapsed < -TimeTolerance)
            {
                return;
            }

            t.Elapsed = Math.Max(0d, t.Elapsed);
            CaptureStart(ref t);
        }

        var finished = false;
        while (t.Elapsed >= t.Duration - TimeTolerance)
        {
            if (t.RunsLeft > 0 && --t.RunsLeft == 0)
            {
                finished = true;
                break;
            }

            if (t.Loop == TweenLoop.PingPong)
            {
                t.Backward = !t.Backward;
            }

            if (t.Duration <= 0f)
            {
                // An endless loop of zero length turns once per frame rather than for ever.
                t.Elapsed = 0d;
                break;
            }

            t.Elapsed -= t.Duration;
        }

        float progress;
        if (finished || t.Duration <= 0f)
        {
            progress = t.Backward ? 0f : 1f;
        }
        else
        {
            progress = (float)(t.Elapsed / t.Duration);
            progress = t.Backward ? 1f - progress : progress;
        }

        var eased = Easing.Evaluate(t.Ease, progress);
        if (!finished)
        {
            Write(ref t, eased);
            return;
        }

        var generation = t.Generation;
        Write(ref t, eased);
        if (!pool.IsLive(index, generation))
        {
            // Cancelled by its own value action on its last step: no completion.
            return;
        }

        ref var done = ref pool.Slot(index);
        var onComplete = done.OnComplete;
        var state = done.CompleteState;
        pool.Release(index);
        switch (onComplete)
        {
            case Action action:
                action();
                break;
            case Action<object?> withState:
                withState(state);
                break;
        }
    }

    private static void CaptureStart(ref TweenSlot t)
    {
        var transform = t.Target!.Transform;
        switch (t.Property)
        {
            case TweenProperty.Scale:
                t.From = transform.LocalScale;
                break;
            case TweenProperty.Position:
                t.From = transform.LocalPosition;
                break;
            case TweenProperty.PositionX:
                t.From.X = transform.LocalX;
                break;
            case TweenProperty.PositionY:
                t.From.X = transform.LocalY;
                break;
            case TweenProperty.PositionZ:
                t.From.X = transform.LocalZ;
                break;
            case TweenProperty.Rotation:
                t.From.X = transform.Rotation;
                break;
            case TweenProperty.Opacity:
                t.From.X = ((IHasOpacity)t.Setter!).Opacity;
                break;
            case TweenProperty.Size:
                var size = ((IHasSize)t.Setter!).Size;
                t.From = new Vector3(size, 0f);
                break;
            default:
                // Value tweens were given their start.
                break;
        }

        if (t.Relative)
        {
            t.To += t.From;
        }

        t.Started = true;
    }

    private static void Write(ref TweenSlot t, float eased)
    {
        var transform = t.Target!.Transform;
        switch (t.Property)
        {
            case TweenProperty.Scale:
                var scale = Lerp(t.From, t.To, eased);
                transform.ScaleX = scale.X;
                transform.ScaleY = scale.Y;
                transform.ScaleZ = scale.Z;
                break;
            case TweenProperty.Position:
                var position = Lerp(t.From, t.To, eased);
                transform.LocalX = position.X;
                transform.LocalY = position.Y;
                transform.LocalZ = position.Z;
                break;
            case TweenProperty.PositionX:
                transform.LocalX = Lerp(t.From.X, t.To.X, eased);
                break;
            case TweenProperty.PositionY:
                transform.LocalY = Lerp(t.From.X, t.To.X, eased);
                break;
            case TweenProperty.PositionZ:
                transform.LocalZ = Lerp(t.From.X, t.To.X, eased);
                break;
            case TweenProperty.Rotation:
                transform.Rotation = Lerp(t.From.X, t.To.X, eased);
                break;
            case TweenProperty.Opacity:
                ((IHasOpacity)t.Setter!).Opacity = Lerp(t.From.X, t.To.X, eased);
                break;
            case TweenProperty.Size:
                ((IHasSize)t.Setter!).Size = new Vector2(Lerp(t.From.X, t.To.X, eased), Lerp(t.From.Y, t.To.Y, eased));
                break;
            case TweenProperty.Value:
                ((Action<float>)t.Setter!)(Lerp(t.From.X, t.To.X, eased));
                break;
            case TweenProperty.ValueWithState:
                ((Action<object?, float>)t.Setter!)(t.SetterState, Lerp(t.From.X, t.To.X, eased));
                break;
        }
    }

    // Written so that 0 gives exactly the start and 1 exactly the target.
    private static float Lerp(float from, float to, float eased) => (from * (1f - eased)) + (to * eased);

    private static Vector3 Lerp(Vector3 from, Vector3 to, float eased) => (from * (1f - eased)) + (to * eased);

    // ---- the pool -----------------------------------------------------------------------------

    private TweenHandle StartValue(SceneObject owner, TweenProperty property, float from, float to, float duration, Delegate onValue, object? state)
    {
        var handle = Start(owner, null, property, new Vector3(to, 0f, 0f), duration, onValue, state);
        if (handle.IsRunning)
        {
            pool.Slot(handle.Index).From = new Vector3(from, 0f, 0f);
        }

        return handle;
    }

    private TweenHandle Start(SceneObject target, Component? component, TweenProperty property, Vector3 to, float duration, object? setter = null, object? setterState = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsAlive || component is { IsAlive: false })
        {
            return default;
        }

        if (pool.IsFull)
        {
            var grown = pool.Capacity * 2;
            world.Services.Log.LogWarning($"Tween pool full at {pool.Capacity} tweens; grown to {grown}.");
            pool.Grow(grown);
        }

        var index = pool.Allocate(target);
        ref var t = ref pool.Slot(index);
        t.TargetComponent = component;
        t.Setter = setter;
        t.SetterState = setterState;
        t.Property = property;
        t.To = to;
        t.Duration = float.IsNaN(duration) ? 0f : Math.Max(0f, duration);
        t.RunsLeft = 1;
        t.CreatedFrame = world.Time.FrameCount;
        return new TweenHandle(this, index, t.Generation);
    }

    private void SetPaused(SceneObject target, bool paused)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (var index = pool.FirstOf(target); index != TweenPool.None; index = pool.Slot(index).NextOfTarget)
        {
            pool.Slot(index).Paused = paused;
        }
    }
}
