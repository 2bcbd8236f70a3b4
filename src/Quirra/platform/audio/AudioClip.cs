namespace Quirra.Platform.Audio;

/// <summary>
/// A sound made in code: 32-bit float samples in [-1, 1] at a sample rate, mono or stereo (interleaved
/// left, right).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples, int channels = 1)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Channels = channels;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Every sample, channels interleaved.</summary>
    public float[] Samples { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    public float LengthSeconds => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
