namespace Quirra.Platform.Replay;

/// <summary>
/// The first byte of a recorded frame: which of the frame's inputs follow it. A quiet frame, at the same
/// step as the one before, is this byte alone.
/// </summary>
[Flags]
public enum FrameFlags : byte
{
    None = 0,

    /// <summary>A new frame step (float) follows; without it the step is the previous frame's.</summary>
    Step = 1 << 0,

    /// <summary>A real-time step of its own (float) follows; without it real time moves by the frame step.</summary>
    RealStep = 1 << 1,

    /// <summary>The keys that went down (a byte) follow.</summary>
    Keys = 1 << 2,

    /// <summary>The pointer's state (a byte of held, pressed, released) and position (two floats) follow.</summary>
    Pointer = 1 << 3,

    /// <summary>The queued presses and releases follow: a count, then each one's down byte and position.</summary>
    Queue = 1 << 4,

    /// <summary>The wheel's turn (float) follows.</summary>
    Scroll = 1 << 5,

    /// <summary>The focus changed: its new state (a byte) follows.</summary>
    Focus = 1 << 6,

    /// <summary>The screen's size changed: its new width and height (two 32-bit integers) follow.</summary>
    Screen = 1 << 7,
}

/// <summary>The bits of the pointer's state byte.</summary>
[Flags]
internal enum PointerBits : byte
{
    None = 0,
    Held = 1 << 0,
    Pressed = 1 << 1,
    Released = 1 << 2,
}
