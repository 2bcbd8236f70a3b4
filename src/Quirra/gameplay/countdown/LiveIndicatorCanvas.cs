using Quirra.InGameUI.Indicators;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Countdown;

/// <summary>
/// The indicator canvas of the running game, if it is still there. Indicators are decoration: a game
/// without its canvas (or after the canvas went with its scene) plays on without them.
/// </summary>
public static class LiveIndicatorCanvas
{
    public static IndicatorCanvas? Get()
    {
        var canvas = IndicatorCanvas.instance;
        return Component.Exists(canvas) ? canvas : null;
    }
}
