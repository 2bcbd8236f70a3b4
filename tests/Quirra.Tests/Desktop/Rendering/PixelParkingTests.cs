using Quirra.Desktop.Rendering;
using Quirra.Platform.Rendering;

namespace Quirra.Tests.Desktop.Rendering;

public class PixelParkingTests
{
    [Fact]
    public void Parked_pictures_give_back_their_exact_pixels_once_and_hold_no_array_meanwhile()
    {
        var random = new Random(7);
        Sprite Picture(string name, int side)
        {
            // Mostly clear with a soft patch, the way the game's pictures are: compressible, not trivial.
            var pixels = new byte[side * side * 4];
            for (var i = 0; i < pixels.Length / 3; i++)
            {
                pixels[i] = (byte)random.Next(256);
            }

            return new Sprite(name, side, side, pixels);
        }

        // One still to be painted: parking paints it (on the parking's thread) and parks what it painted.
        var late = Picture("late", 24);
        var sprites = new[] { Picture("a", 64), Picture("b", 32), Picture("c", 1), Sprite.Later("late", 24, 24, late.PixelsPerUnit, () => late) };
        var originals = sprites[..^1].Select(s => s.Pixels.ToArray()).Append(late.Pixels.ToArray()).ToArray();
        Assert.False(sprites[^1].IsPainted);
        var drawn = Picture("drawn", 16);
        drawn.ReleasePixels();
        var parking = new PixelParking();

        parking.Park([.. sprites, sprites[0], drawn]);

        Assert.All(sprites, s => Assert.True(s.PixelsReleased));
        Assert.Equal(originals.Sum(p => (long)p.Length), parking.Sizes.Raw);
        Assert.True(parking.Sizes.Packed < parking.Sizes.Raw);
        for (var i = 0; i < sprites.Length; i++)
        {
            Assert.Equal(originals[i], parking.PixelsOf(sprites[i]));
        }

        // Given back once: the parking keeps nothing, and a sprite never parked answers its own pixels.
        Assert.Empty(parking.PixelsOf(sprites[0]));
        var kept = Picture("kept", 8);
        Assert.Same(kept.Pixels, parking.PixelsOf(kept));
    }
}
