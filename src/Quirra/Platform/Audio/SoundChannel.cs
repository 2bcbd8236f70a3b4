namespace Quirra.Platform.Audio;

/// <summary>Which global volume scales a sound.</summary>
public enum SoundChannel
{
    Effects,
    Interface,
}
