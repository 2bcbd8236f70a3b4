namespace Quirra.Desktop.Rendering;

/// <summary>
/// The pixels of one sprite's place on an atlas page: the sprite with a border of its own edge pixels
/// repeated outwards, and the slot rounded up to the packer's alignment. Filtering near the sprite's
/// edge, at any mipmap level the alignment protects, then sees the sprite's own edge, as a texture of
/// its own clamped to its edge would, and never a neighbour.
/// </summary>
public static class AtlasSlot
{
    /// <summary>Edge pixels repeated on each side of a sprite.</summary>
    public const int Border = 8;

    public static (int Width, int Height) SizeFor(int spriteWidth, int spriteHeight) =>
        (SkylinePacker.RoundUp(spriteWidth + (2 * Border)), SkylinePacker.RoundUp(spriteHeight + (2 * Border)));

    /// <summary>Writes the slot's pixels (RGBA, rows from the top) into <paramref name="slot"/>, sized by <see cref="SizeFor"/>.</summary>
    public static void Fill(ReadOnlySpan<byte> sprite, int spriteWidth, int spriteHeight, Span<byte> slot, int slotWidth, int slotHeight)
    {
        for (var y = 0; y < slotHeight; y++)
        {
            var sy = Math.Clamp(y - Border, 0, spriteHeight - 1);
            var source = sprite.Slice(sy * spriteWidth * 4, spriteWidth * 4);
            var row = slot.Slice(y * slotWidth * 4, slotWidth * 4);
            var left = source[..4];
            var right = source[^4..];
            for (var x = 0; x < Border; x++)
            {
                left.CopyTo(row[(x * 4)..]);
            }

            source.CopyTo(row[(Border * 4)..]);
            for (var x = Border + spriteWidth; x < slotWidth; x++)
            {
                right.CopyTo(row[(x * 4)..]);
            }
        }
    }
}
