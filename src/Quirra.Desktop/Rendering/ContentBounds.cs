namespace Quirra.Desktop.Rendering;

/// <summary>
/// The part of a picture that is not wholly see-through: the texels from (<see cref="Left"/>, <see cref="Top"/>)
/// up to, not including, (<see cref="Right"/>, <see cref="Bottom"/>), rows counted from the top. Outside it every
/// pixel has no opacity at all, so a quad cut down to it, with room left for filtering, draws the same picture.
/// </summary>
public readonly record struct ContentBounds(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The bounds of the texels with any opacity (the fourth byte of each pixel) of a picture of the size given.</summary>
    public static ContentBounds Of(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
        {
            return default;
        }

        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width * 4, width * 4);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    first = x;
                    break;
                }
            }

            if (first < 0)
            {
                continue;
            }

            var last = first;
            for (var x = width - 1; x > first; x--)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    last = x;
                    break;
                }
            }

            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        return right > left ? new ContentBounds(left, top, right, bottom) : default;
    }

    /// <summary>
    /// These bounds grown by <paramref name="margin"/> texels on every side, within a picture of the size given.
    /// </summary>
    public ContentBounds Grown(int margin, int width, int height) =>
        new(Math.Max(0, Left - margin), Math.Max(0, Top - margin), Math.Min(width, Right + margin), Math.Min(height, Bottom + margin));
}
