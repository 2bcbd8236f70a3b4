using Quirra.Desktop.Text;

namespace Quirra.Tests.Content.Screens.Support;

/// <summary>
/// The game's own font, rasterized as the desktop host rasterizes it (no window needed): each glyph's
/// advance for fitting texts as the window fits them, and the height of its lower-case letters.
/// </summary>
internal sealed unsafe class GameFontMetrics : IGlyphMetrics
{
    private static readonly Lazy<GameFontMetrics> Loaded = new(Load);

    private readonly Dictionary<int, float> advances;

    private GameFontMetrics(Dictionary<int, float> advances, float xHeight)
    {
        this.advances = advances;
        XHeightRatio = xHeight;
    }

    public static GameFontMetrics Shared => Loaded.Value;

    public float BaseSize => GameFont.LoadSize;

    /// <summary>The height of an "x" as a share of the font size the drawing is given.</summary>
    public float XHeightRatio { get; }

    public float Advance(int codepoint) => advances.TryGetValue(codepoint, out var advance) ? advance : advances['?'];

    private static GameFontMetrics Load()
    {
        var raster = GameFont.Rasterize() ?? throw new InvalidOperationException("the game's font did not rasterize");
        try
        {
            var advances = new Dictionary<int, float>();
            var xHeight = 0f;
            for (var i = 0; i < raster.Count; i++)
            {
                var glyph = raster.Glyphs[i];
                var box = raster.GlyphRectangle(i);
                advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : box.Width;
                if (glyph.Value == 'x')
                {
                    xHeight = box.Height / GameFont.LoadSize;
                }
            }

            return new GameFontMetrics(advances, xHeight);
        }
        finally
        {
            raster.Unload();
        }
    }
}
