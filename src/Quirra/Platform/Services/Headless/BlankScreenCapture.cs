using Quirra.Platform.Rendering;
using Quirra.Platform.Storage;

namespace Quirra.Platform.Services.Headless;

/// <summary>
/// Headless hosts draw nothing, so their screen reads as a blank image of the screen's size: a real PNG
/// file, so everything that handles the capture afterwards is exercised.
/// </summary>
public sealed class BlankScreenCapture(int width = 540, int height = 960) : IScreenCapture
{
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;

    public int CaptureCount { get; private set; }

    public bool TryCapturePng(string path, out string failure)
    {
        CaptureCount++;
        return AtomicFileWriter.Instance.TryWriteAll(path, PngEncoder.EncodeSolid(Width, Height, 0, 0, 0), out failure);
    }
}
