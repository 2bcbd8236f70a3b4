using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The looping main music: the 70-second score (<see cref="MainMusicScore"/>) rendered in stereo with a
/// light reverb. Each distinct note is synthesized once and then laid into the mix wherever it plays,
/// panned and sent to the reverb, so the cost is in the few dozen notes and one pass of adding, not in
/// the hundreds of notes played. Everything that rings past the end (notes and the reverb's tail) comes
/// round to the start, so the clip repeats without a seam. Stereo floats at 44.1 kHz.
/// </summary>
public static class MainMusic
{
    /// <summary>The music as a clip made on first use: a host can have it made on another thread while the game starts.</summary>
    public static AudioClip Deferred() =>
        new("main music", Signal.SampleRate, channels: 2, frames: Signal.Samples(MainMusicScore.LengthSeconds), () => Make().Samples);

    public static AudioClip Make()
    {
        var beat = MainMusicScore.SecondsPerBeat;
        var mix = new StereoMix(Signal.Samples(MainMusicScore.LengthSeconds));
        var notes = new NoteCache();
        int At(float beats) => Signal.Samples(beats * beat);

        var kick = Drums.Kick();
        var clap = Drums.Clap(0xC1A9);
        Span<float[]> shakers = [Drums.Shaker(0x5EED5), Drums.Shaker(0x5EED6)];

        for (var bar = 0; bar < MainMusicScore.Bars; bar++)
        {
            var first = bar * MainMusicScore.BeatsPerBar;
            var chord = MainMusicScore.Chords[bar];
            var part = MainMusicScore.Parts[bar];
            var barSeconds = MainMusicScore.BeatsPerBar * beat;

            // The pad holds the chord through the bar; the parts rise and fall in fullness.
            var level = Level(part);
            foreach (var pitch in chord)
            {
                mix.Add(notes.Pad(pitch, barSeconds - 0.15f), At(first), 0.065f * level, 0f, 0.55f);
            }

            Bass(mix, notes, part, chord[0] - 12, At, first, beat, level);
            Arpeggio(mix, notes, part, chord, At, first, level);
            Percussion(mix, part, bar, kick, clap, shakers, At, first);
        }

        foreach (var note in MainMusicScore.BellMelody)
        {
            var bar = (int)(note.Beat / MainMusicScore.BeatsPerBar);
            var gain = MainMusicScore.Parts[bar] == MusicPart.Chorus ? 0.24f : 0.2f;
            mix.Add(notes.Bell(note.Pitch, MathF.Min(0.6f, 0.35f + (0.15f * note.Beats))), At(note.Beat), gain, 0.2f, 0.45f);
        }

        foreach (var note in MainMusicScore.MarimbaMelody)
        {
            // Under the return's bells the marimba is the second voice: softer, and on the other side.
            var bar = (int)(note.Beat / MainMusicScore.BeatsPerBar);
            var answer = MainMusicScore.Parts[bar] == MusicPart.Return;
            mix.Add(notes.Mallet(note.Pitch, 0.3f + (0.1f * note.Beats)), At(note.Beat), answer ? 0.2f : 0.26f, answer ? -0.35f : -0.2f, 0.35f);
        }

        Reverb.AddLooping(mix.Send, mix.Left, mix.Right, decaySeconds: 1.8f, wet: 0.32f);
        var samples = mix.Interleave();
        Signal.Normalize(samples, 0.7f);
        return new AudioClip("main music", Signal.SampleRate, samples, channels: 2);
    }

    /// <summary>How full a part is played: the intro and the bridge hold back, the chorus gives most.</summary>
    private static float Level(MusicPart part) => part switch
    {
        MusicPart.Intro => 0.6f,
        MusicPart.Verse => 0.85f,
        MusicPart.Chorus => 1.15f,
        MusicPart.Bridge => 0.9f,
        _ => 1f,
    };

    /// <summary>The bass: roots in the intro and the bridge, root and fifth elsewhere, with a passing octave in the chorus.</summary>
    private static void Bass(StereoMix mix, NoteCache notes, MusicPart part, int root, Func<float, int> at, int first, float beat, float level)
    {
        if (part is MusicPart.Intro or MusicPart.Bridge)
        {
            mix.Add(notes.Bass(root, 3.6f * beat), at(first), 0.3f * level, 0f, 0.05f);
            return;
        }

        mix.Add(notes.Bass(root, 1.6f * beat), at(first), 0.32f * level, 0f, 0.05f);
        mix.Add(notes.Bass(root + 7, 1.4f * beat), at(first + 2), 0.26f * level, 0f, 0.05f);
        if (part == MusicPart.Chorus)
        {
            mix.Add(notes.Bass(root + 12, 0.4f * beat), at(first + 3.5f), 0.16f * level, 0f, 0.05f);
        }
    }

    /// <summary>Mallet arpeggios, quarters in the intro and the bridge and eighths elsewhere, thrown left and right.</summary>
    private static void Arpeggio(StereoMix mix, NoteCache notes, MusicPart part, int[] chord, Func<float, int> at, int first, float level)
    {
        var sparse = part is MusicPart.Intro or MusicPart.Bridge;
        for (var step = 0; step < MainMusicScore.ArpeggioSteps.Length; step++)
        {
            if (sparse && step % 2 == 1)
            {
                continue;
            }

            var index = MainMusicScore.ArpeggioSteps[step];
            var pitch = index < chord.Length ? chord[index] : chord[0] + 12;
            var accent = (step % 2 == 0 ? 0.15f : 0.1f) * level;
            var pan = step % 2 == 0 ? -0.45f : 0.45f;
            mix.Add(notes.Mallet(pitch, 0.16f), at(first + (step * 0.5f)), accent, pan, 0.3f);
        }
    }

    /// <summary>The shaker from the verse on; kick and clap in the chorus and the return; a kick build at the bridge's end.</summary>
    private static void Percussion(StereoMix mix, MusicPart part, int bar, float[] kick, float[] clap, Span<float[]> shakers, Func<float, int> at, int first)
    {
        if (part != MusicPart.Intro)
        {
            var level = part == MusicPart.Bridge ? 0.035f : 0.05f;
            for (var eighth = 1; eighth < 8; eighth += 2)
            {
                mix.Add(shakers[(eighth / 2) % 2], at(first + (eighth * 0.5f)), level, 0.35f, 0.2f);
            }
        }

        if (part is MusicPart.Chorus or MusicPart.Return)
        {
            mix.Add(kick, at(first), 0.36f, 0f, 0f);
            mix.Add(kick, at(first + 2), 0.3f, 0f, 0f);
            mix.Add(clap, at(first + 1), 0.12f, -0.15f, 0.3f);
            mix.Add(clap, at(first + 3), 0.12f, -0.15f, 0.3f);
        }
        else if (part == MusicPart.Bridge && bar == MainMusicScore.Bars - 5)
        {
            // The bridge's last bar builds back: a kick on every beat, growing.
            for (var b = 0; b < MainMusicScore.BeatsPerBar; b++)
            {
                mix.Add(kick, at(first + b), 0.18f + (0.05f * b), 0f, 0f);
            }
        }
    }
}
