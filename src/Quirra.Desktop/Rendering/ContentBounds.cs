namespace Quirra.Desktop.Rendering;

/// <summary>
/// The part of a picture that is not wholly see-through: the texels from (<see cref="Left"/>, <see cref="Top"/>)
/// up to, not including, (<see cref="Right"/>, <see cref="Bottom"/>), rows counted from the top. Outside it every
/// pixel has no opacity at all, so a quad cut down to it, with room left for filtering, draws the same picture.
/// </summary>
/// <remarks>
/// The corners are told as well: every texel with any opacity lies at least <see cref="TopLeftCorner"/>
/// texels across and down together from the top-left corner (x + y of its index), and so on for the others,
/// so a round picture's see-through corners can be cut off as well.
/// </remarks>
public readonly record struct ContentBounds(int Left, int Top, int Right, int Bottom)
{
    public int TopLeftCorner { get; init; }

    public int TopRightCorner { get; init; }

    public int BottomLeftCorner { get; init; }

    public int BottomRightCorner { get; init; }

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The bounds of the texels with any opacity (the fourth byte of each pixel) of a picture of the size given.</summary>
    public static ContentBounds Of(ReadOnlySpan<byte> pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
        {
            return default;
        }

        var (left, top, right, bottom) = (width, height, 0, 0);
        var (topLeft, topRight, bottomLeft, bottomRight) = (int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue);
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
            var fromRight = width - 1 - last;
            var fromBottom = height - 1 - y;
            topLeft = Math.Min(topLeft, first + y);
            topRight = Math.Min(topRight, fromRight + y);
            bottomLeft = Math.Min(bottomLeft, first + fromBottom);
            bottomRight = Math.Min(bottomRight, fromRight + fromBottom);
        }

        return right > left
            ? new ContentBounds(left, top, right, bottom) { TopLeftCorner = topLeft, TopRightCorner = topRight, BottomLeftCorner = bottomLeft, BottomRightCorner = bottomRight }
            : default;
    }

    /// <summary>
    /// These bounds grown by <paramref name="margin"/> texels on every side, within a picture of the size given.
    /// </summary>
    public ContentBounds Grown(int margin, int width, int height) =>
        new(Math.Max(0, Left - margin), Math.Max(0, Top - margin), Math.Min(width, Right + margin), Math.Min(height, Bottom + margin))
        {
            // A texel within the margin of a point reaches it by the margin across and down at most.
            TopLeftCorner = TopLeftCorner - (2 * margin),
            TopRightCorner = TopRightCorner - (2 * margin),
            BottomLeftCorner = BottomLeftCorner - (2 * margin),
            BottomRightCorner = BottomRightCorner - (2 * margin),
        };
}
