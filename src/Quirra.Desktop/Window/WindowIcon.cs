using System.Runtime.InteropServices;
using Quirra.Content.Art.Icon;
using Raylib_cs;

namespace Quirra.Desktop.Window;

/// <summary>
/// Gives the window the game's own icon, painted at start by the same code as the shipped icon files,
/// in a few sizes so the title bar, the task bar and the window switcher each pick a sharp one.
/// </summary>
public static unsafe class WindowIcon
{
    /// <summary>Sizes that all come from one painting (each divides it), so the icon costs one bubble at start.</summary>
    public static readonly int[] Sizes = [16, 32, 64, 128];

    /// <summary>Paints the pictures; it needs no window, so it can run on a worker thread while the window opens.</summary>
    public static byte[][] Paint() => AppIconPainter.PaintAll(Sizes);

    /// <summary>Call once the window is open; raylib hands copies of the pictures to the window system.</summary>
    public static void Apply(byte[][] pictures)
    {
        var handles = pictures.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[Sizes.Length];
            for (var i = 0; i < Sizes.Length; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }
}
