/*
 * Holds the pointer down without lifting it and compares platforms: on mobile a held finger keeps
 * moving explaining phases on, elsewhere one press counts once.
 */
using System.Numerics;
using Quirra.GameState;
using Quirra.Shell;
using Quirra.Tests.Gameplay.Tutorial.Support;

namespace Quirra.Tests.Gameplay.Tutorial;

public sealed class TutorialTouchTests
{
    [Fact]
    public void A_finger_held_on_a_touch_screen_moves_each_explaining_phase_on_at_once_but_not_a_bubble_phase()
    {
        using var game = new TutorialGame();
        var manager = game.World.CreateObject("Manager").AddComponent(new Manager { MainMusic = new SoundSlot() });
        manager.Platform = PlatformKind.Mobile;

        game.Host.PointerDown(new Vector2(80f, 400f));
        // Phases 0 to 2 would need far longer than four seconds by their own time, so reaching 3
        // is the finger's doing.
        game.Host.RunSeconds(4f);
        Assert.Equal(3, game.Phase);
        Assert.False(game.Flow.tutPreparing);

        game.Host.RunSeconds(20f);
        Assert.Equal(3, game.Phase);
    }

    [Fact]
    public void On_a_computer_only_a_new_click_counts_not_a_held_button()
    {
        using var game = new TutorialGame();

        game.Host.PointerDown(new Vector2(80f, 400f));
        game.WaitForPhase();
        Assert.Equal(1, game.Phase);

        game.Host.RunSeconds(5f);
        Assert.Equal(1, game.Phase);
    }
}
