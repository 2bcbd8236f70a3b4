using System.Runtime.InteropServices;

namespace Quirra.Desktop.Hosting;

/// <summary>
/// Hands the C heap's free memory back to the system. The C library keeps what native code freed (raylib's
/// image work, the font's rasterizing on a worker thread, the drivers' start-up) in its arenas, one per
/// thread that used it, for reuse; after start-up that reuse does not come, and the pages stay resident
/// for the run. GNU C library only (malloc_trim); elsewhere it does nothing.
/// </summary>
public static unsafe class NativeHeapTrim
{
    /// <summary>Trims every arena; answers whether anything could be done here.</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
        {
            return false;
        }

        if (!NativeLibrary.TryGetExport(libc, "malloc_trim", out var export))
        {
            return false;
        }

        ((delegate* unmanaged[Cdecl]<nuint, int>)export)(0);
        return true;
    }
}
