using Quirra.Platform.Audio;

namespace Quirra.GameState;

/// <summary>A shared sound clip, so every component that plays it plays the same one.</summary>
public sealed class AudioClipVariable
{
    public AudioClip? audioClip;

    public AudioClipVariable(AudioClip? clip = null)
    {
        audioClip = clip;
    }
}
