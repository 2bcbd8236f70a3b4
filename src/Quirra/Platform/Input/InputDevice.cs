namespace Quirra.Platform.Input;

/// <summary>What the player last played with, so prompts and the bubble target can follow the hand on it.</summary>
public enum InputDevice
{
    /// <summary>A mouse or a finger (the start: the game is made to be tapped).</summary>
    Pointer,

    Keyboard,

    Gamepad,
}
