using Quirra.Desktop.Diagnostics;
using Quirra.Desktop.Text;
using Quirra.Platform.Rendering;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// The frame's see-through texts with a rim or a shadow, put together at full opacity in the
/// <see cref="FadedTextLayer"/> and laid on the screen faded as one picture. <see cref="Prepare"/> puts a
/// list's such texts together before anything of the frame is drawn on the screen, each in a region of its
/// own, and only when they changed; <see cref="Draw"/> then lays each one as the screen reaches it (or puts
/// it together there and then, for a list that was not prepared).
/// </summary>
internal sealed unsafe class FadedTextPass(FadedTextLayer layer, TextPainter painter, DrawCounters counters)
{
    /// <summary>Opacity under which a decorated text is faded as one picture.</summary>
    public const float FullOpacity = 0.995f;

    private readonly List<FadedRegion> regions = new(16);

    // What the layer holds: the texts it was last filled with, in the order of their regions.
    private List<FadedTextKey> filledKeys = new(16);
    private List<FadedTextKey> wantedKeys = new(16);
    private bool layerHoldsKeys;
    private int cursor;

    /// <summary>A text that is put together in the layer: see-through, upright, with a rim or a shadow.</summary>
    public static bool IsFadedText(in DrawCommand c) =>
        c.Kind == DrawKind.Text && c.Color.A > 0f && c.Color.A < FullOpacity && c.Rotation == 0f
        && !string.IsNullOrEmpty(c.Text) && c.FontSize > 0f && TextPainter.IsDecorated(in c);

    /// <summary>
    /// Puts together the list's faded texts in the layer. Call before anything of the frame is drawn on the
    /// screen: the layer is another drawing target, and moving to it makes a software renderer finish what
    /// was drawn before.
    /// </summary>
    public void Prepare(DrawList list)
    {
        regions.Clear();
        cursor = 0;

        // First every region, so the layer is sized once; then every text drawn into it in one go.
        layer.Clear();
        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (!IsFadedText(in c))
            {
                continue;
            }

            var (_, lines, blockHeight) = painter.Layout(in c);
            var room = Room(in c, lines, blockHeight);
            var (x, y) = layer.Reserve(room.Width, room.Height);
            regions.Add(new FadedRegion(i, x, y, room.Width, room.Height, room.ExtraX, room.ExtraY));
            wantedKeys.Add(FadedTextKey.Of(in c));
        }

        if (regions.Count == 0)
        {
            wantedKeys.Clear();
            return;
        }

        // The same texts as the layer holds (a blinking warning changes only its opacity, which is applied
        // as it is laid): nothing to put together again, and nothing for the renderer to finish.
        if (layerHoldsKeys && SameKeys())
        {
            wantedKeys.Clear();
            return;
        }

        (filledKeys, wantedKeys) = (wantedKeys, filledKeys);
        wantedKeys.Clear();
        layerHoldsKeys = true;

        layer.BeginFill();
        foreach (var region in regions)
        {
            ref readonly var c = ref commands[region.Index];
            var (entry, lines, _) = painter.Layout(in c);
            var (column, row) = DrawListRenderer.AlignmentOf(c.Align);
            var top = TextPainter.TopOf(in c, row, TextLayout.BlockHeight(lines.Count, c.FontSize));
            fixed (int* codepoints = entry.Codepoints)
            {
                var pass = new TextPass(codepoints, lines, column, top, region.X + region.ExtraX, region.Y + region.ExtraY, c.Width, c.FontSize, rotated: false);
                painter.DrawDecorated(in pass, in c, c.Color.A);
            }
        }

        layer.EndFill();
        counters.Draw(painter.Font.Font.Texture.Id);

        // Finished now, while it is all there is: laid on the screen while still being drawn, the layer
        // would make a software renderer finish the whole screen's picture drawn before it, every frame.
        GlFinish.Now();
    }

    /// <summary>Lays command <paramref name="commandIndex"/>'s text on the screen faded, its block's top-left at (left, upper).</summary>
    public void Draw(in DrawCommand c, int commandIndex, in TextPass upright, float left, float upper, float blockHeight)
    {
        var fade = c.Color.A;
        if (cursor < regions.Count && regions[cursor].Index == commandIndex)
        {
            // Put together before the frame's drawing began.
            var region = regions[cursor++];
            layer.Lay(region.X, region.Y, region.Width, region.Height, left - region.ExtraX, upper - region.ExtraY, fade);
            return;
        }

        var (width, layerHeight, extraX, extraY) = Room(in c, upright.Lines, blockHeight);
        layerHoldsKeys = false;
        layer.Begin(width, layerHeight);
        var pass = new TextPass(upright.Codepoints, upright.Lines, upright.Column, upright.Top, extraX, extraY, c.Width, c.FontSize, rotated: false);
        painter.DrawDecorated(in pass, in c, fade);
        layer.End(width, layerHeight, left - extraX, upper - extraY, fade);
    }

    /// <summary>The frame is drawn: its regions are done with.</summary>
    public void EndFrame()
    {
        regions.Clear();
        cursor = 0;
    }

    /// <summary>The layer's room for a faded text: its rectangle with room for the rim and the shadow, and for lines wider or taller than it.</summary>
    private static (int Width, int Height, float ExtraX, float ExtraY) Room(in DrawCommand c, List<TextLine> lines, float blockHeight)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        var margin = c.OutlineWidth + c.ShadowOffset + 2f;
        var extraX = MathF.Max(0f, widest - c.Width) + margin;
        var extraY = MathF.Max(0f, blockHeight - c.Height) + margin;
        return ((int)MathF.Ceiling(c.Width + (2f * extraX)), (int)MathF.Ceiling(c.Height + (2f * extraY)), extraX, extraY);
    }

    private bool SameKeys()
    {
        if (wantedKeys.Count != filledKeys.Count)
        {
            return false;
        }

        for (var i = 0; i < wantedKeys.Count; i++)
        {
            if (!wantedKeys[i].Equals(filledKeys[i]))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct FadedRegion(int Index, int X, int Y, int Width, int Height, float ExtraX, float ExtraY);
}
