using System.Numerics;
using Quirra.Desktop.Text;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Tests.Content.Screens.Support;

/// <summary>A text as the frame draws it: its words, and the height of its lower-case letters in screen pixels.</summary>
internal readonly record struct DrawnText(string Value, string Path, float XHeight);

/// <summary>
/// Lays a world's frame out with the game's real font and reads back the texts of a screen as drawn: the
/// size the fitting chose, times the canvas's and the cards' scale, times the font's x-height.
/// </summary>
internal static class DrawnTexts
{
    /// <summary>Builds the frame's draw list with the game's font, as the window would.</summary>
    public static DrawList Draw(World world)
    {
        var list = new DrawList();
        new DrawListBuilder(new FontTextMeasurer(GameFontMetrics.Shared, new TextCache())).Build(world, list);
        return list;
    }

    /// <summary>Every text under the root that the frame shows (active, not faded out, with words).</summary>
    public static List<DrawnText> Of(SceneObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        var drawn = new List<DrawnText>();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var text in texts)
        {
            if (!text.SceneObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(text.Value) || text.Color.A <= 0f || text.RenderedFontSize <= 0f || Faded(text))
            {
                continue;
            }

            var rect = text.RectTransform!;
            rect.GetScreenCorners(corners);
            var pixelsPerUnit = Vector2.Distance(corners[0], corners[1]) / MathF.Max(1e-3f, rect.Rect.Height);
            drawn.Add(new DrawnText(text.Value!, Path(text.SceneObject, root), text.RenderedFontSize * pixelsPerUnit * GameFontMetrics.Shared.XHeightRatio));
        }

        return drawn;
    }

    private static bool Faded(Text text)
    {
        for (var obj = text.SceneObject; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
            {
                return true;
            }
        }

        return false;
    }

    private static string Path(SceneObject obj, SceneObject root) => obj == root || obj.Parent is null ? obj.Name : Path(obj.Parent, root) + "/" + obj.Name;
}
