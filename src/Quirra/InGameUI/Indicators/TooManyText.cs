using System.Globalization;
using Quirra.GameState;
using Quirra.Platform.Localization;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.Indicators;

/// <summary>
/// The blinking countdown text shown while too many bubbles crowd the play area. It blinks at two units
/// per second of (slowable) game time as the countdown hands it its step, and it can fade out to be
/// removed, be taken back while fading out when the countdown restarts, or be erased quickly when the
/// game is left. The blink is a pulse, not a disappearance: once in, the plate and its letters never drop
/// below <see cref="LowestOpacity"/>, so the warning reads at every moment over any crowd of bubbles; only
/// coming in, fading out for good and erasing take it all the way from or to nothing.
/// </summary>
public sealed class TooManyText : Component, ITranslatable
{
    /// <summary>Localisation key of the warning above the seconds.</summary>
    public const string TextKey = "toomanybubbles";

    /// <summary>Opacity lost per second of fixed steps while erasing: gone in about a sixth of a second.</summary>
    private const float EraseSpeed = 6f;

    /// <summary>Blink gained or lost per second of the countdown's time.</summary>
    private const float BlinkSpeed = 2f;

    /// <summary>
    /// The opacity at the bottom of the blink. The dark letters on the light plate keep better than 6 to 1
    /// against it there even over the brightest and the darkest bubble, and the plate hides nearly all of what
    /// lies beneath it: bubbles showing through, even faintly, cost the seconds their shape when read at a glance.
    /// </summary>
    public const float LowestOpacity = 0.95f;

    /// <summary>What the text is doing: blinking in or out, fading out to be removed, coming back, erasing.</summary>
    public enum Phase
    {
        FadingIn = 0,
        FadingOut = 1,
        FadingOutToRemove = 2,
        Recovering = 3,
        Erasing = 4,
    }

    public Phase CurrentPhase { get; set; } = Phase.FadingIn;

    /// <summary>The group whose opacity fades the whole text, plate and letters.</summary>
    public CanvasGroup Group { get => field ?? throw Wiring.Missing(this, nameof(Group)); set; }

    /// <summary>The blink, from 0 to 1 and back; the text's opacity pulses with it.</summary>
    public float Blink { get; private set; }

    // How far the text has come in (0 to 1): it rises as the text appears and follows the blink down as it
    // fades out for good or is erased, so the text arrives and leaves through nothing but never blinks out;
    // taken back while leaving, it is all there again.
    private float presence;

    /// <summary>
    /// Factor on the blink's rise while recovering: what was still missing when recovery began, so the
    /// blink always comes back to its top in half a second.
    /// </summary>
    public float RecoverFactor { get; set; } = 1f;

    /// <summary>Heard once for every second the text shows, higher as time runs out; none when unset.</summary>
    public SoundSlot? WarningSound { get; set; }

    /// <summary>The warning's volume and its pitch at ten seconds and at the last second.</summary>
    public float WarningVolume { get; set; } = 0.7f;
    public float WarningPitch { get; set; } = 1f;
    public float LastSecondPitch { get; set; } = 1.25f;

    private Text? text;
    private string? warning;

    // The warning with each of the countdown's seconds, made the first time each is shown and kept for the
    // language's sake only: a crowd that keeps coming back counts the same ten seconds again and again.
    private readonly string?[] withSeconds = new string?[CachedSeconds + 1];

    private const int CachedSeconds = 15;
    private int shownSeconds = int.MinValue;

    public void SetSeconds(int seconds)
    {
        if (CurrentPhase == Phase.FadingOutToRemove)
        {
            // The crowd is back before the warning had gone: it stands again at once, and its blink climbs back.
            CurrentPhase = Phase.Recovering;
            RecoverFactor = 1f - Blink;
            presence = 1f;
            ShowOpacity();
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
        var clip = WarningSound?.Clip;
        if (clip is null)
        {
            return;
        }

        var left = Math.Clamp((10f - seconds) / 9f, 0f, 1f);
        var sound = World.Services.Sound.PrepareSound(clip);
        sound.Pitch = WarningPitch + ((LastSecondPitch - WarningPitch) * left);
        sound.Play();
        sound.Volume = WarningVolume;
    }

    /// <summary>Advances the blink by the countdown's game-time step.</summary>
    public void UpdateAlpha(float slowableStep)
    {
        var d = BlinkSpeed * slowableStep;
        switch (CurrentPhase)
        {
            case Phase.FadingIn:
                Blink = Math.Min(1f, Blink + d);
                if (Blink >= 1f)
                {
                    CurrentPhase = Phase.FadingOut;
                }

                presence = Math.Min(1f, presence + d);
                break;
            case Phase.FadingOut:
                Blink = Math.Max(0f, Blink - d);
                if (Blink <= 0f)
                {
                    CurrentPhase = Phase.FadingIn;
                }

                presence = Math.Min(1f, presence + d);
                break;
            case Phase.FadingOutToRemove:
                Blink = Math.Max(0f, Blink - d);
                presence = Math.Min(presence, Blink);
                if (Blink <= 0f)
                {
                    World.Destroy(SceneObject);
                }

                break;
            case Phase.Recovering:
                Blink = Math.Min(1f, Blink + (d * RecoverFactor));
                if (Blink >= 1f)
                {
                    CurrentPhase = Phase.FadingOut;
                }

                presence = Math.Min(1f, presence + d);
                break;
            default:
                // Erasing runs on the fixed step.
                break;
        }

        ShowOpacity();
    }

    /// <summary>The opacity a blink level is drawn at, once the text is in.</summary>
    public static float PulseOpacity(float blink) => LowestOpacity + ((1f - LowestOpacity) * Math.Clamp(blink, 0f, 1f));

    private void ShowOpacity() => Group.Alpha = Math.Min(presence, PulseOpacity(Blink));

    public void FadeOutAndDestroy() => CurrentPhase = Phase.FadingOutToRemove;

    public void Erase() => CurrentPhase = Phase.Erasing;

    protected internal override void OnCreate()
    {
        Group = GetComponent<CanvasGroup>()!;
        Blink = 0f;
        presence = 0f;
        Group.Alpha = 0f;
        RecoverFactor = 1f;
        text = SceneObject.GetComponentInChildren<Text>(includeInactive: true);
    }

    protected internal override void OnFixedUpdate()
    {
        if (CurrentPhase != Phase.Erasing)
        {
            return;
        }

        Blink = Math.Max(0f, Blink - (EraseSpeed * Time.DeltaTime));
        presence = Math.Min(presence, Blink);
        ShowOpacity();
        if (Blink <= 0f)
        {
            World.Destroy(SceneObject);
        }
    }
}
