using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// A life lost: a low, descending "bwomp", a buzzy tone that slides down an octave while its brightness
/// closes like a muted trumpet's. The game plays it at pitch 0.4, so it is written high enough (a slide
/// from A4) that it still sounds on small speakers after being slowed.
/// </summary>
public static class LifeLostSound
{
    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.42f);
        var phase = 0.0;
        var filter = new OnePole();
        var smooth = new OnePole().Cutoff(4000f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var slide = MathF.Min(t / 0.32f, 1f);
            var frequency = 440f * MathF.Pow(0.5f, slide * slide * (3f - (2f * slide))) * (1f + (0.012f * MathF.Sin(2f * MathF.PI * 7f * t)));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;

            // A band-limited sawtooth: the harmonics that stay under the Nyquist limit, each 1/n.
            var saw = 0f;
            for (var n = 1; n <= 12; n++)
            {
                saw += MathF.Sin(n * (float)(phase % (2.0 * Math.PI))) / n;
            }

            filter.Cutoff(2600f * MathF.Exp(-t / 0.18f) + 500f);
            samples[i] = smooth.Low(filter.Low(saw)) * Envelope.Swell(t, 0.24f, 0.012f, 0.16f);
        }

        Signal.FadeEnds(samples, fadeOutSeconds: 0.03f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("life lost", Signal.SampleRate, samples);
    }
}
