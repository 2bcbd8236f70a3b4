using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class CoveredAreaTests
{
    // A 100 x 50 quad on a 400 x 300 target, placed by its centre unless said otherwise.
    [Theory]
    [InlineData(200f, 150f, 0f, 5000d)]        // wholly on the target
    [InlineData(0f, 150f, 0f, 2500d)]          // half past the left edge
    [InlineData(400f, 300f, 0f, 1250d)]        // a quarter left, in the top-right corner
    [InlineData(-100f, 150f, 0f, 0d)]          // wholly off
    [InlineData(200f, 150f, 90f, 5000d)]       // turned, wholly on: its own area, not its box's
    [InlineData(200f, 150f, 45f, 5000d)]
    public void A_quad_covers_the_part_of_it_on_the_target(float x, float y, float rotation, double expected)
    {
        var c = Quad(x, y, rotation);
        Assert.Equal(expected, CoveredArea.Of(in c, 400f, 300f), 3);
    }

    [Fact]
    public void A_clipped_quad_covers_only_what_its_clip_lets_through()
    {
        var c = Quad(200f, 150f, 0f);
        (c.Clipped, c.ClipX, c.ClipY, c.ClipWidth, c.ClipHeight) = (true, 150f, 0f, 25f, 300f);
        Assert.Equal(25d * 50d, CoveredArea.Of(in c, 400f, 300f), 3);
    }

    [Fact]
    public void A_window_sized_quad_is_one_window_and_a_bigger_one_no_more()
    {
        var window = new DrawCommand { Kind = DrawKind.Image, X = 0f, Y = 0f, Width = 400f, Height = 300f, Color = ColorF.White };
        var wider = window with { X = -1000f, Width = 2400f };
        Assert.Equal(400d * 300d, CoveredArea.Of(in window, 400f, 300f), 3);
        Assert.Equal(400d * 300d, CoveredArea.Of(in wider, 400f, 300f), 3);
    }

    private static DrawCommand Quad(float x, float y, float rotation) => new()
    {
        Kind = DrawKind.Image,
        X = x,
        Y = y,
        Width = 100f,
        Height = 50f,
        PivotX = 0.5f,
        PivotY = 0.5f,
        Rotation = rotation,
        Color = ColorF.White,
    };
}
