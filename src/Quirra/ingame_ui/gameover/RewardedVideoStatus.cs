using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.UI;
using Quirra.Services.Advertising;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// What the offer says while the player asks for the rewarded video: while it loads the offer's line says so
/// (and that Back calls it off) and a turning ring stands where the watch button was; a video that does not
/// come within <see cref="noVideoSeconds"/> is called off, and the line says that none is available; one
/// that fails to play says so. The offer's own line and button come back when there is nothing to say, and
/// after a message the button can be pressed again.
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
    public SceneObject offerText = null!;

    public Text statusText = null!;

    /// <summary>The turning ring shown while the video loads.</summary>
    public SceneObject indicator = null!;

    public SceneObject watchButton = null!;

    public float noVideoSeconds = DefaultNoVideoSeconds;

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
        listenedTo = AdvertManager.Instance;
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
        var ads = AdvertManager.Instance;
        if (ads is { Waiting: true, ShowingVideo: false })
        {
            if (Current != State.Loading)
            {
                waited = 0f;
                Show(State.Loading);
            }

            waited += Time.RealDeltaTime;
            if (waited >= noVideoSeconds)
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
        Show(AdvertManager.Instance is { LastResult: ShowResult.Failed } ? State.Failed : State.Offer);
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

        offerText.SetActive(key is null);
        statusText.SceneObject.SetActive(key is not null);
        indicator.SetActive(state == State.Loading);
        watchButton.SetActive(state != State.Loading);
        if (key is not null)
        {
            var texts = World.Services.Localization;
            statusText.Value = texts.ExpandLineBreaks(texts.GetText(key));
        }
    }
}
