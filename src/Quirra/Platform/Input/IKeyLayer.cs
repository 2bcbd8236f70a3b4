namespace Quirra.Platform.Input;

/// <summary>
/// Something that takes the frame's keys before the components' updates read them (the interface's focus).
/// Layers are asked once a frame, after the pointer, in registration order; a layer may take a key it used
/// out of <see cref="InputState.KeysPressed"/> (<see cref="InputState.UseKeys"/>), so nothing after it acts on it again.
/// </summary>
public interface IKeyLayer
{
    void HandleKeys(InputState input);
}
