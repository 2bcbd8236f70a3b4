namespace Quirra.Platform.Audio;

/// <summary>What actually makes the sound: raylib on the desktop, a recorder under the headless host.</summary>
public interface ISoundBackend
{
    void PlayMusic(AudioClip clip, float volume, bool loop);

    void StopMusic();

    /// <summary>The effective music volume changed (clip volume times the global music volume).</summary>
    void SetMusicVolume(float volume);

    void Started(SoundInstance sound);

    void Changed(SoundInstance sound);

    void Stopped(SoundInstance sound);

    /// <summary>True while the backend is still playing this instance (a finished one-shot answers false).</summary>
    bool IsStillPlaying(SoundInstance sound);

    /// <summary>The global volume of a channel changed; playing sounds of it are adjusted.</summary>
    void ChannelVolumeChanged(SoundChannel channel);
}
