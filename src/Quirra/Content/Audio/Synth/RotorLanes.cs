using System.Runtime.CompilerServices;

namespace Quirra.Content.Audio.Synth;

/// <summary>
/// Adds a decaying or shaped sine into a buffer, four samples at a time. A single turning vector waits on
/// its own previous value every sample; four vectors a sample apart, each turning four samples' worth,
/// are independent, so the processor works on all four at once.
/// </summary>
public static class RotorLanes
{
    /// <summary>
    /// Adds <c>level · fall^i · sin(phase + i · step)</c> for <paramref name="count"/> samples from
    /// <paramref name="index"/>, wrapping round the buffer's end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddDecaying(float[] buffer, int index, int count, double step, double phase, double level, double fall)
    {
        var (s0, c0) = Math.SinCos(phase);
        var (s1, c1) = Math.SinCos(phase + step);
        var (s2, c2) = Math.SinCos(phase + (2 * step));
        var (s3, c3) = Math.SinCos(phase + (3 * step));
        var (sin4, cos4) = Math.SinCos(4 * step);
        var l0 = level;
        var l1 = level * fall;
        var l2 = l1 * fall;
        var l3 = l2 * fall;
        var fall4 = fall * fall * fall * fall;
        var i = 0;
        var length = buffer.Length;
        index %= length;
        for (; i + 3 < count; i += 4)
        {
            Put(buffer, ref index, length, (float)(l0 * s0));
            Put(buffer, ref index, length, (float)(l1 * s1));
            Put(buffer, ref index, length, (float)(l2 * s2));
            Put(buffer, ref index, length, (float)(l3 * s3));
            Turn(ref c0, ref s0, cos4, sin4);
            Turn(ref c1, ref s1, cos4, sin4);
            Turn(ref c2, ref s2, cos4, sin4);
            Turn(ref c3, ref s3, cos4, sin4);
            l0 *= fall4;
            l1 *= fall4;
            l2 *= fall4;
            l3 *= fall4;
        }

        // The last few samples, one lane at a time.
        for (var k = 0; i < count; i++, k++)
        {
            Put(buffer, ref index, length, (float)(k switch { 0 => l0 * s0, 1 => l1 * s1, _ => l2 * s2 }));
        }
    }

    /// <summary>Adds <c>shape[i] · sin(phase + i · step)</c> for every sample of the shape, wrapping round the buffer's end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddShaped(float[] buffer, int index, ReadOnlySpan<float> shape, double step, double phase, double gain)
    {
        var (s0, c0) = Math.SinCos(phase);
        var (s1, c1) = Math.SinCos(phase + step);
        var (s2, c2) = Math.SinCos(phase + (2 * step));
        var (s3, c3) = Math.SinCos(phase + (3 * step));
        var (sin4, cos4) = Math.SinCos(4 * step);
        var length = buffer.Length;
        index %= length;
        var i = 0;
        for (; i + 3 < shape.Length; i += 4)
        {
            Put(buffer, ref index, length, (float)(gain * shape[i] * s0));
            Put(buffer, ref index, length, (float)(gain * shape[i + 1] * s1));
            Put(buffer, ref index, length, (float)(gain * shape[i + 2] * s2));
            Put(buffer, ref index, length, (float)(gain * shape[i + 3] * s3));
            Turn(ref c0, ref s0, cos4, sin4);
            Turn(ref c1, ref s1, cos4, sin4);
            Turn(ref c2, ref s2, cos4, sin4);
            Turn(ref c3, ref s3, cos4, sin4);
        }

        for (var k = 0; i < shape.Length; i++, k++)
        {
            Put(buffer, ref index, length, (float)(gain * shape[i] * (k switch { 0 => s0, 1 => s1, _ => s2 })));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(float[] buffer, ref int index, int length, float value)
    {
        buffer[index] += value;
        if (++index == length)
        {
            index = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Turn(ref double cos, ref double sin, double byCos, double bySin)
    {
        var c = (cos * byCos) - (sin * bySin);
        sin = (cos * bySin) + (sin * byCos);
        cos = c;
    }
}
