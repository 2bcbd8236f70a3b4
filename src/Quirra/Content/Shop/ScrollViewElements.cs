using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Shop;

/// <summary>
/// A scrolling list filling its parent less the given margins: a clipped window over a container that hangs
/// from its top, with a thin scroll bar down its right side. Where the window cuts the list, the list fades
/// into the card; while more of it lies below, a hint at the bottom says so.
/// </summary>
internal static class ScrollViewElements
{
    public static ScrollRect Create(World world, SceneObject parent, string name, float top, float side, float bottom, ShopArt art, string moreBelow)
    {
        var pill = art.Pill;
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

        var list = obj.AddComponent(new ScrollRect
        {
            content = content.GetComponent<RectTransform>()!,
            viewport = viewport.GetComponent<RectTransform>()!,
            scrollbar = bar.GetComponent<RectTransform>()!,
            handle = handle.GetComponent<RectTransform>()!,
        });
        obj.AddComponent(new ScrollEdgeCues { List = list, Above = Fade(world, viewport, "FadeAbove", top: true), Below = Below(world, viewport, art, moreBelow) });
        return list;
    }

    /// <summary>The card's own colour over the window's edge, from clear to solid at the cut (drawn over the list, in its window).</summary>
    private static CanvasGroup Fade(World world, SceneObject viewport, string name, bool top)
    {
        var edge = top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var fade = UiElements.Element(world, viewport, name, edge with { X = 0f }, edge with { X = 1f }, edge, Vector2.Zero, new Vector2(0f, ShopLayout.ListFadeHeight));
        fade.AddComponent(new Image
        {
            Sprite = top ? ShopArt.Shared.FadeAbove : ShopArt.Shared.FadeBelow,
            Color = top ? ShopLayout.CardFaceTop : ShopLayout.CardFaceBottom,
            RaycastTarget = false,
        });
        return fade.AddComponent(new CanvasGroup { Alpha = 0f, BlocksRaycasts = false });
    }

    /// <summary>The bottom fade with, on it, a small dark pill: a chevron and the word that the list goes on.</summary>
    private static CanvasGroup Below(World world, SceneObject viewport, ShopArt art, string moreBelow)
    {
        var group = Fade(world, viewport, "FadeBelow", top: false);
        var hint = UiElements.Element(
            world, group.SceneObject, "MoreBelow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, ShopLayout.MoreBelowBottom),
            ShopLayout.MoreBelowSize);
        hint.AddComponent(new Image { Sprite = art.Pill, Color = ShopLayout.HintBack, RaycastTarget = false });
        var chevron = ShopLayout.MoreBelowSize.Y - 8f;
        var icon = UiElements.Element(
            world, hint, "Chevron", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(chevron, chevron));
        icon.AddComponent(new Image { Sprite = art.Down, Color = ShopLayout.PanelText, RaycastTarget = false });
        ShopElements.Text(
            world, hint, "Text", moreBelow, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(14f + chevron, 0f),
            new Vector2(ShopLayout.MoreBelowSize.X - chevron - 28f, ShopLayout.MoreBelowSize.Y - 6f), ShopLayout.MoreBelowFontSize, ShopLayout.PanelText, TextAlign.Center);
        return group;
    }
}
