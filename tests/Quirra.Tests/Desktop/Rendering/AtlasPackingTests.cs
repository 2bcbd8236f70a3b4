/*
 * Checks how sprites come to share one atlas page. AtlasSlot works out the size of a slot and
 * fills it, SkylinePacker finds it a place, and TextureCache gives the page sizes and decides
 * which sprites may share. The packing theory runs a mixed set through sizing, placing and, where
 * needed, widening, then checks every slot against the page and every other slot.
 */
using Quirra.Desktop.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class AtlasPackingTests
{
    [Theory]
    [InlineData("a full-size page")]
    [InlineData("a small first page that grows when full")]
    public void Every_sprite_of_a_mixed_set_gets_an_aligned_place_of_its_own_on_the_page(string page)
    {
        // The case's description is also its switch: without the word "grows" in it, both cases
        // would start on a full-size page.
        var growing = page.Contains("grows", StringComparison.Ordinal);
        // The game's kinds of sprites (bubbles, shapes, icons, buttons, panels, a one-pixel-wide gradient), three
        // times over: about two thirds of a page, arriving in no helpful order.
        int[][] sizes =
        [
            [256, 256], [200, 200], [200, 200], [64, 64], [96, 96], [1, 256], [160, 160], [384, 128],
            [360, 480], [256, 256], [128, 128], [192, 192], [540, 128], [1, 1], [320, 224], [256, 256],
        ];
        var side = growing ? TextureCache.FirstPageSize : TextureCache.PageSize;
        var packer = new SkylinePacker(side, side);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var size in Enumerable.Repeat(sizes, 3).SelectMany(s => s))
        {
            var (w, h) = AtlasSlot.SizeFor(size[0], size[1]);
            var fits = packer.TryPlace(w, h, out var x, out var y);
            // Widening happens at most once, since the page then has its full width. A sprite
            // refused after that fails the test.
            if (!fits && packer.Width < TextureCache.PageSize)
            {
                // What was placed stays put; the rest of the set goes round it on the larger page.
                packer = packer.Widened(TextureCache.PageSize, TextureCache.PageSize);
                fits = packer.TryPlace(w, h, out x, out y);
            }

            Assert.True(fits, $"no room for {size[0]}x{size[1]} after {placed.Count}");
            placed.Add((x, y, w, h));
        }

        // For the small first page this proves that it really grew, so the widening path was
        // taken.
        Assert.Equal(TextureCache.PageSize, packer.Width);

        foreach (var (x, y, w, h) in placed)
        {
            Assert.True(x % SkylinePacker.Align == 0 && y % SkylinePacker.Align == 0 && w % SkylinePacker.Align == 0 && h % SkylinePacker.Align == 0);
            Assert.InRange(x + w, 1, TextureCache.PageSize);
            Assert.InRange(y + h, 1, TextureCache.PageSize);
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Two slots are apart when one ends where the other begins or earlier, on either
                // axis. Touching is allowed: x 0 with width 64 beside x 64.
                var apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"slots {i} {a} and {j} {b} overlap");
            }
        }
    }

    [Fact]
    public void A_full_page_says_so_instead_of_placing_over_what_is_there()
    {
        var packer = new SkylinePacker(256, 256);
        var count = 0;
        while (packer.TryPlace(64, 64, out _, out _))
        {
            count++;
        }

        // Four squares of 64 fit along each side of 256, so 16 fill the page without a gap, and
        // even a 16x16 is then refused. The last check needs no full page: 272 is wider than an
        // empty one.
        Assert.Equal(16, count);
        Assert.False(packer.TryPlace(16, 16, out _, out _));
        Assert.False(new SkylinePacker(256, 256).TryPlace(272, 16, out _, out _));
    }

    /// <summary>
    /// Width alone does not decide: 1000 passes at a height of 16 but not at 600.
    /// </summary>
    [Theory]
    [InlineData(256, 256, true)]
    [InlineData(768, 320, true)]
    [InlineData(1000, 16, true)]
    [InlineData(1024, 16, false)]
    [InlineData(1000, 600, false)]
    [InlineData(1080, 1920, false)]
    public void Big_sprites_keep_a_texture_of_their_own(int width, int height, bool shares)
    {
        Assert.Equal(shares, TextureCache.FitsAtlas(width, height));
    }

    [Fact]
    public void A_slot_repeats_the_sprite_edge_outwards_so_filtering_never_reaches_a_neighbour()
    {
        // A 2x2 sprite: red, green / blue, white.
        byte[] sprite = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        var (w, h) = AtlasSlot.SizeFor(2, 2);
        Assert.Equal((SkylinePacker.RoundUp(2 + (2 * AtlasSlot.Border)), SkylinePacker.RoundUp(2 + (2 * AtlasSlot.Border))), (w, h));
        var slot = new byte[w * h * 4];

        AtlasSlot.Fill(sprite, 2, 2, slot, w, h);

        byte[] Pixel(int x, int y) => slot.AsSpan(((y * w) + x) * 4, 4).ToArray();
        var b = AtlasSlot.Border;
        Assert.Equal([255, 0, 0, 255], Pixel(b, b));
        Assert.Equal([255, 255, 255, 255], Pixel(b + 1, b + 1));
        // The slot's corners repeat the sprite's corners, even where rounding up made the slot
        // larger than sprite and border together.
        Assert.Equal([255, 0, 0, 255], Pixel(0, 0));
        Assert.Equal([0, 255, 0, 255], Pixel(w - 1, 0));
        Assert.Equal([0, 0, 255, 255], Pixel(0, h - 1));
        Assert.Equal([255, 255, 255, 255], Pixel(w - 1, h - 1));
        // Straight above the green pixel the border repeats green, so edges are carried outwards
        // column by column and not only at the corners.
        Assert.Equal([0, 255, 0, 255], Pixel(b + 1, 0));
    }
}
