using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Audio;

/// <summary>
/// On Linux without a sound card, the ALSA library prints a screenful of errors to standard error while
/// the audio device is probed. They go to the game's log instead (unformatted: the format string is
/// enough to tell what failed). Does nothing where ALSA is not present.
/// </summary>
public static unsafe class AlsaMessages
{
    private static IDebugLog? target;

    public static void Redirect(IDebugLog log)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        target = log;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&OnError);
    }

    // ALSA's handler is variadic; the fixed arguments come first in the same registers either way, and
    // the format's own arguments are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            var text = Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
            var where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
            target?.Log($"ALSA: {where}: {text.TrimEnd()}");
        }
        catch (Exception)
        {
            // Never let an exception cross into the C library.
        }
    }
}
