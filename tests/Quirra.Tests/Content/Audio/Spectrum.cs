/*
 * Cuts samples into half-overlapping frames, fades each with a Hann window, transforms it with the
 * private Fft and sums squared bin magnitudes as energy. ShareBelow and DominantFrequency cover
 * the whole clip and pad its end with zeros, while PitchClasses keeps to whole frames within a
 * given stretch. Samples are read as one channel, so interleaved stereo must be split before it
 * comes here.
 */
using System.Numerics;

namespace Quirra.Tests.Content.Audio;

/// <summary>Where a clip's energy lies in frequency, from windowed FFTs over the whole clip.</summary>
public static class Spectrum
{
    /// <summary>
    /// Must stay a power of two for Fft. At 44100 Hz a bin is about 21.5 Hz wide, which limits how
    /// finely pitches can be told apart.
    /// </summary>
    private const int Frame = 2048;

    /// <summary>The share of the clip's energy below <paramref name="hertz"/>.</summary>
    public static double ShareBelow(float[] samples, int sampleRate, double hertz)
    {
        double below = 0;
        double total = 0;
        var bins = new Complex[Frame];
        for (var start = 0; start < samples.Length; start += Frame / 2)
        {
            for (var i = 0; i < Frame; i++)
            {
                var s = start + i < samples.Length ? samples[start + i] : 0f;
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Frame - 1)));
                bins[i] = new Complex(s * hann, 0);
            }

            Fft(bins);
            // Bin 0 is the constant offset, not sound, and the bins above the middle mirror the
            // lower ones for real input, so both are left out.
            for (var k = 1; k < Frame / 2; k++)
            {
                var energy = bins[k].Magnitude * bins[k].Magnitude;
                total += energy;
                // A bin counts whole by its centre frequency: at 44100 Hz with a limit of 12000,
                // bin 557 (11994 Hz) is in and bin 558 (12015 Hz) is out.
                below += (double)k * sampleRate / Frame < hertz ? energy : 0;
            }
        }

        // With no energy at all, the share is given as 1 instead of dividing by zero.
        return total == 0 ? 1 : below / total;
    }

    /// <summary>The frequency with the most energy over the whole clip (the bins of every frame added up).</summary>
    public static double DominantFrequency(float[] samples, int sampleRate)
    {
        var sum = new double[Frame / 2];
        var bins = new Complex[Frame];
        for (var start = 0; start < samples.Length; start += Frame / 2)
        {
            for (var i = 0; i < Frame; i++)
            {
                var s = start + i < samples.Length ? samples[start + i] : 0f;
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Frame - 1)));
                bins[i] = new Complex(s * hann, 0);
            }

            Fft(bins);
            for (var k = 1; k < Frame / 2; k++)
            {
                sum[k] += bins[k].Magnitude * bins[k].Magnitude;
            }
        }

        // Starts at bin 1 to pass over the constant offset; on a tie the lower frequency stays.
        var best = 1;
        for (var k = 2; k < sum.Length; k++)
        {
            best = sum[k] > sum[best] ? k : best;
        }

        return (double)best * sampleRate / Frame;
    }

    /// <summary>
    /// How a stretch's energy falls on the twelve pitch classes (C, C sharp, ... B), from 100 Hz to 2 kHz:
    /// what its harmony and melody are, whatever the octave.
    /// </summary>
    public static double[] PitchClasses(float[] samples, int sampleRate, int from, int to)
    {
        var classes = new double[12];
        var bins = new Complex[Frame];
        // Frames that would run past the end are dropped, so sound after the stretch cannot leak
        // in. A stretch shorter than one frame gives twelve zeros.
        for (var start = from; start + Frame <= to; start += Frame / 2)
        {
            for (var i = 0; i < Frame; i++)
            {
                var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / (Frame - 1)));
                bins[i] = new Complex(samples[start + i] * hann, 0);
            }

            Fft(bins);
            for (var k = 1; k < Frame / 2; k++)
            {
                var hertz = (double)k * sampleRate / Frame;
                if (hertz is < 100 or > 2000)
                {
                    continue;
                }

                // Rounds to the nearest semitone, counting A at 440 Hz as 69. Bin 20 at 44100 Hz
                // is 430.7 Hz, giving 68.6, so 69, and 69 % 12 = 9, which is A.
                var midi = (int)Math.Round(69 + (12 * Math.Log2(hertz / 440)));
                classes[((midi % 12) + 12) % 12] += bins[k].Magnitude * bins[k].Magnitude;
            }
        }

        return classes;
    }

    /// <summary>In-place radix-2 FFT.</summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        // Puts the data in bit-reversed order, as the in-place passes below need; for n = 8, index
        // 1 swaps with 4 and 3 with 6. Testing i < j swaps each pair once, not back again.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        // Each pass joins neighbouring transforms of half the length into one, until a single
        // transform spans the array.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + (length / 2)] * w;
                    data[i + k] = even + odd;
                    data[i + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
