using Quirra.Platform.Audio;

namespace Quirra.Desktop.Audio;

/// <summary>
/// Sound for a computer without an audio device: nothing is heard and every one-shot is over at
/// once, so the sound manager's pool keeps turning over as it would with real sound.
/// </summary>
public sealed class SilentSoundBackend : IDesktopSoundBackend
{
    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void Started(SoundInstance sound)
    {
    }

    public void Changed(SoundInstance sound)
    {
    }

    public void Stopped(SoundInstance sound)
    {
    }

    public bool IsStillPlaying(SoundInstance sound) => false;

    public void ChannelVolumeChanged(SoundChannel channel)
    {
    }

    public void Attach(SoundManager manager)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
