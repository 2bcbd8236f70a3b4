using Quirra.Platform.Services;
using Raylib_cs;

namespace Quirra.Desktop.Services;

/// <summary>
/// Reads the window's back buffer into a 24-bit RGB image and writes it as PNG. The game asks at the end
/// of its frame, which the window run keeps before the buffers are swapped, so the picture is the frame
/// just drawn, interface and all. The file is written as the game writes all its files (<see cref="PngFile"/>).
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture
{
    public bool TryCapturePng(string path, out string failure)
    {
        if (!Raylib.IsWindowReady())
        {
            failure = "there is no window to capture";
            return false;
        }

        // Whatever raylib still holds in its batch belongs to this frame's picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return PngFile.TryWrite(image, path, out failure);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
