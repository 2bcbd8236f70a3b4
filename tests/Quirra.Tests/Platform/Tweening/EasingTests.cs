/*
 * Checks the easing curves as pure functions from progress to value. Fixed points and exact ends
 * are tested first, then 1000 small steps along each curve check its shape, each value being
 * compared with the one before. The sine curves end at 1, while Shake swings to 1 and -1 and
 * returns to 0.
 */
using Quirra.Platform.Tweening;

namespace Quirra.Tests.Platform.Tweening;

public class EasingTests
{
    /// <summary>
    /// The sine values follow from the formulas: halfway, SineIn is 1 - cos(45°) = 0.2929 and
    /// SineOut is sin(45°) = 0.7071. SineInOut at a quarter is half of 0.2929.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.SineIn, 0.5f, 0.29289322f)]
    [InlineData(Ease.SineOut, 0.5f, 0.70710677f)]
    [InlineData(Ease.SineInOut, 0.25f, 0.14644662f)]
    [InlineData(Ease.SineInOut, 0.5f, 0.5f)]
    [InlineData(Ease.Shake, 0.25f, 1f)]
    [InlineData(Ease.Shake, 0.5f, 0f)]
    [InlineData(Ease.Shake, 0.75f, -1f)]
    public void Curves_pass_through_their_key_points(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 1e-6f);

    [Theory]
    [InlineData(Ease.Linear, 1f)]
    [InlineData(Ease.SineIn, 1f)]
    [InlineData(Ease.SineOut, 1f)]
    [InlineData(Ease.SineInOut, 1f)]
    [InlineData(Ease.Shake, 0f)]
    public void End_points_are_exact_and_progress_outside_the_run_is_clamped(Ease ease, float end)
    {
        // Compared without a tolerance: a finished tween must land on its target exactly, not
        // close to it.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(end, Easing.Evaluate(ease, 1f));
        Assert.Equal(end, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.SineIn)]
    [InlineData(Ease.SineOut)]
    [InlineData(Ease.SineInOut)]
    public void Sine_curves_follow_the_true_sine_to_float_precision_and_only_rise(Ease ease)
    {
        var previous = 0f;
        for (var i = 0; i <= 1000; i++)
        {
            var t = i / 1000d;
            // The reference is computed in double, so its own rounding is negligible beside the
            // float result.
            var exact = ease switch
            {
                Ease.SineIn => 1d - Math.Cos(t * Math.PI / 2d),
                Ease.SineOut => Math.Sin(t * Math.PI / 2d),
                _ => 0.5d * (1d - Math.Cos(t * Math.PI)),
            };
            var v = Easing.Evaluate(ease, (float)t);

            // The small tolerance leaves room for rounding the progress and the result to float.
            Assert.Equal(exact, v, 3e-7);
            Assert.True(v >= previous, $"falls at {t}");
            previous = v;
        }
    }

    [Fact]
    public void The_shake_turns_exactly_on_its_keys_and_never_goes_past_them()
    {
        var previous = 0f;
        // Starts at 1 because the value at progress 0 is already in previous. Steps 250 and 750
        // land exactly on the turning points.
        for (var i = 1; i <= 1000; i++)
        {
            var t = i / 1000f;
            var v = Easing.Evaluate(Ease.Shake, t);
            Assert.InRange(v, -1f, 1f);

            // Rising up to a quarter, falling to three quarters, rising again to the end.
            var rising = t <= 0.25f || t > 0.75f;
            // Equal neighbours are allowed, since close to a turn two steps may round to the same
            // float.
            Assert.True(rising ? v >= previous : v <= previous, $"wrong direction at {t}");
            previous = v;
        }
    }
}
