namespace Quirra.Content.AutoPlay;

/// <summary>What the self-playing mode plays its games with.</summary>
public enum AutoPlayInput
{
    /// <summary>Taps of the pointer, as a player on a phone or with a mouse.</summary>
    Pointer,

    /// <summary>The arrow keys and Enter, the bubble target showing the way.</summary>
    Keyboard,

    /// <summary>A gamepad's D-pad, south button and Start (the keys marked as the gamepad's).</summary>
    Gamepad,
}
