using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Tests.Platform.UI.Support;

/// <summary>Where laid-out elements land on the screen, for the layout tests of every screen.</summary>
internal static class ScreenBoxes
{
    /// <summary>The screen rectangle an element's four corners span, whatever its rotation or scale.</summary>
    public static ScreenRect Box(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static ScreenRect Box(SceneObject obj) => Box(obj.GetComponent<RectTransform>()!);

    /// <summary>Whether a box lies within another, allowing half a pixel of rounding.</summary>
    public static bool Inside(ScreenRect box, ScreenRect outer) =>
        box.X >= outer.X - 0.5f && box.Y >= outer.Y - 0.5f && box.XMax <= outer.XMax + 0.5f && box.YMax <= outer.YMax + 0.5f;

    public static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>An object's place in the scene, for failure messages.</summary>
    public static string Path(SceneObject obj) => obj.Parent is null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;
}
