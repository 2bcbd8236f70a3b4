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

        // The mipmaps too, here on the processor: a software renderer takes far longer to make them for a
        // texture this size, and on the main thread.
        Raylib.ImageMipmaps(&atlas);
        return new FontRaster(glyphs, recs, atlas, codepoints.Length);
    }
}
