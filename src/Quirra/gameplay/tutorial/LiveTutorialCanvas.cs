using Quirra.InGameUI.Tutorial;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Tutorial;

/// <summary>The tutorial canvas of the running tutorial, if it is still there.</summary>
public static class LiveTutorialCanvas
{
    public static TutorialCanvas? Get()
    {
        var canvas = TutorialCanvas.instance;
        return Component.Exists(canvas) ? canvas : null;
    }
}
