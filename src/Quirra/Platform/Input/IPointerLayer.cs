namespace Quirra.Platform.Input;

/// <summary>
/// Something that may take this frame's pointer before the scene's colliders see it (the interface
/// canvases). Layers are asked in registration order; the first that takes the pointer ends the search.
/// </summary>
public interface IPointerLayer
{
    /// <summary>True when the press at the pointer landed on something of this layer that takes it.</summary>
    bool HandlePointer(InputState input);
}
