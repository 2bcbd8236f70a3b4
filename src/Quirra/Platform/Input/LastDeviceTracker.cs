using System.Numerics;

namespace Quirra.Platform.Input;

/// <summary>
/// Works out which device the player used last from each frame's input as the world is given it (so a
/// replay, which hands the world the same frames, works it out the same way): a key of the game's says the
/// keyboard, or the gamepad when the frame carries <see cref="GameKeys.FromGamepad"/>; a press, a release,
/// the wheel or a move of the pointer says the pointer. A frame whose screen changed size is not read for a
/// move: the same mouse stands at another pixel when the window grows under it.
/// </summary>
internal sealed class LastDeviceTracker
{
    /// <summary>Pixels the pointer must travel in one frame to count as used; a resting hand jitters less.</summary>
    internal const float MoveThreshold = 2f;

    private const GameKeys DeviceKeys = GameKeys.Escape | GameKeys.Enter | GameKeys.Up | GameKeys.Down | GameKeys.Left
        | GameKeys.Right | GameKeys.Next | GameKeys.Previous | GameKeys.Pause;

    private Vector2 lastPointer;
    private int lastWidth;
    private int lastHeight;
    private bool seenPointer;

    public InputDevice Current { get; private set; } = InputDevice.Pointer;

    /// <summary>Reads one frame's input, given the screen's size in that frame.</summary>
    public void Note(InputState input, int screenWidth, int screenHeight)
    {
        var screenChanged = screenWidth != lastWidth || screenHeight != lastHeight;
        lastWidth = screenWidth;
        lastHeight = screenHeight;
        var position = input.PointerPosition;
        var moved = seenPointer && !screenChanged && Vector2.DistanceSquared(position, lastPointer) > MoveThreshold * MoveThreshold;
        lastPointer = position;
        seenPointer = true;

        if (input.PointerPressed || input.PointerReleased || input.QueuedPointerEvents.Length > 0 || input.ScrollDelta != 0f || moved)
        {
            Current = InputDevice.Pointer;
        }

        // Keys come after the pointer: a frame with both was last touched on the keys as far as anyone can tell.
        if ((input.KeysPressed & DeviceKeys) != 0)
        {
            Current = input.IsKeyPressed(GameKeys.FromGamepad) ? InputDevice.Gamepad : InputDevice.Keyboard;
        }
    }
}
