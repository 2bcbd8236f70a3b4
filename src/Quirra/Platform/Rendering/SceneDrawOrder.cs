using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Platform.Rendering;

/// <summary>
/// The frame's drawing order, gathered from the scene: the world layer (sprites and world-space canvases by
/// sorting order, then z from far to near, then scene order) and then the screen overlay canvases (by
/// sorting order, then scene order). Lists are reused from frame to frame.
/// </summary>
internal sealed class SceneDrawOrder
{
    private static readonly Comparison<DrawEntry> WorldOrder = CompareWorld;
    private static readonly Comparison<DrawEntry> OverlayOrder = CompareOverlay;

    private readonly List<DrawEntry> worldLayer = new(256);
    private readonly List<DrawEntry> overlays = new(8);
    private bool withSprites;
    private int sequence;

    public List<DrawEntry> WorldLayer => worldLayer;

    public List<DrawEntry> Overlays => overlays;

    /// <summary>Gathers and sorts; canvases only when <paramref name="includeSprites"/> is false.</summary>
    public void Collect(World world, bool includeSprites)
    {
        worldLayer.Clear();
        overlays.Clear();
        withSprites = includeSprites;
        sequence = 0;
        foreach (var root in world.roots)
        {
            Visit(root, false);
        }

        worldLayer.Sort(WorldOrder);
        overlays.Sort(OverlayOrder);
    }

    private void Visit(SceneObject obj, bool insideCanvas)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyPending || !obj.IsAlive)
        {
            return;
        }

        var canvasHere = false;
        foreach (var c in obj.components)
        {
            if (c is Canvas canvas)
            {
                // Only the outermost canvas is drawn on its own; inner ones are part of its tree, and a
                // disabled outer canvas hides them with it.
                if (!insideCanvas && !canvasHere && canvas.IsActiveAndEnabled)
                {
                    Add(canvas);
                }

                canvasHere = true;
            }
            else if (withSprites && c is SpriteRenderer sprite && sprite.IsActiveAndEnabled && sprite.Sprite is not null)
            {
                worldLayer.Add(new DrawEntry(sprite, sprite.SortingOrder, Affine.WorldZ(sprite.Transform), sequence++));
            }
        }

        insideCanvas |= canvasHere;
        foreach (var child in obj.children)
        {
            Visit(child, insideCanvas);
        }
    }

    private void Add(Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            worldLayer.Add(new DrawEntry(canvas, canvas.SortingOrder, Affine.WorldZ(canvas.Transform), sequence++));
        }
        else
        {
            overlays.Add(new DrawEntry(canvas, canvas.SortingOrder, 0f, sequence++));
        }
    }

    private static int CompareWorld(DrawEntry a, DrawEntry b)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }

        return a.Sequence.CompareTo(b.Sequence);
    }

    private static int CompareOverlay(DrawEntry a, DrawEntry b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);
}
