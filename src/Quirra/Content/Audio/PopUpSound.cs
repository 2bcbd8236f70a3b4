using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// A card growing into view: a bright, short blip, a round tone flicking up a fifth to E6 with a glassy
/// overtone, struck at once and gone in a tenth of a second, so it never holds up a tap and cannot be
/// taken for the countdown's low pulsing warning.
/// </summary>
public static class PopUpSound
{
    /// <summary>Where the blip starts and where it lands.</summary>
    public static readonly float StartTone = Signal.Note(81);

    public static readonly float EndTone = Signal.Note(88);

    public const float Seconds = 0.12f;

    public static AudioClip Make()
    {
        var samples = Signal.Buffer(Seconds);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var glide = MathF.Min(t / 0.025f, 1f);
            var frequency = StartTone + ((EndTone - StartTone) * glide * (2f - glide));
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;
            var p = (float)phase;
            var body = MathF.Sin(p) + (0.25f * MathF.Sin(2.76f * p) * MathF.Exp(-t / 0.02f));
            samples[i] = body * Envelope.Strike(t, 0.003f, 0.03f);
        }

        Signal.FadeEnds(samples, fadeOutSeconds: 0.02f);
        Signal.Normalize(samples);
        Signal.Balance(samples, 1f);
        return new AudioClip("pop-up", Signal.SampleRate, samples);
    }
}
