using System.Numerics;
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.Content.AutoPlay;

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

    public required GameOverController Screen { get; init; }

    public Button WatchButton { get; set; } = null!;

    public Button InfoCloseButton { get; set; } = null!;

    public Button NoAdvertCloseButton { get; set; } = null!;

    public Button MenuButton { get; set; } = null!;

    private double? lastChange;
    private bool offerTaken;
    private bool wasInfoOpen = true;
    private double? waitingSince;

    public Vector2? NextAutoPlayTap()
    {
        var now = World.Time.RealTime;
        lastChange ??= now;
        if (Screen.IsInfoOpen != wasInfoOpen)
        {
            wasInfoOpen = Screen.IsInfoOpen;
            lastChange = now;
        }

        if (Screen.Adverts is { Waiting: true } ads)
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
            return AutoPlayTaps.Centre(Screen.IsInfoOpen ? InfoCloseButton : MenuButton);
        }

        // A wait that has just ended has left something to read (that there is no video, say).
        if (waitingSince is not null)
        {
            waitingSince = null;
            lastChange = now;
        }

        if (now - lastChange < Pause || Screen.CourtesyWaited < GameOverController.CourtesyTime)
        {
            return null;
        }

        var info = Screen.SceneObject.Children[1];
        if (Screen.IsInfoOpen && AutoPlayTaps.Settled(info))
        {
            return InfoTap(now);
        }

        if (Screen.IsInfoOpen || (int)Screen.CoinsCounted < Screen.Coins || !AutoPlayTaps.Settled(Screen.SceneObject.Children[0]))
        {
            return null;
        }

        lastChange = now;
        return AutoPlayTaps.Centre(MenuButton);
    }

    protected internal override void OnStart() => lastChange ??= World.Time.RealTime;

    private Vector2? InfoTap(double now)
    {
        lastChange = now;
        if (!Screen.WatchAdvertContainer.ActiveSelf)
        {
            return AutoPlayTaps.Centre(NoAdvertCloseButton);
        }

        // One try at the continuation; a video that fails or is skipped leaves the way out.
        if (!offerTaken)
        {
            offerTaken = true;
            return AutoPlayTaps.Centre(WatchButton);
        }

        return AutoPlayTaps.Centre(InfoCloseButton);
    }
}
