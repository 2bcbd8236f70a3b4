using System.Numerics;
using Quirra.InGameUI.Effects;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Shell.Variables;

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

    public static Template Create(SharedAssets assets, HudArt art) => new("field effects", (world, parent) =>
    {
        var obj = world.CreateObject("FieldEffects", parent);
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = SortingOrder, ReceivesPointer = false });
        obj.AddComponent(new RectTransform { SizeDelta = Vector2.One });
        obj.AddComponent(new FieldEffects
        {
            buffs = assets.buffs,
            lifes = assets.lifes,
            gameBoundaries = assets.gameBoundaries,
            frost = Glow(world, obj, "Frost", art, Frost),
            slow = Glow(world, obj, "Slow", art, Slow),
            immunity = Glow(world, obj, "Immunity", art, Immunity),
            hurt = Glow(world, obj, "Hurt", art, Hurt),
            freezeName = DefaultCatalogues.Freeze,
            slowName = DefaultCatalogues.SlowTime,
            immunityName = DefaultCatalogues.Immunity,
        });
        return obj;
    });

    private static Image Glow(World world, SceneObject parent, string name, HudArt art, ColorF tint)
    {
        var glow = UiElements.Stretched(world, parent, name);
        return glow.AddComponent(new Image { Sprite = art.EdgeGlow, Color = tint.WithAlpha(0f), RaycastTarget = false });
    }
}
