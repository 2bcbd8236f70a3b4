namespace Quirra.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page as they come, bottom-left first against the skyline of what is placed
/// (the lowest place where the rectangle fits, then the leftmost), which packs a mix of sizes arriving in
/// any order tightly. Every place and size is a multiple of <see cref="Align"/>, so the page's smaller
/// mipmap levels (each half the one before) keep every rectangle's texels apart from its neighbours'
/// down to 1/<see cref="Align"/> size.
/// </summary>
public sealed class SkylinePacker
{
    public const int Align = 16;

    // The top edge of what is placed, left to right: segments (x, y, width) covering the page's width.
    private readonly List<(int X, int Y, int Width)> skyline = [];

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        skyline.Add((0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels given out so far, rounding included.</summary>
    public long UsedArea { get; private set; }

    /// <summary>
    /// The same placements on a larger page: what is placed stays where it is, and the room to the right
    /// of the old page and above its skyline is free.
    /// </summary>
    public SkylinePacker Widened(int width, int height)
    {
        if (width < Width || height < Height)
        {
            throw new ArgumentException($"A page grows: {width}x{height} is smaller than {Width}x{Height}.");
        }

        var widened = new SkylinePacker(width, height) { UsedArea = UsedArea };
        widened.skyline.Clear();
        widened.skyline.AddRange(skyline);
        if (width > Width)
        {
            widened.skyline.Add((Width, 0, width - Width));
        }

        return widened;
    }

    public static int RoundUp(int value) => (value + Align - 1) / Align * Align;

    /// <summary>Finds room for a rectangle of this size (rounded up to the alignment); false when the page is too full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        width = RoundUp(Math.Max(1, width));
        height = RoundUp(Math.Max(1, height));
        x = y = 0;
        var best = -1;
        var bestTop = int.MaxValue;
        var bestY = 0;
        for (var i = 0; i < skyline.Count; i++)
        {
            if (!FitsAt(i, width, height, out var at) || at + height >= bestTop)
            {
                continue;
            }

            best = i;
            bestTop = at + height;
            bestY = at;
        }

        if (best < 0)
        {
            return false;
        }

        x = skyline[best].X;
        y = bestY;
        Raise(best, x, width, bestY + height);
        UsedArea += (long)width * height;
        return true;
    }

    // Where a rectangle starting at segment i would rest: on the highest segment it spans.
    private bool FitsAt(int i, int width, int height, out int y)
    {
        var x = skyline[i].X;
        y = 0;
        if (x + width > Width)
        {
            return false;
        }

        var remaining = width;
        for (var j = i; remaining > 0; j++)
        {
            y = Math.Max(y, skyline[j].Y);
            if (y + height > Height)
            {
                return false;
            }

            remaining -= skyline[j].Width;
        }

        return true;
    }

    // The skyline after placing a rectangle from x to x + width with its top at `top`.
    private void Raise(int index, int x, int width, int top)
    {
        var end = x + width;
        skyline.Insert(index, (x, top, width));
        var i = index + 1;
        while (i < skyline.Count && skyline[i].X < end)
        {
            var segment = skyline[i];
            var segmentEnd = segment.X + segment.Width;
            if (segmentEnd <= end)
            {
                skyline.RemoveAt(i);
                continue;
            }

            skyline[i] = (end, segment.Y, segmentEnd - end);
            break;
        }

        // Neighbours at the same height become one segment.
        for (var k = skyline.Count - 1; k > 0; k--)
        {
            if (skyline[k].Y == skyline[k - 1].Y)
            {
                skyline[k - 1] = (skyline[k - 1].X, skyline[k - 1].Y, skyline[k - 1].Width + skyline[k].Width);
                skyline.RemoveAt(k);
            }
        }
    }
}
