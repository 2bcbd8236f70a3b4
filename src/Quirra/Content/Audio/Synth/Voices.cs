using System.Runtime.CompilerServices;

namespace Quirra.Content.Audio.Synth;

/// <summary>
/// The instruments the sounds are made of, each a few sine partials. A note is added into a buffer from
/// a start sample; with <c>wrap</c> a note that runs past the end comes round to the start, which is how
/// the music loops without a seam. Sines turn by a rotation per sample and decays shrink by a factor per
/// sample (four samples at a time, see <see cref="RotorLanes"/>), so a long note costs a few
/// multiplications per sample, not a sine and an exponential.
/// </summary>
public static class Voices
{
    private static readonly Partial[] BellPartials = [new(1f, 1f, 1f), new(2f, 0.32f, 0.45f), new(3.01f, 0.12f, 0.25f), new(4.2f, 0.05f, 0.12f)];
    private static readonly Partial[] MalletPartials = [new(1f, 1f, 1f), new(4f, 0.25f, 0.12f), new(2f, 0.1f, 0.5f)];
    private static readonly Partial[] BassPartials = [new(1f, 1f), new(2f, 0.18f)];
    private static readonly Partial[] PadPartials = [new(0.998f, 0.5f), new(1.002f, 0.5f), new(2.994f, 0.055f), new(3.006f, 0.055f)];

    /// <summary>A bell or celesta: overtones that die away faster than the fundamental, as struck metal does.</summary>
    public static void Bell(float[] buffer, int start, float frequency, float gain, float decay, bool wrap = false) =>
        Struck(buffer, start, frequency, gain, decay, BellPartials, 0.002f, wrap);

    /// <summary>A soft mallet (marimba-like): a warm fundamental and a quick, bright fourth partial.</summary>
    public static void Mallet(float[] buffer, int start, float frequency, float gain, float decay, bool wrap = false) =>
        Struck(buffer, start, frequency, gain, decay, MalletPartials, 0.003f, wrap);

    /// <summary>A round bass: sine and a touch of its octave, held for <paramref name="length"/> with a plucked start.</summary>
    public static void Bass(float[] buffer, int start, float frequency, float gain, float length, bool wrap = false) =>
        Held(buffer, start, frequency, gain, length, BassPartials, 0.006f, 0.08f, pluck: 0.45f, wrap);

    /// <summary>A soft pad: a detuned pair and its third harmonics (a triangle's mellow tone, rounder still), slow edges.</summary>
    public static void Pad(float[] buffer, int start, float frequency, float gain, float length, bool wrap = false) =>
        Held(buffer, start, frequency, gain, length, PadPartials, 0.25f, 0.4f, pluck: 0f, wrap);

    /// <summary>A brushed shaker: a short burst of noise with its lows and harshest highs taken off.</summary>
    public static void Shaker(float[] buffer, int start, float gain, Noise noise, bool wrap = false)
    {
        var low = new OnePole().Cutoff(9000f);
        var high = new OnePole().Cutoff(2500f);
        var count = Math.Min(Signal.Samples(0.09f), wrap ? buffer.Length : buffer.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.SampleRate;
            Add(buffer, start + i, gain * low.Low(high.High(noise.Next())) * Envelope.Strike(t, 0.004f, 0.022f), wrap);
        }
    }

    /// <summary>A struck note: partials scaled to <paramref name="decay"/> after a short raised-cosine attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Struck(float[] buffer, int start, float frequency, float gain, float decay, ReadOnlySpan<Partial> partials, float attack, bool wrap = false)
    {
        var count = Math.Min(Signal.Samples(decay * 7f), wrap ? buffer.Length : buffer.Length - start);
        var attackSamples = Math.Max(1, Signal.Samples(attack));
        foreach (var partial in partials)
        {
            var frequencyHere = frequency * partial.Ratio;
            if (frequencyHere >= Signal.SampleRate * 0.45f)
            {
                continue;
            }

            // A partial is followed until it has fallen below a ten-thousandth, not to the note's end.
            var audible = Math.Min(count, Math.Max(attackSamples, Signal.Samples(partial.Decay * decay * 9.2f)));
            var fall = Math.Exp(-1.0 / (partial.Decay * decay * Signal.SampleRate));
            var step = 2.0 * Math.PI * frequencyHere / Signal.SampleRate;
            var level = (double)gain * partial.Gain;

            // The attack is short: its rise is worked sample by sample, the long fall four at a time.
            var rising = Math.Min(attackSamples, audible);
            for (var i = 0; i < rising; i++)
            {
                var rise = 0.5 - (0.5 * Math.Cos(Math.PI * i / attackSamples));
                buffer[(start + i) % buffer.Length] += (float)(level * Math.Pow(fall, i) * rise * Math.Sin(step * i));
            }

            RotorLanes.AddDecaying(buffer, start + rising, audible - rising, step, step * rising, level * Math.Pow(fall, rising), fall);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Held(float[] buffer, int start, float frequency, float gain, float length, ReadOnlySpan<Partial> partials, float attack, float release, float pluck, bool wrap)
    {
        var count = Math.Min(Signal.Samples(length + release), wrap ? buffer.Length : buffer.Length - start);

        // The loudness over the note, worked out once for all its partials.
        var shape = new float[count];
        var pluckFall = Math.Exp(-1.0 / (0.25 * Signal.SampleRate));
        var accent = 1.0;
        for (var i = 0; i < count; i++)
        {
            shape[i] = gain * Envelope.Swell((float)i / Signal.SampleRate, length, attack, release) * ((1f - pluck) + (pluck * (float)accent));
            accent *= pluckFall;
        }

        foreach (var partial in partials)
        {
            RotorLanes.AddShaped(buffer, start, shape, 2.0 * Math.PI * frequency * partial.Ratio / Signal.SampleRate, 0.0, partial.Gain);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap)
        {
            index %= buffer.Length;
        }
        else if (index >= buffer.Length)
        {
            return;
        }

        buffer[index] += value;
    }
}
