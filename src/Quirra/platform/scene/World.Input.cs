using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.View;

namespace Quirra.Platform.Scene;

/// <summary>Pointer layers and taps on colliders.</summary>
public sealed partial class World
{
    /// <summary>When set, writes each frame's input before the frame runs (the self-playing mode).</summary>
    public IInputFeed? InputFeed { get; set; }

    /// <summary>
    /// Who takes the back key: the topmost open screen. The application's back-key step hands each press
    /// to it; screens and overlays take the key when they open and release it when they close.
    /// </summary>
    public BackKeyStack BackKey { get; } = new();

    /// <summary>Adds a layer that sees the pointer before the scene's colliders (the interface).</summary>
    public void AddPointerLayer(IPointerLayer layer) => pointerLayers.Add(layer);

    public void RemovePointerLayer(IPointerLayer layer) => pointerLayers.Remove(layer);

    /// <summary>The collider a press at this world point would reach, or none.</summary>
    public Collider? TopmostColliderAt(Vector2 worldPoint)
    {
        Collider? best = null;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || c.SceneObject.IsDestroyPending || !c.Contains(worldPoint))
            {
                continue;
            }

            if (best is null || IsAbove(c, best))
            {
                best = c;
            }
        }

        return best;
    }

    private static bool IsAbove(Collider a, Collider b)
    {
        if (a.Order != b.Order)
        {
            return a.Order > b.Order;
        }

        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb)
        {
            return za < zb;
        }

        return a.serial > b.serial;
    }

    private void DispatchPointer()
    {
        foreach (var layer in pointerLayers)
        {
            if (layer.HandlePointer(Input))
            {
                return;
            }
        }

        if (!Input.PointerPressed)
        {
            return;
        }

        var hit = TopmostColliderAt(Camera.ScreenToWorld(Input.PointerPosition));
        if (hit is null)
        {
            return;
        }

        tapHandlers.Clear();
        hit.SceneObject.GetComponentsOnSelf(tapHandlers);
        foreach (var handler in tapHandlers)
        {
            handler.OnTap();
        }

        tapHandlers.Clear();
    }
}
