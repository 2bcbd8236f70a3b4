using Quirra.Platform.Audio;

namespace Quirra.Platform.Hosting;

/// <summary>
/// The headless host's sound: nothing is heard, everything is written down so tests can assert what
/// played, at which pitch and volume. A one-shot counts as finished one frame after it started.
/// </summary>
public sealed class RecordingSoundBackend : ISoundBackend
{
    private readonly List<PlayedSound> played = [];
    private readonly Dictionary<SoundInstance, PlayedSound> live = [];

    /// <summary>When false nothing is recorded (benchmarks and soak runs).</summary>
    public bool Recording { get; set; } = true;

    public IReadOnlyList<PlayedSound> Played => played;

    public AudioClip? Music { get; private set; }

    public float MusicVolume { get; private set; }

    public int MusicStarts { get; private set; }

    /// <summary>The manager playing through this backend, which knows each channel's volume; the host sets it.</summary>
    public SoundManager? Manager { get; set; }

    public void Clear() => played.Clear();

    /// <summary>How many times a clip of this name was started.</summary>
    public int CountOf(string clipName)
    {
        var n = 0;
        foreach (var p in played)
        {
            if (p.Clip.Name == clipName)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The last sound started with a clip of this name, or none.</summary>
    public PlayedSound? Last(string clipName)
    {
        for (var i = played.Count - 1; i >= 0; i--)
        {
            if (played[i].Clip.Name == clipName)
            {
                return played[i];
            }
        }

        return null;
    }

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        Music = clip;
        MusicVolume = volume;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void Started(SoundInstance sound)
    {
        if (!Recording)
        {
            return;
        }

        var record = new PlayedSound(sound.Clip, sound.Channel) { Pitch = sound.Pitch, Volume = sound.Volume, Heard = Heard(sound) };
        played.Add(record);
        live[sound] = record;
    }

    public void Changed(SoundInstance sound)
    {
        if (live.TryGetValue(sound, out var record))
        {
            record.Pitch = sound.Pitch;
            record.Volume = sound.Volume;
            record.Heard = Heard(sound);
        }
    }

    public void Stopped(SoundInstance sound) => live.Remove(sound);

    public bool IsStillPlaying(SoundInstance sound)
    {
        // Keep the record open for changes made in the frame the sound started; close it at the next.
        live.Remove(sound);
        return false;
    }

    public void ChannelVolumeChanged(SoundChannel channel)
    {
        foreach (var (sound, record) in live)
        {
            if (sound.Channel == channel)
            {
                record.Heard = Heard(sound);
            }
        }
    }

    private float Heard(SoundInstance sound) => Manager?.EffectiveVolume(sound) ?? sound.Volume;
}
