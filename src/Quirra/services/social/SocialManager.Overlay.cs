using System.Numerics;
using Quirra.Platform.Input;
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
        if (waiting)
        {
            waiting = false;
            HideEverything();
        }
    }

    /// <summary>Indicator, background and signing-in text grow and fade in.</summary>
    private void ShowLogging()
    {
        // The texts follow the language chosen after start-up, so they are read again each time.
        ApplyTexts();
        this.TakeBackKey();
        loadingG.SetActive(true);
        background.SceneObject.SetActive(true);
        loggingText.SetActive(true);
        World.Tweens.Scale(loadingG, LOADING_SCALE, GROW_TIME);
        World.Tweens.Fade(background, 1f, FADE_TIME);
        World.Tweens.Scale(loggingText, TEXT_SCALE, GROW_TIME);
    }

    /// <summary>The signing-in text gives way to the posting text.</summary>
    private void ShowAdding()
    {
        // The signing-in text may still be growing; left alone, that grow would bring it back over the
        // posting text. It stops where it is, and a barely visible one is simply put away.
        World.Tweens.CancelAll(loggingText);
        if (loggingText.Transform.ScaleX < HIDDEN_SCALE)
        {
            loggingText.Transform.LocalScale = Shrunk;
            ShowAddingText();
            return;
        }

        World.Tweens.Scale(loggingText, Shrunk, GROW_TIME).SetOnComplete(ShowAddingText);
    }

    private void ShowAddingText()
    {
        if (!IsAlive)
        {
            return;
        }

        addingText.SetActive(true);
        loadingG.SetActive(true);
        World.Tweens.Scale(loadingG, LOADING_SCALE, GROW_TIME);
        World.Tweens.Scale(addingText, TEXT_SCALE, GROW_TIME);
    }

    /// <summary>
    /// A failed sign-in or score post: the indicator and the status text shrink, and the failure text takes
    /// their place. The posting text goes too, so the failure is never written over it.
    /// </summary>
    private void ShowLogFailure()
    {
        // A grow still running would bring them back over the failure.
        World.Tweens.CancelAll(loadingG);
        World.Tweens.CancelAll(addingText);
        World.Tweens.CancelAll(loggingText);
        World.Tweens.Scale(loadingG, Shrunk, GROW_TIME);
        World.Tweens.Scale(addingText, Shrunk, GROW_TIME);
        World.Tweens.Scale(loggingText, Shrunk, GROW_TIME).SetOnComplete(ShowLogFailureText);
    }

    /// <summary>A failed score post shows the same failure as a failed sign-in.</summary>
    private void ShowAddFailure() => ShowLogFailure();

    private void ShowLogFailureText()
    {
        if (!IsAlive)
        {
            return;
        }

        addingText.SetActive(false);
        logFailureText.SetActive(true);
        World.Tweens.Scale(logFailureText, TEXT_SCALE, GROW_TIME);
        waitAndLeave = StartRoutine(WaitAndLeave());
    }

    private IEnumerator<Wait> WaitAndLeave()
    {
        waiting = true;
        yield return Wait.Seconds(FAILURE_WAIT);
        if (waiting)
        {
            waiting = false;
            HideEverything();
        }
    }

    /// <summary>Everything shrinks and the background fades; when it has faded, achievements are reported and the overlay resets.</summary>
    private void HideEverything()
    {
        StopRoutine(waitAndLeave);
        waitAndLeave = null;
        this.ReleaseBackKey();
        World.Tweens.Scale(loadingG, Shrunk, GROW_TIME);
        World.Tweens.Scale(logFailureText, Shrunk, GROW_TIME);
        World.Tweens.Scale(addingText, Shrunk, GROW_TIME);
        World.Tweens.Scale(loggingText, Shrunk, GROW_TIME);
        World.Tweens.Fade(background, 0f, FADE_TIME).SetOnComplete(OnHid);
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
        loadingG.Transform.LocalScale = Shrunk;
        loggingText.Transform.LocalScale = Shrunk;
        logFailureText.Transform.LocalScale = Shrunk;
        background.Alpha = 0f;
        loadingG.SetActive(false);
        logFailureText.SetActive(false);
        background.SceneObject.SetActive(false);
        loggingText.SetActive(false);
        addingText.SetActive(false);
        waiting = false;
        loading.Value = false;
    }

    /// <summary>The signing-in and failure texts in the platform's words; elsewhere the template's stay.</summary>
    private void ApplyTexts()
    {
        var (logging, failure) = Platform switch
        {
            ServicePlatform.Android or ServicePlatform.Desktop => (SocialTextKeys.LoggingGooglePlay, SocialTextKeys.FailureGooglePlay),
            ServicePlatform.IOS => (SocialTextKeys.LoggingGameCenter, SocialTextKeys.FailureGameCenter),
            _ => (null, null),
        };
        if (logging is null || failure is null)
        {
            return;
        }

        var texts = World.Services.Localization;
        SetText(loggingText, texts.ExpandLineBreaks(texts.GetText(logging)));
        SetText(logFailureText, texts.ExpandLineBreaks(texts.GetText(failure)));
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
