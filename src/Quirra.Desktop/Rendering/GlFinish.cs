namespace Quirra.Desktop.Rendering;

/// <summary>
/// Waits until the graphics driver has finished everything asked of it so far (OpenGL's glFinish, which
/// raylib does not expose). Used where finishing a small piece of drawing now spares a large wait later:
/// a software renderer that is asked to read a texture still being drawn into finishes everything queued
/// at that moment, the screen's picture included. Where the OpenGL library cannot be found it does nothing.
/// </summary>
public static unsafe class GlFinish
{
    private static readonly delegate* unmanaged[Cdecl]<void> Finish = (delegate* unmanaged[Cdecl]<void>)GlLibrary.Find("glFinish");

    public static void Now()
    {
        if (Finish is not null)
        {
            Finish();
        }
    }
}
