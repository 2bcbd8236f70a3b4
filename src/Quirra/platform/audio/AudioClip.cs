namespace Quirra.Platform.Audio;

/// <summary>A sound made in code: mono 32-bit float samples in [-1, 1] at a sample rate.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float LengthSeconds => (float)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
