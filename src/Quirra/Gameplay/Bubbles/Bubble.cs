using System.Numerics;
using Quirra.GameState;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// A bubble: grows in when created, then breathes (1 ↔ 1.2) for as long as it lives, drifts at a
/// constant velocity on the fixed step, and pops once when tapped or asked to: it announces the pop
/// through <see cref="Popped"/> with what it was, plays the pop sound and shrinks away before destroying itself.
/// </summary>
/// <remarks>
/// The overridable steps keep one order across the hierarchy, because the menu's play bubble derives
/// from the coloured bubble and overrides a chosen few: creation, start, <see cref="GetMoveVector"/>,
/// <see cref="OnFirstExpandComplete"/>, <see cref="GetFirstBubblingTime"/>, the tap step
/// (<see cref="OnTap"/>), <see cref="Burst"/>, <see cref="GetPitch"/>, <see cref="AfterPop"/>.
/// </remarks>
public abstract class Bubble : Component, ITapHandler
{
    /// <summary>World units kept between a bubble's centre and the play area's edges.</summary>
    public const float EdgeMargin = 0.5f;

    private const float BreathScale = 1.2f;
    private const float PopShrinkTime = 0.25f;
    private const float PopVolume = 0.4f;
    private const float BasePitch = 0.8f;

    /// <summary>True while the game is paused or over: bubbles stand still and ignore taps.</summary>
    public Observable<bool>? Paused { get; set; }

    /// <summary>The pop's sound; a bubble given none pops silently.</summary>
    public SoundSlot? PopSound { get; set; }

    /// <summary>Raised once, when the bubble pops, with what it was.</summary>
    public BubblePopEvent Popped { get; } = new();

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity { get; protected set; }

    /// <summary>Seconds of each half of the breathing cycle.</summary>
    public float BreathTime { get; set; } = 3f;

    /// <summary>Set once, never cleared: whatever mix of taps and pop requests arrives, a bubble pops once.</summary>
    public bool Popping { get; protected set; }

    /// <summary>The first growth is over: the bubble is at its full size and breathing.</summary>
    public bool GrownIn { get; private set; }

    private bool breathing;

    // Completion actions made once per bubble, so breathing allocates nothing per cycle.
    private Action? onFirstExpand;
    private Action? onShrunk;
    private Action? onExpanded;
    private Action? onPopShrunk;

    /// <summary>Sets the velocity (world units per second).</summary>
    public void SetSpeed(Vector2 newSpeed) => Velocity = newSpeed;

    /// <summary>Breathing on again, starting with a first growth.</summary>
    public void StartBubbling()
    {
        breathing = true;
        FirstExpand();
    }

    /// <summary>Ends the breathing cycle and every tween of the bubble's object where it stands.</summary>
    public void StopBubbling()
    {
        breathing = false;
        World.Tweens.CancelAll(SceneObject);
    }

    /// <summary>Pops the bubble unless it is already popping.</summary>
    public void Pop()
    {
        if (!Popping)
        {
            Popping = true;
            Burst();
        }
    }

    public bool IsPopping() => Popping;

    /// <summary>The player left the game-over screen: every bubble pops away.</summary>
    public void OnGameOverBacked() => Pop();

    /// <summary>The player left the game from the pause screen: every bubble pops away.</summary>
    public void OnPauseLeaving() => Pop();

    /// <summary>Creation step: bubbles start invisible and grow in.</summary>
    protected internal override void OnCreate()
    {
        onFirstExpand = OnFirstExpandComplete;
        onShrunk = Expand;
        onExpanded = Shrink;
        onPopShrunk = AfterPop;
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>Start step: breathing begins with the first growth.</summary>
    /// <remarks>
    /// A bubble can be popped in the frame it was made, before this step (a bomb or a continuation
    /// popping everything right after a spawn). It is already shrinking away and has been taken off
    /// the books, so it must not come back to life here and be popped a second time.
    /// </remarks>
    protected internal override void OnStart()
    {
        if (Popping)
        {
            return;
        }

        GrownIn = false;
        breathing = true;
        Popping = false;
        FirstExpand();
    }

    /// <summary>How far the bubble moves in this fixed step.</summary>
    protected internal virtual Vector3 GetMoveVector() => new Vector3(Velocity.X, Velocity.Y, 0f) * Time.DeltaTime;

    protected internal virtual void OnFirstExpandComplete()
    {
        GrownIn = true;
        Shrink();
    }

    protected internal virtual float GetFirstBubblingTime() => 3f;

    /// <summary>The tap step. The plain bubble pops on any tap; game bubbles check the area and pause first.</summary>
    public virtual void OnTap()
    {
        if (!Popping)
        {
            Popping = true;
            Burst();
        }
    }

    /// <summary>
    /// The pop itself, run from the most derived class down: derived classes add their own show (a burst
    /// of droplets), then this announces what popped, plays the sound (its pitch read after the listeners
    /// ran) and shrinks away.
    /// </summary>
    protected internal virtual void Burst()
    {
        Popped.Invoke(DescribePop());
        PlayPopSound(GetPitch());
        var tweens = World.Tweens;
        tweens.CancelAll(SceneObject);
        tweens.Scale(SceneObject, new Vector3(0f, 0f, 1f), PopShrinkTime)
            .SetEase(Ease.SineOut)
            .SetOnComplete(onPopShrunk);
    }

    /// <summary>What this bubble is, as its pop tells it.</summary>
    protected internal abstract BubblePop DescribePop();

    protected internal virtual float GetPitch() => BasePitch;

    /// <summary>The shrink after a pop has finished: the bubble leaves the scene.</summary>
    protected internal virtual void AfterPop() => World.Destroy(SceneObject);

    /// <summary>Moves by this step's vector unless the game is paused.</summary>
    protected internal override void OnFixedUpdate()
    {
        if (IsPaused())
        {
            return;
        }

        Transform.Position += GetMoveVector();
    }

    /// <summary>Whether the game is paused or over; a bubble given no pause flag (the menu's) never is.</summary>
    protected bool IsPaused() => Paused is not null && Paused.Value;

    private void FirstExpand() =>
        World.Tweens.Scale(SceneObject, new Vector3(BreathScale, BreathScale, 1f), GetFirstBubblingTime())
            .SetEase(Ease.SineIn)
            .SetOnComplete(onFirstExpand);

    private void Shrink() =>
        World.Tweens.Scale(SceneObject, Vector3.One, BreathTime)
            .SetEase(Ease.SineOut)
            .SetOnComplete(breathing ? onShrunk : null);

    private void Expand() =>
        World.Tweens.Scale(SceneObject, new Vector3(BreathScale, BreathScale, 1f), BreathTime)
            .SetEase(Ease.SineIn)
            .SetOnComplete(onExpanded);

    private void PlayPopSound(float pitch)
    {
        var clip = PopSound?.Clip;
        if (clip is null)
        {
            return;
        }

        var sound = World.Services.Sound.PrepareSound(clip);
        sound.Pitch = pitch;
        sound.Play();
        sound.Volume = PopVolume;
    }
}
