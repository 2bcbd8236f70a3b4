using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.Hud;

/// <summary>
/// The focus ring of the persistent scene: a canvas above every screen (the notices' too) that takes no
/// presses, holding the ring's dark rim and bright band, four bars each, hidden until a key is used.
/// </summary>
public static class FocusRingTemplate
{
    public const string Name = "FocusRing";

    /// <summary>Above every screen and notice of the game.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The band: the warm yellow of the game's coins and highlights.</summary>
    public static readonly ColorF BandColor = new(1f, 0.86f, 0.25f);

    /// <summary>The rim: the deep ink of the cards' words, mostly opaque.</summary>
    public static readonly ColorF RimColor = new(0.12f, 0.08f, 0.2f, 0.85f);

    public static FocusRing AddTo(World world, SceneObject parent)
    {
        var root = world.CreateObject(Name, parent);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder, ReceivesPointer = false });
        root.AddComponent<RectTransform>();
        var ring = UiElements.Stretched(world, root, "Ring");
        var rim = Bars(world, ring, "Rim", RimColor);
        var band = Bars(world, ring, "Band", BandColor);
        ring.SetActive(false);
        return root.AddComponent(new FocusRing { Ring = ring, Rim = rim, Band = band });
    }

    private static RectTransform[] Bars(World world, SceneObject ring, string name, ColorF color)
    {
        var bars = new RectTransform[4];
        for (var i = 0; i < bars.Length; i++)
        {
            var bar = UiElements.Element(world, ring, name + i, Anchors.Centre, Vector2.Zero, Vector2.Zero);
            bar.AddComponent(new Image { Color = color, RaycastTarget = false });
            bars[i] = bar.GetComponent<RectTransform>()!;
        }

        return bars;
    }
}
