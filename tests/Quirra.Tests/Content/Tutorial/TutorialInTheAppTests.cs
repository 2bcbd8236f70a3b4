/*
 * Drives the self-playing app for a player whose tutorial flag is unset, through the tutorial into
 * the first game and on to a second one. It follows the manager's current controller, which
 * differs from game to game, and looks the tutorial canvas up by tag to tell whether it is still
 * there.
 */
using Quirra.Content.Tutorial;
using Quirra.Model;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Content.Tutorial;

public sealed class TutorialInTheAppTests
{
    [Fact]
    public void A_new_player_left_to_the_self_playing_mode_goes_through_the_tutorial_once_and_then_plays_games()
    {
        using var app = new AppWorld(autoplay: true, tutorialSeen: false);
        var host = app.Host;
        var world = host.World;

        Assert.True(host.RunUntil(() => app.Manager.Controller is { InTutorial: true }, maxFrames: 60 * 30), "the tutorial never began");
        var first = app.Manager.Controller!;
        Assert.NotNull(world.FindWithTag(TutorialCanvasTemplate.Tag));

        Assert.True(host.RunUntil(() => first.InGame, maxFrames: 60 * 120), "the tutorial never handed over to the game");
        Assert.Equal(1, host.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0));
        host.RunFrame();
        Assert.Null(world.FindWithTag(TutorialCanvasTemplate.Tag));

        // The next game from the menu starts without it.
        Assert.True(host.RunUntil(() => app.Manager.Controller is { } next && next != first && (next.InGame || next.InTutorial), maxFrames: 60 * 600), "no second game");
        // The wait above also accepts a second game in its tutorial, so a repeat fails here at
        // once instead of running out the frames.
        Assert.False(app.Manager.Controller!.InTutorial);
        Assert.Null(world.FindWithTag(TutorialCanvasTemplate.Tag));
    }
}
