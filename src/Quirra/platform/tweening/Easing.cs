namespace Quirra.Platform.Tweening;

/// <summary>
/// The ease curves: progress in [0, 1] mapped to the fraction of the way from start to target.
/// Every curve answers its end points exactly (0 at the start; 1 at the end, 0 for the shake), so a
/// finished tween lands exactly on its target and a finished wobble exactly on its start.
/// </summary>
public static class Easing
{
    private const float HalfPi = MathF.PI * 0.5f;

    public static float Evaluate(Ease ease, float progress)
    {
        if (progress <= 0f || float.IsNaN(progress))
        {
            return 0f;
        }

        if (progress >= 1f)
        {
            return ease == Ease.Shake ? 0f : 1f;
        }

        return ease switch
        {
            Ease.SineIn => 1f - MathF.Cos(progress * HalfPi),
            Ease.SineOut => MathF.Sin(progress * HalfPi),
            Ease.SineInOut => 0.5f * (1f - MathF.Cos(progress * MathF.PI)),
            Ease.Shake => Shake(progress),
            _ => progress,
        };
    }

    /// <summary>
    /// Keys 0 → 0, 1/4 → 1, 3/4 → −1, 1 → 0, joined by cubic segments that are flat at every key:
    /// the value turns exactly on the keys and never overshoots them.
    /// </summary>
    private static float Shake(float t)
    {
        if (t < 0.25f)
        {
            return Smooth(t * 4f);
        }

        if (t < 0.75f)
        {
            return 1f - (2f * Smooth((t - 0.25f) * 2f));
        }

        return Smooth((t - 0.75f) * 4f) - 1f;
    }

    /// <summary>The cubic from 0 to 1 with zero slope at both ends.</summary>
    private static float Smooth(float s) => s * s * (3f - (2f * s));
}
