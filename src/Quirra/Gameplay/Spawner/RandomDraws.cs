namespace Quirra.Gameplay.Spawner;

/// <summary>Draws from a uniform float generator over a closed range, as the schedule's tuning is written.</summary>
internal static class RandomDraws
{
    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(this Random random, float min, float max) => min + (random.NextSingle() * (max - min));

    /// <summary>A float between 0 and 1.</summary>
    public static float Unit(this Random random) => random.NextSingle();
}
