/*
 * Plays the target on a fixed field of seven bubbles with key presses, taps and pointer moves.
 * PlaceField puts the bubbles at Spots and runs a frame so that a target is chosen; Press sends a
 * key and runs the one frame that handles it. Array places match Spots, so the tests name bubbles
 * by index.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Targeting;
using Quirra.Platform.Input;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Targeting;

/// <summary>The bubble target in a game: its moves on the keys, its pop, where it goes when its bubble goes, its reticle.</summary>
public sealed class BubbleTargetTests : IDisposable
{
    // The play area's middle is (0, 0.25): bubble 0 is the nearest to it.
    private static readonly Vector2[] Spots =
    [
        new(0f, 0.3f), new(2f, 0.3f), new(1f, 1.8f), new(-1.5f, 0.5f), new(0f, -1.7f), new(0.2f, 3.3f), new(2f, -1.7f),
    ];

    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Found anew on each use; the component is in the container before any bubble is placed, with
    /// a null Target.
    /// </summary>
    private BubbleTarget Target => game.Container.GetComponentInChildren<BubbleTarget>()!;

    /// <summary>
    /// Each run starts on bubble 0. UUU goes to 2, then 5, and stays there as nothing is higher;
    /// RDL goes to 1, 6 and 4.
    /// </summary>
    public static TheoryData<string, int> KeyRuns => new()
    {
        { "", 0 },
        { "R", 1 },
        { "RR", 1 },   // nothing further right: the target stays
        { "RD", 6 },
        { "RDL", 4 },
        { "U", 2 },
        { "UUU", 5 },
        { "L", 3 },
        { "LR", 0 },
        { "D", 4 },
        { "DR", 6 },
    };

    [Theory]
    [MemberData(nameof(KeyRuns))]
    public void The_first_target_is_nearest_the_middle_and_each_key_moves_it_to_the_nearest_bubble_that_way(string keys, int expected)
    {
        var bubbles = PlaceField();

        // Each letter gets its own frame, so each move starts from where the one before it ended.
        foreach (var key in keys)
        {
            Press(key switch { 'U' => GameKeys.Up, 'D' => GameKeys.Down, 'L' => GameKeys.Left, _ => GameKeys.Right });
        }

        Assert.Same(bubbles[expected], Target.Target);
    }

    [Fact]
    public void When_its_bubble_is_tapped_away_the_target_goes_to_the_nearest_left_and_the_next_key_only_brings_it_back()
    {
        var bubbles = PlaceField();
        Press(GameKeys.Right);
        Press(GameKeys.Left);
        Assert.Same(bubbles[0], Target.Target);

        // Seen from (0, 0.3), bubble 3 is about 1.5 away, bubble 2 about 1.8, and bubbles 1 and 4
        // are 2 away, so 3 takes over. The tap also disarms the target.
        game.Tap(bubbles[0]);
        Assert.Same(bubbles[3], Target.Target);
        Assert.False(Target.Armed);

        // The pointer was used: the first key shows where the target is, the second moves it.
        Press(GameKeys.Right);
        Assert.Same(bubbles[3], Target.Target);
        Press(GameKeys.Right);
        // From bubble 3, bubble 2 is closer in a straight line but 1.3 to the side; bubble 1 is
        // 3.5 ahead and only 0.2 aside, and wins because steps aside weigh more.
        Assert.Same(bubbles[1], Target.Target);
    }

    [Fact]
    public void Enter_pops_the_target_and_the_target_moves_on_in_the_same_frame()
    {
        var bubbles = PlaceField();

        // No arrow key came first: Enter acts at once on the target chosen in PlaceField.
        Press(GameKeys.Enter);

        Assert.True(bubbles[0].IsPopping());
        Assert.Same(bubbles[3], Target.Target);
        Assert.Equal(1, game.Assets.PopsThisGame.Value);
    }

    [Fact]
    public void Keys_do_nothing_while_the_game_is_paused_and_nothing_without_bubbles()
    {
        // With an empty field there is no target to move or pop, and the keys must pass without an
        // error.
        Press(GameKeys.Enter | GameKeys.Up);
        Assert.Null(Target.Target);

        var bubbles = PlaceField();
        // Paused only after the bubbles are placed, because a target has to exist for the keys to
        // leave it alone.
        game.Assets.Paused.Value = true;
        Press(GameKeys.Right);
        Press(GameKeys.Enter);

        Assert.Same(bubbles[0], Target.Target);
        Assert.False(bubbles[0].IsPopping());
        Assert.False(Target.Shown);
    }

    [Fact]
    public void The_reticle_sits_on_the_target_while_the_keys_are_used_and_goes_when_the_mouse_moves()
    {
        var bubbles = PlaceField();
        // A target is already chosen here, but the reticle waits for a key.
        Assert.False(Target.Shown);

        Press(GameKeys.Right);
        Assert.True(Target.Shown);
        var reticle = Target.Reticle!.Transform;
        var bubble = bubbles[1].Transform;
        Assert.Equal(bubble.Position.X, reticle.Position.X, 4);
        Assert.Equal(bubble.Position.Y, reticle.Position.Y, 4);
        // The bubble's breath has moved on by one frame's tween since the reticle took its size.
        Assert.Equal(bubble.WorldScale.X * BubbleTarget.ReticleScale, reticle.WorldScale.X, 0.01f);

        // A move without a click is enough to hide the reticle.
        game.World.Input.PointerPosition += new Vector2(40f, 0f);
        game.Host.RunFrame();
        Assert.False(Target.Shown);
    }

    [Fact]
    public void A_gamepad_press_shows_the_reticle_as_a_key_does()
    {
        PlaceField();

        // The flag travels with the key and marks where it came from, which the world then reports
        // as the last device.
        Press(GameKeys.Down | GameKeys.FromGamepad);

        Assert.Equal(InputDevice.Gamepad, game.World.LastDevice);
        Assert.True(Target.Shown);
    }

    /// <summary>
    /// All share colour 0 and shape 0, so position alone tells them apart. The frame at the end
    /// lets the target settle before a test reads it.
    /// </summary>
    private ColorBubble[] PlaceField()
    {
        var bubbles = new ColorBubble[Spots.Length];
        for (var i = 0; i < Spots.Length; i++)
        {
            bubbles[i] = game.PlaceAt(0, 0, Spots[i]);
        }

        game.Host.RunFrame();
        return bubbles;
    }

    private void Press(GameKeys keys)
    {
        game.Host.PressKey(keys);
        game.Host.RunFrame();
    }
}
