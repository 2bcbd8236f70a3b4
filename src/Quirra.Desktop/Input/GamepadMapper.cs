using Quirra.Platform.Input;

namespace Quirra.Desktop.Input;

/// <summary>
/// Turns a gamepad's state, frame by frame, into the game's keys, with no device in sight so it can be tried
/// on made-up states. The D-pad and the left stick are the four directions: the stick counts once it is pushed
/// past the dead zone, towards its stronger axis, and lets go only back inside a smaller one, so a stick
/// resting on the edge does not flicker; a direction pressed is one press, and held it presses again after
/// <see cref="FirstRepeat"/> seconds and then every <see cref="RepeatEvery"/> seconds. The south button is
/// Enter, the east one Escape, Start the pause: each on the frame it goes down. Every frame that carries one of
/// them is marked <see cref="GameKeys.FromGamepad"/>. A pad that goes away gives
/// <see cref="GameKeys.GamepadLost"/> once.
/// </summary>
public sealed class GamepadMapper
{
    /// <summary>How far the stick must lean (of 1) to count as a direction.</summary>
    public const float DeadZone = 0.5f;

    /// <summary>How far back it must come to let the direction go.</summary>
    public const float ReleaseZone = 0.35f;

    public const float FirstRepeat = 0.4f;

    public const float RepeatEvery = 0.12f;

    private static readonly GameKeys[] Directions = [GameKeys.Up, GameKeys.Down, GameKeys.Left, GameKeys.Right];
    private static readonly PadButtons[] Dpad = [PadButtons.DpadUp, PadButtons.DpadDown, PadButtons.DpadLeft, PadButtons.DpadRight];

    // Seconds each direction has been held, or less than zero while it is not.
    private readonly float[] heldFor = [-1f, -1f, -1f, -1f];
    private readonly float[] nextRepeat = new float[4];
    private PadButtons lastHeld;
    private int stickDirection = -1;
    private bool connected;

    /// <summary>The keys of one frame, <paramref name="seconds"/> after the frame before.</summary>
    public GameKeys Map(in PadState pad, float seconds)
    {
        if (!pad.Connected)
        {
            var lost = connected;
            Reset();
            return lost ? GameKeys.GamepadLost : GameKeys.None;
        }

        if (!connected)
        {
            // A pad plugged in with a button already down does not press it: only what goes down from now on counts.
            connected = true;
            lastHeld = pad.Held;
        }

        var keys = GameKeys.None;
        stickDirection = StickDirection(pad, stickDirection);
        for (var i = 0; i < Directions.Length; i++)
        {
            var held = (pad.Held & Dpad[i]) != 0 || stickDirection == i;
            keys |= Repeat(i, held, seconds) ? Directions[i] : GameKeys.None;
        }

        var pressed = pad.Held & ~lastHeld;
        lastHeld = pad.Held;
        if ((pressed & PadButtons.South) != 0)
        {
            keys |= GameKeys.Enter;
        }

        if ((pressed & PadButtons.East) != 0)
        {
            keys |= GameKeys.Escape;
        }

        if ((pressed & PadButtons.Start) != 0)
        {
            keys |= GameKeys.Pause;
        }

        return keys == GameKeys.None ? keys : keys | GameKeys.FromGamepad;
    }

    /// <summary>The direction the stick leans (0 up, 1 down, 2 left, 3 right), or -1 inside the dead zone.</summary>
    private static int StickDirection(in PadState pad, int current)
    {
        var stick = pad.LeftStick;
        var lean = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (current >= 0 && lean >= ReleaseZone)
        {
            // Held: it changes only when another axis clearly leads past the dead zone.
            var other = Quantise(stick);
            return lean >= DeadZone && other != current ? other : current;
        }

        return lean >= DeadZone ? Quantise(stick) : -1;
    }

    private static int Quantise(System.Numerics.Vector2 stick) =>
        MathF.Abs(stick.Y) >= MathF.Abs(stick.X) ? (stick.Y < 0f ? 0 : 1) : (stick.X < 0f ? 2 : 3);

    private bool Repeat(int i, bool held, float seconds)
    {
        if (!held)
        {
            heldFor[i] = -1f;
            return false;
        }

        if (heldFor[i] < 0f)
        {
            heldFor[i] = 0f;
            nextRepeat[i] = FirstRepeat;
            return true;
        }

        heldFor[i] += seconds;
        if (heldFor[i] < nextRepeat[i])
        {
            return false;
        }

        // One press a frame however long the frame: a slow frame does not send the target across the field.
        nextRepeat[i] += RepeatEvery;
        if (nextRepeat[i] <= heldFor[i])
        {
            nextRepeat[i] = heldFor[i] + RepeatEvery;
        }

        return true;
    }

    private void Reset()
    {
        connected = false;
        lastHeld = PadButtons.None;
        stickDirection = -1;
        Array.Fill(heldFor, -1f);
    }
}
