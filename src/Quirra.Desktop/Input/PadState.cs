using System.Numerics;

namespace Quirra.Desktop.Input;

/// <summary>The buttons of a gamepad the game reads, by where they sit (raylib's standard layout).</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    DpadUp = 1 << 0,
    DpadDown = 1 << 1,
    DpadLeft = 1 << 2,
    DpadRight = 1 << 3,

    /// <summary>The bottom face button (A on most pads, the cross on others).</summary>
    South = 1 << 4,

    /// <summary>The right face button (B, the circle).</summary>
    East = 1 << 5,

    /// <summary>Start (Menu, Options).</summary>
    Start = 1 << 6,

    /// <summary>The right stick pressed in: a click where the cursor the right stick moves stands.</summary>
    RightThumb = 1 << 7,
}

/// <summary>One frame's read of the gamepad: whether one is there, the buttons held, the sticks (x right, y down, -1 to 1).</summary>
public readonly record struct PadState(bool Connected, PadButtons Held, Vector2 LeftStick, Vector2 RightStick = default)
{
    public static readonly PadState Absent = new(false, PadButtons.None, Vector2.Zero);
}
