namespace Quirra.Platform.Tweening;

/// <summary>
/// Names one tween started through <see cref="TweenEngine"/> and sets it up right after it was started:
/// <c>World.Tweens.Scale(obj, 1.2f, 3f).SetEase(Ease.SineIn).SetOnComplete(shrink)</c>. Settings made in
/// the frame the tween was created in apply from its first step, since a tween starts advancing in the
/// next frame.
/// A handle is a value (a pool slot and that slot's generation): once its tween has ended, whatever
/// the slot is reused for, the handle no longer matches and every call through it does nothing.
/// The default handle names no tween.
/// </summary>
public readonly struct TweenHandle
{
    /// <summary>Loop count meaning "until cancelled".</summary>
    public const int Forever = -1;

    private readonly TweenEngine? engine;

    internal TweenHandle(TweenEngine engine, int index, int generation)
    {
        this.engine = engine;
        Index = index;
        Generation = generation;
    }

    internal int Index { get; }

    internal int Generation { get; }

    /// <summary>True until the tween completes or is cancelled (also while delayed or paused).</summary>
    public bool IsRunning => engine is not null && engine.IsRunning(this);

    public TweenHandle SetEase(Ease ease)
    {
        engine?.SetEase(this, ease);
        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        engine?.SetDelay(this, seconds);
        return this;
    }

    /// <summary>Called once, when the tween completes (never when it is cancelled). The action is stored as given.</summary>
    public TweenHandle SetOnComplete(Action? onComplete)
    {
        engine?.SetOnComplete(this, onComplete, null);
        return this;
    }

    /// <summary>
    /// Called once with <paramref name="state"/> when the tween completes; a static lambda here
    /// captures nothing, so nothing is allocated per tween.
    /// </summary>
    public TweenHandle SetOnComplete(Action<object?> onComplete, object? state)
    {
        engine?.SetOnComplete(this, onComplete, state);
        return this;
    }

    /// <summary>
    /// Runs to the target and back to the start value <paramref name="cycles"/> times, then completes at
    /// the start value; with <see cref="Forever"/> (or any count below 1) it never completes.
    /// </summary>
    public TweenHandle SetPingPong(int cycles = Forever)
    {
        engine?.SetLoop(this, TweenLoop.PingPong, cycles);
        return this;
    }

    /// <summary>
    /// Runs from the start value to the target <paramref name="runs"/> times in all, jumping back to the
    /// start value between runs, then completes at the target; with <see cref="Forever"/> (or any count
    /// below 1) it never completes.
    /// </summary>
    public TweenHandle SetRepeat(int runs = Forever)
    {
        engine?.SetLoop(this, TweenLoop.Repeat, runs);
        return this;
    }

    /// <summary>Advances on real time instead of game time (for animations that must ignore long-frame cuts).</summary>
    public TweenHandle SetUseRealTime(bool useRealTime = true)
    {
        engine?.SetUseRealTime(this, useRealTime);
        return this;
    }

    /// <summary>Stops the tween where it is, without calling its completion action.</summary>
    public void Cancel() => engine?.Cancel(this);
}
