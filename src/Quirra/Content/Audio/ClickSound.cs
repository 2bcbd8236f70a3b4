using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>A button press: a soft, short "tock" whose pitch drops a little as it fades, over a low body.</summary>
public static class ClickSound
{
    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.07f);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var frequency = 620f + (420f * MathF.Exp(-t / 0.01f));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;
            var body = 0.5f * MathF.Sin(2f * MathF.PI * 230f * t) * Envelope.Strike(t, 0.001f, 0.016f);
            samples[i] = (MathF.Sin((float)phase) * Envelope.Strike(t, 0.0008f, 0.011f)) + body;
        }

        Signal.FadeEnds(samples, fadeInSeconds: 0.0008f, fadeOutSeconds: 0.015f);
        Signal.Normalize(samples, 0.7f);
        Signal.Balance(samples, 1f);
        return new AudioClip("button click", Signal.SampleRate, samples);
    }
}
