namespace Quirra.Platform.Tweening;

/// <summary>
/// The ease curves: progress in [0, 1] mapped to the fraction of the way from start to target.
/// Every curve answers its end points exactly (0 at the start; 1 at the end, 0 for the shake), so a
/// finished tween lands exactly on its target and a finished wobble exactly on its start.
/// The sine curves use short polynomials of the quarter wave instead of the runtime's sine: as
/// accurate as a float holds, several times faster for thousands of tweens a frame, and the same
/// bits on every operating system.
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
            Ease.SineIn => 1f - QuarterCosine(progress * HalfPi),
            Ease.SineOut => QuarterSine(progress * HalfPi),
            Ease.SineInOut => SquaredQuarterSine(progress * HalfPi),
            Ease.Shake => Shake(progress),
            Ease.BackOut => BackOut(progress),
            _ => progress,
        };
    }

    /// <summary>The usual overshooting cubic, 1 + (s + 1)(t − 1)³ + s(t − 1)², with s = 1.70158: 10 % past the target.</summary>
    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + (u * u * (((s + 1f) * u) + s));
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

    /// <summary>sin x for x in [0, π/2], by its series to x¹³ (error below 1e-9).</summary>
    private static float QuarterSine(float x)
    {
        var x2 = x * x;
        var p = 1f / 6227020800f;
        p = (p * x2) - (1f / 39916800f);
        p = (p * x2) + (1f / 362880f);
        p = (p * x2) - (1f / 5040f);
        p = (p * x2) + (1f / 120f);
        p = (p * x2) - (1f / 6f);
        p = (p * x2) + 1f;
        return p * x;
    }

    /// <summary>cos x for x in [0, π/2], by its series to x¹² (error below 1e-8).</summary>
    private static float QuarterCosine(float x)
    {
        var x2 = x * x;
        var p = 1f / 479001600f;
        p = (p * x2) - (1f / 3628800f);
        p = (p * x2) + (1f / 40320f);
        p = (p * x2) - (1f / 720f);
        p = (p * x2) + (1f / 24f);
        p = (p * x2) - 0.5f;
        return (p * x2) + 1f;
    }

    /// <summary>(1 − cos 2x) / 2 written as sin² x, which keeps full precision near the start.</summary>
    private static float SquaredQuarterSine(float x)
    {
        var sin = QuarterSine(x);
        return sin * sin;
    }

    /// <summary>The cubic from 0 to 1 with zero slope at both ends.</summary>
    private static float Smooth(float s) => s * s * (3f - (2f * s));
}
