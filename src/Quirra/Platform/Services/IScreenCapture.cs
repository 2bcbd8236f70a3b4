namespace Quirra.Platform.Services;

/// <summary>
/// Reads what has been drawn on the screen and stores it as a PNG image. Asked at the end of a frame,
/// after drawing, it captures that frame with the whole interface.
/// </summary>
public interface IScreenCapture
{
    /// <summary>Writes the screen as a 24-bit RGB PNG to <paramref name="path"/>, replacing any file there.</summary>
    /// <returns>False, with the reason in <paramref name="failure"/>, when no image could be written.</returns>
    bool TryCapturePng(string path, out string failure);
}
