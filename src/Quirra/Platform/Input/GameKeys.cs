namespace Quirra.Platform.Input;

/// <summary>The keys the game reacts to; a replay keeps a frame's as 32 bits, so there is room for 32.</summary>
[Flags]
public enum GameKeys
{
    None = 0,

    /// <summary>Back on a phone: leave, pause, close.</summary>
    Escape = 1 << 0,

    /// <summary>The store-screenshot capture aid.</summary>
    Space = 1 << 1,

    Enter = 1 << 2,

    /// <summary>A development aid: shows the next background (F8 on the desktop).</summary>
    BackgroundSwap = 1 << 3,

    /// <summary>The store-screenshot aid in every interface language (F9 on the desktop).</summary>
    LanguageCaptures = 1 << 4,

    // What moves a focus or a target by direction: the arrow keys, a gamepad's D-pad or left stick.
    Up = 1 << 5,
    Down = 1 << 6,
    Left = 1 << 7,
    Right = 1 << 8,

    /// <summary>The next control in reading order (Tab).</summary>
    Next = 1 << 9,

    /// <summary>The control before in reading order (Shift+Tab).</summary>
    Previous = 1 << 10,

    /// <summary>Pause or resume a game (a gamepad's Start).</summary>
    Pause = 1 << 11,

    /// <summary>
    /// Not a key: the frame's keys came from a gamepad rather than the keyboard, so prompts can show the
    /// device the player holds. Kept with the keys so a replay knows it too.
    /// </summary>
    FromGamepad = 1 << 12,

    /// <summary>
    /// Not a key: the gamepad the player was holding went away (unplugged, out of battery). A running game
    /// pauses as it does when the window loses the focus.
    /// </summary>
    GamepadLost = 1 << 13,
}
