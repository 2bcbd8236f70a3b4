/*
 * Builds the notice from the outside in, canvas, band, then text, and hands the parts to one
 * ShareNotice on the canvas object, which the caller gets back.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;

namespace Quirra.Content.Services;

/// <summary>The notice of a saved picture: a dark rounded band near the bottom of the window with one or two lines.</summary>
public static class ShareNoticeTemplate
{
    public const string Name = "ShareNotice";

    public static ShareNotice Build(World world, SceneObject parent)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.NoticeSortingOrder);
        // Anchored at the bottom centre with a central pivot, so NoticeY places the band's middle
        // relative to the bottom edge.
        var toast = UiElements.Element(
            world, root, "Toast", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, ServiceLayout.NoticeY), ServiceLayout.NoticeSize);
        toast.AddComponent(new Image { Sprite = ServiceArt.Shared.Banner, RaycastTarget = false });
        // The text is a child of the band, so this group covers both and neither catches taps.
        var group = toast.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        // 48 by 26 less than the band: 24 units spare per side, 13 above and below.
        var text = ServiceElements.Label(world, toast, "Text", Vector2.Zero, ServiceLayout.NoticeSize - new Vector2(48f, 26f), 20f, ColorF.White, TextAlign.Center, fromTop: false);
        return root.AddComponent(new ShareNotice { toast = toast, group = group, text = text });
    }
}
