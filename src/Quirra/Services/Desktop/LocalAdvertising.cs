using Quirra.Platform.Services;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's advertising service. There is no advertising network on a desktop computer, so it
/// stands in for one visibly: after a short load the banner is a strip at the bottom of the window, and
/// the rewarded "video" is a full-window sponsor card with a countdown in real seconds and a skip
/// control. Its <see cref="Mode"/> makes it always ready, never ready or failing. Everything it tells
/// its listeners is told from <see cref="Pump"/>, on the game's main loop.
/// </summary>
public sealed class LocalAdvertising : IAdvertising, IServicePump
{
    /// <summary>Real seconds from initialising until the placements are ready.</summary>
    public const float DefaultLoadSeconds = 1.5f;

    /// <summary>Real seconds the sponsor card counts down before the reward is earned.</summary>
    public const float DefaultCardSeconds = 5f;

    private readonly List<IAdvertisingListener> listeners = [];
    private readonly Queue<Action<IAdvertisingListener>> news = new();
    private readonly HashSet<string> placements = new(StringComparer.Ordinal);
    private float sinceInitialize;
    private bool initialized;
    private bool loaded;

    public LocalAdvertising(AdvertisingMode mode = AdvertisingMode.Ready)
    {
        Mode = mode;
    }

    public AdvertisingMode Mode { get; }

    public float LoadSeconds { get; init; } = DefaultLoadSeconds;

    public float CardSeconds { get; init; } = DefaultCardSeconds;

    public string? GameId { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    /// <summary>The banner strip is on the screen.</summary>
    public bool BannerVisible { get; private set; }

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>The sponsor card is on the screen.</summary>
    public bool IsShowingCard => CardPlacement is not null;

    /// <summary>The placement the sponsor card is playing for, or null.</summary>
    public string? CardPlacement { get; private set; }

    /// <summary>Real seconds the card still counts down.</summary>
    public float CardSecondsLeft { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        initialized = true;
    }

    public bool IsReady(string placementId)
    {
        placements.Add(placementId);
        return Mode != AdvertisingMode.Never && loaded && !IsShowingCard;
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        if (Mode == AdvertisingMode.Fail || !loaded)
        {
            Tell(l => l.OnAdvertisingError($"The banner for \"{placementId}\" could not be loaded."));
            return;
        }

        IsBannerLoaded = true;
        BannerVisible = true;
    }

    public void HideBanner() => BannerVisible = false;

    public void Show(string placementId)
    {
        if (Mode != AdvertisingMode.Ready || !loaded || IsShowingCard)
        {
            Tell(l => l.OnAdvertisingError($"The advert for \"{placementId}\" could not be played."));
            Tell(l => l.OnAdvertisingFinished(placementId, ShowResult.Failed));
            return;
        }

        CardPlacement = placementId;
        CardSecondsLeft = CardSeconds;
        Tell(l => l.OnAdvertisingStarted(placementId));
    }

    public void AddListener(IAdvertisingListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    /// <summary>The player closes the sponsor card before its end: no reward.</summary>
    public void Skip() => EndCard(ShowResult.Skipped);

    public void Pump(float realDeltaTime)
    {
        if (initialized && !loaded)
        {
            sinceInitialize += realDeltaTime;
            if (sinceInitialize >= LoadSeconds && Mode != AdvertisingMode.Never)
            {
                loaded = true;
                foreach (var placement in placements)
                {
                    Tell(l => l.OnAdvertisingReady(placement));
                }
            }
        }

        if (IsShowingCard)
        {
            CardSecondsLeft = MathF.Max(0f, CardSecondsLeft - realDeltaTime);
            if (CardSecondsLeft <= 0f)
            {
                EndCard(ShowResult.Finished);
            }
        }

        // News told while telling waits for the next pump, so a listener never sees itself re-entered.
        for (var count = news.Count; count > 0; count--)
        {
            var item = news.Dequeue();
            foreach (var listener in listeners.ToArray())
            {
                item(listener);
            }
        }
    }

    private void EndCard(ShowResult result)
    {
        if (CardPlacement is not { } placement)
        {
            return;
        }

        CardPlacement = null;
        CardSecondsLeft = 0f;
        Tell(l => l.OnAdvertisingFinished(placement, result));
    }

    private void Tell(Action<IAdvertisingListener> item) => news.Enqueue(item);
}
