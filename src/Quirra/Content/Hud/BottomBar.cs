/*
 * Builds one image behind the bottom row, sized from the layout constants; HudTemplate adds it
 * before the bubble and slots.
 */
using System.Numerics;
using Quirra.Content.Art;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>The soft pill behind the bottom row that holds the bubble to match and the buff slots together.</summary>
public static class BottomBar
{
    /// <summary>
    /// Radius 27 is half of 54, which rounds the ends fully.
    /// </summary>
    private static readonly Lazy<Sprite> Pill = new(() => ShapeImages.RoundedRectangle("bottom row bar", 216, 54, 27f));

    public static SceneObject AddTo(World world, SceneObject panel)
    {
        // Width is 402 + 2 × 12 = 426, height max(84, 76) + 12 = 96.
        var size = new Vector2(
            HudLayout.BottomRowWidth + (2f * HudLayout.BottomBarPadding),
            Math.Max(HudLayout.LastBubbleSize, HudLayout.BuffSlotWidth) + HudLayout.BottomBarPadding);
        var bar = UiElements.Element(world, panel, "BottomBar", Anchors.BottomCentre, new Vector2(0f, HudLayout.BottomRowY), size);
        bar.AddComponent(new Image { Sprite = Pill.Value, Color = HudLayout.BottomBarTint, RaycastTarget = false });
        return bar;
    }
}
