using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Input;

/// <summary>
/// Catches every press and release of the left mouse button as the window library delivers it. raylib
/// keeps only the button's state at the end of each round of window events, so a press and release that
/// arrive together (an instant synthetic click, a remote desktop, an accessibility tool, some touchpads)
/// leave no trace in it. Here the window library's mouse-button callback is chained: each event is noted,
/// with where the pointer was, and then handed on to raylib's own callback, so raylib sees exactly what it
/// saw before.
/// </summary>
/// <remarks>
/// raylib does not export its window library, so the callback's slot is found in the library's record of
/// the window (<see cref="GlfwCallbackTable"/>), which on Linux is what raylib hands out as the window
/// handle. Where the slot cannot be found safely (another system, another build) nothing is changed, the
/// log says so, and input is read from raylib's per-frame state as before.
/// </remarks>
public static unsafe class MouseButtonCapture
{
    /// <summary>Events kept between two frames; more than this many clicks in one frame are not expected.</summary>
    public const int Capacity = 64;

    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static readonly MouseButtonEvent[] Pending = new MouseButtonEvent[Capacity];
    private static int count;
    private static nint* slot;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    /// <summary>The callback is chained: <see cref="Drain"/> has every event.</summary>
    public static bool IsInstalled => slot is not null;

    /// <summary>Chains the callback of the open window; answers whether it could. Call after the window opened.</summary>
    public static bool Install(IDebugLog log)
    {
        if (IsInstalled)
        {
            return true;
        }

        var why = TryInstall();
        if (why is null)
        {
            log.Log("Mouse buttons are read as they arrive.");
            return true;
        }

        log.LogWarning($"Mouse buttons are read once a frame ({why}); a click shorter than a frame may be missed.");
        return false;
    }

    /// <summary>Puts the window library's record back as it was (before the window closes).</summary>
    public static void Uninstall()
    {
        if (slot is not null)
        {
            *slot = (nint)raylibCallback;
            slot = null;
            raylibCallback = null;
        }

        count = 0;
    }

    /// <summary>Hands over the events since the last call, in the order they came, and forgets them.</summary>
    public static int Drain(Span<MouseButtonEvent> into)
    {
        var n = Math.Min(count, into.Length);
        Pending.AsSpan(0, n).CopyTo(into);
        count = 0;
        return n;
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "the window's record is only looked into on Linux";
        }

        var window = (nint)Raylib.GetWindowHandle();
        var regions = ProcessMemoryMap.ReadSelf();
        var home = FindRegion(regions, window);
        if (window == 0 || home is not { Readable: true, Writable: true } region)
        {
            return "the window handle is not the window library's record";
        }

        var raylibCode = CodeOf(regions, RaylibExport("InitWindow"));
        if (raylibCode.Count == 0)
        {
            return "raylib's code was not found in the process";
        }

        var available = (int)Math.Min(GlfwCallbackTable.SearchSlots, (region.End - window) / sizeof(nint));
        var slots = new ReadOnlySpan<nint>((void*)window, available);
        var index = GlfwCallbackTable.FindMouseButtonSlot(slots, address => IsIn(raylibCode, address));
        if (index < 0)
        {
            return "the window's callbacks were not recognised";
        }

        slot = (nint*)window + index;
        raylibCallback = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*slot;
        *slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // An exception must never cross back into native code.
        try
        {
            if (button == LeftButton && action is Press or Release && count < Capacity)
            {
                // raylib has already been told of every movement before this event, so this is where it happened.
                Pending[count++] = new MouseButtonEvent(action == Press, Raylib.GetMousePosition());
            }
        }
        catch (Exception)
        {
        }

        raylibCallback(window, button, action, mods);
    }

    /// <summary>Where raylib's library has one of its exported functions, or 0.</summary>
    private static nint RaylibExport(string name) =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;

    private static MemoryRegion? FindRegion(IReadOnlyList<MemoryRegion> regions, nint address)
    {
        foreach (var r in regions)
        {
            if (r.Contains(address))
            {
                return r;
            }
        }

        return null;
    }

    /// <summary>The executable mappings of the file that holds <paramref name="inside"/>.</summary>
    private static List<MemoryRegion> CodeOf(IReadOnlyList<MemoryRegion> regions, nint inside)
    {
        var found = new List<MemoryRegion>();
        if (FindRegion(regions, inside) is not { Path.Length: > 0 } home)
        {
            return found;
        }

        foreach (var r in regions)
        {
            if (r.Executable && r.Path == home.Path)
            {
                found.Add(r);
            }
        }

        return found;
    }

    private static bool IsIn(List<MemoryRegion> regions, nint address)
    {
        foreach (var r in regions)
        {
            if (r.Contains(address))
            {
                return true;
            }
        }

        return false;
    }
}
