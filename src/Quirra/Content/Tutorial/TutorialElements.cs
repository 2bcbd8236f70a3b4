using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Tutorial;

/// <summary>The outermost element of a tutorial template, which may be built with or without a parent.</summary>
internal static class TutorialElements
{
    public static SceneObject Root(World world, SceneObject? parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot, SizeDelta = size });

        // The anchored position is the transform's, which the rectangle reaches only once it is added.
        rect.AnchoredPosition = position;
        return obj;
    }
}
