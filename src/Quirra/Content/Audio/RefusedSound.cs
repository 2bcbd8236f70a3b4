using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// A purchase refused (not enough coins): a dull, muffled double knock a tone apart, falling, low and soft
/// beside the bright arpeggio of a purchase made.
/// </summary>
public static class RefusedSound
{
    private static readonly Partial[] Knock = [new(1f, 1f, 1f), new(2f, 0.3f, 0.5f), new(3f, 0.1f, 0.3f)];

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.26f);
        Voices.Struck(samples, 0, Signal.Note(50), 1f, 0.045f, Knock, 0.002f);
        Voices.Struck(samples, Signal.Samples(0.09f), Signal.Note(48), 0.9f, 0.06f, Knock, 0.002f);
        var muffle = new OnePole().Cutoff(900f);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = muffle.Low(samples[i]);
        }

        Signal.FadeEnds(samples, fadeOutSeconds: 0.04f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("purchase refused", Signal.SampleRate, samples);
    }
}
