using System.Runtime.InteropServices;

namespace Quirra.Tests.Desktop.Window;

/// <summary>
/// Asks an X window to close as a window manager does when its close button is pressed: a
/// WM_DELETE_WINDOW message of the WM_PROTOCOLS kind sent to the window. A bare virtual screen has no
/// window manager, and xdotool can only destroy a window, which no program takes as a polite close.
/// </summary>
internal static partial class WindowCloseRequest
{
    private const int ClientMessage = 33;

    /// <summary>Sends the request to the window with this id (as xdotool prints it) on this display.</summary>
    public static void Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"cannot connect to the X display {display}");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = connection,
                Window = (nuint)window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: 0),
                Format = 32,
                Data0 = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: 0),
            };

            // No event mask: the message goes to the program that made the window.
            Assert.NotEqual(0, XSendEvent(connection, (nuint)window, propagate: 0, eventMask: 0, ref message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>XClientMessageEvent as laid out on a 64-bit system, padded to the size of any XEvent (24 longs).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(8)]
        public nuint Serial;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public IntPtr Display;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Data0;
    }
}
