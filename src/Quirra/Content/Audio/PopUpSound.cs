using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// A card growing into view: a soft rising "whoop" (a round tone gliding up a sixth) over a breath of
/// air, ending on a light bell tap as the card lands. Short, so it never holds up a tap.
/// </summary>
public static class PopUpSound
{
    private static readonly Partial[] Tap = [new(1f, 1f, 1f), new(2.76f, 0.3f, 0.4f)];

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.34f);
        var phase = 0.0;
        var noise = new Noise(0x9A5E);
        var air = new OnePole().Cutoff(3000f);
        var airLow = new OnePole().Cutoff(700f);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var glide = MathF.Min(t / 0.11f, 1f);
            var frequency = 392f * MathF.Pow(2f, 0.75f * glide * glide * (3f - (2f * glide)));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;
            var tone = MathF.Sin((float)phase) * Envelope.Swell(t, 0.09f, 0.03f, 0.08f);
            var breath = airLow.High(air.Low(noise.Next())) * Envelope.Swell(t, 0.06f, 0.04f, 0.06f);
            samples[i] = (0.55f * tone) + (0.5f * breath);
        }

        Voices.Struck(samples, Signal.Samples(0.11f), Signal.Note(88), 0.35f, 0.05f, Tap, 0.001f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.04f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("pop-up", Signal.SampleRate, samples);
    }
}
