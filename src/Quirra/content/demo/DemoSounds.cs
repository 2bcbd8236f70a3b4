using Quirra.Platform.Audio;

namespace Quirra.Content.Demo;

/// <summary>The demo's one sound, made in code: a short bell-like blip.</summary>
public static class DemoSounds
{
    public const int SampleRate = 44100;

    public static AudioClip Blip()
    {
        const float seconds = 0.18f;
        const float frequency = 660f;
        var samples = new float[(int)(SampleRate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            // A fundamental and a softer octave, fading out fast, with a 2 ms attack against a click.
            var envelope = MathF.Exp(-t * 22f) * MathF.Min(1f, t / 0.002f);
            var wave = MathF.Sin(2f * MathF.PI * frequency * t) + (0.35f * MathF.Sin(4f * MathF.PI * frequency * t));
            samples[i] = 0.45f * envelope * wave;
        }

        return new AudioClip("demo blip", SampleRate, samples);
    }
}
