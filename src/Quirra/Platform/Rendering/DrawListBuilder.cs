using System.Numerics;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;

namespace Quirra.Platform.Rendering;

/// <summary>
/// Turns a world's scene into the frame's draw list, back to front: the world layer first (sprites and
/// world-space canvases by sorting order, then far to near, then scene order), then the screen overlay
/// canvases by sorting order, each canvas in tree order. Colours carry their final opacity; inactive,
/// disabled and fully transparent things are left out. Once its lists have grown, a frame allocates nothing.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly SceneDrawOrder order = new();
    private readonly CanvasDrawer canvasDrawer;

    /// <param name="measurer">Measures texts that shrink to fit; the host's real font, or an approximation headless.</param>
    public DrawListBuilder(ITextMeasurer measurer)
    {
        canvasDrawer = new CanvasDrawer(measurer);
    }

    /// <summary>Clears the list and fills it with this frame of the world.</summary>
    public void Build(World world, DrawList list)
    {
        list.Clear();
        order.Collect(world, includeSprites: true);
        var worldToScreen = Affine.WorldToScreen(world.Camera, world.Screen);
        var softBack = true;
        foreach (var entry in order.WorldLayer)
        {
            if (entry.Target is SpriteRenderer sprite)
            {
                softBack = false;
                DrawSprite(sprite, worldToScreen, list);
                continue;
            }

            var canvas = (Canvas)entry.Target;
            var from = list.Count;
            canvasDrawer.Draw(canvas, list);
            softBack &= canvas.SoftHeight > 0 && NoneClipped(list, from);
            if (softBack)
            {
                list.SoftBackCount = list.Count;
                list.SoftHeight = Math.Max(list.SoftHeight, canvas.SoftHeight);
            }
        }

        foreach (var entry in order.Overlays)
        {
            canvasDrawer.Draw((Canvas)entry.Target, list);
        }
    }

    // A clipped command keeps its clip in the screen's pixels, which a smaller picture does not have.
    private static bool NoneClipped(DrawList list, int from)
    {
        var commands = list.Commands;
        for (var i = from; i < commands.Length; i++)
        {
            if (commands[i].Clipped)
            {
                return false;
            }
        }

        return true;
    }

    private static void DrawSprite(SpriteRenderer renderer, in Matrix3x2 worldToScreen, DrawList list)
    {
        var sprite = renderer.Sprite!;
        var color = renderer.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var m = Affine.World(renderer.Transform);
        if (renderer.FlipX || renderer.FlipY)
        {
            m = Matrix3x2.CreateScale(renderer.FlipX ? -1f : 1f, renderer.FlipY ? -1f : 1f) * m;
        }

        var size = sprite.WorldSize;
        var pivot = sprite.Pivot;
        var local = new ScreenRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var cmd = default(DrawCommand);
        if (!Affine.Place(ref cmd, m * worldToScreen, local))
        {
            return;
        }

        cmd.Kind = DrawKind.Image;
        cmd.Sprite = sprite;
        cmd.Color = color;
        cmd.Fill = 1f;
        list.Add() = cmd;
    }
}
