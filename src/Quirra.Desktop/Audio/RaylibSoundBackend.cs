using System.Runtime.InteropServices;
using Quirra.Platform.Audio;
using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Each clip becomes one raylib Sound the first time it plays;
/// every one-shot plays on an alias of it (aliases share the samples, each has its own pitch and
/// volume), and aliases are pooled per clip so a burst of pops does not load anything new. Pitch and
/// volume changes reach the alias that is playing. Music is the clip written as WAV in memory and
/// streamed, which loops without a gap.
/// Only made when <see cref="Raylib.IsAudioDeviceReady"/> says yes: without a device, loading an alias
/// ends the process, so <see cref="Create"/> answers the silent backend instead.
/// </summary>
public sealed unsafe class RaylibSoundBackend : IDesktopSoundBackend
{
    /// <summary>Most sounds of one clip heard at once; a further one takes over the oldest.</summary>
    public const int MaxVoicesPerClip = 24;

    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SoundInstance, Voice> playing = new(ReferenceEqualityComparer.Instance);
    private readonly IDebugLog log;
    private SoundManager? manager;
    private Music music;
    private bool hasMusic;
    private readonly Dictionary<AudioClip, (nint Data, int Length)> encodedMusic = new(ReferenceEqualityComparer.Instance);
    private PendingMusic? pendingMusic;
    private long startCounter;

    private RaylibSoundBackend(IDebugLog log)
    {
        this.log = log;
    }

    /// <summary>Opens the audio device; answers the silent backend when there is none.</summary>
    public static IDesktopSoundBackend Create(IDebugLog log)
    {
        AlsaMessages.Redirect(log);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.LogWarning("No audio device could be opened: the game runs without sound.");
            return new SilentSoundBackend();
        }

        log.Log("Audio device ready.");
        return new RaylibSoundBackend(log);
    }

    public void Attach(SoundManager manager) => this.manager = manager;

    public void PlayMusic(AudioClip clip, float volume, bool loop)
    {
        StopMusic();
        if (!clip.IsReady)
        {
            // A clip still to be made (the music) is made on a worker thread; it starts once it is ready,
            // and the game does not wait for it.
            pendingMusic = new PendingMusic(clip, volume, loop);
            _ = Task.Run(() => clip.Samples);
            return;
        }

        StartMusic(clip, volume, loop);
    }

    private void StartMusic(AudioClip clip, float volume, bool loop)
    {
        if (!encodedMusic.TryGetValue(clip, out var encoded))
        {
            // Kept as the WAV the stream reads, for as long as the device is open: played again after
            // being switched off, it is not encoded again, and the float samples can go.
            var wav = WaveEncoder.Encode(clip.Samples, clip.SampleRate, clip.Channels);
            var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(data, wav.Length));
            encoded = ((nint)data, wav.Length);
            encodedMusic[clip] = encoded;
            clip.ReleaseSamples();
        }

        var fileType = ".wav\0"u8;
        fixed (byte* type = fileType)
        {
            // The stream reads the file as it plays, so its bytes stay put until the backend is disposed.
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)encoded.Data, encoded.Length);
        }

        if (!Raylib.IsMusicValid(music))
        {
            log.LogWarning($"Music {clip.Name} could not be streamed.");
            return;
        }

        hasMusic = true;
        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public void StopMusic()
    {
        pendingMusic = null;
        if (hasMusic)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            hasMusic = false;
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (pendingMusic is { } pending)
        {
            pendingMusic = pending with { Volume = volume };
        }

        if (hasMusic)
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    public void Started(SoundInstance sound)
    {
        Release(sound, stop: true);
        var voice = Acquire(sound.Clip);
        voice.User = sound;
        voice.StartedAt = ++startCounter;
        playing[sound] = voice;
        Apply(sound, voice);
        Raylib.PlaySound(voice.Alias);
    }

    public void Changed(SoundInstance sound)
    {
        if (playing.TryGetValue(sound, out var voice))
        {
            Apply(sound, voice);
        }
    }

    public void Stopped(SoundInstance sound) => Release(sound, stop: true);

    public bool IsStillPlaying(SoundInstance sound)
    {
        if (!playing.TryGetValue(sound, out var voice))
        {
            return false;
        }

        if (Raylib.IsSoundPlaying(voice.Alias))
        {
            return true;
        }

        if (sound.Loop)
        {
            Raylib.PlaySound(voice.Alias);
            return true;
        }

        Release(sound, stop: false);
        return false;
    }

    public void ChannelVolumeChanged(SoundChannel channel)
    {
        foreach (var (sound, voice) in playing)
        {
            if (sound.Channel == channel)
            {
                Apply(sound, voice);
            }
        }
    }

    public void Update()
    {
        if (pendingMusic is { } pending && pending.Clip.IsReady)
        {
            pendingMusic = null;
            StartMusic(pending.Clip, pending.Volume, pending.Loop);
        }

        if (hasMusic)
        {
            Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        StopMusic();
        FreeMusicData();
        foreach (var clip in clips.Values)
        {
            foreach (var voice in clip.Voices)
            {
                Raylib.StopSound(voice.Alias);
                Raylib.UnloadSoundAlias(voice.Alias);
            }

            Raylib.UnloadSound(clip.Sound);
        }

        clips.Clear();
        playing.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Apply(SoundInstance sound, Voice voice)
    {
        var volume = manager?.EffectiveVolume(sound) ?? sound.Volume;
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(voice.Alias, MathF.Max(sound.Pitch, 0.01f));
    }

    private void Release(SoundInstance sound, bool stop)
    {
        if (!playing.Remove(sound, out var voice))
        {
            return;
        }

        if (stop)
        {
            Raylib.StopSound(voice.Alias);
        }

        voice.User = null;
    }

    private Voice Acquire(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(LoadClip(clip));
            clips.Add(clip, voices);
        }

        Voice? oldest = null;
        foreach (var voice in voices.Voices)
        {
            if (voice.User is null)
            {
                return voice;
            }

            if (oldest is null || voice.StartedAt < oldest.StartedAt)
            {
                oldest = voice;
            }
        }

        if (voices.Voices.Count < MaxVoicesPerClip || oldest is null)
        {
            var voice = new Voice(Raylib.LoadSoundAlias(voices.Sound));
            voices.Voices.Add(voice);
            return voice;
        }

        // Every voice busy: the one that has played longest gives way.
        Release(oldest.User!, stop: true);
        return oldest;
    }

    private static Sound LoadClip(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib counts frames here: one sample of every channel.
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // raylib converts the samples to the device's format, so the array need not outlive this call.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void FreeMusicData()
    {
        foreach (var (data, _) in encodedMusic.Values)
        {
            NativeMemory.Free((void*)data);
        }

        encodedMusic.Clear();
    }

    /// <summary>Music asked for before its clip was made.</summary>
    private readonly record struct PendingMusic(AudioClip Clip, float Volume, bool Loop);
}
