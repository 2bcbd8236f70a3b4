using System.Globalization;
using Quirra.GameState;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's rewarded advert: a card over the whole window that counts down the seconds left (and
/// fills a bar as they pass), with a skip control that ends it without the reward. While it shows it holds
/// the back key, which skips it as the control does: nothing under the card moves. It grows in with the
/// game's other cards' whoop each time it is shown.
/// </summary>
public sealed class SponsorCard : Component, IBackKeyHandler
{
    public SceneObject Card { get => field ?? throw new InvalidOperationException("SponsorCard has no Card: its template wires it."); set; }
    public Text Countdown { get => field ?? throw new InvalidOperationException("SponsorCard has no Countdown: its template wires it."); set; }
    public Image Progress { get => field ?? throw new InvalidOperationException("SponsorCard has no Progress: its template wires it."); set; }

    /// <summary>Heard as the card grows in; none when unset.</summary>
    public SoundSlot? ShowSound { get; set; }

    private int shownSeconds = -1;

    /// <summary>Shows the time left; the text changes once a second, not every frame.</summary>
    public void Refresh(float secondsLeft, float totalSeconds)
    {
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            var texts = World.Services.Localization;
            Countdown.Value = texts.GetText(ServiceTextKeys.SponsorCountdown)
                .Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        Progress.FillAmount = totalSeconds > 0f ? 1f - (secondsLeft / totalSeconds) : 1f;
    }

    /// <summary>The skip control: the advert ends as skipped.</summary>
    public void Skip() => (World.Services.Advertising as LocalAdvertising)?.Skip();

    public void OnBackKey() => Skip();

    protected internal override void OnEnable()
    {
        shownSeconds = -1;
        this.TakeBackKey();

        // It grows by its own tween, as the leaderboard's card does, on the real clock like the advert.
        Card.Transform.SetUniformScale(0.8f);
        World.Tweens.CancelAll(Card);
        World.Tweens.Scale(Card, 1f, 0.15f).SetUseRealTime();
        if (ShowSound?.Clip is { } clip)
        {
            World.Services.Sound.PlayUISound(clip);
        }
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();
}
