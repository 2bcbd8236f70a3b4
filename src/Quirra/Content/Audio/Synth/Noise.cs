namespace Quirra.Content.Audio.Synth;

/// <summary>
/// White noise from a fixed-seed xorshift generator: every build of the sounds is the same, sample for
/// sample.
/// </summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, evenly spread between -1 and 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
