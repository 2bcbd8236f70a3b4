using System.Runtime.InteropServices;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// Waits until the graphics driver has finished everything asked of it so far (OpenGL's glFinish, which
/// raylib does not expose). Used where finishing a small piece of drawing now spares a large wait later:
/// a software renderer that is asked to read a texture still being drawn into finishes everything queued
/// at that moment, the screen's picture included. Where the OpenGL library cannot be found it does nothing.
/// </summary>
public static unsafe class GlFinish
{
    private static readonly delegate* unmanaged[Cdecl]<void> Finish = Find();

    public static void Now()
    {
        if (Finish is not null)
        {
            Finish();
        }
    }

    private static delegate* unmanaged[Cdecl]<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            // The library is already loaded by the window layer; this only finds it again.
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var export))
            {
                return (delegate* unmanaged[Cdecl]<void>)export;
            }
        }

        return null;
    }
}
