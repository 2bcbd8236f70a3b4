/*
 * Plays the same list of bubbles in two separate games, one by tapping and one by pressing Enter,
 * and requires equal results. The listeners are attached before the first pop so that both logs
 * are complete; totals and sounds are compared once the whole list is played.
 */
using Quirra.Gameplay.Bubbles;
using Quirra.Platform.Input;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Targeting;

/// <summary>A bubble popped on the keys counts exactly as the same bubble tapped: score, coins, chain, lives, pops and sounds.</summary>
public sealed class KeyPopTests
{
    /// <summary>
    /// In the last run (1, 1) shares its colour with (1, 0) and (2, 1) its shape with (1, 1), while
    /// (0, 0) shares neither with the bubble before it.
    /// </summary>
    public static TheoryData<string, (int Color, int Shape)[]> Runs => new()
    {
        { "by colour", [(0, 1)] },
        { "same bubble", [(0, 0), (0, 0), (0, 0)] },
        { "wrong bubble", [(1, 1)] },
        { "a chain, then a wrong one", [(1, 0), (1, 1), (2, 1), (0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Enter_on_the_target_pops_as_a_tap_does(string run, (int Color, int Shape)[] pops)
    {
        using var tapped = new ScriptedGame();
        using var keyed = new ScriptedGame();
        var tappedPops = Listen(tapped);
        var keyedPops = Listen(keyed);

        foreach (var (color, shape) in pops)
        {
            // Each bubble is placed alone in the other's spot, so the target can only be on it.
            var placed = tapped.Place(color, shape);
            var target = keyed.Place(color, shape);
            tapped.Tap(placed);
            keyed.Host.PressKey(GameKeys.Enter);
            keyed.Host.RunFrames(2);
            // Checked inside the loop so that a missed pop fails here under the run's name, not
            // later as a difference in totals.
            Assert.True(target.IsPopping(), run);
        }

        Assert.Equal(tappedPops, keyedPops);
        Assert.Equal(tapped.Score, keyed.Score);
        Assert.Equal(tapped.Coins, keyed.Coins);
        Assert.Equal(tapped.Chain, keyed.Chain);
        Assert.Equal(tapped.Lifes, keyed.Lifes);
        Assert.Equal(tapped.Assets.PopsThisGame.Value, keyed.Assets.PopsThisGame.Value);
        Assert.Equal(Sounds(tapped), Sounds(keyed));
    }

    /// <summary>
    /// The list returned is live: the listener goes on adding to it as the game is played.
    /// </summary>
    private static List<BubblePop> Listen(ScriptedGame game)
    {
        var pops = new List<BubblePop>();
        game.Spawner.BubblePopped.AddListener(pops.Add);
        return pops;
    }

    /// <summary>
    /// Reduces each sound to plain values, which compare by content across the two games.
    /// </summary>
    private static List<(string, float, float)> Sounds(ScriptedGame game) => [.. game.Host.Sounds.Played.Select(s => (s.Clip.Name, s.Pitch, s.Volume))];
}
