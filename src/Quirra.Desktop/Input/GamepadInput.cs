using System.Numerics;
using Quirra.Platform.Input;
using Raylib_cs;

namespace Quirra.Desktop.Input;

/// <summary>
/// Reads the first gamepad raylib knows (its built-in mappings name the buttons of the common controllers by
/// where they sit) and hands its state to the <see cref="GamepadMapper"/>, once a frame.
/// </summary>
public static class GamepadInput
{
    /// <summary>raylib's gamepad slots.</summary>
    private const int Slots = 4;

    private static readonly GamepadMapper Mapper = new();
    private static int slot = -1;

    /// <summary>The game's keys from the gamepad this frame, <paramref name="seconds"/> after the one before.</summary>
    public static GameKeys Read(float seconds)
    {
        if (slot < 0 || !Raylib.IsGamepadAvailable(slot))
        {
            slot = FirstAvailable();
        }

        return Mapper.Map(slot < 0 ? PadState.Absent : ReadSlot(slot), seconds);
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
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        return new PadState(true, held, stick);
    }

    private static PadButtons Down(int pad, GamepadButton button, PadButtons mark) =>
        Raylib.IsGamepadButtonDown(pad, button) ? mark : PadButtons.None;
}
