using Quirra.Platform.View;

namespace Quirra.Widgets.Screen;

/// <summary>
/// The orientation of the window. A desktop window is never turned, so a window wider than high counts as
/// held in landscape and any other as portrait; resizing it is the desktop's way of rotating the device.
/// </summary>
public static class ScreenOrientations
{
    public static ScreenOrientation Of(ScreenInfo screen) =>
        screen.Width > screen.Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public static bool IsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}
