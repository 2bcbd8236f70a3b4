using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Tutorial;

/// <summary>
/// The pointing hand. The element's pivot is the fingertip, so placing and turning the element places
/// and turns the point it touches; the hand itself is its first child, drawn from the fingertip back.
/// Built standing at the bubble to match.
/// </summary>
public static class TutorialPointerTemplate
{
    public static Template Create(TutorialArt art) => new("tutorial pointer", (world, parent) =>
    {
        var obj = TutorialElements.Root(world, parent, "TutorialPointer", Anchors.BottomLeft, Anchors.Centre, Vector2.Zero, Vector2.Zero);
        obj.AddComponent<CanvasGroup>();
        var hand = UiElements.Element(
            world, obj, "Hand", Anchors.Centre, Anchors.Centre, TutorialLayout.HandFingertip,
            Vector2.Zero, new Vector2(TutorialLayout.HandSize, TutorialLayout.HandSize));
        hand.AddComponent(new Image { Sprite = art.Hand, PreserveAspect = true, RaycastTarget = false });
        TutorialLayout.LastBubblePointer.ApplyTo(obj.GetComponent<RectTransform>()!);
        obj.AddComponent<TutorialPointer>();
        return obj;
    });
}
