using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The bubble pop: a soft, round "plop". A bubble's ring rises in pitch as it collapses, so the tone
/// sweeps quickly upwards while it dies away, over a tiny puff of filtered air. The game plays it at
/// pitch 0.8 to 1.5, so it is kept mid-range and short.
/// </summary>
public static class PopSound
{
    /// <summary>The volume a bubble plays its pop at.</summary>
    public const float PlayVolume = 0.4f;

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.13f);
        var phase = 0.0;
        var noise = new Noise(0xB0BB1E5);
        var air = new OnePole().Cutoff(2400f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var frequency = 300f + (850f * (1f - MathF.Exp(-t / 0.02f)));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;
            var tone = (MathF.Sin((float)phase) + (0.2f * MathF.Sin(2f * (float)phase))) * Envelope.Strike(t, 0.0015f, 0.03f);
            var puff = air.Low(noise.Next()) * Envelope.Strike(t, 0.0005f, 0.006f);
            samples[i] = tone + (0.6f * puff);
        }

        Signal.FadeEnds(samples, fadeOutSeconds: 0.02f);
        Signal.Normalize(samples);
        Signal.Balance(samples, PlayVolume);
        return new AudioClip("pop", Signal.SampleRate, samples);
    }
}
