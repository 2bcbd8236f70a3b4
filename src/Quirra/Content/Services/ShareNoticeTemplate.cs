using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;

namespace Quirra.Content.Services;

/// <summary>
/// The notice of a saved picture: a dark rounded toast hanging from the top of the window, below the HUD's
/// top row and clear of every screen's buttons, with a green tick and two short lines (where, and the name).
/// </summary>
public static class ShareNoticeTemplate
{
    public const string Name = "ShareNotice";

    public static ShareNotice Build(World world, SceneObject parent)
    {
        var root = ServiceElements.Canvas(world, parent, Name, ServiceLayout.NoticeSortingOrder);
        var toast = UiElements.Element(
            world, root, "Toast", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f),
            new Vector2(0f, ServiceLayout.NoticeY), ServiceLayout.NoticeSize);
        toast.AddComponent(new Image { Sprite = ServiceArt.Shared.Banner, RaycastTarget = false });
        var group = toast.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var size = ServiceLayout.NoticeSize;
        var tick = UiElements.Element(world, toast, "Tick", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.5f + 4f, 0f), new Vector2(size.Y * 0.5f, size.Y * 0.5f));
        tick.AddComponent(new Image { Sprite = ServiceArt.Shared.Saved, PreserveAspect = true, RaycastTarget = false });
        var textLeft = size.Y * 0.8f;
        var text = ServiceElements.Label(
            world, toast, "Text", new Vector2((textLeft - 22f) * 0.5f, 0f), new Vector2(size.X - textLeft - 22f, size.Y - 24f), 19f, ColorF.White, TextAlign.Center, fromTop: false);
        return root.AddComponent(new ShareNotice { Toast = toast, Group = group, Text = text, Tick = tick });
    }
}
