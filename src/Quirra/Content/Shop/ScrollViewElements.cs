using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Shop;

/// <summary>
/// A scrolling list filling its parent less the given margins: a clipped window over a container that hangs
/// from its top, with a thin scroll bar down its right side.
/// </summary>
internal static class ScrollViewElements
{
    public static ScrollRect Create(World world, SceneObject parent, string name, float top, float side, float bottom, Sprite pill)
    {
        var obj = UiElements.Element(world, parent, name, Vector2.Zero, Vector2.One, ShopElements.Centre, new Vector2(0f, (bottom - top) * 0.5f),
            new Vector2(-2f * side, -(top + bottom)));

        var barRoom = ShopLayout.ScrollbarWidth + ShopLayout.ScrollbarGap;
        var viewport = UiElements.Element(world, obj, "Viewport", Vector2.Zero, Vector2.One, ShopElements.Centre, new Vector2(-barRoom * 0.5f, 0f), new Vector2(-barRoom, 0f));

        // Clear, but it takes presses: a drag that starts between two panels still moves the list.
        viewport.AddComponent(new Image { Color = ColorF.Clear });
        viewport.AddComponent<RectMask>();

        var content = UiElements.Element(world, viewport, "Content", new Vector2(0f, 1f), Vector2.One, ShopElements.Top, Vector2.Zero, new Vector2(0f, ShopLayout.ContainerStartHeight));

        var bar = UiElements.Element(
            world, obj, "Scrollbar", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ShopLayout.ScrollbarWidth, -8f));
        bar.AddComponent(new Image { Sprite = pill, Color = ShopLayout.Track });
        var handle = UiElements.Element(world, bar, "Handle", new Vector2(0f, 1f), Vector2.One, ShopElements.Top, Vector2.Zero, new Vector2(0f, 40f));
        handle.AddComponent(new Image { Sprite = pill, Color = ShopLayout.Handle });

        return obj.AddComponent(new ScrollRect
        {
            content = content.GetComponent<RectTransform>()!,
            viewport = viewport.GetComponent<RectTransform>()!,
            scrollbar = bar.GetComponent<RectTransform>()!,
            handle = handle.GetComponent<RectTransform>()!,
        });
    }
}
