using Quirra.Platform.Audio;

namespace Quirra.GameState;

/// <summary>
/// Where a shared sound clip goes, so every component that plays it plays the same one. The slots are
/// handed out while the scene is built and filled once the clips have been made.
/// </summary>
public sealed class SoundSlot(AudioClip? clip = null)
{
    public AudioClip? Clip { get; set; } = clip;
}
