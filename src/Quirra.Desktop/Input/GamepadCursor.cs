using System.Numerics;

namespace Quirra.Desktop.Input;

/// <summary>
/// The right stick as a mouse, for what the keys do not reach: past its dead zone it moves the cursor, slowly
/// near the zone and fast at full tilt, and the stick pressed in clicks where the cursor stands. Works on the
/// pad's state alone; the host moves the real mouse by what it answers, so the game sees (and a replay keeps)
/// an ordinary pointer.
/// </summary>
public sealed class GamepadCursor
{
    /// <summary>How far the stick must lean (of 1) before the cursor moves.</summary>
    public const float DeadZone = 0.3f;

    /// <summary>Window units a second at full tilt.</summary>
    public const float TopSpeed = 900f;

    private bool thumbHeld;

    /// <summary>
    /// How far the cursor moves this frame, in window units (y down, as the window counts), and whether the stick
    /// went down (<paramref name="press"/>) or came up (<paramref name="release"/>) in it.
    /// </summary>
    public Vector2 Step(in PadState pad, float seconds, out bool press, out bool release)
    {
        var held = pad.Connected && (pad.Held & PadButtons.RightThumb) != 0;
        press = held && !thumbHeld;
        release = !held && thumbHeld;
        thumbHeld = held;
        if (!pad.Connected)
        {
            return Vector2.Zero;
        }

        var stick = pad.RightStick;
        var lean = MathF.Min(1f, stick.Length());
        if (lean < DeadZone)
        {
            return Vector2.Zero;
        }

        // From nothing at the dead zone's edge to full speed at full tilt, gently at first so small moves can aim.
        var t = (lean - DeadZone) / (1f - DeadZone);
        return stick / stick.Length() * (t * t * TopSpeed * seconds);
    }
}
