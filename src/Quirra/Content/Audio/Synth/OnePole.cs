namespace Quirra.Content.Audio.Synth;

/// <summary>A gentle one-pole low-pass filter: takes the hiss off noise and the edge off bright tones.</summary>
public sealed class OnePole
{
    private float state;

    public float Coefficient { get; set; }

    /// <summary>Sets the corner frequency in hertz.</summary>
    public OnePole Cutoff(float hertz)
    {
        Coefficient = 1f - MathF.Exp(-2f * MathF.PI * hertz / Signal.SampleRate);
        return this;
    }

    public float Low(float input)
    {
        state += Coefficient * (input - state);
        return state;
    }

    /// <summary>What the low-pass leaves out: a high-pass of the same corner.</summary>
    public float High(float input) => input - Low(input);
}
