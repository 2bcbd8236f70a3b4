namespace Quirra.Content.Audio.Synth;

/// <summary>
/// A sine oscillator that turns a unit vector by a fixed angle each sample: exact to double precision
/// over the few seconds a note lasts, and a handful of multiplications per sample.
/// </summary>
public struct Rotor
{
    private readonly double cos;
    private readonly double sin;
    private double x;
    private double y;

    public Rotor(float frequency, float phase = 0f)
    {
        var step = 2.0 * Math.PI * frequency / Signal.SampleRate;
        cos = Math.Cos(step);
        sin = Math.Sin(step);
        x = Math.Cos(phase);
        y = Math.Sin(phase);
    }

    /// <summary>The current sine value, then one sample on.</summary>
    public double Next()
    {
        var value = y;
        var nx = (x * cos) - (y * sin);
        y = (x * sin) + (y * cos);
        x = nx;
        return value;
    }
}
