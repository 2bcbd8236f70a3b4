using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Text;

/// <summary>
/// The game's rounded font (Comfortaa Bold, SIL Open Font License, shipped inside the program), made
/// at a large base size and scaled down with filtering, so one atlas serves every text size.
/// Covers printable ASCII and Latin-1 (160-255), which Spanish needs for á, é, ñ, ¡ and ¿.
/// Falls back to raylib's built-in font, with a log line, when the font cannot be loaded.
/// </summary>
public sealed unsafe class GameFont : IGlyphMetrics, IDisposable
{
    public const string ResourceName = "Quirra.Desktop.fonts.Comfortaa-Bold.ttf";

    /// <summary>Large enough that titles stay sharp; smaller texts use the atlas's mipmaps.</summary>
    public const int LoadSize = 96;

    private readonly float[] latinAdvances = new float[256];
    private readonly bool owned;

    private GameFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
        BaseSize = font.BaseSize;
        for (var c = 0; c < latinAdvances.Length; c++)
        {
            latinAdvances[c] = LookUpAdvance(c);
        }
    }

    public Font Font { get; }

    public float BaseSize { get; }

    /// <summary>False when raylib's built-in font stands in for the game's.</summary>
    public bool IsGameFont => owned;

    /// <summary>The code points loaded: 32-126 and 160-255.</summary>
    public static int[] Codepoints()
    {
        var codepoints = new int[95 + 96];
        var n = 0;
        for (var c = 32; c <= 126; c++)
        {
            codepoints[n++] = c;
        }

        for (var c = 160; c <= 255; c++)
        {
            codepoints[n++] = c;
        }

        return codepoints;
    }

    /// <summary>Spacing around each glyph in the atlas, as raylib's own loader leaves.</summary>
    public const int GlyphPadding = 4;

    /// <summary>Rasterizes the game font's glyphs; needs no window, so it may run on a worker thread.</summary>
    public static FontRaster? Rasterize() => FontRaster.Make(ReadResource(), Codepoints(), LoadSize, GlyphPadding);

    /// <summary>The font from glyphs rasterized already (<see cref="Rasterize"/>); needs an open window. Without them it loads as <see cref="Load(IDebugLog)"/>.</summary>
    public static GameFont Load(IDebugLog log, FontRaster? raster)
    {
        if (raster is null)
        {
            return Load(log);
        }

        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = raster.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = raster.Glyphs,
            Recs = raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        return Finish(font, log);
    }

    /// <summary>Loads the font; needs an open window (the atlas is a texture).</summary>
    public static GameFont Load(IDebugLog log)
    {
        var data = ReadResource();
        if (data is null)
        {
            log.LogWarning($"Font resource {ResourceName} is missing; using raylib's default font.");
            return new GameFont(Raylib.GetFontDefault(), owned: false);
        }

        var codepoints = Codepoints();
        Font font;
        // raylib picks the loader by the file type, and only with the leading dot: ".ttf".
        var fileType = ".ttf\0"u8;
        fixed (byte* type = fileType)
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            font = Raylib.LoadFontFromMemory((sbyte*)type, bytes, data.Length, LoadSize, points, codepoints.Length);
        }

        var fallback = Raylib.GetFontDefault();
        if (font.GlyphCount != codepoints.Length || font.Texture.Id == 0 || font.Texture.Id == fallback.Texture.Id)
        {
            log.LogWarning($"Font {ResourceName} loaded {font.GlyphCount} of {codepoints.Length} glyphs; using raylib's default font.");
            if (font.Texture.Id != fallback.Texture.Id && font.GlyphCount > 0)
            {
                Raylib.UnloadFont(font);
            }

            return new GameFont(fallback, owned: false);
        }

        return Finish(font, log);
    }

    private static GameFont Finish(Font font, IDebugLog log)
    {
        var texture = font.Texture;
        if (texture.Mipmaps <= 1)
        {
            Raylib.GenTextureMipmaps(&texture);
        }

        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        font.Texture = texture;
        log.Log($"Font {ResourceName}: {font.GlyphCount} glyphs at {LoadSize} px, atlas {texture.Width}x{texture.Height}, {texture.Mipmaps} mipmap levels.");
        return new GameFont(font, owned: true);
    }

    public float Advance(int codepoint) =>
        (uint)codepoint < (uint)latinAdvances.Length ? latinAdvances[codepoint] : LookUpAdvance(codepoint);

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    // The same rule as raylib's own drawing and measuring: the advance, or the glyph's width when a
    // font gives no advance.
    private float LookUpAdvance(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(Font, codepoint);
        var advance = Font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : Font.Recs[index].Width;
    }

    private static byte[]? ReadResource()
    {
        using var stream = typeof(GameFont).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            return null;
        }

        var data = new byte[stream.Length];
        stream.ReadExactly(data);
        return data;
    }
}
