using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// An upgrade bought: a bright rising major arpeggio (C5, E5, G5, C6) on mallet and bell together, ending
/// on a held, shimmering octave.
/// </summary>
public static class UpgradeSound
{
    private static readonly int[] Arpeggio = [72, 76, 79, 84];

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(1.3f);
        for (var i = 0; i < Arpeggio.Length; i++)
        {
            var start = Signal.Samples(i * 0.075f);
            var last = i == Arpeggio.Length - 1;
            Voices.Mallet(samples, start, Signal.Note(Arpeggio[i]), 0.55f, last ? 0.25f : 0.12f);
            Voices.Bell(samples, start, Signal.Note(Arpeggio[i]), 0.35f, last ? 0.45f : 0.15f);
        }

        var top = Signal.Samples(Arpeggio.Length * 0.075f);
        Voices.Bell(samples, top, Signal.Note(96) * 0.996f, 0.18f, 0.3f);
        Voices.Bell(samples, top, Signal.Note(96) * 1.004f, 0.18f, 0.3f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.15f);
        Signal.Normalize(samples, 0.8f);
        Signal.Balance(samples, 1f);
        return new AudioClip("upgrade", Signal.SampleRate, samples);
    }
}
