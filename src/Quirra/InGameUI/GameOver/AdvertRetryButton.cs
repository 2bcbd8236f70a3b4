using Quirra.GameState;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Widgets;

namespace Quirra.InGameUI.GameOver;

/// <summary>
/// The button that buys a continuation with a rewarded video. A game gets one continuation, so on the
/// screen after it the button is shown greyed, still and unclickable.
/// </summary>
public sealed class AdvertRetryButton : Component
{
    /// <summary>True once this game's continuation has been used.</summary>
    public required Observable<bool> RewardedWatched { get => field ?? throw Wiring.Missing(this, nameof(RewardedWatched)); set; }

    /// <summary>The opacity of the greyed button.</summary>
    public const float UsedOpacity = 0.5f;

    /// <summary>The face a used button wears, when the screen has one: grey reads as unavailable, a faded colour less so.</summary>
    public Sprite? UsedFace { get; set; }

    /// <summary>
    /// The caption's colour on a used button, when the screen has one: a dark caption on the grey face
    /// stays readable through the faded opacity, where a white one would all but vanish.
    /// </summary>
    public ColorF? UsedCaption { get; set; }

    protected internal override void OnStart()
    {
        if (!RewardedWatched.Value)
        {
            return;
        }

        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.Interactable = false;
        }

        if (UsedFace is not null && GetComponent<Image>() is { } face)
        {
            face.Sprite = UsedFace;
        }

        if (UsedCaption is { } ink && SceneObject.GetComponentInChildren<Text>() is { } caption)
        {
            caption.Color = ink;
        }

        var group = GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = UsedOpacity;
        }

        var pulse = SceneObject.GetComponentInChildren<ExpandShrink>(includeInactive: true);
        if (pulse is not null)
        {
            pulse.Enabled = false;
        }
    }
}
