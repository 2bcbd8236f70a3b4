namespace Quirra.Content.Audio.Synth;

/// <summary>The music's soft percussion, each hit rendered once and then placed wherever it plays.</summary>
public static class Drums
{
    /// <summary>A soft, round kick: a sine falling from 110 to 45 Hz with a brief click of its start.</summary>
    public static float[] Kick()
    {
        var samples = Signal.Buffer(0.32f);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var frequency = 45f + (65f * MathF.Exp(-t / 0.03f));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;
            samples[i] = MathF.Sin((float)phase) * Envelope.Strike(t, 0.002f, 0.11f);
        }

        Signal.FadeEnds(samples, fadeInSeconds: 0.001f, fadeOutSeconds: 0.03f);
        return samples;
    }

    /// <summary>A light clap: three quick bursts of band-limited noise and a short tail.</summary>
    public static float[] Clap(uint seed)
    {
        var samples = Signal.Buffer(0.2f);
        var noise = new Noise(seed);
        var high = new OnePole().Cutoff(1100f);
        var low = new OnePole().Cutoff(6000f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var bursts = Envelope.Strike(t, 0.0008f, 0.004f) + (0.8f * Envelope.Strike(t - 0.011f, 0.0008f, 0.004f))
                + (0.7f * Envelope.Strike(t - 0.022f, 0.0008f, 0.05f));
            samples[i] = low.Low(high.High(noise.Next())) * bursts;
        }

        Signal.FadeEnds(samples, fadeInSeconds: 0.0005f, fadeOutSeconds: 0.03f);
        return samples;
    }

    /// <summary>One brushed shaker stroke.</summary>
    public static float[] Shaker(uint seed)
    {
        var samples = Signal.Buffer(0.09f);
        Voices.Shaker(samples, 0, 1f, new Noise(seed));
        return samples;
    }
}
