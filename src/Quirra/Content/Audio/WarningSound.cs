using Quirra.Content.Audio.Synth;
using Quirra.Platform.Audio;

namespace Quirra.Content.Audio;

/// <summary>
/// The countdown's warning, heard once a second while too many bubbles crowd the screen: a low, pulsing
/// two-tone call (four short reedy pulses, high-low-high-low, a fourth apart around E4), gated hard on and
/// off so it throbs rather than rings: nothing like the bright single blip of a card opening. The
/// countdown raises its pitch as the seconds run out, up to a third higher at the end.
/// </summary>
public static class WarningSound
{
    /// <summary>The volume the countdown plays it at.</summary>
    public const float PlayVolume = 0.7f;

    /// <summary>The two tones (A4 and E4) and the pulses' rhythm.</summary>
    public static readonly float HighTone = Signal.Note(69);

    public static readonly float LowTone = Signal.Note(64);

    public const int Pulses = 4;

    public const float PulseSeconds = 0.075f;

    public const float GapSeconds = 0.045f;

    public static AudioClip Make()
    {
        var length = Pulses * (PulseSeconds + GapSeconds);
        var samples = Signal.Buffer(length);
        var tone = new OnePole().Cutoff(2400f);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Signal.SampleRate;
            var pulse = (int)(t / (PulseSeconds + GapSeconds));
            var within = t - (pulse * (PulseSeconds + GapSeconds));
            var frequency = pulse % 2 == 0 ? HighTone : LowTone;
            phase += 2.0 * Math.PI * frequency / Signal.SampleRate;

            // A reed: the fundamental with its odd partials, softened; each pulse gated with short ramps.
            var p = (float)phase;
            var reed = MathF.Sin(p) + (0.45f * MathF.Sin(3f * p)) + (0.2f * MathF.Sin(5f * p));
            var gate = within < PulseSeconds ? MathF.Min(1f, MathF.Min(within / 0.006f, (PulseSeconds - within) / 0.012f)) : 0f;
            samples[i] = tone.Low(reed) * gate * (1f - (0.25f * pulse / Pulses));
        }

        Signal.FadeEnds(samples, fadeOutSeconds: 0.01f);
        Signal.Normalize(samples);
        Signal.Balance(samples, PlayVolume);
        return new AudioClip("countdown warning", Signal.SampleRate, samples);
    }
}
