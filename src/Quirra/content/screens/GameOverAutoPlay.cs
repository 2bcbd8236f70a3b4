using System.Numerics;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Shell;

namespace Quirra.Content.Screens;

/// <summary>
/// Tells the self-playing mode what to press on the game-over screen: the offer, once, when there is one
/// (and then nothing while the video plays), else the info card's way out; then, when the coins have
/// counted up, the menu button. Each tap waits a moment, so the screen can be seen.
/// </summary>
public sealed class GameOverAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds the screen stays still before each tap.</summary>
    public const float Pause = 1.5f;

    public GameOverController screen = null!;
    public Button watch = null!;
    public Button infoClose = null!;
    public Button noAdClose = null!;
    public Button menu = null!;

    private double? lastChange;
    private bool offerTaken;
    private bool wasInfoOpen = true;

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        lastChange ??= now;
        if (screen.infoOpen != wasInfoOpen)
        {
            wasInfoOpen = screen.infoOpen;
            lastChange = now;
        }

        if (now - lastChange < Pause || screen.courtesyWait < GameOverController.CourtesyTime || AddManager.instance is { waiting: true })
        {
            return null;
        }

        var info = screen.SceneObject.Children[1];
        if (screen.infoOpen && AutoPlayTaps.Settled(info))
        {
            return InfoTap(now);
        }

        if (screen.infoOpen || (int)screen.progressCoins < screen.coins || !AutoPlayTaps.Settled(screen.SceneObject.Children[0]))
        {
            return null;
        }

        lastChange = now;
        return AutoPlayTaps.Centre(menu);
    }

    protected internal override void OnStart() => lastChange ??= World.Time.RealTime;

    private Vector2? InfoTap(double now)
    {
        lastChange = now;
        if (!screen.watchAdContainer.ActiveSelf)
        {
            return AutoPlayTaps.Centre(noAdClose);
        }

        // One try at the continuation; a video that fails or is skipped leaves the way out.
        if (!offerTaken)
        {
            offerTaken = true;
            return AutoPlayTaps.Centre(watch);
        }

        return AutoPlayTaps.Centre(infoClose);
    }
}
