namespace Quirra.Platform.Audio;

/// <summary>
/// One playing (or prepared) one-shot. Its pitch and volume may be changed before or after
/// <see cref="Play"/>; the sound manager applies the change to the sound that is heard.
/// Instances are reused once their sound has finished, so do not keep one past that.
/// </summary>
public sealed class SoundInstance
{
    private readonly ISoundBackend backend;
    private float pitch = 1f;
    private float volume = 1f;

    internal SoundInstance(ISoundBackend backend)
    {
        this.backend = backend;
    }

    public AudioClip Clip { get; internal set; } = null!;

    public SoundChannel Channel { get; internal set; }

    public bool Loop { get; internal set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Identifies this use of the instance; changes each time it is handed out again.</summary>
    public int Generation { get; internal set; }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            backend.Changed(this);
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            backend.Changed(this);
        }
    }

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        backend.Started(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        backend.Stopped(this);
    }

    internal void Reset(AudioClip clip, SoundChannel channel, bool loop)
    {
        Clip = clip;
        Channel = channel;
        Loop = loop;
        pitch = 1f;
        volume = 1f;
        IsPlaying = false;
        Generation++;
    }
}
