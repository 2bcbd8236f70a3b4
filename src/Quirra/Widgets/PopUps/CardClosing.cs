using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Tweening;
using Quirra.Platform.UI;

namespace Quirra.Widgets.PopUps;

/// <summary>
/// How a screen made of a pop-up card closes: once only, letting go of the back key at the start so a quick
/// second press reaches what lies beneath, its dimming fading, and finishing when its card has shrunk away.
/// </summary>
public static class CardClosing
{
    /// <summary>
    /// Marks the screen as closing, releases its back key, fades its dimming out and shrinks its first card to
    /// nothing (fades it out, with reduced motion), then calls <paramref name="closed"/>; with no card, at once. False, and nothing done, when it
    /// was already closing.
    /// </summary>
    /// <param name="dimming">The dimming behind the card, when the screen has one.</param>
    /// <param name="seconds">Length of the shrink; null takes the card's own <see cref="PopUp.Seconds"/>.</param>
    public static bool CloseCard<T>(this T screen, ref bool closing, PopUpBackground? dimming, float? seconds, Ease ease, Action closed)
        where T : Component, IBackKeyHandler
    {
        if (closing)
        {
            return false;
        }

        closing = true;
        screen.ReleaseBackKey();
        dimming?.FadeOut();
        var card = screen.SceneObject.GetComponentInChildren<PopUp>();
        if (card is null)
        {
            closed();
        }
        else
        {
            card.Vanish(seconds ?? card.Seconds).SetEase(ease).SetOnComplete(closed);
        }

        return true;
    }
}
