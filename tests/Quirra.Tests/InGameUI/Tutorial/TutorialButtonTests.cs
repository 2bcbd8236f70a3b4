/*
 * Checks the button that replays the tutorial, which depends on a stored preference saying whether
 * the tutorial was seen. Create builds the button in the test world without running a frame, so a
 * test sets the preference first and then lets the host advance.
 */
using Quirra.InGameUI.Tutorial;
using Quirra.Model;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Tutorial;

public sealed class TutorialButtonTests : IDisposable
{
    private readonly HudWorld hud = new();

    public void Dispose() => hud.Dispose();

    [Fact]
    public void A_player_who_has_not_seen_the_tutorial_gets_no_replay_button()
    {
        var button = Create();

        hud.Host.RunFrame();

        Assert.False(button.IsAlive);
    }

    [Fact]
    public void A_press_shrinks_the_button_away_and_the_next_game_starts_with_the_tutorial()
    {
        Preferences.SetInt(PreferenceKeys.TutorialSeen, 1);
        var button = Create();
        var asked = 0;
        button.TutorialRequested.AddListener(() => asked++);
        hud.Host.RunSeconds(1f);

        button.GetComponent<Button>()!.Click();
        hud.Host.RunSeconds(0.1f);
        // Halfway through the shrink the button must still exist and the request must not have
        // been sent; both change only when the scale reaches zero.
        Assert.True(button.IsAlive);
        Assert.Equal(0, asked);
        Assert.InRange(button.Transform.ScaleX, 0.05f, 0.6f);

        hud.Host.RunSeconds(0.1f);
        Assert.Equal(0f, button.Transform.ScaleX);
        Assert.Equal(1, asked);
        // The fallback of -1 tells a stored 0 apart from a missing entry, so this proves the press
        // wrote the value.
        Assert.Equal(0, Preferences.GetInt(PreferenceKeys.TutorialSeen, -1));
        Assert.False(button.IsAlive);
    }

    private Quirra.Platform.Services.IPreferenceStore Preferences => hud.Host.Services.Preferences;

    /// <summary>
    /// The tutorial component is added last, when the rectangle, image and button are already on
    /// the object.
    /// </summary>
    private TutorialButton Create()
    {
        var obj = hud.World.CreateObject("TutorialButton");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj.AddComponent(new TutorialButton { MainBubblingTime = hud.Assets.MenuBubblingTime, ButtonSound = hud.Assets.ButtonSound });
    }
}
