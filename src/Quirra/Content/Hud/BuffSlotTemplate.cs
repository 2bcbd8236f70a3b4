using System.Numerics;
using Quirra.GameState;
using Quirra.InGameUI.Hud;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>
/// One buff slot: a faint frame, the item's icon dimmed (child 0) and the icon again drawn with a radial
/// fill that runs down with the buff (child 1). While the buff runs a warm halo glows behind the slot and
/// its frame lights up, so a running effect is seen at a glance.
/// </summary>
public static class BuffSlotTemplate
{
    public static Template Create(SharedState assets, HudArt art) => new("buff slot", (world, parent) =>
    {
        var size = new Vector2(HudLayout.BuffSlotWidth, HudLayout.BuffSlotWidth);
        var center = Anchors.Centre;
        var slot = world.CreateObject("BuffSlot", parent);
        var rect = slot.AddComponent<RectTransform>();
        rect.SizeDelta = size;

        // The halo is the slot's own image, so it is drawn behind the icons and the frame.
        var glow = slot.AddComponent(new Image { Sprite = art.SlotGlow, Color = HudLayout.ActiveSlotGlow.WithAlpha(0f), RaycastTarget = false });

        var icons = new Vector2(HudLayout.BuffIconSize, HudLayout.BuffIconSize);
        var plain = UiElements.Element(world, slot, "Icon", center, Vector2.Zero, icons);
        plain.AddComponent(new Image { Color = HudLayout.IdleIconTint, PreserveAspect = true, RaycastTarget = false });
        var filled = UiElements.Element(world, slot, "Fill", center, Vector2.Zero, icons);
        filled.AddComponent(new Image { FillMethod = FillMethod.Radial360, PreserveAspect = true, RaycastTarget = false });

        // The frame comes last so both icons stay children 0 and 1.
        var frame = UiElements.Element(world, slot, "Frame", center, Vector2.Zero, new Vector2(HudLayout.BuffFrameSize, HudLayout.BuffFrameSize));
        var frameImage = frame.AddComponent(new Image { Sprite = art.BuffSlot, Color = HudLayout.FrameTint, RaycastTarget = false });

        slot.AddComponent(new BuffPanelItem
        {
            ExpiringItemSound = assets.ExpiringItemSound,
            Glow = glow,
            Frame = frameImage,
            IdleFrameColor = HudLayout.FrameTint,
            ActiveColor = HudLayout.ActiveSlotGlow,
        });
        return slot;
    });
}
