using System.Numerics;
using Quirra.Platform.Input;
using Raylib_cs;

namespace Quirra.Desktop.Input;

/// <summary>
/// Reads the first gamepad raylib knows (its built-in mappings name the buttons of the common controllers by
/// where they sit) and hands its state to the <see cref="GamepadMapper"/> and the <see cref="GamepadCursor"/>, once a frame.
/// </summary>
public static class GamepadInput
{
    /// <summary>raylib's gamepad slots.</summary>
    private const int Slots = 4;

    private static readonly GamepadMapper Mapper = new();
    private static readonly GamepadCursor Cursor = new();
    private static int slot = -1;
    private static Vector2 carried;

    /// <summary>
    /// The game's keys from the gamepad this frame, <paramref name="seconds"/> after the one before. The right
    /// stick moves the real mouse (whole window units at a time, the rest carried to the next frame), so the
    /// frame's pointer, read after this, is where it put it; its press says whether it clicks.
    /// </summary>
    public static GameKeys Read(float seconds, out bool press, out bool release)
    {
        if (slot < 0 || !Raylib.IsGamepadAvailable(slot))
        {
            slot = FirstAvailable();
        }

        var pad = slot < 0 ? PadState.Absent : ReadSlot(slot);
        var step = Cursor.Step(pad, seconds, out press, out release) + carried;
        var whole = new Vector2(MathF.Truncate(step.X), MathF.Truncate(step.Y));
        carried = step - whole;
        if (whole != Vector2.Zero)
        {
            var mouse = Raylib.GetMousePosition() + whole;
            var x = Math.Clamp((int)MathF.Round(mouse.X), 0, Math.Max(0, Raylib.GetScreenWidth() - 1));
            var y = Math.Clamp((int)MathF.Round(mouse.Y), 0, Math.Max(0, Raylib.GetScreenHeight() - 1));
            Raylib.SetMousePosition(x, y);
        }

        return Mapper.Map(pad, seconds);
    }

    private static int FirstAvailable()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                return i;
            }
        }

        return -1;
    }

    private static PadState ReadSlot(int pad)
    {
        var held = PadButtons.None;
        held |= Down(pad, GamepadButton.LeftFaceUp, PadButtons.DpadUp);
        held |= Down(pad, GamepadButton.LeftFaceDown, PadButtons.DpadDown);
        held |= Down(pad, GamepadButton.LeftFaceLeft, PadButtons.DpadLeft);
        held |= Down(pad, GamepadButton.LeftFaceRight, PadButtons.DpadRight);
        held |= Down(pad, GamepadButton.RightFaceDown, PadButtons.South);
        held |= Down(pad, GamepadButton.RightFaceRight, PadButtons.East);
        held |= Down(pad, GamepadButton.MiddleRight, PadButtons.Start);
        held |= Down(pad, GamepadButton.RightThumb, PadButtons.RightThumb);
        var left = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        var right = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
        return new PadState(true, held, left, right);
    }

    private static PadButtons Down(int pad, GamepadButton button, PadButtons mark) =>
        Raylib.IsGamepadButtonDown(pad, button) ? mark : PadButtons.None;
}
