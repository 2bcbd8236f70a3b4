using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quirra.Content.Audio.Synth;

/// <summary>
/// A looping stereo mix being built: a left and a right channel and a mono send to the reverb, each as
/// long as the loop. A rendered note is added at a place in the loop with a pan and a reverb share; what
/// runs past the loop's end comes round to its start, so the loop has no seam. Notes are added a vector
/// of samples at a time.
/// </summary>
public sealed class StereoMix
{
    public StereoMix(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
        Send = new float[frames];
    }

    public float[] Left { get; }

    public float[] Right { get; }

    /// <summary>What goes into the reverb, mono.</summary>
    public float[] Send { get; }

    public int Frames => Left.Length;

    /// <summary>
    /// Adds <paramref name="note"/> from frame <paramref name="start"/>, at <paramref name="gain"/>, placed
    /// by <paramref name="pan"/> (−1 left, 0 centre, 1 right, equal power) and sending
    /// <paramref name="send"/> of it to the reverb.
    /// </summary>
    public void Add(ReadOnlySpan<float> note, int start, float gain, float pan, float send)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        var (sin, cos) = MathF.SinCos(angle);
        var frames = Frames;
        start = ((start % frames) + frames) % frames;
        var remaining = note.Length > frames ? note[..frames] : note;
        while (!remaining.IsEmpty)
        {
            var run = Math.Min(remaining.Length, frames - start);
            var part = remaining[..run];
            MultiplyAdd(Left.AsSpan(start, run), part, gain * cos);
            MultiplyAdd(Right.AsSpan(start, run), part, gain * sin);
            if (send > 0f)
            {
                MultiplyAdd(Send.AsSpan(start, run), part, gain * send);
            }

            remaining = remaining[run..];
            start = 0;
        }
    }

    /// <summary>Left and right interleaved, as a stereo clip holds them.</summary>
    public float[] Interleave()
    {
        var frames = Frames;
        var both = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            both[2 * i] = Left[i];
            both[(2 * i) + 1] = Right[i];
        }

        return both;
    }

    /// <summary><c>target[i] += source[i] · gain</c>, a vector at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MultiplyAdd(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated && source.Length >= Vector<float>.Count)
        {
            var g = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * g);
                sum.CopyTo(target[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}
