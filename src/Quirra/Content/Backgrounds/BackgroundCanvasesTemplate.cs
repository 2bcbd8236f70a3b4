using System.Numerics;
using Quirra.Backgrounds;
using Quirra.Content.Art.Backgrounds;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Content.Backgrounds;

/// <summary>
/// What lies behind every screen: the layered, drifting background on a world-space canvas at the very
/// back, the veil over it on a canvas of its own, and the development aid that swaps backgrounds (with
/// the corner text it names the new one in). Both canvases refit when the window changes and are told
/// when a screen is shown.
/// </summary>
public static class BackgroundCanvasesTemplate
{
    /// <summary>Behind the sprites of every screen.</summary>
    public const int LayersSortingOrder = -1000;

    public const int VeilSortingOrder = -999;

    /// <summary>How sharp the layers and the veil ever are, in pixels from the screen's bottom to its top: their pictures' height.</summary>
    public const int SoftHeight = BackgroundSizes.LayerHeight;

    /// <summary>Builds the canvases under <paramref name="parent"/> and wires them to the two notifications.</summary>
    public static DynamicBackgroundCanvas AddTo(World world, SceneObject parent, SharedState assets, PlayerModel player, GameAction resolutionChanged, GameAction sceneChanged)
    {
        var layers = WorldCanvas(world, parent, "DynamicBackgroundCanvas", LayersSortingOrder);
        var dynamic = layers.AddComponent(new DynamicBackgroundCanvas { BackgroundTemplate = BackgroundTemplates.Background(assets.BuffTimers, player), Player = player });

        var veil = WorldCanvas(world, parent, "BackgroundCanvas", VeilSortingOrder);
        veil.AddComponent(new Image { Sprite = Veil.Value, Color = BackgroundVeil.Tint, RaycastTarget = false });
        var surface = veil.AddComponent<BackgroundCanvas>();

        resolutionChanged.AddListener(dynamic.OnResolutionChanged);
        resolutionChanged.AddListener(surface.OnResolutionChanged);
        sceneChanged.AddListener(dynamic.OnSceneChanged);
        sceneChanged.AddListener(surface.OnSceneChanged);

        ChangeText(world, parent);
        parent.AddComponent(new BackgroundSwapKey { Canvas = dynamic });
        return dynamic;
    }

    private static readonly Lazy<Sprite> Veil = new(BackgroundVeil.Paint);

    private static SceneObject WorldCanvas(World world, SceneObject parent, string name, int sortingOrder)
    {
        var obj = world.CreateObject(name, parent);
        // Soft pictures at the very back: drawn at their own pictures' height, a host need not draw them sharper.
        obj.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortingOrder = sortingOrder, ReceivesPointer = false, SoftHeight = SoftHeight });
        obj.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        return obj;
    }

    /// <summary>The corner text the development swap writes the new background's id into; empty until then.</summary>
    private static void ChangeText(World world, SceneObject parent)
    {
        var canvas = HudPanels.Canvas(world, parent, "BackgroundIdCanvas");
        canvas.GetComponent<Canvas>()!.ReceivesPointer = false;
        var label = UiElements.Element(world, canvas, DynamicBackgroundCanvas.ChangeTextName, new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(80f, 40f));
        label.AddComponent(new Text { Value = string.Empty, FontSize = 26f, Alignment = TextAlign.Center, Wrap = false, RaycastTarget = false });
    }
}
