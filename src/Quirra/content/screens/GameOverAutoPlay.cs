using System.Numerics;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Shell;
using Quirra.Widgets;

namespace Quirra.Content.Screens;

/// <summary>
/// Tells the self-playing mode what to press on the game-over screen: the offer, once, when there is one
/// (and then nothing while the video plays), else the info card's way out; then, when the coins have
/// counted up, the menu button. Each tap waits a moment, so the screen can be seen. A video that does not
/// come is called off by the offer itself after a few seconds; should a wait last beyond
/// <see cref="AdvertPatience"/> all the same, the offer is declined, so a long run goes on whatever the
/// adverts do.
/// </summary>
public sealed class GameOverAutoPlay : Component, IAutoPlayTarget
{
    /// <summary>Real seconds the screen stays still before each tap.</summary>
    public const float Pause = 1.5f;

    /// <summary>Real seconds a requested video is waited for before the offer is declined.</summary>
    public const float AdvertPatience = 12f;

    public GameOverController screen = null!;
    public Button watch = null!;
    public Button infoClose = null!;
    public Button noAdClose = null!;
    public Button menu = null!;

    private double? lastChange;
    private bool offerTaken;
    private bool wasInfoOpen = true;
    private double? waitingSince;

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        lastChange ??= now;
        if (screen.infoOpen != wasInfoOpen)
        {
            wasInfoOpen = screen.infoOpen;
            lastChange = now;
        }

        if (AdvertManager.Instance is { Waiting: true } ads)
        {
            // A video on the screen is watched to its end; one that never loads is declined.
            waitingSince ??= now;
            if (ads.ShowingVideo || now - waitingSince < AdvertPatience)
            {
                return null;
            }

            // Either way out calls the wait off.
            waitingSince = null;
            lastChange = now;
            return AutoPlayTaps.Centre(screen.infoOpen ? infoClose : menu);
        }

        // A wait that has just ended has left something to read (that there is no video, say).
        if (waitingSince is not null)
        {
            waitingSince = null;
            lastChange = now;
        }

        if (now - lastChange < Pause || screen.courtesyWait < GameOverController.CourtesyTime)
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
