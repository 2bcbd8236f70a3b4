using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The transparent bubble: a sparkly glissando, a quick run up a major pentatonic scale in bell tones,
/// with a gentle shimmer of two detuned bells on the top note. It is played four times faster than
/// written, so it is written two octaves low (from C3): at pitch 4 it runs from C5 to E7's neighbourhood
/// without getting shrill.
/// </summary>
public static class SparkleSound
{
    /// <summary>C major pentatonic from C3, two octaves and a bit.</summary>
    private static readonly int[] Run = [48, 50, 52, 55, 57, 60, 62, 64, 67, 69, 72];

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(2.2f);
        for (var i = 0; i < Run.Length; i++)
        {
            var gain = 0.45f + (0.55f * i / (Run.Length - 1));
            Voices.Bell(samples, Signal.Samples(i * 0.07f), Signal.Note(Run[i]), gain, 0.28f);
        }

        var top = Signal.Samples(Run.Length * 0.07f);
        Voices.Bell(samples, top, Signal.Note(76) * 0.997f, 0.5f, 0.5f);
        Voices.Bell(samples, top, Signal.Note(76) * 1.003f, 0.5f, 0.5f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.2f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("transparent bubble", Signal.SampleRate, samples);
    }
}
