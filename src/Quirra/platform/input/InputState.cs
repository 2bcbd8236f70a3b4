using System.Numerics;

namespace Quirra.Platform.Input;

/// <summary>
/// This frame's pointer and keys, written by the host before each frame. Screen positions are pixels
/// with the origin at the bottom-left corner of the window and y growing upwards.
/// </summary>
public sealed class InputState
{
    private GameKeys pressed;

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The primary button is down (including the frame it went down).</summary>
    public bool PointerHeld { get; set; }

    /// <summary>The primary button came up this frame.</summary>
    public bool PointerReleased { get; set; }

    /// <summary>Keys that went down this frame.</summary>
    public GameKeys KeysPressed
    {
        get => pressed;
        set => pressed = value;
    }

    public bool IsKeyPressed(GameKeys key) => (pressed & key) != 0;

    /// <summary>Whether the window has the input focus; the host keeps it current.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Clears the one-frame flags; the host calls it before writing a new frame's input.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        pressed = GameKeys.None;
    }
}
