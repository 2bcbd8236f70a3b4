/*
 * Drives the whole application through AppWorld: a test loads the game, feeds the host a key or a
 * change of focus, steps frames and then reads the controller and the pause screens in the world.
 * The assertions come after at least one frame, so that the application has had a turn to act on
 * the input. Lose turns a row of Losses into its event and runs that frame itself.
 */
using Quirra.Gameplay.Controller;
using Quirra.Platform.Input;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Shell;

/// <summary>The pause key (a gamepad's Start) and a gamepad that goes away, in the whole application.</summary>
public sealed class PauseKeyTests
{
    [Fact]
    public void The_pause_key_pauses_a_running_game_and_the_same_key_resumes_it()
    {
        using var app = new AppWorld();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        var controller = app.Manager.Controller!;

        // Paused with the gamepad's flag and resumed further down without it, so either device can
        // undo what the other did.
        app.Host.PressKey(GameKeys.Pause | GameKeys.FromGamepad);
        app.Host.RunFrame();
        Assert.True(controller.Paused.Value);
        Assert.NotNull(app.Host.World.FindObjectOfType<IPauseScreen>());

        app.Host.RunSeconds(1f);
        app.Host.PressKey(GameKeys.Pause);
        app.Host.RunSeconds(2f);
        Assert.False(controller.Paused.Value);
        Assert.Null(app.Host.World.FindObjectOfType<IPauseScreen>());
        Assert.True(controller.InGame);
    }

    /// <summary>
    /// GameKeys.None means no key here: Lose answers it by taking the focus away. The string is
    /// only the message of a failed assertion.
    /// </summary>
    public static TheoryData<string, GameKeys> Losses => new()
    {
        { "the window's focus", GameKeys.None },
        { "the gamepad", GameKeys.GamepadLost },
    };

    [Theory]
    [MemberData(nameof(Losses))]
    public void A_lost_gamepad_pauses_a_game_as_a_lost_focus_does_and_never_resumes_one(string lost, GameKeys key)
    {
        using var app = new AppWorld();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);
        var controller = app.Manager.Controller!;

        Lose(app, key);
        Assert.True(controller.Paused.Value, lost);
        // Getting the focus back must not resume the game, which is why it is still expected to be
        // paused below.
        app.Host.World.Input.HasFocus = true;
        app.Host.RunSeconds(1f);

        // Lost again while paused: the pause screen stays, and stays alone.
        Lose(app, key);
        app.Host.World.Input.HasFocus = true;
        app.Host.RunSeconds(1f);
        Assert.True(controller.Paused.Value, lost);
        Assert.Single(FindPauseScreens(app));
    }

    [Fact]
    public void A_lost_gamepad_leaves_the_tutorial_and_the_menu_running()
    {
        // With the tutorial unseen LoadGame leads into it, so the first press falls in the menu
        // and the second in the tutorial.
        using var app = new AppWorld(tutorialSeen: false);
        app.Host.PressKey(GameKeys.GamepadLost);
        app.Host.RunFrame();
        app.Manager.LoadGame();
        app.Host.RunFrames(2);

        app.Host.PressKey(GameKeys.GamepadLost);
        app.Host.RunFrame();

        Assert.True(app.Manager.Controller!.InTutorial);
        Assert.False(app.Assets.Paused.Value);
    }

    private static void Lose(AppWorld app, GameKeys key)
    {
        if (key == GameKeys.None)
        {
            app.Host.World.Input.HasFocus = false;
        }
        else
        {
            app.Host.PressKey(key);
        }

        app.Host.RunFrame();
    }

    private static List<IPauseScreen> FindPauseScreens(AppWorld app)
    {
        var found = new List<IPauseScreen>();
        app.Host.World.FindObjectsOfType(found);
        return found;
    }
}
