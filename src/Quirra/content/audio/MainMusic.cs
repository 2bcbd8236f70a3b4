using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The looping main music, ten seconds of the score rendered in a ring: every note that rings past the
/// end is wrapped round to the start, so when the clip repeats the tails of the last bar sound over the
/// first and the loop has no seam at all. Mono floats at 44.1 kHz, under two megabytes.
/// </summary>
public static class MainMusic
{
    public static AudioClip Make()
    {
        var beat = MainMusicScore.SecondsPerBeat;
        var samples = new float[Signal.Samples(MainMusicScore.LengthSeconds)];
        int At(float beats) => Signal.Samples(beats * beat);

        for (var bar = 0; bar < MainMusicScore.Bars; bar++)
        {
            var first = bar * MainMusicScore.BeatsPerBar;
            var chord = MainMusicScore.Chords[bar];
            foreach (var pitch in chord)
            {
                Voices.Pad(samples, At(first), Signal.Note(pitch), 0.07f, (MainMusicScore.BeatsPerBar * beat) - 0.15f, wrap: true);
            }

            var bass = MainMusicScore.Bass[bar];
            Voices.Bass(samples, At(first), Signal.Note(bass[0]), 0.32f, 1.6f * beat, wrap: true);
            Voices.Bass(samples, At(first + 2), Signal.Note(bass[1]), 0.26f, 1.4f * beat, wrap: true);

            for (var step = 0; step < MainMusicScore.ArpeggioSteps.Length; step++)
            {
                var index = MainMusicScore.ArpeggioSteps[step];
                var pitch = index < chord.Length ? chord[index] : chord[0] + 12;
                var accent = step % 2 == 0 ? 0.16f : 0.11f;
                Voices.Mallet(samples, At(first + (step * 0.5f)), Signal.Note(pitch), accent, 0.2f, wrap: true);
            }
        }

        foreach (var note in MainMusicScore.Melody)
        {
            Voices.Bell(samples, At(note.Beat), Signal.Note(note.Pitch), 0.2f, 0.35f + (0.2f * note.Beats), wrap: true);
        }

        var noise = new Noise(0x5EED5);
        for (var eighth = 1; eighth < MainMusicScore.Bars * MainMusicScore.BeatsPerBar * 2; eighth += 2)
        {
            Voices.Shaker(samples, At(eighth * 0.5f), 0.05f, noise, wrap: true);
        }

        Signal.Normalize(samples, 0.7f);
        return new AudioClip("main music", Signal.SampleRate, samples);
    }
}
