/*
 * Pins down the polygon for a radial fill of a unit square: centre first, then clockwise along the
 * edges from the top middle, with Y pointing up. Build is compared as formatted text, where zero,
 * negative and NaN fills give no points and 3 gives the same full outline as 1.
 */
using System.Numerics;
using Quirra.Desktop.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class RadialFillOutlineTests
{
    [Theory]
    [InlineData(0f, "")]
    [InlineData(-1f, "")]
    [InlineData(float.NaN, "")]
    // a quarter: from the top centre past the top-right corner to the middle of the right edge
    [InlineData(0.25f, "(0.5,0.5) (0.5,1) (1,1) (1,0.5)")]
    [InlineData(0.125f, "(0.5,0.5) (0.5,1) (1,1)")]
    [InlineData(0.5f, "(0.5,0.5) (0.5,1) (1,1) (1,0) (0.5,0)")]
    [InlineData(0.75f, "(0.5,0.5) (0.5,1) (1,1) (1,0) (0,0) (0,0.5)")]
    [InlineData(1f, "(0.5,0.5) (0.5,1) (1,1) (1,0) (0,0) (0,1) (0.5,1)")]
    [InlineData(3f, "(0.5,0.5) (0.5,1) (1,1) (1,0) (0,0) (0,1) (0.5,1)")]
    public void Fill_amounts_give_these_outlines_clockwise_from_the_top(float fill, string expected)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFillOutline.MaxPoints];

        var count = RadialFillOutline.Build(fill, points);

        Assert.Equal(expected, string.Join(' ', points[..count].ToArray().Select(Format)));
    }

    [Fact]
    public void A_sweep_of_a_tenth_ends_on_the_top_edge_right_of_centre()
    {
        // A tenth of a turn is 36 degrees; the ray climbs 0.5 to the top edge while moving 0.5 *
        // tan(36°), about 0.363, sideways, so X is about 0.863.
        var p = RadialFillOutline.PointAt(36f);

        Assert.Equal(1f, p.Y, 4);
        Assert.Equal(0.5f + (0.5f * MathF.Tan(36f * MathF.PI / 180f)), p.X, 4);
    }

    private static string Format(Vector2 v) => FormattableString.Invariant($"({MathF.Round(v.X, 3)},{MathF.Round(v.Y, 3)})");
}
