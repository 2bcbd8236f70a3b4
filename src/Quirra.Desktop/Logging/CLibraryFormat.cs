using System.Runtime.InteropServices;

namespace Quirra.Desktop.Logging;

/// <summary>
/// Fills in a printf format from a C va_list with the C library's own formatter, the only code that
/// knows how each system lays out a va_list. Linux and macOS pass a va_list as a pointer (to a
/// register-save structure on x64, to the arguments on Apple arm64); Windows passes a pointer to the
/// arguments. In each case the pointer raylib hands over is what vsnprintf expects, and one call into
/// a buffer large enough for any raylib line consumes it only once.
/// </summary>
public static unsafe class CLibraryFormat
{
    /// <summary>raylib cuts its own lines at 256 bytes; twice that leaves room for long file names.</summary>
    private const int BufferBytes = 1024;

    private static readonly delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Vsnprintf = Find();

    /// <summary>True when the C library's formatter was found.</summary>
    public static bool IsAvailable => Vsnprintf is not null;

    /// <summary>The formatted text; the bare format when there is no formatter or the format is refused.</summary>
    public static string Format(sbyte* format, sbyte* args)
    {
        if (format is null)
        {
            return string.Empty;
        }

        if (Vsnprintf is null || args is null)
        {
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
        }

        var buffer = stackalloc byte[BufferBytes];
        var written = Vsnprintf(buffer, BufferBytes, format, args);

        // Windows' _vsnprintf answers -1 and leaves the buffer unterminated when the text is cut.
        buffer[BufferBytes - 1] = 0;
        if (written < 0 && !OperatingSystem.IsWindows())
        {
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
        }

        return Marshal.PtrToStringUTF8((IntPtr)buffer) ?? string.Empty;
    }

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> Find()
    {
        var (library, export) = OperatingSystem.IsWindows() ? ("msvcrt.dll", "_vsnprintf")
            : OperatingSystem.IsMacOS() ? ("/usr/lib/libSystem.B.dylib", "vsnprintf")
            : ("libc.so.6", "vsnprintf");
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, export, out var function))
        {
            return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)function;
        }

        return null;
    }
}
