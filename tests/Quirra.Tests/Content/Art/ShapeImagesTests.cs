/*
 * Checks the generated shape and gradient sprites by reading their raw RGBA bytes. The shape tests
 * draw through Make, which maps a test name to a generator call, and read opacity through Alpha.
 * The star and gradient tests call ShapeImages directly because they need particular sizes and
 * colours.
 */
using Quirra.Content.Art;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Content.Art;

public class ShapeImagesTests
{
    public static TheoryData<string> Shapes => ["circle", "ring", "star", "hexagon", "rounded"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_white_with_transparent_corners_and_soft_edges(string shape)
    {
        var sprite = Make(shape, 64);

        Assert.Equal(64 * 64 * 4, sprite.Pixels.Length);
        Assert.Equal(0, Alpha(sprite, 0, 0));
        Assert.Equal(0, Alpha(sprite, 63, 63));
        // Counts pixels neither empty nor full. A hard-edged shape would have none, so requiring
        // more than 20 proves that the outline is smoothed.
        var partial = 0;
        for (var i = 0; i < sprite.Pixels.Length; i += 4)
        {
            // Colour stays white everywhere, even where fully transparent, so filtering adds no dark fringe.
            Assert.Equal(255, sprite.Pixels[i]);
            Assert.Equal(255, sprite.Pixels[i + 1]);
            Assert.Equal(255, sprite.Pixels[i + 2]);
            if (sprite.Pixels[i + 3] is > 0 and < 255)
            {
                partial++;
            }
        }

        Assert.True(partial > 20, $"only {partial} edge pixels are antialiased");
    }

    [Theory]
    [InlineData("circle", 255)]
    [InlineData("star", 255)]
    [InlineData("hexagon", 255)]
    [InlineData("rounded", 255)]
    [InlineData("ring", 0)]
    public void The_centre_is_filled_except_in_a_ring(string shape, int centreAlpha)
    {
        var sprite = Make(shape, 64);

        Assert.Equal(centreAlpha, Alpha(sprite, 32, 32));
    }

    [Fact]
    public void A_star_is_empty_between_its_tips_and_a_circle_is_not()
    {
        // Straight down from the centre lies the notch between the two lower tips of a five-point star.
        var star = ShapeImages.Star("star", 100);
        var circle = ShapeImages.Circle("circle", 100);

        // Row 92 is 42 pixels below the centre of a 100-pixel picture: inside the circle, whose
        // radius is near 50, but in the star's notch. Row 4 lies in the star's top tip.
        Assert.Equal(0, Alpha(star, 50, 92));
        Assert.Equal(255, Alpha(circle, 50, 92));
        Assert.Equal(255, Alpha(star, 50, 4));
    }

    [Fact]
    public void A_gradient_runs_from_its_top_colour_to_its_bottom_colour()
    {
        var sprite = ShapeImages.VerticalGradient("g", 11, new ColorF(1f, 0f, 0f), new ColorF(0f, 0f, 1f));

        Assert.Equal(255, sprite.Pixels[0]);
        Assert.Equal(0, sprite.Pixels[2]);
        // Byte index of the second pixel in row 10, the last of the 11 rows, so the end colour is
        // read away from the left edge.
        var last = ((10 * sprite.Width) + 1) * 4;
        Assert.Equal(0, sprite.Pixels[last]);
        Assert.Equal(255, sprite.Pixels[last + 2]);
        // Row 5 is exactly halfway through rows 0 to 10, so blue is 0.5 * 255 = 127.5, stored as
        // 128.
        Assert.Equal(128, sprite.Pixels[((5 * sprite.Width) * 4) + 2]);
    }

    /// <summary>
    /// A name not listed falls through to the rounded rectangle, so a new shape needs its own arm
    /// here or it is tested as that one.
    /// </summary>
    private static Sprite Make(string shape, int size) => shape switch
    {
        "circle" => ShapeImages.Circle(shape, size),
        "ring" => ShapeImages.Ring(shape, size),
        "star" => ShapeImages.Star(shape, size),
        "hexagon" => ShapeImages.RegularPolygon(shape, size, 6),
        _ => ShapeImages.RoundedRectangle(shape, size, size, size * 0.2f),
    };

    /// <summary>
    /// Four bytes a pixel, row by row, with alpha as the fourth.
    /// </summary>
    private static int Alpha(Sprite sprite, int x, int y) => sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3];
}
