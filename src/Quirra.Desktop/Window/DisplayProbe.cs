using System.Runtime.InteropServices;

namespace Quirra.Desktop.Window;

/// <summary>
/// Checks, before raylib is asked for a window, that there is a display to open it on. On Linux raylib
/// ends the process (a segmentation fault) when it finds no X display, so the game connects to the
/// display itself first and, when it cannot, says why and exits cleanly instead. raylib crashes the
/// same way when the display has no OpenGL (the GLX extension, or its library), so that is checked too.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened as far as can be told; otherwise why it cannot.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "DISPLAY is not set (the game needs an X11 or XWayland display)";
        }

        // Left loaded: raylib's window layer loads the same library right after.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openDisplay)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeDisplay)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var queryExtension))
        {
            return "the X11 library (libX11.so.6) is not installed";
        }

        var display = ((delegate* unmanaged[Cdecl]<byte*, nint>)openDisplay)(null);
        if (display == 0)
        {
            return $"cannot connect to the X display {name}";
        }

        try
        {
            int opcode, firstEvent, firstError;
            byte* glx = stackalloc byte[] { (byte)'G', (byte)'L', (byte)'X', 0 };
            if (((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)queryExtension)(display, glx, &opcode, &firstEvent, &firstError) == 0)
            {
                return $"the X display {name} has no OpenGL (the GLX extension)";
            }
        }
        finally
        {
            _ = ((delegate* unmanaged[Cdecl]<nint, int>)closeDisplay)(display);
        }

        // Left loaded: the window layer loads the same library right after.
        if (!NativeLibrary.TryLoad("libGLX.so.0", out _) && !NativeLibrary.TryLoad("libGL.so.1", out _))
        {
            return "the OpenGL library (libGL.so.1) is not installed";
        }

        return null;
    }
}
