using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// A buff running out: a short woodblock tick (two unrelated partials that die within a few hundredths
/// of a second). The game plays it at pitch 2.3 to 3.1, rising with each warning, so it is written low.
/// </summary>
public static class TickSound
{
    private static readonly Partial[] Woodblock = [new(1f, 1f, 1f), new(2.62f, 0.55f, 0.45f), new(4.1f, 0.2f, 0.25f)];

    /// <summary>The volume the buff slots play the warning at.</summary>
    public const float PlayVolume = 0.65f;

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(0.12f);
        Voices.Struck(samples, 0, 420f, 1f, 0.018f, Woodblock, 0.0008f);
        Signal.FadeEnds(samples, fadeInSeconds: 0.0008f, fadeOutSeconds: 0.02f);
        Signal.Normalize(samples);
        Signal.Balance(samples, PlayVolume);
        return new AudioClip("buff expiring", Signal.SampleRate, samples);
    }
}
