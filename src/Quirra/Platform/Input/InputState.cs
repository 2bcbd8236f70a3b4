using System.Numerics;

namespace Quirra.Platform.Input;

/// <summary>
/// This frame's pointer and keys, written by the host before each frame. Screen positions are pixels
/// with the origin at the bottom-left corner of the window and y growing upwards.
/// </summary>
/// <remarks>
/// A host that learns of every press and release as it happens queues them (<see cref="QueuePointer"/>)
/// instead of setting <see cref="PointerPressed"/> and <see cref="PointerReleased"/>: the world then hands
/// each press to the game as a tap where it went down, however short it was and however many came in the
/// frame, and afterwards the two flags say whether any press or release came, for whoever reads them.
/// </remarks>
public sealed class InputState
{
    /// <summary>Presses and releases one frame can carry; more are not expected from a person's hand.</summary>
    public const int MaxQueuedPointerEvents = 64;

    private readonly PointerEvent[] queued = new PointerEvent[MaxQueuedPointerEvents];
    private int queuedCount;
    private GameKeys pressed;

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary button is down (including the frame it went down).</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary button came up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>
    /// How far the mouse wheel turned this frame, in notches: positive away from the player (the view
    /// moves up a list), negative towards; 0 without a wheel.
    /// </summary>
    public float ScrollDelta { get; set; }

    /// <summary>Keys that went down this frame.</summary>
    public GameKeys KeysPressed
    {
        get => pressed;
        set => pressed = value;
    }

    public bool IsKeyPressed(GameKeys key) => (pressed & key) != 0;

    /// <summary>
    /// Takes keys the interface used out of this frame's (the focus pressed its button with Enter, or moved with
    /// an arrow), so the frame's updates do not act on them a second time; the device they came from stays noted.
    /// </summary>
    public void UseKeys(GameKeys keys) => pressed &= ~keys;

    /// <summary>Whether the window has the input focus; the host keeps it current.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>
    /// Whether the player points with a finger rather than a mouse, so a finger held on the screen counts
    /// where a mouse would need a new click. The application decides it; null until it does.
    /// </summary>
    public bool? TouchScreen { get; set; }

    /// <summary>The presses and releases queued for this frame, in the order they happened.</summary>
    public ReadOnlySpan<PointerEvent> QueuedPointerEvents => queued.AsSpan(0, queuedCount);

    /// <summary>
    /// The primary button went down (or came up) at <paramref name="position"/>, in this order after those
    /// queued before; false when the frame already carries as many as it can.
    /// </summary>
    public bool QueuePointer(Vector2 position, bool down)
    {
        if (queuedCount == queued.Length)
        {
            return false;
        }

        queued[queuedCount++] = new PointerEvent(position, down);
        return true;
    }

    /// <summary>Clears the one-frame flags and queue; the host calls it before writing a new frame's input.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        queuedCount = 0;
        ScrollDelta = 0f;
        pressed = GameKeys.None;
    }
}
