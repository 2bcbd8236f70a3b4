using Quirra.Platform.Scene;

namespace Quirra.Platform.Input;

/// <summary>
/// Writes a frame's input in place of (or on top of) the player's: the self-playing mode. The world
/// asks it at the very start of each frame, after the host has written what the mouse and keys did.
/// </summary>
public interface IInputFeed
{
    void Feed(World world);
}
