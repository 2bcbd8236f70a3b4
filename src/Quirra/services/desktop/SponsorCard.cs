using System.Globalization;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;

namespace Quirra.Services.Desktop;

/// <summary>
/// The desktop's rewarded advert: a card over the whole window that counts down the seconds left (and
/// fills a bar as they pass), with a skip control that ends it without the reward. While it shows it holds
/// the back key, which skips it as the control does: nothing under the card moves.
/// </summary>
public sealed class SponsorCard : Component, IBackKeyHandler
{
    public Text countdown = null!;
    public Image progress = null!;

    private int shownSeconds = -1;

    /// <summary>Shows the time left; the text changes once a second, not every frame.</summary>
    public void Refresh(float secondsLeft, float totalSeconds)
    {
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            var texts = World.Services.Localization;
            countdown.Value = texts.GetText(ServiceTextKeys.SponsorCountdown)
                .Replace("{0}", seconds.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        progress.FillAmount = totalSeconds > 0f ? 1f - (secondsLeft / totalSeconds) : 1f;
    }

    /// <summary>The skip control: the advert ends as skipped.</summary>
    public void Skip() => (World.Services.Advertising as LocalAdvertising)?.Skip();

    public void OnBackKey() => Skip();

    protected internal override void OnEnable()
    {
        shownSeconds = -1;
        this.TakeBackKey();
    }

    protected internal override void OnDisable() => this.ReleaseBackKey();
}
