namespace Quirra.Platform.Audio;

/// <summary>
/// A sound made in code: 32-bit float samples in [-1, 1] at a sample rate, mono or stereo (interleaved
/// left, right). A long clip (the music) may be made on first use instead (<see cref="IsReady"/>), so a
/// host can have it made elsewhere while the game starts; a host that keeps the sound in a form of its
/// own may let go of the samples (<see cref="ReleaseSamples"/>).
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]>? render;
    private float[]? samples;
    private bool released;

    public AudioClip(string name, int sampleRate, float[] samples, int channels = 1)
        : this(name, sampleRate, channels, samples.Length / CheckChannels(channels))
    {
        this.samples = samples;
    }

    /// <summary>A clip of a known length whose samples <paramref name="make"/> makes on first use.</summary>
    public AudioClip(string name, int sampleRate, int channels, int frames, Func<float[]> make)
        : this(name, sampleRate, channels, frames)
    {
        render = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != frames * channels)
            {
                throw new InvalidOperationException($"{name}: {frames} frames of {channels} channels need {frames * channels} samples, got {made.Length}.");
            }

            return made;
        });
    }

    private AudioClip(string name, int sampleRate, int channels, int frames)
    {
        CheckChannels(channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = frames;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Every sample, channels interleaved; made now if the clip is made on first use; empty once released.</summary>
    public float[] Samples => released ? [] : samples ??= render!.Value;

    /// <summary>True when the samples exist, so reading them costs nothing.</summary>
    public bool IsReady => samples is not null || released || render!.IsValueCreated;

    /// <summary>True once the samples were let go.</summary>
    public bool IsReleased => released;

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    public float LengthSeconds => (float)Frames / SampleRate;

    /// <summary>Lets go of the samples, for a host that keeps the sound in a form of its own; the length stays.</summary>
    public void ReleaseSamples()
    {
        released = true;
        samples = null;
    }

    public override string ToString() => Name;

    private static int CheckChannels(int channels) => channels is 1 or 2
        ? channels
        : throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
}
