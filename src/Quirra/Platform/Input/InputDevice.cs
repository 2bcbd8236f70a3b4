namespace Quirra.Platform.Input;

/// <summary>What the player last played with, as the frames' input shows it (<see cref="InputState.LastDevice"/>).</summary>
public enum InputDevice
{
    /// <summary>The mouse or a finger: the pointer moved, went down or came up, or the wheel turned.</summary>
    Pointer,

    /// <summary>A key of the keyboard went down.</summary>
    Keyboard,

    /// <summary>A gamepad's button or stick (the frame's keys carry <see cref="GameKeys.FromGamepad"/>).</summary>
    Gamepad,
}
