using System.Numerics;
using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Text;
using Quirra.Platform.Rendering;
using Raylib_cs;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Lays out a text command and draws its letters with their drop shadow and rim, wherever the current
/// target is: the screen, or the faded-text layer.
/// </summary>
internal sealed unsafe class TextPainter(GameFont font, TextCache texts, DrawCounters counters)
{
    public GameFont Font => font;

    public (CachedText Entry, List<TextLine> Lines, float BlockHeight) Layout(in DrawCommand c)
    {
        var entry = texts.Get(c.Text!);
        var lines = entry.Layout(c.FontSize, c.Wrap ? c.Width : float.PositiveInfinity, font);
        return (entry, lines, TextLayout.BlockHeight(lines.Count, c.FontSize));
    }

    /// <summary>The top of the block of lines inside the command's rectangle, for its row (0 top, 1 middle, 2 bottom).</summary>
    public static float TopOf(in DrawCommand c, int row, float blockHeight) => row switch
    {
        0 => 0f,
        1 => (c.Height - blockHeight) * 0.5f,
        _ => c.Height - blockHeight,
    };

    public static bool IsDecorated(in DrawCommand c) =>
        (c.OutlineWidth > 0f && c.OutlineColor.A > 0f) || (c.ShadowOffset > 0f && c.ShadowColor.A > 0f);

    /// <summary>Shadow, rim and letters, each opacity divided by <paramref name="fade"/> (the part the layer will apply).</summary>
    public void DrawDecorated(in TextPass pass, in DrawCommand c, float fade)
    {
        if (c.ShadowOffset > 0f && c.ShadowColor.A > 0f)
        {
            // The shadow falls under the rim as well, so it shows below an outlined text.
            DrawLines(in pass, 0f, c.ShadowOffset + c.OutlineWidth, DrawListRenderer.ToColor(Unfaded(c.ShadowColor, fade)));
        }

        if (c.OutlineWidth > 0f && c.OutlineColor.A > 0f)
        {
            DrawOutline(in pass, c.OutlineWidth, Unfaded(c.OutlineColor, fade));
        }

        DrawLines(in pass, 0f, 0f, DrawListRenderer.ToColor(Unfaded(c.Color, fade)));
    }

    public static ColorF Unfaded(ColorF color, float fade) => fade >= 1f ? color : color with { A = Math.Min(1f, color.A / fade) };

    /// <summary>
    /// The rim: the text drawn in the rim's colour at points round a circle of the rim's width, under the
    /// letters themselves. Copies overlap, so a see-through rim is drawn fainter per copy to come out at
    /// about its own opacity.
    /// </summary>
    public void DrawOutline(in TextPass pass, float width, ColorF color)
    {
        var copies = width > 3f ? 16 : 8;
        var alpha = color.A >= 1f ? 1f : 1f - MathF.Pow(1f - color.A, 0.25f);
        var tint = DrawListRenderer.ToColor(color with { A = alpha });
        for (var i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / copies);
            DrawLines(in pass, cos * width, sin * width, tint);
        }

        if (width > 3f)
        {
            // A thick rim also needs its inner ring, or the gaps between the copies show at sharp corners.
            for (var i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.PI / 4f);
                DrawLines(in pass, cos * width * 0.55f, sin * width * 0.55f, tint);
            }
        }
    }

    private void DrawLines(in TextPass pass, float dx, float dy, Color color)
    {
        for (var i = 0; i < pass.Lines.Count; i++)
        {
            var line = pass.Lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var x = pass.Column switch
            {
                0 => 0f,
                1 => (pass.Width - line.Width) * 0.5f,
                _ => pass.Width - line.Width,
            };
            var y = pass.Top + (i * pass.FontSize * TextLayout.LineAdvance);
            var position = new Vector2(pass.Left + x, pass.Upper + y);
            if (!pass.Rotated)
            {
                // Whole pixels keep upright text crisp.
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            }

            // Each pass of a line covers about its width by the font's height, its glyphs' quads side by side.
            counters.Cover(line.Width * pass.FontSize);
            Raylib.DrawTextCodepoints(font.Font, pass.Codepoints + line.Start, line.Length, position + new Vector2(dx, dy), pass.FontSize, 0f, color);
        }
    }
}
