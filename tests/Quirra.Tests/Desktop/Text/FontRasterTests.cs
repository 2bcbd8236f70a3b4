/*
 * Rasterizes the game's real font and checks that the atlas is cropped tightly without cutting any
 * glyph. One pass over the glyph rectangles collects those that stick out and finds the lowest
 * edge, which the atlas height is then measured against.
 */
using Quirra.Desktop.Text;

namespace Quirra.Tests.Desktop.Text;

public class FontRasterTests
{
    [Fact]
    public void The_atlas_holds_every_glyph_with_its_padding_and_ends_below_the_lowest()
    {
        var raster = GameFont.Rasterize();
        Assert.NotNull(raster);
        try
        {
            var atlas = raster.Atlas;
            var outside = new List<string>();
            var bottom = 0f;
            for (var i = 0; i < raster.Count; i++)
            {
                var r = raster.GlyphRectangle(i);
                bottom = MathF.Max(bottom, r.Y + r.Height);
                // Padding is added on the right and bottom; on the left and top a glyph may touch
                // the border.
                if (r.X < 0 || r.Y < 0 || r.X + r.Width + GameFont.GlyphPadding > atlas.Width || r.Y + r.Height + GameFont.GlyphPadding > atlas.Height)
                {
                    // Gathered in a list so that a failure names all misplaced glyphs at once.
                    outside.Add($"glyph {i} at {r.X},{r.Y} {r.Width}x{r.Height}");
                }
            }

            Assert.Empty(outside);

            // Rows past the lowest glyph's padding are only the rounding to whole blocks of 16.
            Assert.InRange(atlas.Height - (bottom + GameFont.GlyphPadding), 0f, 16f);
            Assert.Equal(0, atlas.Height % 16);
            Assert.True(atlas.Mipmaps > 1, "the smaller levels are made of the atlas as kept");
        }
        finally
        {
            // Releases the raster even when an assertion above throws.
            raster.Unload();
        }
    }
}
