using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Gameplay.Targeting;
using Quirra.GameState;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Shell;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

/// <summary>
/// Plays by itself, through the same pointer a player uses. Screens that want a tap say where
/// (<see cref="IAutoPlayTarget"/>: the menu's play bubble, the tutorial, the game-over and pause screens),
/// and while any of them is up it taps only there. In a game it taps a bubble that keeps the chain
/// (a transparent one or a same bubble first), now and then a wrong one, every so often holds back long
/// enough for a crowd to build and the too-many-bubbles countdown to run, and now and then pauses with the
/// back key (when the game has a pause screen to come back from). Its choices come from its own seeded
/// generator, so a run with the same seed plays the same game.
/// </summary>
/// <remarks>
/// On the keys or a gamepad (<see cref="AutoPlayInput"/>) it plays the games as such a player does: it chooses
/// the bubble as before, then steers the game's bubble target to it with the direction keys, one press every
/// few frames, each the direction whose neighbour lies nearest the chosen bubble, and pops it with Enter; it
/// pauses with the pause key and goes through the tutorial with Enter. Other screens it still taps through the pointer. The pointer run draws the same numbers
/// in the same order as it always did.
/// </remarks>
public sealed class AutoPlayer : IInputFeed
{
    /// <summary>Chance that a tap goes to a bubble that breaks the chain.</summary>
    private const double WrongTapChance = 0.05;

    /// <summary>
    /// Seconds of play between two holds. A hold lasts until the countdown has been running for 4 to 12
    /// seconds (drawn at random, so now and then the countdown runs out and costs a life), or at most
    /// <see cref="MaxHold"/> seconds when the crowd is slow to build.
    /// </summary>
    private const float PlayBetweenHolds = 35f;
    private const float MaxHold = 30f;

    /// <summary>Seconds of play between two pauses, at the least; up to half as much again is added at random.</summary>
    private const float PlayBetweenPauses = 50f;

    /// <summary>Seconds between two taps a screen asked for, so each screen can be seen.</summary>
    private const float ScreenTapGap = 0.6f;

    /// <summary>Seconds between two presses of the keys while steering the target.</summary>
    private const float SteerGap = 0.05f;

    /// <summary>Presses after which a steering that has not reached its bubble pops what it is on, if that keeps the chain.</summary>
    private const int MaxSteps = 12;

    private static readonly (GameKeys Key, Vector2 Direction)[] Steps =
    [
        (GameKeys.Up, TargetRule.Up), (GameKeys.Down, TargetRule.Down), (GameKeys.Left, TargetRule.Left), (GameKeys.Right, TargetRule.Right),
    ];

    private readonly Manager manager;
    private readonly Observable<Vector4> gameBoundaries;
    private readonly Random random;
    private readonly List<Bubble> candidates = new(64);
    private readonly List<IAutoPlayTarget> targets = new(4);
    private double nextTapAt;
    private double nextHoldAt = PlayBetweenHolds;
    private double holdStarted = -1;
    private double countdownSince = -1;
    private double countdownShown;
    private double nextPauseAt = PlayBetweenPauses;
    private bool releasePending;
    private Vector2 pressedAt;
    private Bubble? steering;
    private int steps;
    private double nextStepAt;
    private double gapAfterPop;

    public AutoPlayer(Manager manager, Observable<Vector4> gameBoundaries, int seed, AutoPlayInput device = AutoPlayInput.Pointer)
    {
        this.manager = manager;
        this.gameBoundaries = gameBoundaries;
        Device = device;
        random = new Random(seed);
    }

    /// <summary>What the games are played with.</summary>
    public AutoPlayInput Device { get; }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Bubbles popped on the keys (or the gamepad) so far.</summary>
    public int KeyPops { get; private set; }

    public void Feed(World world)
    {
        var input = world.Input;
        if (releasePending)
        {
            // A window's host writes the real mouse's position every frame: the release must come up where
            // the press went down, or an interface button under it does not count the click.
            input.PointerPosition = pressedAt;
            input.PointerReleased = true;
            input.PointerHeld = false;
            releasePending = false;
            return;
        }

        var now = world.Time.TimeSinceStart;
        if (steering is not null)
        {
            Steer(world, now);
            return;
        }

        if (now < nextTapAt)
        {
            return;
        }

        if (FollowScreens(world, now))
        {
            return;
        }

        var controller = manager.Controller;
        if (controller is null || !controller.IsAlive || !controller.InGame || controller.Paused.Value)
        {
            return;
        }

        if (now >= nextPauseAt && controller.PauseScreen is not null && !controller.IsGameOver)
        {
            nextPauseAt = now + PlayBetweenPauses + (random.NextDouble() * PlayBetweenPauses * 0.5);
            input.KeysPressed |= Device == AutoPlayInput.Pointer ? GameKeys.Escape : Mark(GameKeys.Pause);
            return;
        }

        if (now >= nextHoldAt && holdStarted < 0)
        {
            holdStarted = now;
            countdownSince = -1;
            countdownShown = 4 + (random.NextDouble() * 8);
        }

        if (holdStarted >= 0)
        {
            if (controller.CrowdCountdown.IsRunning && countdownSince < 0)
            {
                countdownSince = now;
            }

            var crowdShown = countdownSince >= 0 && now - countdownSince >= countdownShown;
            if (!crowdShown && now - holdStarted < MaxHold)
            {
                return;
            }

            holdStarted = -1;
            nextHoldAt = now + PlayBetweenHolds;
        }

        var target = Choose(controller);
        nextTapAt = now + 0.3 + (random.NextDouble() * 0.45);
        if (target is null)
        {
            return;
        }

        if (Device != AutoPlayInput.Pointer && world.FindObjectOfType<BubbleTarget>() is not null)
        {
            // The gap is kept for after the pop; the steering starts at once.
            gapAfterPop = nextTapAt - now;
            steering = target;
            steps = 0;
            nextStepAt = now;
            Steer(world, now);
            return;
        }

        var p = target.Transform.Position;
        Press(world, world.Camera.WorldToScreen(new Vector2(p.X, p.Y)));
    }

    /// <summary>One press towards the bubble chosen, or the pop once the target is on it.</summary>
    private void Steer(World world, double now)
    {
        var controller = manager.Controller;
        var aim = world.FindObjectOfType<BubbleTarget>();
        var chosen = steering!;
        if (controller is null || !controller.IsAlive || controller.Paused.Value || aim is null
            || !Component.Exists(chosen) || chosen.IsPopping())
        {
            steering = null;
            return;
        }

        if (now < nextStepAt)
        {
            return;
        }

        nextStepAt = now + SteerGap;
        var input = world.Input;
        if (!aim.Armed || aim.Target is null)
        {
            // The pointer was used since (a screen's tap): the first press only brings the target back.
            input.KeysPressed |= Mark(GameKeys.Up);
            if (++steps > MaxSteps)
            {
                steering = null;
                nextTapAt = now + gapAfterPop;
            }

            return;
        }

        if (ReferenceEquals(aim.Target, chosen))
        {
            PopTarget(input, now);
            return;
        }

        var goal = Place(chosen);
        var best = Vector2.DistanceSquared(Place(aim.Target), goal);
        var key = GameKeys.None;
        foreach (var (stepKey, direction) in Steps)
        {
            if (aim.Neighbour(direction) is { } next)
            {
                var distance = Vector2.DistanceSquared(Place(next), goal);
                if (distance < best)
                {
                    best = distance;
                    key = stepKey;
                }
            }
        }

        steps++;
        if (key == GameKeys.None || steps > MaxSteps)
        {
            GiveUp(controller, aim, input, now);
            return;
        }

        input.KeysPressed |= Mark(key);
    }

    /// <summary>No press brings the target nearer: it pops what it is on when that keeps the chain, else chooses again.</summary>
    private void GiveUp(GameController controller, BubbleTarget aim, InputState input, double now)
    {
        if (aim.Armed && aim.Target is { } on && KeepsChain(controller, on))
        {
            PopTarget(input, now);
            return;
        }

        steering = null;
        nextTapAt = now + gapAfterPop;
    }

    private void PopTarget(InputState input, double now)
    {
        input.KeysPressed |= Mark(GameKeys.Enter);
        steering = null;
        nextTapAt = now + gapAfterPop;
        KeyPops++;
    }

    private GameKeys Mark(GameKeys keys) => Device == AutoPlayInput.Gamepad ? keys | GameKeys.FromGamepad : keys;

    private static bool KeepsChain(GameController controller, Bubble bubble) => bubble switch
    {
        TransparentBubble => true,
        ColorBubble c => c.ColorId == controller.ChainColorId || c.ShapeId == controller.ChainShapeId || controller.Buffs.IsActive("Immunity"),
        _ => false,
    };

    private static Vector2 Place(Component bubble)
    {
        var p = bubble.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps where an active screen asks; true while any screen is up, so the game is left alone.</summary>
    private bool FollowScreens(World world, double now)
    {
        targets.Clear();
        world.FindObjectsOfType(targets);
        if (targets.Count == 0)
        {
            return false;
        }

        // The screen built last lies on top.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].NextAutoPlayTap() is { } point)
            {
                nextTapAt = now + ScreenTapGap;
                if (Device != AutoPlayInput.Pointer && targets[i] is TutorialAutoPlay)
                {
                    // The tutorial's tap, on its one bubble or anywhere: Enter, on the targeted bubble or the text.
                    world.Input.KeysPressed |= Mark(GameKeys.Enter);
                }
                else
                {
                    Press(world, point);
                }

                break;
            }
        }

        return true;
    }

    private void Press(World world, Vector2 screenPoint)
    {
        var input = world.Input;
        input.PointerPosition = screenPoint;
        input.PointerPressed = true;
        input.PointerHeld = true;
        pressedAt = screenPoint;
        releasePending = true;
        Taps++;
    }

    private Bubble? Choose(GameController controller)
    {
        var spawner = controller.Spawner;
        if (spawner is null || !spawner.IsAlive)
        {
            return null;
        }

        var area = gameBoundaries.Value;
        var immune = controller.Buffs.IsActive("Immunity");
        Bubble? wild = null;
        Bubble? same = null;
        candidates.Clear();
        var wrong = 0;
        foreach (var child in spawner.SceneObject.Children)
        {
            var bubble = child.GetComponent<Bubble>();
            if (bubble is null || bubble.IsPopping() || !bubble.GrownIn || !Inside(child.Transform.Position, area))
            {
                continue;
            }

            if (bubble is TransparentBubble)
            {
                wild ??= bubble;
                continue;
            }

            if (bubble is not ColorBubble coloured)
            {
                continue;
            }

            var sameShape = coloured.ShapeId == controller.ChainShapeId;
            var sameColour = coloured.ColorId == controller.ChainColorId;
            if (sameShape && (sameColour || immune))
            {
                same ??= bubble;
            }
            else if (sameShape || sameColour || immune)
            {
                candidates.Add(bubble);
            }
            else
            {
                // Wrong bubbles go at the end of the list, counted, so one can be picked on purpose.
                wrong++;
            }
        }

        if (wrong > 0 && random.NextDouble() < WrongTapChance)
        {
            return PickWrong(controller, spawner.SceneObject, area, random.Next(wrong), immune);
        }

        return wild ?? same ?? (candidates.Count > 0 ? candidates[random.Next(candidates.Count)] : null);
    }

    private static Bubble? PickWrong(GameController controller, SceneObject spawner, Vector4 area, int index, bool immune)
    {
        if (immune)
        {
            return null;
        }

        foreach (var child in spawner.Children)
        {
            if (child.GetComponent<ColorBubble>() is not { } bubble || bubble.IsPopping() || !bubble.GrownIn || !Inside(child.Transform.Position, area))
            {
                continue;
            }

            if (bubble.ShapeId != controller.ChainShapeId && bubble.ColorId != controller.ChainColorId && index-- == 0)
            {
                return bubble;
            }
        }

        return null;
    }

    private static bool Inside(Vector3 p, Vector4 area) => p.X > area.X && p.X < area.Z && p.Y > area.Y && p.Y < area.W;
}
