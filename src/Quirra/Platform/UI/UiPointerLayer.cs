using System.Numerics;
using System.Runtime.CompilerServices;
using Quirra.Platform.Input;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;

namespace Quirra.Platform.UI;

/// <summary>
/// The interface's claim on the pointer, asked before the scene's colliders. A press over an element that
/// takes presses (see <see cref="UiHitTester"/>) is taken, so it does not reach the bubbles beneath; a press
/// anywhere else passes through. A button pressed and released over itself is clicked on the release.
/// There is one layer per world, registered when the world's first canvas is created.
/// </summary>
public sealed class UiPointerLayer : IPointerLayer
{
    private static readonly ConditionalWeakTable<World, UiPointerLayer> Layers = new();

    private readonly World world;
    private readonly SceneDrawOrder order = new();
    private readonly UiHitTester tester = new();
    private readonly ScrollGesture scroll = new();
    private Button? pressed;

    /// <summary>A button that cannot be clicked, which a held press went down on and which hears a refusal.</summary>
    private Button? refusing;
    private long wheelFrame = -1;

    private UiPointerLayer(World world)
    {
        this.world = world;
    }

    /// <summary>The world's layer, created and registered with the world on first use.</summary>
    public static UiPointerLayer For(World world) => Layers.GetValue(world, Create);

    /// <summary>The button a held press went down on, if any.</summary>
    public Button? PressedButton => pressed;

    public bool HandlePointer(InputState input)
    {
        var taken = false;
        var position = input.PointerPosition;
        // The pointer may be handed over several times in a frame (once per press that came); the wheel turns once.
        if (input.ScrollDelta != 0f && wheelFrame != world.Time.FrameCount)
        {
            wheelFrame = world.Time.FrameCount;
            ScrollGesture.Wheel(input, ElementAt(position, out _));
        }

        if (input.PointerPressed)
        {
            Release();
            var hit = ElementAt(position, out var button);
            scroll.Press(position, hit);
            if (hit is not null)
            {
                taken = true;
                if (button is not null)
                {
                    pressed = button;
                    button.pressed = true;
                    button.pointerInside = true;
                }
                else
                {
                    refusing = RefusingButtonAbove(hit);
                }
            }
        }
        else if (pressed is not null && !Component.Exists(pressed))
        {
            pressed = null;
        }

        if (Dragged(input, position))
        {
            // A press that moved a list is not a click on what it went down on.
            Release();
            return true;
        }

        if (refusing is not null && (input.PointerReleased || !input.PointerHeld))
        {
            var button = refusing;
            refusing = null;
            if (input.PointerReleased && Component.Exists(button) && button.IsActiveAndEnabled && !button.Interactable
                && RefusingButtonAbove(ElementAt(position, out _)) == button)
            {
                button.Refuse();
            }

            return true;
        }

        if (pressed is null)
        {
            return taken || refusing is not null;
        }

        if (input.PointerReleased || !input.PointerHeld)
        {
            var button = pressed;
            var clicked = input.PointerReleased && button.IsActiveAndEnabled && button.IsInteractableInHierarchy
                && ButtonAt(position) == button;
            Release();
            if (clicked)
            {
                FocusNavigator.For(world).Clicked(button);
                button.Click();
            }
        }
        else
        {
            pressed.pointerInside = ButtonAt(position) == pressed;
        }

        return true;
    }

    /// <summary>
    /// The topmost interface object at a screen point that would take a press there, or none; with the
    /// interactable button that press would click, if any.
    /// </summary>
    public SceneObject? ElementAt(Vector2 screenPoint, out Button? button)
    {
        tester.Reset(screenPoint);
        order.Collect(world, includeSprites: false);
        foreach (var entry in order.WorldLayer)
        {
            TestCanvas((Canvas)entry.Target);
        }

        foreach (var entry in order.Overlays)
        {
            TestCanvas((Canvas)entry.Target);
        }

        button = tester.HitButton ?? FindButtonAbove(tester.Hit);
        return tester.Hit;
    }

    private Button? ButtonAt(Vector2 screenPoint)
    {
        ElementAt(screenPoint, out var button);
        return button;
    }

    private void TestCanvas(Canvas canvas)
    {
        if (canvas.ReceivesPointer)
        {
            tester.Test(canvas);
        }
    }

    /// <summary>A press on a button's child graphic goes to the nearest interactable button above it.</summary>
    private static Button? FindButtonAbove(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var button = o.GetComponent<Button>();
            if (button is not null && button.IsActiveAndEnabled)
            {
                return button.IsInteractableInHierarchy ? button : null;
            }

            if (o.GetComponent<Canvas>() is { IsRootCanvas: true })
            {
                break;
            }
        }

        return null;
    }

    /// <summary>The nearest button above a hit that is not interactable itself and listens for refusals, if any.</summary>
    private static Button? RefusingButtonAbove(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var button = o.GetComponent<Button>();
            if (button is not null && button.IsActiveAndEnabled)
            {
                return !button.Interactable && button.OnRefused.Count > 0 ? button : null;
            }

            if (o.GetComponent<Canvas>() is { IsRootCanvas: true })
            {
                break;
            }
        }

        return null;
    }

    /// <summary>Follows a held press over a list; true while (or on the frame) it drags the list.</summary>
    private bool Dragged(InputState input, Vector2 position)
    {
        if (!input.PointerHeld && !input.PointerReleased)
        {
            scroll.End();
            return false;
        }

        var dragging = scroll.Move(position, world.Screen.Height);
        if (!input.PointerHeld)
        {
            scroll.End();
        }

        return dragging;
    }

    private void Release()
    {
        refusing = null;
        if (pressed is not null)
        {
            pressed.pressed = false;
            pressed.pointerInside = false;
            pressed = null;
        }
    }

    private static UiPointerLayer Create(World world)
    {
        var layer = new UiPointerLayer(world);
        world.AddPointerLayer(layer);
        FocusNavigator.For(world);
        return layer;
    }
}
