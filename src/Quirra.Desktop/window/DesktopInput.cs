using System.Numerics;
using Quirra.Platform.Input;
using Raylib_cs;

namespace Quirra.Desktop.Window;

/// <summary>
/// Writes the frame's mouse and keys into the world's input. raylib reports the mouse in window
/// units from the top-left; the game wants framebuffer pixels from the bottom-left, so the position is
/// scaled by the framebuffer-to-window ratio (2 on a HiDPI screen) and flipped.
/// </summary>
public static class DesktopInput
{
    public static void Read(InputState input, int framebufferWidth, int framebufferHeight)
    {
        input.BeginFrame();
        input.HasFocus = Raylib.IsWindowFocused();

        var mouse = Raylib.GetMousePosition();
        var windowWidth = Math.Max(1, Raylib.GetScreenWidth());
        var windowHeight = Math.Max(1, Raylib.GetScreenHeight());
        input.PointerPosition = ToGameScreen(mouse, framebufferWidth / (float)windowWidth, framebufferHeight / (float)windowHeight, framebufferHeight);
        input.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);

        var keys = GameKeys.None;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            keys |= GameKeys.Escape;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Space))
        {
            keys |= GameKeys.Space;
        }

        if ((Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) && !IsAltDown())
        {
            keys |= GameKeys.Enter;
        }

        input.KeysPressed = keys;
    }

    /// <summary>F11, or Alt with Enter: the player wants fullscreen on or off.</summary>
    public static bool FullscreenToggleRequested() =>
        Raylib.IsKeyPressed(KeyboardKey.F11) || (IsAltDown() && Raylib.IsKeyPressed(KeyboardKey.Enter));

    /// <summary>A window point (top-left origin, window units) in the game's screen pixels (bottom-left origin).</summary>
    public static Vector2 ToGameScreen(Vector2 window, float scaleX, float scaleY, int framebufferHeight) =>
        new(window.X * scaleX, framebufferHeight - (window.Y * scaleY));

    private static bool IsAltDown() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
