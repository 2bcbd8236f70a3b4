using System.Numerics;
using Quirra.GameState;
using Quirra.InGameUI.Effects;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>
/// The glows over the play area that show what is in force (frozen, slowed, immune) and flash when a life
/// is lost: a world-space canvas over the bubbles and under the indicators, laid over the play area.
/// </summary>
public static class FieldEffectsTemplate
{
    /// <summary>Over the bubbles and their pops, under the indicators (score pops, the countdown).</summary>
    public const int SortingOrder = 50;

    public static readonly ColorF Frost = ColorF.FromBytes(190, 236, 255);
    public static readonly ColorF Slow = ColorF.FromBytes(150, 120, 255);
    public static readonly ColorF Immunity = ColorF.FromBytes(255, 196, 40);
    public static readonly ColorF Hurt = ColorF.FromBytes(255, 36, 56);

    public static Template Create(SharedState assets, HudArt art) => new("field effects", (world, parent) =>
    {
        var obj = world.CreateObject("FieldEffects", parent);
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = SortingOrder, ReceivesPointer = false });
        obj.AddComponent(new RectTransform { SizeDelta = Vector2.One });
        obj.AddComponent(new FieldEffects
        {
            Buffs = assets.BuffTimers,
            Lives = assets.Lives,
            GameBoundaries = assets.PlayArea,
            FrostGlow = Glow(world, obj, "Frost", art, Frost),
            SlowGlow = Glow(world, obj, "Slow", art, Slow),
            ImmunityGlow = Glow(world, obj, "Immunity", art, Immunity),
            HurtGlow = Glow(world, obj, "Hurt", art, Hurt),
            FreezeItemName = DefaultCatalogues.Freeze,
            SlowItemName = DefaultCatalogues.SlowTime,
            ImmunityItemName = DefaultCatalogues.Immunity,
        });
        return obj;
    });

    /// <summary>How far a glow reaches into the play area, in world units.</summary>
    public const float GlowDepth = 0.6f;

    /// <summary>One glow: a strip along each side of the play area, in one group that fades them together.</summary>
    private static CanvasGroup Glow(World world, SceneObject parent, string name, HudArt art, ColorF tint)
    {
        var glow = UiElements.Stretched(world, parent, name);
        var group = glow.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        Strip(world, glow, "Left", art.EdgeGlow, tint, Anchors.BottomLeft, Anchors.TopLeft, Anchors.MiddleLeft, new Vector2(GlowDepth, 0f), flipX: false, flipY: false);
        Strip(world, glow, "Right", art.EdgeGlow, tint, Anchors.BottomRight, Anchors.TopRight, Anchors.MiddleLeft, new Vector2(GlowDepth, 0f), flipX: true, flipY: false);
        Strip(world, glow, "Top", art.EdgeGlowVertical, tint, Anchors.TopLeft, Anchors.TopRight, Anchors.TopCentre, new Vector2(0f, GlowDepth), flipX: false, flipY: false);
        Strip(world, glow, "Bottom", art.EdgeGlowVertical, tint, Anchors.BottomLeft, Anchors.BottomRight, Anchors.TopCentre, new Vector2(0f, GlowDepth), flipX: false, flipY: true);
        return group;
    }

    /// <summary>A strip along one side, fading inwards; the right and bottom ones are the left and top ones mirrored.</summary>
    private static void Strip(World world, SceneObject parent, string name, Sprite sprite, ColorF tint, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, bool flipX, bool flipY)
    {
        var strip = UiElements.Element(world, parent, name, anchorMin, anchorMax, pivot, Vector2.Zero, size);
        strip.AddComponent(new Image { Sprite = sprite, Color = tint, RaycastTarget = false });
        if (flipX)
        {
            strip.Transform.ScaleX = -1f;
        }

        if (flipY)
        {
            strip.Transform.ScaleY = -1f;
        }
    }
}
