using Quirra.Content.Art;
using Quirra.Content.Art.Bubbles;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

/// <summary>
/// The bubble colours as a player sees them in play: each colour's glossy body with its shape drawn over
/// it, as the bubble template lays them, averaged over the bubble (every pixel weighted by how much of it
/// the art covers, so the see-through film counts for what it shows, not for what lies behind it). Under
/// each of the three simulated colour-vision deficiencies (Machado et al. 2009, full severity) every pair
/// stays 15 apart in CIEDE2000, as the flat palette does.
/// </summary>
public class DrawnBubbleColourTests
{
    private const double Apart = 15;

    public static TheoryData<ColourVision.Kind> Visions() =>
        [ColourVision.Kind.Normal, ColourVision.Kind.Protanopia, ColourVision.Kind.Deuteranopia, ColourVision.Kind.Tritanopia];

    [Theory]
    [MemberData(nameof(Visions))]
    public void Drawn_bubbles_stay_apart_for_each_kind_of_vision(ColourVision.Kind vision)
    {
        // Every shape: the larger ones cover more of the film, the smaller ones leave more of the gloss.
        var shapes = BuiltArt.Images.Common[0].Shapes.Count;
        var closest = double.MaxValue;
        var report = new List<string>();
        for (var shape = 0; shape < shapes; shape++)
        {
            var drawn = BuiltArt.Images.Common.Select(c => (c.Colour.Name, Colour: Drawn(c.Body, c.Shapes[shape]))).ToArray();
            for (var a = 0; a < drawn.Length; a++)
            {
                for (var b = a + 1; b < drawn.Length; b++)
                {
                    var d = ColourVision.Difference(ColourVision.Lab(drawn[a].Colour, vision), ColourVision.Lab(drawn[b].Colour, vision));
                    closest = Math.Min(closest, d);
                    if (d < Apart + 3)
                    {
                        report.Add($"shape {shape}: {drawn[a].Name}/{drawn[b].Name} {d:F1}");
                    }
                }
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{vision}: closest {closest:F1}; " + string.Join(", ", report));
        Assert.True(closest >= Apart, $"{vision}: drawn bubbles only {closest:F1} apart: " + string.Join(", ", report));
    }

    /// <summary>The bubble's body with the shape centred over it, averaged over the body's disc by coverage.</summary>
    private static ColorF Drawn(Sprite body, Sprite shape)
    {
        double r = 0, g = 0, b = 0, covered = 0;
        var half = body.Width * 0.5f;
        var inside = half * BubbleBodyPainter.Radius;
        var offset = (body.Width - shape.Width) / 2;
        for (var y = 0; y < body.Height; y++)
        {
            for (var x = 0; x < body.Width; x++)
            {
                var (dx, dy) = (x + 0.5f - half, y + 0.5f - half);
                if ((dx * dx) + (dy * dy) > inside * inside)
                {
                    continue;
                }

                // Premultiplied: the body, then the shape over it.
                var c = SpriteMeasures.ColourAt(body, x, y);
                var (pr, pg, pb, pa) = ((double)c.R * c.A, (double)c.G * c.A, (double)c.B * c.A, (double)c.A);
                if (x >= offset && y >= offset && x < offset + shape.Width && y < offset + shape.Height)
                {
                    var s = SpriteMeasures.ColourAt(shape, x - offset, y - offset);
                    var rest = 1.0 - s.A;
                    (pr, pg, pb, pa) = ((s.R * s.A) + (pr * rest), (s.G * s.A) + (pg * rest), (s.B * s.A) + (pb * rest), s.A + (pa * rest));
                }

                (r, g, b, covered) = (r + pr, g + pg, b + pb, covered + pa);
            }
        }

        return new ColorF((float)(r / covered), (float)(g / covered), (float)(b / covered));
    }
}
