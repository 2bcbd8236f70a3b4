using Quirra.Model;
using Quirra.Platform.Events;
using Quirra.Widgets;

namespace Quirra.InGameUI.Tutorial;

/// <summary>
/// The main menu's button that asks for the tutorial again. It is only there for a player who has seen
/// the tutorial: it shrinks away when pressed, forgets that the tutorial was seen, so the next game
/// starts with it, and tells the menu's tap hint to show itself again.
/// </summary>
public sealed class TutorialButton : MenuButton
{
    /// <summary>Seconds of the shrink after a press.</summary>
    public const float ActivateTime = 0.15f;

    /// <summary>Raised when the player has asked for the tutorial again.</summary>
    public GameAction TutorialRequested { get; } = new();

    private Action? onShrunkAway;

    /// <summary>Shrinks the button away, then asks for the tutorial.</summary>
    public void ActivateTutorial()
    {
        // The breathing would fight the shrink for the scale.
        World.Tweens.CancelAll(SceneObject);
        if (Button is not null)
        {
            Button.Interactable = false;
        }

        World.Tweens.Scale(SceneObject, 0f, ActivateTime).SetOnComplete(onShrunkAway ??= ActivateAndDelete);
    }

    public void ActivateAndDelete()
    {
        World.Services.Preferences.SetInt(PreferenceKeys.TutorialSeen, 0);
        TutorialRequested.Invoke();
        World.Destroy(SceneObject);
    }

    protected internal override void OnStart()
    {
        base.OnStart();

        // A player who has not seen the tutorial gets it anyway.
        if (World.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0) == 0)
        {
            World.Destroy(SceneObject);
            return;
        }

        Button?.OnClick.Add(ActivateTutorial);
    }
}
