using Quirra.Platform.Routines;

namespace Quirra.Services.Share;

/// <summary>
/// Shares a screenshot of the game through the platform's share sheet. The routine waits for the end of
/// the frame it was started in, so the picture shows that frame with its interface.
/// </summary>
public interface IScreenshotSharer
{
    IEnumerator<Wait> CaptureAndShare();
}
