using System.Runtime.CompilerServices;

namespace Quirra.Content.Audio.Synth;

/// <summary>
/// A light room for the music: four delay lines of unrelated lengths feeding back through a Householder
/// mix, each line darkened a little on every pass, read out in two pairs for a wide left and right.
/// It runs at half the sample rate (a tail needs no highs) and is warmed up on the end of the loop first,
/// so the tail of the last bar rings on over the first and the loop keeps its seam closed.
/// </summary>
public static class Reverb
{
    /// <summary>Delay lengths in half-rate samples: about 30 to 50 ms, mutually prime.</summary>
    private static readonly int[] Lengths = [661, 797, 937, 1103];

    /// <summary>
    /// Adds the reverb of <paramref name="send"/> to <paramref name="left"/> and <paramref name="right"/>.
    /// <paramref name="decaySeconds"/> is the time for the tail to fall by 60 dB.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddLooping(float[] send, float[] left, float[] right, float decaySeconds, float wet)
    {
        var frames = send.Length;
        var half = frames / 2;
        if (half < 2)
        {
            return;
        }

        var rate = Signal.SampleRate * 0.5f;
        var lines = new float[4][];
        var gains = new float[4];
        for (var k = 0; k < 4; k++)
        {
            lines[k] = new float[Lengths[k]];
            gains[k] = MathF.Pow(10f, -3f * Lengths[k] / (rate * decaySeconds));
        }

        var positions = new int[4];
        var damp = new float[4];
        const float darken = 0.35f;

        // The half-rate output, one sample per pair of input frames.
        var outLeft = new float[half];
        var outRight = new float[half];
        var warmUp = Math.Min(half, (int)(rate * decaySeconds));
        for (var pass = 0; pass < 2; pass++)
        {
            var from = pass == 0 ? half - warmUp : 0;
            for (var n = from; n < half; n++)
            {
                var x = 0.5f * (send[2 * n] + send[(2 * n) + 1]);
                var a = lines[0][positions[0]];
                var b = lines[1][positions[1]];
                var c = lines[2][positions[2]];
                var d = lines[3][positions[3]];
                if (pass == 1)
                {
                    outLeft[n] = a + c;
                    outRight[n] = b + d;
                }

                // Householder feedback: each line gets the others' sum minus itself, energy kept.
                var mix = 0.5f * (a + b + c + d);
                Feed(lines, positions, damp, gains, 0, x + a - mix, darken);
                Feed(lines, positions, damp, gains, 1, x + b - mix, darken);
                Feed(lines, positions, damp, gains, 2, x + c - mix, darken);
                Feed(lines, positions, damp, gains, 3, x + d - mix, darken);
            }
        }

        // Back to the full rate, joining the halves linearly round the loop.
        for (var n = 0; n < half; n++)
        {
            var next = (n + 1) % half;
            var i = 2 * n;
            left[i] += wet * outLeft[n];
            right[i] += wet * outRight[n];
            if (i + 1 < frames)
            {
                left[i + 1] += wet * 0.5f * (outLeft[n] + outLeft[next]);
                right[i + 1] += wet * 0.5f * (outRight[n] + outRight[next]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Feed(float[][] lines, int[] positions, float[] damp, float[] gains, int k, float value, float darken)
    {
        damp[k] += (1f - darken) * (value - damp[k]);
        var line = lines[k];
        line[positions[k]] = damp[k] * gains[k];
        positions[k] = positions[k] + 1 == line.Length ? 0 : positions[k] + 1;
    }
}
