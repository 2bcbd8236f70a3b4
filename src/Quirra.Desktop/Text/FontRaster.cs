using Raylib_cs;

namespace Quirra.Desktop.Text;

/// <summary>
/// The game font's glyphs drawn into one atlas image, before any texture exists: the slow part of
/// loading a font (rasterizing 191 glyphs at 96 px) done by raylib on the processor alone, so it can
/// run on a worker thread while the window opens. <see cref="GameFont.Load(Quirra.Platform.Services.IDebugLog, FontRaster?)"/>
/// turns it into the font on the main thread.
/// </summary>
public sealed unsafe class FontRaster
{
    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
    {
        Glyphs = glyphs;
        Recs = recs;
        Atlas = atlas;
        Count = count;
    }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public Image Atlas { get; }

    public int Count { get; }

    /// <summary>Where glyph <paramref name="index"/> stands in the atlas, in pixels from its top-left corner.</summary>
    public Rectangle GlyphRectangle(int index) => (uint)index < (uint)Count ? Recs[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Lets go of the glyphs and the atlas, for a raster that never becomes a font.</summary>
    public void Unload()
    {
        Raylib.UnloadImage(Atlas);
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }

    /// <summary>Rasterizes the font; null when the resource is missing or raylib could not read it.</summary>
    public static FontRaster? Make(byte[]? data, int[] codepoints, int size, int padding)
    {
        if (data is null)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        // Drawing uses the atlas alone; the glyphs' own images would only sit in memory.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        // raylib makes the atlas a power of two high and fills it from the top; with this font, the lower
        // half would hold nothing but take memory (2.7 MiB with its mipmaps).
        var used = UsedHeight(recs, codepoints.Length, padding, atlas.Height);
        if (used < atlas.Height)
        {
            Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, used));
        }

        // The mipmaps too, here on the processor: a software renderer takes far longer to make them for a
        // texture this size, and on the main thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length);
    }

    /// <summary>Rows to keep at most: down to the lowest glyph and its padding, rounded up to 16 so the first smaller levels halve evenly.</summary>
    private static int UsedHeight(Rectangle* recs, int count, int padding, int height)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++)
        {
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }

        var rows = ((int)MathF.Ceiling(bottom) + padding + 15) / 16 * 16;
        return Math.Clamp(rows, 1, height);
    }
}
