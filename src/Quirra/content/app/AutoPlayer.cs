using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Content.App;

/// <summary>
/// Plays by itself, through the same pointer a player uses: it taps a bubble that keeps the chain
/// (a transparent one or a same bubble first), now and then a wrong one, and every so often holds
/// back long enough for a crowd to build and the too-many-bubbles countdown to run. Its choices come
/// from its own seeded generator, so a run with the same seed plays the same game.
/// </summary>
public sealed class AutoPlayer : IInputFeed
{
    /// <summary>Chance that a tap goes to a bubble that breaks the chain.</summary>
    private const double WrongTapChance = 0.05;

    /// <summary>Seconds of play between two holds, and how long a hold lasts.</summary>
    private const float PlayBetweenHolds = 35f;
    private const float HoldLength = 13f;

    private readonly GameSession session;
    private readonly Random random;
    private readonly List<Bubble> candidates = new(64);
    private double nextTapAt;
    private double nextHoldAt = PlayBetweenHolds;
    private double holdUntil;
    private bool releasePending;

    public AutoPlayer(GameSession session, int seed)
    {
        this.session = session;
        random = new Random(seed);
    }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    public void Feed(World world)
    {
        var input = world.Input;
        if (releasePending)
        {
            input.PointerReleased = true;
            input.PointerHeld = false;
            releasePending = false;
            return;
        }

        var controller = session.Controller;
        var now = world.Time.TimeSinceStart;
        if (controller is null || !controller.IsAlive || !controller.inGame || controller.paused.value || now < nextTapAt)
        {
            return;
        }

        if (now >= nextHoldAt)
        {
            holdUntil = now + HoldLength;
            nextHoldAt = holdUntil + PlayBetweenHolds;
        }

        if (now < holdUntil)
        {
            return;
        }

        var target = Choose(controller);
        nextTapAt = now + 0.3 + (random.NextDouble() * 0.45);
        if (target is null)
        {
            return;
        }

        var p = target.Transform.Position;
        input.PointerPosition = world.Camera.WorldToScreen(new Vector2(p.X, p.Y));
        input.PointerPressed = true;
        input.PointerHeld = true;
        releasePending = true;
        Taps++;
    }

    private Bubble? Choose(GameController controller)
    {
        var spawner = controller.bubbleSpawner;
        if (spawner is null || !spawner.IsAlive)
        {
            return null;
        }

        var area = session.PlayArea;
        var immune = controller.buffs.IsActive("Immunity");
        Bubble? wild = null;
        Bubble? same = null;
        candidates.Clear();
        var wrong = 0;
        foreach (var child in spawner.SceneObject.Children)
        {
            var bubble = child.GetComponent<Bubble>();
            if (bubble is null || bubble.IsPopping() || !bubble.firstExpanded || !Inside(child.Transform.Position, area))
            {
                continue;
            }

            if (bubble is TranspBubble)
            {
                wild ??= bubble;
                continue;
            }

            if (bubble is not ColorBubble coloured)
            {
                continue;
            }

            var sameShape = coloured.shapeId == controller.lastBubbleShapeId;
            var sameColour = coloured.colorId == controller.lastBubbleColorId;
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
            if (child.GetComponent<ColorBubble>() is not { } bubble || bubble.IsPopping() || !bubble.firstExpanded || !Inside(child.Transform.Position, area))
            {
                continue;
            }

            if (bubble.shapeId != controller.lastBubbleShapeId && bubble.colorId != controller.lastBubbleColorId && index-- == 0)
            {
                return bubble;
            }
        }

        return null;
    }

    private static bool Inside(Vector3 p, Vector4 area) => p.X > area.X && p.X < area.Z && p.Y > area.Y && p.Y < area.W;
}
