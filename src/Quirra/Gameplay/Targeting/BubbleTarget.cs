using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.GameState;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Targeting;

/// <summary>
/// Playing without a pointer: one bubble of the field is the target, the direction keys (a gamepad's D-pad
/// and stick) move it to the nearest bubble that way (<see cref="TargetRule"/>), and Enter (a gamepad's
/// south button) taps it, at its centre, by the same rules as a tap of the pointer. When the target pops or
/// leaves the play area it goes to the nearest bubble left; the game's first target is the one nearest the
/// middle of the play area.
/// </summary>
/// <remarks>
/// The reticle is shown while the player plays on the keys or a gamepad and hidden while they point. What the
/// keys do, though, depends only on this game's own frames, so a replay, which starts from the game, plays it
/// the same way: once the pointer has been used in the game, the next targeting key only brings the target
/// back into play (a press on a target one cannot see would pop a bubble by surprise).
/// </remarks>
public sealed class BubbleTarget : Component
{
    /// <summary>The reticle's size against the bubble under it (whose picture is one unit across).</summary>
    public const float ReticleScale = 1.35f;

    /// <summary>Above the bubbles (0), beneath the pops' droplets (5).</summary>
    public const int ReticleSortingOrder = 3;

    /// <summary>Turns a second of the reticle's slow spin, in degrees.</summary>
    private const float SpinPerSecond = 40f;

    private const GameKeys DirectionKeys = GameKeys.Up | GameKeys.Down | GameKeys.Left | GameKeys.Right;

    private GameBubble[] bubbles = new GameBubble[64];
    private Vector2[] points = new Vector2[64];
    private int count;
    private Vector2 lastPlace;
    private bool hasPlace;
    private Vector2 lastPointer;
    private bool seenPointer;

    /// <summary>The game whose bubbles are targeted; the game container hands it over when it builds the game.</summary>
    public GameController Controller
    {
        get => field ?? throw new InvalidOperationException("The game container hands the bubble target no controller.");
        set;
    }

    /// <summary>The play area, where taps count and targets are chosen.</summary>
    public Observable<Vector4> PlayArea
    {
        get => field ?? throw new InvalidOperationException("The bubble target's template wires no play area.");
        set;
    }

    /// <summary>The reticle drawn over the target, hidden while there is none to show.</summary>
    public SceneObject? Reticle { get; set; }

    /// <summary>The targeted bubble, or null while none is on the field.</summary>
    public GameBubble? Target { get; private set; }

    /// <summary>
    /// The keys act on the target: true from the game's start and after any targeting key, false once the
    /// pointer is used (until a key brings the target back).
    /// </summary>
    public bool Armed { get; private set; } = true;

    /// <summary>The reticle is on screen.</summary>
    public bool Shown => Reticle is { ActiveSelf: true };

    /// <summary>The bubble the target would move to in a direction (a unit vector), or null: the same rule the keys follow.</summary>
    public GameBubble? Neighbour(Vector2 direction)
    {
        Collect();
        var from = Target is null ? AreaCentre() : Place(Target);
        var i = TargetRule.NearestInDirection(points.AsSpan(0, count), from, direction, IndexOf(Target));
        return i < 0 ? null : bubbles[i];
    }

    protected internal override void OnCreate() => Reticle?.SetActive(false);

    protected internal override void OnUpdate()
    {
        var input = World.Input;
        if (PointerUsed(input))
        {
            Armed = false;
        }

        // The keys act whenever a tap would: on a bubble in the play area of a game not paused or over.
        var controller = Controller;
        var running = !controller.Paused.Value;
        Collect();
        if (IsTargetable(Target))
        {
            lastPlace = Place(Target!);
        }
        else
        {
            Retarget(hasPlace ? lastPlace : AreaCentre());
        }

        if (running)
        {
            Act(input.KeysPressed, controller);
        }

        Follow(running && World.LastDevice != InputDevice.Pointer);
    }

    private void Act(GameKeys keys, GameController controller)
    {
        if ((keys & (DirectionKeys | GameKeys.Enter)) == 0)
        {
            return;
        }

        if (!Armed)
        {
            Armed = true;
            return;
        }

        if ((keys & GameKeys.Up) != 0)
        {
            Move(TargetRule.Up);
        }

        if ((keys & GameKeys.Down) != 0)
        {
            Move(TargetRule.Down);
        }

        if ((keys & GameKeys.Left) != 0)
        {
            Move(TargetRule.Left);
        }

        if ((keys & GameKeys.Right) != 0)
        {
            Move(TargetRule.Right);
        }

        // While the tutorial explains, Enter moves its text on (as a tap does), not the bubble under the target.
        if ((keys & GameKeys.Enter) != 0 && controller.HostedTutorial is not { AwaitsTap: true })
        {
            PopTarget();
        }
    }

    private void Move(Vector2 direction)
    {
        var next = Neighbour(direction);
        if (next is not null)
        {
            SetTarget(next);
        }
    }

    private void PopTarget()
    {
        var target = Target;
        if (target is null)
        {
            return;
        }

        var place = Place(target);
        if (!target.TapAt(place))
        {
            return;
        }

        // The pop may have taken others with it (a bomb): the nearest of what is left is the next target.
        Collect();
        Retarget(place);
    }

    private void Retarget(Vector2 place)
    {
        var i = TargetRule.Nearest(points.AsSpan(0, count), place);
        Target = null;
        if (i >= 0)
        {
            SetTarget(bubbles[i]);
        }
    }

    private void SetTarget(GameBubble bubble)
    {
        Target = bubble;
        lastPlace = Place(bubble);
        hasPlace = true;
    }

    /// <summary>The targetable bubbles, in the spawner's order (the order they were made).</summary>
    private void Collect()
    {
        count = 0;
        var spawner = Controller.Spawner;
        if (!Exists(spawner))
        {
            return;
        }

        var children = spawner.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var bubble = children[i].GetComponent<GameBubble>();
            if (!IsTargetable(bubble))
            {
                continue;
            }

            if (count == bubbles.Length)
            {
                Array.Resize(ref bubbles, count * 2);
                Array.Resize(ref points, count * 2);
            }

            bubbles[count] = bubble!;
            points[count] = Place(bubble!);
            count++;
        }

        // What was collected last time must not keep bubbles gone since alive.
        Array.Clear(bubbles, count, bubbles.Length - count);
    }

    private int IndexOf(GameBubble? bubble)
    {
        for (var i = 0; i < count; i++)
        {
            if (ReferenceEquals(bubbles[i], bubble))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsTargetable(GameBubble? bubble) =>
        Exists(bubble) && bubble!.SceneObject.ActiveInHierarchy && !bubble.SceneObject.IsDestroyPending && !bubble.IsPopping()
        && bubble.IsInPlayArea(Place(bubble));

    private static Vector2 Place(GameBubble bubble)
    {
        var p = bubble.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private Vector2 AreaCentre()
    {
        var area = PlayArea.Value;
        return new Vector2((area.X + area.Z) * 0.5f, (area.Y + area.W) * 0.5f);
    }

    /// <summary>A press, a release, the wheel or a move of the pointer in this frame of the game.</summary>
    private bool PointerUsed(InputState input)
    {
        var position = input.PointerPosition;
        var moved = seenPointer && Vector2.DistanceSquared(position, lastPointer) > LastDeviceTracker.MoveThreshold * LastDeviceTracker.MoveThreshold;
        lastPointer = position;
        seenPointer = true;
        return moved || input.PointerPressed || input.PointerReleased || input.QueuedPointerEvents.Length > 0 || input.ScrollDelta != 0f;
    }

    /// <summary>The reticle sits on the target as it drifts and breathes, turning slowly.</summary>
    private void Follow(bool visible)
    {
        var reticle = Reticle;
        if (reticle is null)
        {
            return;
        }

        var target = Target;
        var show = visible && target is not null;
        if (reticle.ActiveSelf != show)
        {
            reticle.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        var transform = reticle.Transform;
        var p = target!.Transform.Position;
        transform.Position = new Vector3(p.X, p.Y, p.Z - 0.01f);
        transform.SetUniformScale(target.Transform.WorldScale.X * ReticleScale);
        transform.Rotation = (float)((World.Time.RealTime * SpinPerSecond) % 360.0);
    }
}
