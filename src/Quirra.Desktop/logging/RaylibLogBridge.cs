using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Logging;

/// <summary>
/// Sends raylib's own messages (window, OpenGL, audio device, textures) into the game's log instead
/// of the console. raylib hands over a printf format and its arguments; Raylib-cs's Logging helper
/// formats them on each operating system.
/// </summary>
public static unsafe class RaylibLogBridge
{
    private static IDebugLog? target;

    /// <summary>Routes raylib's messages to the log from now on; call before opening the window.</summary>
    public static void Install(IDebugLog log)
    {
        target = log;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        // An exception must never cross back into native code.
        try
        {
            var log = target;
            if (log is null)
            {
                return;
            }

            var message = "raylib: " + Format(format, args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal:
                    log.LogError(message);
                    break;
                case TraceLogLevel.Warning:
                    log.LogWarning(message);
                    break;
                default:
                    log.Log(message);
                    break;
            }
        }
        catch (Exception)
        {
            // Nothing sensible to do: losing one raylib line beats losing the process.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        try
        {
            return Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Where the C library's formatter cannot be reached, the unformatted text still says what happened.
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
        }
    }
}
