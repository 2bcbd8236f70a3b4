using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The same-bubble reward: a bright rising chime of two bell notes, a fifth apart. It is played two to
/// three times faster than written, so it is written low (E4 and B4) and slow: the player hears two
/// quick, high notes.
/// </summary>
public static class ChimeSound
{
    public static AudioClip Make()
    {
        var samples = Signal.Buffer(1.0f);
        Voices.Bell(samples, 0, Signal.Note(64), 0.8f, 0.3f);
        Voices.Bell(samples, Signal.Samples(0.17f), Signal.Note(71), 1f, 0.38f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.08f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("same bubble", Signal.SampleRate, samples);
    }
}
