using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Logging;

/// <summary>
/// Sends raylib's own messages (window, OpenGL, audio device, textures) into the game's log instead
/// of the console, each at the level raylib gave it. raylib hands over a printf format and a va_list;
/// <see cref="CLibraryFormat"/> fills it in with the system's own C formatter.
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

            var message = "raylib: " + CLibraryFormat.Format(format, args);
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

            // Raylib dies on a window that could not be made; the guard ends the program first.
            Window.WindowOpeningGuard.Inspect(message);
        }
        catch (Exception)
        {
            // Nothing sensible to do: losing one raylib line beats losing the process.
        }
    }
}
