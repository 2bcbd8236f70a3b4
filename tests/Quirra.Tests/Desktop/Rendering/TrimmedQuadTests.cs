using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Tests.Desktop.Rendering;

public class TrimmedQuadTests
{
    // A 200 x 200 picture on an atlas page at (48, 96) whose visible part is the texels 20..180 across and 30..170 down.
    private static readonly Rectangle Region = new(48f, 96f, 200f, 200f);
    private static readonly ContentBounds Visible = new(20, 30, 180, 170);

    // A 6 x 5 picture whose texels with any opacity fill the rectangle given (left, top, right, bottom; rows down).
    [Theory]
    [InlineData(0, 0, 6, 5)]
    [InlineData(1, 2, 4, 3)]
    [InlineData(5, 4, 6, 5)]
    [InlineData(0, 0, 0, 0)]
    public void The_visible_part_of_a_picture_spans_its_texels_with_any_opacity(int left, int top, int right, int bottom)
    {
        const int width = 6;
        const int height = 5;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Colour everywhere, opacity (as little as 1) only inside the rectangle.
            (pixels[i * 4], pixels[(i * 4) + 1], pixels[(i * 4) + 2]) = (200, 100, 50);
            var (x, y) = (i % width, i / width);
            pixels[(i * 4) + 3] = (byte)(x >= left && x < right && y >= top && y < bottom ? 1 + i : 0);
        }

        var bounds = ContentBounds.Of(pixels, width, height);
        Assert.Equal((left, top, right, bottom), (bounds.Left, bounds.Top, bounds.Right, bounds.Bottom));
    }

    [Fact]
    public void The_corners_of_a_round_picture_are_see_through_as_far_as_its_disc()
    {
        // A disc of radius 20 in a 48 x 48 picture, centred at (24, 24): the texels nearest the top-left corner
        // are those on the diagonal, about 24 - 20 / sqrt 2 each way.
        const int side = 48;
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var (dx, dy) = (x + 0.5f - 24f, y + 0.5f - 24f);
                pixels[(((y * side) + x) * 4) + 3] = (byte)((dx * dx) + (dy * dy) <= 400f ? 255 : 0);
            }
        }

        var bounds = ContentBounds.Of(pixels, side, side);
        var corners = new[] { bounds.TopLeftCorner, bounds.TopRightCorner, bounds.BottomLeftCorner, bounds.BottomRightCorner };
        Assert.All(corners, corner => Assert.InRange(corner, 18, 20));
        Assert.Equal((4, 4, 44, 44), (bounds.Left, bounds.Top, bounds.Right, bounds.Bottom));
    }

    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(800f, 0.5f)]
    [InlineData(300f, 1f)]
    public void A_round_picture_is_drawn_over_an_octagon_that_leaves_out_only_see_through_texels(float side, float targetScale)
    {
        // The disc of a 200 x 200 picture, radius 80 about its centre.
        var disc = new ContentBounds(20, 20, 180, 180) { TopLeftCorner = 83, TopRightCorner = 83, BottomLeftCorner = 83, BottomRightCorner = 83 };
        var whole = Command(0.5f, 0.5f, 0f, false, side);

        Assert.True(DrawListRenderer.CutCorners(in whole, Region, disc, targetScale, out var outline));

        // Every texel of the disc, with the room filtering needs, is inside the octagon.
        var room = 4f * MathF.Max(1f, Region.Width / side / targetScale);
        ReadOnlySpan<System.Numerics.Vector2> points = [outline.TopLeft, outline.TopRight, outline.RightTop, outline.RightBottom, outline.BottomRight, outline.BottomLeft, outline.LeftBottom, outline.LeftTop];
        for (var angle = 0f; angle < 360f; angle += 5f)
        {
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var edge = new System.Numerics.Vector2(100f + ((80f + room) * cos), 100f + ((80f + room) * sin));
            for (var i = 0; i < points.Length; i++)
            {
                var (p, q) = (points[i], points[(i + 1) % points.Length]);
                var inward = ((q.X - p.X) * (edge.Y - p.Y)) - ((q.Y - p.Y) * (edge.X - p.X));
                Assert.True(inward >= -1e-3f, $"the disc's edge at {angle} degrees lies outside the octagon's side {i}");
            }
        }

        Assert.True(outline.Area() < 0.95f * 200f * 200f);
    }

    [Theory]
    [InlineData(40, 400f, 1f)]   // visible into its corners
    [InlineData(83, 100f, 1f)]   // round, but drawn too small for its corners to be worth cutting
    [InlineData(83, 400f, 0.25f)]
    public void Other_pictures_keep_their_quad(int corner, float side, float targetScale)
    {
        var bounds = new ContentBounds(20, 20, 180, 180) { TopLeftCorner = corner, TopRightCorner = corner, BottomLeftCorner = corner, BottomRightCorner = corner };
        var whole = Command(0.5f, 0.5f, 0f, false, side);
        Assert.False(DrawListRenderer.CutCorners(in whole, Region, bounds, targetScale, out _));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, false, 1f)]
    [InlineData(0f, 0f, 30f, false, 1f)]
    [InlineData(0.25f, 0.8f, -75f, true, 1f)]
    [InlineData(0.5f, 0.5f, 0f, false, 0.25f)]
    public void A_cut_down_quad_puts_every_texel_where_the_whole_one_does(float pivotX, float pivotY, float rotation, bool flip, float targetScale)
    {
        var whole = Command(pivotX, pivotY, rotation, flip, side: 400f);

        Assert.True(DrawListRenderer.Trimmed(in whole, Region, Visible, targetScale, out var cut, out var cutRegion));

        // The texel corners kept land on the same point of the screen, through the same pivot and turn.
        foreach (var (tx, ty) in new[] { (cutRegion.X, cutRegion.Y), (cutRegion.X + cutRegion.Width, cutRegion.Y + cutRegion.Height), (cutRegion.X + 7f, cutRegion.Y + cutRegion.Height - 3f) })
        {
            var (wx, wy) = Place(in whole, Region, tx, ty);
            var (cx, cy) = Place(in cut, cutRegion, tx, ty);
            Assert.Equal(wx, cx, 2);
            Assert.Equal(wy, cy, 2);
        }

        // Room is left around the visible part, more of it the smaller the picture is drawn on its target.
        // (Drawn at two pixels a texel here: four texels of room at least, as many as four target pixels
        // take when the target is smaller.)
        var room = Visible.Left - (cutRegion.X - Region.X);
        var texelsPerTargetPixel = Region.Width / whole.Width / targetScale;
        Assert.True(room >= 4f * MathF.Max(1f, texelsPerTargetPixel), $"room {room}");
        Assert.True(cutRegion.Width < Region.Width && cutRegion.Height < Region.Height);
    }

    [Fact]
    public void A_picture_without_room_to_cut_is_drawn_whole()
    {
        // Drawn at a tenth of its size, the room filtering needs reaches past every edge.
        var small = Command(0.5f, 0.5f, 0f, false, side: 20f);
        Assert.False(DrawListRenderer.Trimmed(in small, Region, Visible, 1f, out _, out _));

        // Drawn large, a picture visible nearly to its edges keeps them all.
        var large = Command(0.5f, 0.5f, 0f, false, side: 400f);
        Assert.False(DrawListRenderer.Trimmed(in large, Region, new ContentBounds(2, 1, 199, 200), 1f, out _, out _));
    }

    private static DrawCommand Command(float pivotX, float pivotY, float rotation, bool flip, float side) => new()
    {
        Kind = DrawKind.Image,
        X = 300f,
        Y = 200f,
        Width = side,
        Height = side,
        PivotX = pivotX,
        PivotY = pivotY,
        Rotation = rotation,
        FlipX = flip,
        Color = ColorF.White,
    };

    /// <summary>Where a point of the texture (texels, rows down) lands on the screen (y up) for a command drawing a region of it.</summary>
    private static (float X, float Y) Place(in DrawCommand c, Rectangle region, float tx, float ty)
    {
        var u = (tx - region.X) / region.Width;
        var v = 1f - ((ty - region.Y) / region.Height);
        if (c.FlipX)
        {
            u = 1f - u;
        }

        var x = (u - c.PivotX) * c.Width;
        var y = (v - c.PivotY) * c.Height;
        var (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        return (c.X + (x * cos) - (y * sin), c.Y + (x * sin) + (y * cos));
    }
}
