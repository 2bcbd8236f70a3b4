using Quirra.Platform.Services;

namespace Quirra.Desktop.Window;

/// <summary>
/// Watches raylib's messages while it opens the window. When the window layer reports that it cannot
/// create the window (the display went away after the display check, or offers no usable OpenGL),
/// raylib goes on to use the window that does not exist and the process dies of a segmentation fault;
/// the guard says so in one line and ends the program with exit code 1 first.
/// </summary>
public static class WindowOpeningGuard
{
    // The window layer's error codes that leave no window behind them.
    private static readonly string[] FatalErrors = ["65542", "65543", "65545"];

    private static IDebugLog? log;

    /// <summary>True while the window is being opened.</summary>
    public static bool IsWatching => log is not null;

    /// <summary>Starts watching; <see cref="Stop"/> when the window is open (or known not to be).</summary>
    public static void Watch(IDebugLog target) => log = target;

    public static void Stop() => log = null;

    /// <summary>Called with each of raylib's messages; ends the program on one that means no window.</summary>
    public static void Inspect(string message)
    {
        var target = log;
        if (target is null || !IsFatal(message))
        {
            return;
        }

        log = null;
        target.LogError($"Cannot open a window: {message.Replace("raylib: ", string.Empty, StringComparison.Ordinal)}; --headless runs without one.");
        Environment.Exit(1);
    }

    /// <summary>Whether a raylib message, seen while the window opens, means that no window will exist.</summary>
    public static bool IsFatal(string message)
    {
        if (message.Contains("GLFW: Failed to initialize", StringComparison.Ordinal))
        {
            return true;
        }

        var at = message.IndexOf("GLFW: Error: ", StringComparison.Ordinal);
        if (at < 0)
        {
            return false;
        }

        var code = message.AsSpan(at + "GLFW: Error: ".Length);
        foreach (var fatal in FatalErrors)
        {
            if (code.StartsWith(fatal, StringComparison.Ordinal))
            {
                return true;
            }
        }

        // A platform error is fatal when it is about the display or the OpenGL context.
        return code.StartsWith("65544", StringComparison.Ordinal)
            && (code.Contains("display", StringComparison.OrdinalIgnoreCase)
                || code.Contains("GLX", StringComparison.Ordinal)
                || code.Contains("EGL", StringComparison.Ordinal)
                || code.Contains("context", StringComparison.OrdinalIgnoreCase));
    }
}
