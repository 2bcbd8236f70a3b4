using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>The music being switched off: two soft mallet notes falling a fifth, G5 to C5, like a sigh.</summary>
public static class MusicOffSound
{
    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.6f);
        Voices.Mallet(samples, 0, Signal.Note(79), 0.8f, 0.09f);
        Voices.Mallet(samples, Signal.Samples(0.11f), Signal.Note(72), 1f, 0.14f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.05f);
        Signal.Normalize(samples, 0.75f);
        Signal.Balance(samples, 1f);
        return new AudioClip("music off", Signal.SampleRate, samples);
    }
}
