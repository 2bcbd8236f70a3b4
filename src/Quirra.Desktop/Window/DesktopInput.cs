using System.Numerics;
using Quirra.Desktop.Input;
using Quirra.Platform.Input;
using Raylib_cs;

namespace Quirra.Desktop.Window;

/// <summary>
/// Writes the frame's mouse and keys into the world's input. raylib reports the mouse in window
/// units from the top-left; the game wants framebuffer pixels from the bottom-left, so the position is
/// scaled by the framebuffer-to-window ratio (2 on a HiDPI screen) and flipped. Where the mouse buttons
/// are caught as they arrive (<see cref="MouseButtonCapture"/>) every press and release is queued for the
/// game, so none is lost however short; otherwise raylib's state once a frame is all there is. A gamepad's
/// buttons and stick come as the game's keys too (<see cref="GamepadInput"/>).
/// </summary>
public static class DesktopInput
{
    private static readonly MouseButtonEvent[] Buttons = new MouseButtonEvent[MouseButtonCapture.Capacity];

    /// <summary>
    /// Writes this frame's input, its keys through the player's <paramref name="bindings"/>; answers true when
    /// F11 or Alt+Enter asks for fullscreen on or off, and says in <paramref name="toggleFigures"/> whether F3
    /// asks for the frame figures on or off.
    /// </summary>
    public static bool Read(InputState input, KeyBindings bindings, int framebufferWidth, int framebufferHeight, out bool toggleFigures)
    {
        toggleFigures = false;
        input.BeginFrame();
        input.HasFocus = Raylib.IsWindowFocused();

        // First the gamepad, whose right stick may move the mouse this frame.
        var padKeys = GamepadInput.Read(Raylib.GetFrameTime(), out var padPress, out var padRelease);
        var mouse = Raylib.GetMousePosition();
        var windowWidth = Math.Max(1, Raylib.GetScreenWidth());
        var windowHeight = Math.Max(1, Raylib.GetScreenHeight());
        var scaleX = framebufferWidth / (float)windowWidth;
        var scaleY = framebufferHeight / (float)windowHeight;
        input.PointerPosition = ToGameScreen(mouse, scaleX, scaleY, framebufferHeight);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (MouseButtonCapture.IsInstalled)
        {
            var count = MouseButtonCapture.Drain(Buttons);
            for (var i = 0; i < count; i++)
            {
                input.QueuePointer(ToGameScreen(Buttons[i].Position, scaleX, scaleY, framebufferHeight), Buttons[i].Down);
            }
        }
        else
        {
            input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        }
        input.ScrollDelta = Raylib.GetMouseWheelMove();
        if (padPress || padRelease)
        {
            // The right stick pressed in clicks where the cursor stands, as the left button would.
            input.QueuePointer(input.PointerPosition, padPress);
            input.PointerHeld |= padPress;
        }

        // Keys come from raylib's queue of presses rather than its per-frame key states: a key
        // pressed and released between two frames is then still seen. A held arrow (or Tab) repeats.
        var keys = GameKeys.None;
        var toggleFullscreen = false;
        // Shift counts when it is held, or was let go since the last frame: a quick Shift+Tab may have let go of
        // it before the frame reads the keys, or pressed it a frame before the Tab.
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)
            || Raylib.IsKeyReleased(KeyboardKey.LeftShift) || Raylib.IsKeyReleased(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Enter or KeyboardKey.KpEnter when IsAltDown():
                    toggleFullscreen = true;
                    break;
                case KeyboardKey.F11:
                    toggleFullscreen = true;
                    break;
                case KeyboardKey.F3:
                    toggleFigures = !toggleFigures;
                    break;
                case KeyboardKey.LeftShift or KeyboardKey.RightShift:
                    shift = true;
                    break;
                default:
                    keys |= bindings.Map(key, shift);
                    break;
            }
        }

        var repeating = bindings.RepeatKeys;
        for (var i = 0; i < repeating.Count; i++)
        {
            if (Raylib.IsKeyPressedRepeat(repeating[i]))
            {
                keys |= bindings.Map(repeating[i], shift);
            }
        }

        input.KeysPressed = keys | padKeys;
        return toggleFullscreen;
    }

    /// <summary>A window point (top-left origin, window units) in the game's screen pixels (bottom-left origin).</summary>
    public static Vector2 ToGameScreen(Vector2 window, float scaleX, float scaleY, int framebufferHeight) =>
        new(window.X * scaleX, framebufferHeight - (window.Y * scaleY));

    private static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
