using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quirra.Desktop.Logging;
using Quirra.Platform.Services;

namespace Quirra.Desktop.Audio;

/// <summary>
/// On Linux without a sound card, the ALSA library prints a screenful of errors to standard error while
/// the audio device is probed. They go to the game's log instead, as warnings (the game carries on
/// without sound), with their arguments filled in. Does nothing where ALSA is not present.
/// </summary>
public static unsafe class AlsaMessages
{
    private static IDebugLog? target;
    private static delegate* unmanaged[Cdecl]<int, sbyte*> describeError;

    /// <summary>True once ALSA's messages come to the log.</summary>
    public static bool IsRedirected { get; private set; }

    public static void Redirect(IDebugLog log)
    {
        // The handler reads the variadic arguments as the words after the fixed ones, which is where the
        // 64-bit Linux calling conventions put them.
        if (!OperatingSystem.IsLinux()
            || RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64)
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            return;
        }

        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_strerror", out var strerror))
        {
            describeError = (delegate* unmanaged[Cdecl]<int, sbyte*>)strerror;
        }

        target = log;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, nint, nint, nint, nint, nint, nint, nint, nint, void>, int>)setHandler;
        set(&OnError);
        IsRedirected = true;
    }

    /// <summary>One ALSA message as the log shows it: where it came from, the filled-in text, the error's meaning.</summary>
    public static string Describe(string? function, string text, string? errorText) =>
        $"ALSA: {function ?? "?"}: {text.TrimEnd()}{(string.IsNullOrEmpty(errorText) ? string.Empty : ": " + errorText)}";

    // ALSA's handler is variadic: after the five fixed arguments, its format's arguments follow as machine
    // words (in the remaining argument registers, then on the stack). Eight are read, more than any
    // ALSA message uses; only those the format names are ever looked at.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(
        sbyte* file, int line, sbyte* function, int error, sbyte* format,
        nint a0, nint a1, nint a2, nint a3, nint a4, nint a5, nint a6, nint a7)
    {
        try
        {
            var log = target;
            if (log is null)
            {
                return;
            }

            var text = PrintfFormatter.Format(Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty, [a0, a1, a2, a3, a4, a5, a6, a7]);
            var errorText = error != 0 && describeError is not null ? Marshal.PtrToStringUTF8((IntPtr)describeError(error)) : null;
            log.LogWarning(Describe(Marshal.PtrToStringUTF8((IntPtr)function), text, errorText));
        }
        catch (Exception)
        {
            // Never let an exception cross into the C library.
        }
    }
}
