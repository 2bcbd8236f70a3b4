using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Widgets;

namespace Quirra.Menu;

/// <summary>
/// The menu's tap hint beside the play bubble, for a player who has not seen the tutorial: it bobs in
/// step with the menu's breathing. When the player asks for the tutorial again it comes back.
/// </summary>
public sealed class MainMenuTapIcon : TapIcon
{
    public const float ShowTime = 1f;

    public Observable<float> MainBubblingTime { get => field ?? throw new InvalidOperationException("MainMenuTapIcon has no MainBubblingTime: its template wires it."); set; }

    /// <summary>Both sprites are switched off.</summary>
    public bool Hidden { get; private set; }

    /// <summary>The tutorial replay button was pressed: the next game is the tutorial, so the hint invites it.</summary>
    public void OnTutorialActivated() => Show();

    /// <summary>Brings a hidden hint back, fading in to half opacity.</summary>
    public void Show()
    {
        if (!Hidden)
        {
            return;
        }

        foreach (var sprite in Sprites())
        {
            // The first fade-in may still run on a hint that was hidden from the start.
            World.Tweens.CancelAll(sprite.SceneObject);
            sprite.Opacity = 0f;
            sprite.Enabled = true;
            World.Tweens.Fade(sprite, HaloOpacity, ShowTime);
        }

        Hidden = false;
    }

    protected internal override void OnCreate()
    {
        Hidden = false;
        if (World.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0) == 1)
        {
            Hidden = true;
            foreach (var sprite in Sprites())
            {
                sprite.Enabled = false;
            }
        }
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        BobSeconds = MainBubblingTime.Value;
    }

    private IEnumerable<SpriteRenderer> Sprites()
    {
        var icon = GetComponent<SpriteRenderer>();
        if (icon is not null)
        {
            yield return icon;
        }

        var halo = SceneObject.Children.Count > 0 ? SceneObject.Children[0].GetComponent<SpriteRenderer>() : null;
        if (halo is not null)
        {
            yield return halo;
        }
    }
}
