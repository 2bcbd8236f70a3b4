using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The countdown's warning, heard once a second while too many bubbles crowd the screen: a soft,
/// urgent two-note call (a falling minor third on a bell with a little buzz), short enough to sit
/// between pops. The countdown raises its pitch as the seconds run out, up to a third higher at the end.
/// </summary>
public static class WarningSound
{
    /// <summary>The volume the countdown plays it at.</summary>
    public const float PlayVolume = 0.7f;

    private static readonly Partial[] Alarm = [new(1f, 1f, 1f), new(2f, 0.45f, 0.6f), new(3f, 0.3f, 0.4f), new(5f, 0.12f, 0.25f)];

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.36f);
        Voices.Struck(samples, 0, Signal.Note(76), 1f, 0.07f, Alarm, 0.002f);
        Voices.Struck(samples, Signal.Samples(0.1f), Signal.Note(73), 0.9f, 0.09f, Alarm, 0.002f);
        Signal.FadeEnds(samples, fadeOutSeconds: 0.05f);
        Signal.Normalize(samples);
        Signal.Balance(samples, PlayVolume);
        return new AudioClip("countdown warning", Signal.SampleRate, samples);
    }
}
