namespace Quirra.Content.Audio.Synth;

/// <summary>Loudness shapes over time, each smooth at its start so a note never clicks in.</summary>
public static class Envelope
{
    /// <summary>A struck note: a raised-cosine rise over <paramref name="attack"/> seconds, then an exponential fall.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f)
        {
            return 0f;
        }

        var rise = t < attack ? 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack)) : 1f;
        return rise * MathF.Exp(-MathF.Max(0f, t - attack) / decay);
    }

    /// <summary>
    /// A held note: rises over <paramref name="attack"/>, holds, and falls over <paramref name="release"/>
    /// after <paramref name="length"/>, all with cosine edges.
    /// </summary>
    public static float Swell(float t, float length, float attack, float release)
    {
        if (t < 0f || t > length + release)
        {
            return 0f;
        }

        if (t < attack)
        {
            return 0.5f - (0.5f * MathF.Cos(MathF.PI * t / attack));
        }

        if (t <= length)
        {
            return 1f;
        }

        return 0.5f + (0.5f * MathF.Cos(MathF.PI * (t - length) / release));
    }
}
