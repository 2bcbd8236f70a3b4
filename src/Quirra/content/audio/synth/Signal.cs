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

    /// <summary>Equal temperament: the frequency of a MIDI note number (69 is A 440).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
