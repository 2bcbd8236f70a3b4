namespace Quirra.Platform.Services;

/// <summary>
/// The advertising service: a banner placement and full-screen placements (the rewarded video). It is
/// asynchronous like any advertising network: placements become ready some time after initialising,
/// and what happens to a shown video is told later to the registered listeners, on the main thread.
/// </summary>
public interface IAdvertising
{
    /// <summary>Starts the service for the game identifier the advertising network issued.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the placement has something loaded that can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Where the banner appears when it is shown.</summary>
    void SetBannerPosition(BannerPosition position);

    /// <summary>Loads and shows the banner of the placement.</summary>
    void ShowBanner(string placementId);

    /// <summary>Whether a banner has been loaded (shown or hidden).</summary>
    bool IsBannerLoaded { get; }

    /// <summary>Hides the banner, keeping it loaded for the next show.</summary>
    void HideBanner();

    /// <summary>Shows the placement's full-screen advert with the default options.</summary>
    void Show(string placementId);

    /// <summary>Registers a listener; registering the same listener again changes nothing.</summary>
    void AddListener(IAdvertisingListener listener);
}
