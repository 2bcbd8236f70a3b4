using Quirra.Desktop.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class MipmapHalvingTests
{
    [Fact]
    public void Each_pixel_of_the_next_level_is_the_rounded_mean_of_its_two_by_two_block_channel_by_channel()
    {
        // Two blocks side by side, rows from the top: the left one mixed, the right one a single colour.
        byte[] source =
        [
            0, 10, 255, 255,   1, 10, 255, 0,     7, 7, 7, 7,   7, 7, 7, 7,
            2, 11, 0, 255,     2, 12, 0, 1,       7, 7, 7, 7,   7, 7, 7, 7,
        ];
        var half = new byte[2 * 4];

        MipmapHalving.Halve(source, 4, 2, half);

        Assert.Equal(new byte[] { 1, 11, 128, 128, 7, 7, 7, 7 }, half);
    }
}
