using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Tests.Platform.UI.Support;

/// <summary>
/// What a card draws frame by frame while it moves: one canvas's draw commands alone, where each lands on the
/// screen (inside its mask), and whether its letters stay in proportion to their rectangle as it was at rest.
/// </summary>
internal sealed class CardFrames
{
    private readonly DrawList list = new();
    private readonly Dictionary<(string, int), float> restLetters = [];

    /// <summary>The canvas's commands as the frame would draw them, the canvas alone.</summary>
    public DrawCommand[] Draw(Canvas canvas)
    {
        list.Clear();
        new CanvasDrawer(new ApproximateTextMeasurer()).Draw(canvas, list);
        return list.Commands.ToArray();
    }

    /// <summary>The upright screen box a command covers, cut to its mask; empty when the mask hides it all.</summary>
    public static ScreenRect Visible(in DrawCommand c)
    {
        var radians = c.Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        foreach (var (u, v) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f)])
        {
            var dx = (u - c.PivotX) * c.Width;
            var dy = (v - c.PivotY) * c.Height;
            var x = c.X + (dx * cos) - (dy * sin);
            var y = c.Y + (dx * sin) + (dy * cos);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }

        if (c.Clipped)
        {
            (minX, minY) = (MathF.Max(minX, c.ClipX), MathF.Max(minY, c.ClipY));
            (maxX, maxY) = (MathF.Min(maxX, c.ClipX + c.ClipWidth), MathF.Min(maxY, c.ClipY + c.ClipHeight));
        }

        return new ScreenRect(minX, minY, MathF.Max(0f, maxX - minX), MathF.Max(0f, maxY - minY));
    }

    /// <summary>Notes, for each text drawn at rest, its letters' height for each pixel of its rectangle's width.</summary>
    public void NoteRest(DrawCommand[] commands)
    {
        foreach (var (key, c) in Texts(commands))
        {
            restLetters[key] = c.FontSize / c.Width;
        }
    }

    /// <summary>
    /// Texts whose letters are larger for their rectangle's width than at rest: drawn so, they run over its
    /// sides (or break into more lines) while it is squeezed, where at rest they fit.
    /// </summary>
    public IEnumerable<string> OutOfProportion(DrawCommand[] commands)
    {
        foreach (var (key, c) in Texts(commands))
        {
            if (restLetters.TryGetValue(key, out var rest) && c.FontSize / c.Width > (rest * 1.01f) + 1e-4f)
            {
                yield return $"\"{c.Text}\" at {c.FontSize:0.0} px in {c.Width:0.0} px (at rest {rest * c.Width:0.0} px)";
            }
        }
    }

    private static IEnumerable<((string, int), DrawCommand)> Texts(DrawCommand[] commands)
    {
        var seen = new Dictionary<string, int>();
        foreach (var c in commands)
        {
            if (c.Kind != DrawKind.Text || c.Width < 1f || string.IsNullOrEmpty(c.Text))
            {
                continue;
            }

            var n = seen.GetValueOrDefault(c.Text);
            seen[c.Text] = n + 1;
            yield return ((c.Text, n), c);
        }
    }
}
