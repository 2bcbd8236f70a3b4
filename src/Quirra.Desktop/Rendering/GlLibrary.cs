using System.Runtime.InteropServices;

namespace Quirra.Desktop.Rendering;

/// <summary>
/// OpenGL's own functions that raylib does not expose, found in the system's OpenGL library (which the
/// window layer has loaded already). Only core OpenGL 1.1 functions are looked up this way: every
/// system's library exports those by name. A function that cannot be found is null.
/// </summary>
internal static class GlLibrary
{
    private static readonly nint Library = Load();

    public static nint Find(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                return library;
            }
        }

        return 0;
    }
}
