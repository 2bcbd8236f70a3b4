using Quirra.Content.Art;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

public class PaletteTests
{
    /// <summary>
    /// The smallest CIEDE2000 difference allowed between two bubble colours. Around 2 is just noticeable
    /// side by side; bubbles are small, moving and seen for an instant, so the bar is far higher.
    /// </summary>
    private const double Apart = 15;

    public static TheoryData<ColourVision.Kind> Visions() =>
        [ColourVision.Kind.Normal, ColourVision.Kind.Protanopia, ColourVision.Kind.Deuteranopia];

    [Theory]
    [MemberData(nameof(Visions))]
    public void Bubble_colours_stay_apart_for_each_kind_of_vision(ColourVision.Kind vision)
    {
        // The palette, and the colours as drawn: the average of each colour's circle picture inside its border.
        AssertApart(vision, "palette", Palette.Common.Select(c => (c.Name, c.Base)).ToArray());
        AssertApart(vision, "drawn", BuiltArt.Images.Common.Select(c => (c.Colour.Name, Fill(c.Shapes[0]))).ToArray());
    }

    [Fact]
    public void Tritanopia_still_tells_every_colour_apart()
    {
        // Rare, and the shapes carry the match anyway, so the bar is lower; the numbers are shown.
        AssertApart(ColourVision.Kind.Tritanopia, "palette", Palette.Common.Select(c => (c.Name, c.Base)).ToArray(), 10);
    }

    [Theory]
    [MemberData(nameof(Visions))]
    public void The_immunity_gold_stands_apart_from_every_bubble_colour(ColourVision.Kind vision)
    {
        // Immune bubbles turn gold all at once; gold must not pass for the yellow (or the red) they were,
        // as a colour and as drawn.
        var bar = vision == ColourVision.Kind.Normal ? Apart : 10;
        var gold = ColourVision.Lab(Palette.Immunity.Base, vision);
        var goldDrawn = ColourVision.Lab(Fill(BuiltArt.Images.Immunity.Shapes[0]), vision);
        foreach (var colour in BuiltArt.Images.Common)
        {
            var palette = ColourVision.Difference(gold, ColourVision.Lab(colour.Colour.Base, vision));
            var drawn = ColourVision.Difference(goldDrawn, ColourVision.Lab(Fill(colour.Shapes[0]), vision));
            TestContext.Current.TestOutputHelper?.WriteLine($"{vision}: gold/{colour.Colour.Name} {palette:F1}, drawn {drawn:F1}");
            Assert.True(palette >= bar && drawn >= bar, $"{vision}: gold is only {Math.Min(palette, drawn):F1} from {colour.Colour.Name}");
        }
    }

    private static void AssertApart(ColourVision.Kind vision, string what, (string Name, ColorF Colour)[] colours, double apart = Apart)
    {
        var lines = new List<string>();
        var closest = double.MaxValue;
        var closestPair = "";
        for (var a = 0; a < colours.Length; a++)
        {
            for (var b = a + 1; b < colours.Length; b++)
            {
                var d = ColourVision.Difference(ColourVision.Lab(colours[a].Colour, vision), ColourVision.Lab(colours[b].Colour, vision));
                lines.Add($"{colours[a].Name}/{colours[b].Name} {d:F1}");
                if (d < closest)
                {
                    closest = d;
                    closestPair = $"{colours[a].Name}/{colours[b].Name}";
                }
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{vision}, {what}: closest {closestPair} {closest:F1}; " + string.Join(", ", lines));
        Assert.True(closest >= apart, $"{vision}, {what}: {closestPair} only {closest:F1} apart");
    }

    /// <summary>The mean colour of the opaque pixels that are not the white border.</summary>
    private static ColorF Fill(Sprite sprite)
    {
        float r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var c = SpriteMeasures.ColourAt(sprite, x, y);
                if (c.A > 0.99f && (c.R + c.G + c.B) < 2.85f)
                {
                    (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
                }
            }
        }

        return new ColorF(r / n, g / n, b / n);
    }
}
