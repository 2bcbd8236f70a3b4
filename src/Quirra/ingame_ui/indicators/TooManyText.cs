using System.Globalization;
using Quirra.GameState;
using Quirra.Platform.Localization;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// The blinking countdown text shown while too many bubbles crowd the play area. It blinks at two opacity
/// units per second of (slowable) game time as the countdown hands it its step, and it can fade out to be
/// removed, be taken back while fading out when the countdown restarts, or be erased quickly when the
/// game is left.
/// </summary>
public sealed class TooManyText : Component, ITranslatable
{
    /// <summary>Localisation key of the warning above the seconds.</summary>
    public const string TextKey = "toomanybubbles";

    /// <summary>Opacity lost per second of fixed steps while erasing: gone in about a sixth of a second.</summary>
    private const float EraseSpeed = 6f;

    /// <summary>Opacity gained or lost per second of the countdown's time while blinking.</summary>
    private const float BlinkSpeed = 2f;

    // The states keep the game's own lower-case names. Nested here, the name is spelled qualified
    // (TooManyText.states) wherever it is used, so a future keyword could not capture it.
#pragma warning disable CS8981
    public enum states
#pragma warning restore CS8981
    {
        fadingin = 0,
        fadingout = 1,
        fadingoutdestroy = 2,
        recovering = 3,
        erasing = 4,
    }

    public states state = states.fadingin;

    /// <summary>The group whose opacity fades the whole text.</summary>
    public CanvasGroup canvasGroup = null!;

    /// <summary>
    /// Factor on the fade-in while recovering: the opacity still missing when recovery began, so full
    /// opacity always comes back in half a second.
    /// </summary>
    public float recoverModif = 1f;

    /// <summary>Heard once for every second the text shows, higher as time runs out; none when unset.</summary>
    public SoundSlot? warningSound;

    /// <summary>The warning's volume and its pitch at ten seconds and at the last second.</summary>
    public float warningVolume = 0.7f;
    public float warningPitch = 1f;
    public float lastSecondPitch = 1.25f;

    private Text? text;
    private string? warning;

    // The warning with each of the countdown's seconds, made the first time each is shown and kept for the
    // language's sake only: a crowd that keeps coming back counts the same ten seconds again and again.
    private readonly string?[] withSeconds = new string?[CachedSeconds + 1];

    private const int CachedSeconds = 15;
    private int shownSeconds = int.MinValue;

    public void SetSeconds(int seconds)
    {
        if (state == states.fadingoutdestroy)
        {
            state = states.recovering;
            recoverModif = 1f - canvasGroup.Alpha;
        }

        if (text is null || (seconds == shownSeconds && warning is not null))
        {
            return;
        }

        // The countdown hands over each whole second once, so the string is built once a second at most.
        var localization = World.Services.Localization;
        warning ??= localization.ExpandLineBreaks(localization.GetText(TextKey));
        if (seconds != shownSeconds && seconds > 0)
        {
            PlayWarning(seconds);
        }

        shownSeconds = seconds;
        text.Value = WithSeconds(seconds);
    }

    private string WithSeconds(int seconds)
    {
        if (seconds is < 0 or > CachedSeconds)
        {
            return warning + "\n" + seconds.ToString(CultureInfo.InvariantCulture);
        }

        return withSeconds[seconds] ??= warning + "\n" + seconds.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The language changed: the warning is looked up again, the seconds stay.</summary>
    public void Retranslate()
    {
        warning = null;
        Array.Clear(withSeconds);
        if (shownSeconds != int.MinValue)
        {
            SetSeconds(shownSeconds);
        }
    }

    private void PlayWarning(int seconds)
    {
        var clip = warningSound?.Clip;
        if (clip is null)
        {
            return;
        }

        var left = Math.Clamp((10f - seconds) / 9f, 0f, 1f);
        var sound = World.Services.Sound.PrepareSound(clip);
        sound.Pitch = warningPitch + ((lastSecondPitch - warningPitch) * left);
        sound.Play();
        sound.Volume = warningVolume;
    }

    /// <summary>Advances the blink by the countdown's game-time step.</summary>
    public void UpdateAlpha(float buffableTime)
    {
        var d = BlinkSpeed * buffableTime;
        switch (state)
        {
            case states.fadingin:
                canvasGroup.Alpha += d;
                if (canvasGroup.Alpha >= 1f)
                {
                    state = states.fadingout;
                }

                break;
            case states.fadingout:
                canvasGroup.Alpha -= d;
                if (canvasGroup.Alpha <= 0f)
                {
                    state = states.fadingin;
                }

                break;
            case states.fadingoutdestroy:
                canvasGroup.Alpha -= d;
                if (canvasGroup.Alpha <= 0f)
                {
                    World.Destroy(SceneObject);
                }

                break;
            case states.recovering:
                canvasGroup.Alpha += d * recoverModif;
                if (canvasGroup.Alpha >= 1f)
                {
                    state = states.fadingout;
                }

                break;
            default:
                // Erasing runs on the fixed step.
                break;
        }
    }

    public void FadeOutAndDestroy() => state = states.fadingoutdestroy;

    public void Erase() => state = states.erasing;

    protected internal override void OnCreate()
    {
        canvasGroup = GetComponent<CanvasGroup>()!;
        canvasGroup.Alpha = 0f;
        recoverModif = 1f;
        text = SceneObject.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected internal override void OnFixedUpdate()
    {
        if (state != states.erasing)
        {
            return;
        }

        canvasGroup.Alpha -= EraseSpeed * Time.DeltaTime;
        if (canvasGroup.Alpha <= 0f)
        {
            World.Destroy(SceneObject);
        }
    }
}
