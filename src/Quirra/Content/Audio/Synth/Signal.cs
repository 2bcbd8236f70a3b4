namespace Quirra.Content.Audio.Synth;

/// <summary>Shared facts and finishing steps of every synthesized clip.</summary>
public static class Signal
{
    public const int SampleRate = 44100;

    /// <summary>The loudest any clip is made: a decibel under full scale, so nothing clips after mixing.</summary>
    public const float Peak = 0.89f;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * SampleRate)];

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Scales the clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak = Peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(s));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>
    /// Raised-cosine fades over the first and last milliseconds: whatever the sound does, it starts and
    /// ends at silence, so it never clicks when it starts or is cut.
    /// </summary>
    public static void FadeEnds(float[] samples, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        var fadeIn = Math.Min(Samples(fadeInSeconds), samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / fadeIn));
        }

        var fadeOut = Math.Min(Samples(fadeOutSeconds), samples.Length / 2);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / fadeOut));
        }
    }

    /// <summary>How loud the effects are heard: the loudest 50 ms of each, at the volume it is played at, in dB under full scale.</summary>
    public const float EffectLoudness = -15f;

    /// <summary>Window of <see cref="WindowLoudness"/>: a blink, about as long as the ear needs to judge a sound's level.</summary>
    public const float LoudnessWindowSeconds = 0.05f;

    /// <summary>The level of the loudest 50 ms of the samples (RMS, in dB under full scale).</summary>
    public static float WindowLoudness(ReadOnlySpan<float> samples)
    {
        var window = Math.Min(Samples(LoudnessWindowSeconds), samples.Length);
        if (window == 0)
        {
            return float.NegativeInfinity;
        }

        double sum = 0;
        for (var i = 0; i < window; i++)
        {
            sum += samples[i] * samples[i];
        }

        var loudest = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += (samples[i] * samples[i]) - (samples[i - window] * samples[i - window]);
            loudest = Math.Max(loudest, sum);
        }

        return 10f * MathF.Log10((float)Math.Max(loudest / window, 1e-12));
    }

    /// <summary>
    /// Sets an effect's level so that, played at <paramref name="playVolume"/>, it is heard at
    /// <see cref="EffectLoudness"/> like every other effect. Where that would take its peaks past
    /// <see cref="Peak"/>, they are rounded off gently instead of clipped.
    /// </summary>
    public static void Balance(float[] samples, float playVolume)
    {
        var heard = WindowLoudness(samples) + (20f * MathF.Log10(playVolume));
        var gain = MathF.Pow(10f, (EffectLoudness - heard) / 20f);
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest <= Peak)
        {
            return;
        }

        // A soft knee: untouched up to half the peak, then bent smoothly so nothing passes the peak.
        const float knee = Peak * 0.5f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var a = MathF.Abs(x);
            if (a > knee)
            {
                samples[i] = MathF.CopySign(knee + ((Peak - knee) * MathF.Tanh((a - knee) / (Peak - knee))), x);
            }
        }
    }

    /// <summary>Equal temperament: the frequency of a MIDI note number (69 is A 440).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
