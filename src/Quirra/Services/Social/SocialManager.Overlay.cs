using System.Numerics;
using Quirra.Platform.Routines;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.UI;

namespace Quirra.Services.Social;

/// <summary>The overlay's states: signing in, posting, failure, and the way back to hidden.</summary>
public sealed partial class SocialManager
{
    private static readonly Vector3 Shrunk = new(0f, 0f, 1f);

    /// <summary>The back key while the overlay shows: it dismisses a failure; a busy overlay keeps it.</summary>
    public void OnBackKey()
    {
        if (ShowingFailure)
        {
            ShowingFailure = false;
            HideEverything();
        }
    }

    /// <summary>Indicator, background and signing-in text grow and fade in.</summary>
    private void ShowLogging()
    {
        // The texts follow the language chosen after start-up, so they are read again each time.
        ApplyTexts();
        this.TakeBackKey();
        Spinner.SetActive(true);
        Dimming.SceneObject.SetActive(true);
        SigningInText.SetActive(true);
        World.Tweens.Scale(Spinner, LoadingScale, GrowTime);
        World.Tweens.Fade(Dimming, 1f, FadeTime);
        World.Tweens.Scale(SigningInText, TextScale, GrowTime);
    }

    /// <summary>The signing-in text gives way to the posting text.</summary>
    private void ShowAdding()
    {
        // The signing-in text may still be growing; left alone, that grow would bring it back over the
        // posting text. It stops where it is, and a barely visible one is simply put away.
        World.Tweens.CancelAll(SigningInText);
        if (SigningInText.Transform.ScaleX < HiddenScale)
        {
            SigningInText.Transform.LocalScale = Shrunk;
            ShowAddingText();
            return;
        }

        World.Tweens.Scale(SigningInText, Shrunk, GrowTime).SetOnComplete(ShowAddingText);
    }

    private void ShowAddingText()
    {
        if (!IsAlive)
        {
            return;
        }

        PostingText.SetActive(true);
        Spinner.SetActive(true);
        World.Tweens.Scale(Spinner, LoadingScale, GrowTime);
        World.Tweens.Scale(PostingText, TextScale, GrowTime);
    }

    /// <summary>
    /// A failed sign-in or score post: the indicator and the status text shrink, and the failure text takes
    /// their place. The posting text goes too, so the failure is never written over it.
    /// </summary>
    private void ShowLogFailure()
    {
        // A grow still running would bring them back over the failure.
        World.Tweens.CancelAll(Spinner);
        World.Tweens.CancelAll(PostingText);
        World.Tweens.CancelAll(SigningInText);
        World.Tweens.Scale(Spinner, Shrunk, GrowTime);
        World.Tweens.Scale(PostingText, Shrunk, GrowTime);
        World.Tweens.Scale(SigningInText, Shrunk, GrowTime).SetOnComplete(ShowLogFailureText);
    }

    /// <summary>A failed score post shows the same failure as a failed sign-in.</summary>
    private void ShowAddFailure() => ShowLogFailure();

    private void ShowLogFailureText()
    {
        if (!IsAlive)
        {
            return;
        }

        PostingText.SetActive(false);
        FailureText.SetActive(true);
        World.Tweens.Scale(FailureText, TextScale, GrowTime);
        waitAndLeave = StartRoutine(WaitAndLeave());
    }

    private IEnumerator<Wait> WaitAndLeave()
    {
        ShowingFailure = true;
        yield return Wait.Seconds(FailureWait);
        if (ShowingFailure)
        {
            ShowingFailure = false;
            HideEverything();
        }
    }

    /// <summary>Everything shrinks and the background fades; when it has faded, achievements are reported and the overlay resets.</summary>
    private void HideEverything()
    {
        StopRoutine(waitAndLeave);
        waitAndLeave = null;
        this.ReleaseBackKey();
        World.Tweens.Scale(Spinner, Shrunk, GrowTime);
        World.Tweens.Scale(FailureText, Shrunk, GrowTime);
        World.Tweens.Scale(PostingText, Shrunk, GrowTime);
        World.Tweens.Scale(SigningInText, Shrunk, GrowTime);
        World.Tweens.Fade(Dimming, 0f, FadeTime).SetOnComplete(OnHid);
    }

    private void OnHid()
    {
        if (!IsAlive)
        {
            return;
        }

        UpdateAchievements();
        Reset();
    }

    /// <summary>Everything hidden and inactive, nothing waiting, the loading flag down.</summary>
    private void Reset()
    {
        Spinner.Transform.LocalScale = Shrunk;
        SigningInText.Transform.LocalScale = Shrunk;
        FailureText.Transform.LocalScale = Shrunk;
        Dimming.Alpha = 0f;
        Spinner.SetActive(false);
        FailureText.SetActive(false);
        Dimming.SceneObject.SetActive(false);
        SigningInText.SetActive(false);
        PostingText.SetActive(false);
        ShowingFailure = false;
        Loading.Value = false;
    }

    /// <summary>The signing-in and failure texts in the platform's words; elsewhere the template's stay.</summary>
    private void ApplyTexts()
    {
        var (logging, failure) = Platform switch
        {
            ServicePlatform.Android or ServicePlatform.Desktop => (SocialTextKeys.LoggingGooglePlay, SocialTextKeys.FailureGooglePlay),
            ServicePlatform.Ios => (SocialTextKeys.LoggingGameCenter, SocialTextKeys.FailureGameCenter),
            _ => (null, null),
        };
        if (logging is null || failure is null)
        {
            return;
        }

        var texts = World.Services.Localization;
        SetText(SigningInText, texts.ExpandLineBreaks(texts.GetText(logging)));
        SetText(FailureText, texts.ExpandLineBreaks(texts.GetText(failure)));
    }

    private static void SetText(SceneObject holder, string value)
    {
        var text = holder.GetComponent<Text>() ?? holder.GetComponentInChildren<Text>(includeInactive: true);
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
