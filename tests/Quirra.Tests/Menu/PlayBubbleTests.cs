using Quirra.Menu;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Menu;

public sealed class PlayBubbleTests
{
    [Fact]
    public void Tapping_the_play_bubble_pops_it_and_starts_a_game()
    {
        using var app = new AppWorld();
        app.Host.RunSeconds(2f);
        var bubble = app.Host.World.FindObjectOfType<MainMenuBubble>()!;

        app.Host.TapAndRun(bubble.SceneObject);
        Assert.True(bubble.popping);
        app.Host.RunSeconds(1f);

        Assert.NotNull(app.Manager.Controller);
        Assert.Null(app.Host.World.FindWithTag("MainMenu"));
    }
}
