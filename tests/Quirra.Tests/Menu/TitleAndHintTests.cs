/*
 * These tests run the menu screen in a simulated app and check two of its parts over time: the
 * title and the tap hint. Each test builds an AppWorld and a MenuScreen on it, advances the host's
 * clock by a chosen number of seconds, then reads scale, position or opacity. The results depend
 * on the running total of simulated time, so the RunSeconds calls within a test cannot be
 * reordered or resized on their own.
 */
using Quirra.Menu;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Menu.Support;

namespace Quirra.Tests.Menu;

public sealed class TitleAndHintTests
{
    [Fact]
    public void The_title_wears_the_play_bubbles_colour_grows_in_and_breathes_at_its_share_of_the_height()
    {
        using var app = new AppWorld(seed: 9);
        var menu = new MenuScreen(app);
        var title = menu.Title;
        // Read before any time has run: the title starts at scale zero and has to grow in.
        Assert.Equal(0f, title.Transform.ScaleX);

        app.Host.RunSeconds(0.26f);
        Assert.Same(app.Model.GetColorTitle(menu.Bubble.ColorId), title.GetComponent<Image>()!.Sprite);
        Assert.Equal(1f, title.Transform.ScaleX, 2);
        var resting = Title.HeightShare * title.GetComponent<RectTransform>()!.ParentSize.Y;
        Assert.Equal(resting, title.RestingY());

        var breath = app.Assets.MenuBubblingTime.Value;
        // With the 0.26 s already run, this stops 0.01 s after one full breath time, when the
        // scale is at its peak. The next run adds another breath, which brings the scale back to 1
        // and leaves the title Bob below its resting value.
        app.Host.RunSeconds(breath - 0.25f);
        Assert.Equal(Title.BreathScale, title.Transform.ScaleX, 2);
        app.Host.RunSeconds(breath);
        Assert.Equal(1f, title.Transform.ScaleX, 2);
        Assert.Equal(resting - Title.Bob, title.Transform.LocalY, 1);
    }

    [Fact]
    public void A_player_who_has_seen_the_tutorial_gets_no_tap_hint()
    {
        using var app = new AppWorld();
        var hint = new MenuScreen(app).Hint;
        app.Host.RunSeconds(1.5f);

        Assert.True(hint.Hidden);
        Assert.All(Sprites(hint), s => Assert.False(s.Enabled));
    }

    [Fact]
    public void A_new_player_sees_the_tap_hint_bobbing_in_step_with_the_menu()
    {
        using var app = new AppWorld(tutorialSeen: false);
        var hint = new MenuScreen(app).Hint;
        app.Host.RunSeconds(1.05f);

        Assert.False(hint.Hidden);
        // The order comes from Sprites: the hint's own sprite is fully opaque while its child's
        // stays at half.
        Assert.Equal([1f, 0.5f], Sprites(hint).Select(s => MathF.Round(s.Opacity, 2)));
        Assert.Equal(app.Assets.MenuBubblingTime.Value, hint.BobSeconds);
    }

    [Fact]
    public void Asking_for_the_tutorial_again_brings_the_hint_back_at_half_opacity()
    {
        using var app = new AppWorld();
        var hint = new MenuScreen(app).Hint;
        app.Host.RunSeconds(1.5f);

        hint.OnTutorialActivated();
        Assert.All(Sprites(hint), s => Assert.True(s.Enabled));
        // The sprites are enabled at once but still fully transparent; the fade to 0.5 needs the
        // run below.
        Assert.All(Sprites(hint), s => Assert.Equal(0f, s.Opacity));
        app.Host.RunSeconds(1.05f);

        Assert.False(hint.Hidden);
        Assert.All(Sprites(hint), s => Assert.Equal(0.5f, s.Opacity, 2));
    }

    private static List<SpriteRenderer> Sprites(MainMenuTapIcon hint) =>
        [hint.GetComponent<SpriteRenderer>()!, hint.SceneObject.Children[0].GetComponent<SpriteRenderer>()!];
}
