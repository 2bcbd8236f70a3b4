namespace Quirra.Platform.Services.Headless;

/// <summary>
/// An advertising service for headless runs and tests, with no clock of its own: placements are ready
/// unless a test says otherwise, a shown advert ends with <see cref="AutoResult"/> at the next pump (or
/// waits for <see cref="Finish"/> when that is null), and every call is recorded.
/// </summary>
public sealed class ScriptedAdvertising : IAdvertising, IServicePump
{
    private readonly List<IAdvertisingListener> listeners = [];
    private readonly HashSet<string> notReady = new(StringComparer.Ordinal);
    private readonly Queue<string> playing = new();
    private readonly List<string> shown = [];

    /// <summary>How a shown advert ends by itself at the next pump; null leaves it playing until <see cref="Finish"/>.</summary>
    public ShowResult? AutoResult { get; set; } = ShowResult.Finished;

    /// <summary>Whether the banner loads when asked to show; false keeps it unloaded, as a network without banners would.</summary>
    public bool BannerLoads { get; set; } = true;

    public string? GameId { get; private set; }

    public bool? TestMode { get; private set; }

    public int InitializeCount { get; private set; }

    public BannerPosition? BannerPosition { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    /// <summary>A loaded banner is on the screen.</summary>
    public bool BannerVisible { get; private set; }

    public int BannerShowCount { get; private set; }

    public int BannerHideCount { get; private set; }

    /// <summary>The placements of the full-screen adverts shown so far, in order.</summary>
    public IReadOnlyList<string> Shown => shown;

    /// <summary>Shown adverts whose end has not been told yet.</summary>
    public int PlayingCount => playing.Count;

    public int ListenerCount => listeners.Count;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        InitializeCount++;
    }

    public void SetReady(string placementId, bool ready)
    {
        if (ready)
        {
            notReady.Remove(placementId);
        }
        else
        {
            notReady.Add(placementId);
        }
    }

    public bool IsReady(string placementId) => !notReady.Contains(placementId);

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        BannerShowCount++;
        if (BannerLoads)
        {
            IsBannerLoaded = true;
            BannerVisible = true;
        }
    }

    public void HideBanner()
    {
        BannerHideCount++;
        BannerVisible = false;
    }

    public void Show(string placementId)
    {
        shown.Add(placementId);
        playing.Enqueue(placementId);
        foreach (var listener in listeners.ToArray())
        {
            listener.OnAdvertisingStarted(placementId);
        }
    }

    public void AddListener(IAdvertisingListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    /// <summary>Ends the advert shown first among those still playing, telling every listener.</summary>
    public void Finish(ShowResult result)
    {
        if (playing.TryDequeue(out var placement))
        {
            foreach (var listener in listeners.ToArray())
            {
                listener.OnAdvertisingFinished(placement, result);
            }
        }
    }

    /// <summary>Tells every listener of an error, as a network does when it cannot load.</summary>
    public void RaiseError(string message)
    {
        foreach (var listener in listeners.ToArray())
        {
            listener.OnAdvertisingError(message);
        }
    }

    public void Pump(float realDeltaTime)
    {
        if (AutoResult is not { } result)
        {
            return;
        }

        while (playing.Count > 0)
        {
            Finish(result);
        }
    }
}
