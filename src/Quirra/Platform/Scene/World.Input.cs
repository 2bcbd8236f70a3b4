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

    /// <summary>The device the player used last, worked out from each frame's input as the frame begins.</summary>
    public InputDevice LastDevice => lastDevice.Current;

    private readonly LastDeviceTracker lastDevice = new();

    /// <summary>Adds a layer that sees the pointer before the scene's colliders (the interface).</summary>
    public void AddPointerLayer(IPointerLayer layer) => pointerLayers.Add(layer);

    public void RemovePointerLayer(IPointerLayer layer) => pointerLayers.Remove(layer);

    /// <summary>Adds a layer that takes the frame's keys after the pointer and before the updates (the interface's focus).</summary>
    public void AddKeyLayer(IKeyLayer layer) => keyLayers.Add(layer);

    /// <summary>Runs the tap handlers of a collider's object, as a press on it does.</summary>
    public void Tap(Collider collider)
    {
        tapHandlers.Clear();
        collider.SceneObject.GetComponentsOnSelf(tapHandlers);
        foreach (var handler in tapHandlers)
        {
            handler.OnTap();
        }

        tapHandlers.Clear();
    }

    private void DispatchKeys()
    {
        foreach (var layer in keyLayers)
        {
            layer.HandleKeys(Input);
        }
    }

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

    /// <summary>
    /// Hands the frame's pointer to the interface and the colliders: first each queued press (with the
    /// release that followed it in the same frame, as one tap where it went down) and each lone release, in
    /// order; then the frame's own flags, as the host or the self-playing mode wrote them.
    /// </summary>
    private void DispatchPointer()
    {
        var input = Input;
        var queued = input.QueuedPointerEvents;
        if (queued.Length == 0)
        {
            DispatchPointerOnce();
            return;
        }

        var (position, pressed, released) = (input.PointerPosition, input.PointerPressed, input.PointerReleased);
        var anyPress = false;
        var anyRelease = false;
        for (var i = 0; i < queued.Length; i++)
        {
            var e = queued[i];
            input.PointerPosition = e.Position;
            input.PointerPressed = e.Down;
            var releasedToo = !e.Down || (i + 1 < queued.Length && !queued[i + 1].Down);
            input.PointerReleased = releasedToo;
            input.PointerHeld = !releasedToo;
            anyPress |= e.Down;
            anyRelease |= releasedToo;
            if (e.Down && releasedToo)
            {
                i++;
            }

            DispatchPointerOnce();
        }

        // The button is held as the last event left it, whatever the host read at the end of the frame.
        (input.PointerPosition, input.PointerPressed, input.PointerReleased) = (position, pressed, released);
        input.PointerHeld = queued[^1].Down;
        DispatchPointerOnce();

        // What came this frame stays readable by the frame's updates (a tap that moves a text on, say).
        input.PointerPressed |= anyPress;
        input.PointerReleased |= anyRelease;
    }

    private void DispatchPointerOnce()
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

        Tap(hit);
    }
}
