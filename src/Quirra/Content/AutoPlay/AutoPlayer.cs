using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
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

    public AutoPlayer(Manager manager, Observable<Vector4> gameBoundaries, int seed)
    {
        this.manager = manager;
        this.gameBoundaries = gameBoundaries;
        random = new Random(seed);
    }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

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
            input.KeysPressed |= GameKeys.Escape;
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

        var p = target.Transform.Position;
        Press(world, world.Camera.WorldToScreen(new Vector2(p.X, p.Y)));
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
                Press(world, point);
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
