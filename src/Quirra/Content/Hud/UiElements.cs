using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>Interface objects with their rectangle set up in one call, for the templates.</summary>
internal static class UiElements
{
    /// <summary>An element anchored to one point of its parent, with its pivot in its centre.</summary>
    public static SceneObject Element(World world, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Element(world, parent, name, anchor, anchor, Anchors.Centre, position, size);

    public static SceneObject Element(
        World world, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>An element filling its parent.</summary>
    public static SceneObject Stretched(World world, SceneObject parent, string name) =>
        Element(world, parent, name, Vector2.Zero, Vector2.One, Anchors.Centre, Vector2.Zero, Vector2.Zero);
}
