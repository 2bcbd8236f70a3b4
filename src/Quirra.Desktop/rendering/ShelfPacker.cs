namespace Quirra.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page in shelves: rows as tall as their first occupant, filled left to right;
/// a rectangle goes on the lowest-waste shelf it fits, else on a new shelf below the last. Every place
/// and size is a multiple of <see cref="Align"/>, so the page's smaller mipmap levels (each half the
/// one before) keep every rectangle's texels apart from its neighbours' down to 1/<see cref="Align"/> size.
/// </summary>
public sealed class ShelfPacker
{
    public const int Align = 16;

    private readonly List<Shelf> shelves = [];
    private int nextY;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels given out so far, rounding included.</summary>
    public long UsedArea { get; private set; }

    public static int RoundUp(int value) => (value + Align - 1) / Align * Align;

    /// <summary>Finds room for a rectangle of this size (rounded up to the alignment); false when the page is too full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        width = RoundUp(Math.Max(1, width));
        height = RoundUp(Math.Max(1, height));
        x = y = 0;
        if (width > Width || height > Height)
        {
            return false;
        }

        Shelf? best = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && Width - shelf.UsedWidth >= width && (best is null || shelf.Height < best.Height))
            {
                best = shelf;
            }
        }

        // A shelf much taller than the rectangle would waste its height: open a new one while there is room.
        if ((best is null || best.Height > height * 2) && nextY + height <= Height)
        {
            best = new Shelf(nextY, height);
            shelves.Add(best);
            nextY += height;
        }

        if (best is null)
        {
            return false;
        }

        x = best.UsedWidth;
        y = best.Y;
        best.UsedWidth += width;
        UsedArea += (long)width * height;
        return true;
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int UsedWidth { get; set; }
    }
}
