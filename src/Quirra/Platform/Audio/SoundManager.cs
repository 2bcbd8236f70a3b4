namespace Quirra.Platform.Audio;

/// <summary>
/// The game's sound manager. Music loops and lives as long as the world, across container changes;
/// a request for the music already playing is ignored (when <see cref="IgnoreDuplicateMusic"/>).
/// Effects and interface sounds are one-shots drawn from a pool, each with its own pitch and volume,
/// scaled by the global volume of its channel.
/// </summary>
public sealed class SoundManager
{
    private readonly ISoundBackend backend;
    private readonly List<SoundInstance> playing = new(32);
    private readonly Stack<SoundInstance> free = new(32);
    private float musicClipVolume = 1f;
    private float globalMusicVolume = 1f;
    private float globalSoundsVolume = 1f;
    private float globalUiSoundsVolume = 1f;

    public SoundManager(ISoundBackend backend)
    {
        this.backend = backend;
    }

    public bool IgnoreDuplicateMusic { get; set; } = true;

    public AudioClip? CurrentMusic { get; private set; }

    public float GlobalMusicVolume
    {
        get => globalMusicVolume;
        set
        {
            globalMusicVolume = Math.Clamp(value, 0f, 1f);
            backend.SetMusicVolume(musicClipVolume * globalMusicVolume);
        }
    }

    public float GlobalSoundsVolume
    {
        get => globalSoundsVolume;
        set
        {
            globalSoundsVolume = Math.Clamp(value, 0f, 1f);
            backend.ChannelVolumeChanged(SoundChannel.Effects);
        }
    }

    public float GlobalUISoundsVolume
    {
        get => globalUiSoundsVolume;
        set
        {
            globalUiSoundsVolume = Math.Clamp(value, 0f, 1f);
            backend.ChannelVolumeChanged(SoundChannel.Interface);
        }
    }

    public void PlayMusic(AudioClip clip, float volume = 1f, bool loop = true)
    {
        if (IgnoreDuplicateMusic && ReferenceEquals(CurrentMusic, clip))
        {
            return;
        }

        CurrentMusic = clip;
        musicClipVolume = volume;
        backend.PlayMusic(clip, musicClipVolume * globalMusicVolume, loop);
    }

    public void StopMusic()
    {
        CurrentMusic = null;
        backend.StopMusic();
    }

    /// <summary>A one-shot that is not playing yet: set its pitch and volume, then <see cref="SoundInstance.Play"/>.</summary>
    public SoundInstance PrepareSound(AudioClip clip, SoundChannel channel = SoundChannel.Effects, bool loop = false)
    {
        var sound = free.Count > 0 ? free.Pop() : new SoundInstance(backend);
        sound.Reset(clip, channel, loop);
        playing.Add(sound);
        return sound;
    }

    public SoundInstance PlaySound(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        var sound = PrepareSound(clip);
        sound.Pitch = pitch;
        sound.Volume = volume;
        sound.Play();
        return sound;
    }

    public SoundInstance PlayUISound(AudioClip clip, float volume = 1f)
    {
        var sound = PrepareSound(clip, SoundChannel.Interface);
        sound.Volume = volume;
        sound.Play();
        return sound;
    }

    /// <summary>The volume actually heard for a sound: its own times its channel's.</summary>
    public float EffectiveVolume(SoundInstance sound) =>
        sound.Volume * (sound.Channel == SoundChannel.Interface ? globalUiSoundsVolume : globalSoundsVolume);

    /// <summary>Returns finished one-shots to the pool. Called once per frame by the world.</summary>
    internal void Update()
    {
        var write = 0;
        for (var read = 0; read < playing.Count; read++)
        {
            var sound = playing[read];
            // A sound prepared but never played by the next frame is given back too.
            var done = !sound.IsPlaying || !backend.IsStillPlaying(sound);
            if (done)
            {
                sound.IsPlaying = false;
                free.Push(sound);
            }
            else
            {
                playing[write++] = sound;
            }
        }

        playing.RemoveRange(write, playing.Count - write);
    }
}
