/*
 * Checks that the HUD and a running game act on each other. The constructor finds the HUD in the
 * game's container by its template name and then starts the game. A test acts by a tap on the
 * screen, by shrinking the panels or by a scripted wrong tap, lets frames pass, and reads the
 * result from the assets, the exit, the controller or the picture shown.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.InGameUI.Hud;

/// <summary>The HUD inside a real game container, wired to its game controller.</summary>
public sealed class HudInGameTests : IDisposable
{
    private readonly ScriptedGame game = new();
    private readonly HudParts hud;

    public HudInGameTests()
    {
        hud = HudParts.Of(game.Container.FindChild(HudTemplate.Name)!);
        game.Start();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tapping_the_pause_button_pauses_the_game()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        hud.PauseButton.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so half their sum is the centre of the button.
        game.Host.Tap((corners[0] + corners[2]) * 0.5f);
        game.Host.RunFrames(2);

        Assert.True(game.Assets.Paused.Value);
        Assert.Single(game.PauseScreens);
    }

    [Fact]
    public void Both_panels_shrinking_after_the_game_over_screen_leave_the_game_once()
    {
        hud.TopPanel.UnPop();
        hud.BottomPanel.UnPop();
        // Half a second outlasts both shrinks, so a second menu load caused by the second panel
        // would be counted.
        game.Host.RunSeconds(0.5f);

        Assert.Equal(1, game.Exit.MenuLoads);
    }

    [Fact]
    public void After_a_wrong_bubble_ends_the_game_the_display_keeps_the_bubble_that_had_to_be_matched()
    {
        game.Host.RunFrame();
        var picture = hud.LastBubble.SceneObject.Children[0].GetComponent<Image>()!;
        var reference = picture.Sprite;

        game.TapWrong();
        game.Host.RunFrames(3);

        Assert.True(game.Controller.IsGameOver);
        Assert.Same(reference, picture.Sprite);
    }
}
