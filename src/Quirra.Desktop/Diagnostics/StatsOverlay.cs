using System.Numerics;
using Quirra.Desktop.Text;
using Raylib_cs;

namespace Quirra.Desktop.Diagnostics;

/// <summary>
/// The frame-time overlay F3 shows in the window's top-left corner: frames per second, the frame time's
/// median and worst over the last two seconds, the last frame's draw calls, texture switches and pixels
/// covered (in windows' worth), and
/// memory. Its text is rewritten four times a second into a buffer of its own, so showing it costs no
/// garbage.
/// </summary>
public sealed unsafe class StatsOverlay
{
    private const double RefreshSeconds = 0.25;
    private const int Lines = 3;

    private static readonly Color Panel = new(0, 0, 0, 170);
    private static readonly Color Ink = new(235, 240, 255, 255);

    private readonly FrameStats stats;
    private readonly GameFont font;
    private readonly CodepointLine[] lines = [new(), new(), new()];
    private double nextRefresh;

    public StatsOverlay(FrameStats stats, GameFont font)
    {
        this.stats = stats;
        this.font = font;
    }

    public bool Visible { get; private set; }

    public void Toggle()
    {
        Visible = !Visible;
        nextRefresh = 0;
    }

    /// <summary>Draws the overlay over the frame, in framebuffer pixels; inside BeginDrawing.</summary>
    public void Draw(float pixelScale)
    {
        if (!Visible)
        {
            return;
        }

        var now = stats.RunSeconds;
        if (now >= nextRefresh)
        {
            nextRefresh = now + RefreshSeconds;
            Refresh();
        }

        var size = 16f * Math.Max(1f, pixelScale);
        var margin = size * 0.5f;
        var width = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, Measure(line, size));
        }

        var lineHeight = size * 1.2f;
        Raylib.DrawRectangleRec(new Rectangle(0, 0, width + (2 * margin), (Lines * lineHeight) + (2 * margin)), Panel);
        for (var i = 0; i < Lines; i++)
        {
            fixed (int* text = lines[i].Codepoints)
            {
                var at = new Vector2(MathF.Round(margin), MathF.Round(margin + (i * lineHeight)));
                Raylib.DrawTextCodepoints(font.Font, text, lines[i].Length, at, size, 0f, Ink);
            }
        }
    }

    private void Refresh()
    {
        var (median, worst) = stats.Work.Recent();
        var counters = stats.Counters;
        lines[0].Clear().Append(stats.RecentFps(), "0").Append(" fps   frame ").Append(median, "0.00").Append(" ms, worst ").Append(worst, "0.00").Append(" ms");
        lines[1].Clear().Append(counters.DrawCalls, "0").Append(" draw calls   ").Append(counters.TextureSwitches, "0").Append(" texture switches   ")
            .Append(counters.Commands, "0").Append(" things   ").Append(counters.WindowAreas, "0.00").Append(" windows of pixels");
        lines[2].Clear().Append(ProcessClock.ResidentMiB(), "0").Append(" MiB resident   ")
            .Append(GC.GetTotalMemory(false) / (1024.0 * 1024.0), "0.0").Append(" MiB managed");
    }

    private float Measure(CodepointLine line, float size)
    {
        var width = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            width += font.Advance(line.Codepoints[i]);
        }

        return width * size / font.BaseSize;
    }
}
