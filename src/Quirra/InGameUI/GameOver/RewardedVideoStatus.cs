using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;
using Quirra.Widgets;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// What the continuation offer says while the rewarded video is asked for: loading (with a ring for the
/// button), none available after <see cref="NoVideoSeconds"/>, or failed; then the offer comes back.
/// </summary>
public sealed class RewardedVideoStatus : Component
{
    public const string LoadingKey = "ad_loading";
    public const string UnavailableKey = "ad_unavailable";
    public const string FailedKey = "ad_failed";

    /// <summary>Real seconds a loading video is waited for before the offer says there is none.</summary>
    public const float DefaultNoVideoSeconds = 8f;

    public static readonly IReadOnlyList<string> TextKeys = [LoadingKey, UnavailableKey, FailedKey];

    /// <summary>The offer's own line, which the status replaces while it has something to say.</summary>
    public required SceneObject OfferText { get => field ?? throw Wiring.Missing(this, nameof(OfferText)); set; }

    public required Text StatusText { get => field ?? throw Wiring.Missing(this, nameof(StatusText)); set; }

    /// <summary>The turning ring shown while the video loads.</summary>
    public required SceneObject Indicator { get => field ?? throw Wiring.Missing(this, nameof(Indicator)); set; }

    public required SceneObject WatchButton { get => field ?? throw Wiring.Missing(this, nameof(WatchButton)); set; }

    /// <summary>The advertising front the video is asked of; none where the game has no adverts.</summary>
    public required AdvertManager? Adverts { get; init; }

    public float NoVideoSeconds { get; set; } = DefaultNoVideoSeconds;

    private Action? onFailed;
    private AdvertManager? listenedTo;
    private float waited;

    public enum State
    {
        Offer,
        Loading,
        Unavailable,
        Failed,
    }

    public State Current { get; private set; }

    protected internal override void OnCreate() => Show(State.Offer);

    protected internal override void OnEnable()
    {
        listenedTo = Adverts;
        if (listenedTo is not null)
        {
            listenedTo.RewardedFailed.AddListener(onFailed ??= OnRewardedFailed);
        }
    }

    protected internal override void OnDisable()
    {
        if (listenedTo is not null && onFailed is not null)
        {
            listenedTo.RewardedFailed.RemoveListener(onFailed);
        }

        listenedTo = null;
    }

    protected internal override void OnUpdate()
    {
        var ads = Adverts;
        if (ads is { Waiting: true, ShowingVideo: false })
        {
            if (Current != State.Loading)
            {
                waited = 0f;
                Show(State.Loading);
            }

            waited += Time.RealDeltaTime;
            if (waited >= NoVideoSeconds)
            {
                ads.CancelRewardedVideo();
                Show(State.Unavailable);
            }

            return;
        }

        // The video came on, or the wait was called off.
        if (Current == State.Loading)
        {
            Show(State.Offer);
        }
    }

    private void OnRewardedFailed()
    {
        // A skipped video is the player's choice: the offer simply stands again.
        Show(Adverts is { LastResult: ShowResult.Failed } ? State.Failed : State.Offer);
    }

    private void Show(State state)
    {
        Current = state;
        var key = state switch
        {
            State.Loading => LoadingKey,
            State.Unavailable => UnavailableKey,
            State.Failed => FailedKey,
            _ => null,
        };

        OfferText.SetActive(key is null);
        StatusText.SceneObject.SetActive(key is not null);
        Indicator.SetActive(state == State.Loading);
        WatchButton.SetActive(state != State.Loading);
        if (key is not null)
        {
            var texts = World.Services.Localization;
            StatusText.Value = texts.ExpandLineBreaks(texts.GetText(key));
        }
    }
}
