/*
 * Runs the crowd countdown inside a started game and checks what it costs, what slows or stops it,
 * and which perk bombs it brings. Each test starts the schedule, then Crowd adds motionless
 * bubbles until at least sixteen are on the field, which starts the countdown within the spawn
 * call itself. Time then passes through the host's frames, and the results are read from shared
 * state, the controller and the log. Tests that need an altered player replace the game before
 * starting it.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>The crowded-screen countdown inside a running game, and the perks that answer it.</summary>
public sealed class TooManyBubblesTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a test may dispose this game and put in one with another player;
    /// Dispose then releases the current one.
    /// </summary>
    private ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AKeptCrowdCostsALifeAboutEveryTenSecondsUntilTheGameEnds()
    {
        game.Start();
        game.Assets.Lives.Value = 3;
        var losses = new List<double>();
        // Subscribed after lives are set to 3, so that assignment is not recorded as a loss.
        game.Assets.Lives.Changed += (_, _) => losses.Add(game.World.Time.TimeSinceStart);

        Crowd(20);
        var start = game.World.Time.TimeSinceStart;
        Assert.True(game.Controller.CrowdCountdown.IsRunning);
        game.Host.RunUntil(() => game.Controller.IsGameOver, maxFrames: 60 * 40);

        Assert.Equal(3, losses.Count);
        for (var i = 0; i < 3; i++)
        {
            // For i = 1 the loss must fall between 19.95 and 20.1 seconds after crowding.
            Assert.InRange(losses[i] - start, (10 * (i + 1)) - 0.05, (10 * (i + 1)) + 0.1);
        }

        Assert.Equal(LifeLossReason.Countdown, game.Controller.LastLifeLoss);
        var screen = Assert.Single(game.GameOverScreens);
        Assert.Equal((false, true), screen.Info);
        Assert.Null(screen.BubbleImages);
        Assert.Equal(3, game.Stat(PlayerStats.LivesSpent));
    }

    [Fact]
    public void SlowTimeStretchesTheCountdown()
    {
        // Level 5: factor 2 for 7.4 s a collection; three collections outlast the stretched countdown.
        game.Dispose();
        game = new ScriptedGame(player: model => model.SetPlayerItemLevel(DefaultCatalogues.SlowTime, 5));
        game.Start();
        // Three collections give 3 × 7.4 = 22.2 s of slow time, more than the 20 s that the
        // ten-second countdown takes at factor 2.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(game.PlaceTransp(DefaultCatalogues.SlowTime));
        }

        Crowd(20);
        var start = game.World.Time.TimeSinceStart;
        game.Host.RunUntil(() => game.Controller.IsGameOver, maxFrames: 60 * 30);

        Assert.True(game.Controller.IsGameOver);
        Assert.InRange(game.World.Time.TimeSinceStart - start, 19.95, 20.1);
    }

    [Fact]
    public void ThinningTheCrowdStopsTheCountdown()
    {
        game.Start();
        game.Assets.BuffTimers.AddTime(DefaultCatalogues.Immunity, 100f);
        // Tops the field up to exactly sixteen, allowing for bubbles the schedule has already
        // spawned.
        Crowd(16 - game.Assets.BubblesOnField.Value);
        Assert.True(game.Controller.CrowdCountdown.IsRunning);
        game.Host.RunSeconds(5f);

        // Leaves fifteen, the largest crowd that stops the countdown; with 18 on the field, three
        // are popped.
        game.Spawner.Pop(game.Assets.BubblesOnField.Value - 15);
        Assert.False(game.Controller.CrowdCountdown.IsRunning);
        game.Host.RunSeconds(10f);
        Assert.Equal(1, game.Lifes);
    }

    [Theory]
    [InlineData(false, false, null)]
    [InlineData(false, true, null)]
    [InlineData(true, false, "Under pressure 1")]
    [InlineData(true, true, "Under pressure 2")]
    public void TheCountdownItemPerksSendOneBombAtTheFirstCountdownOnly(bool perk1, bool perk2, string? logLine)
    {
        game.Dispose();
        game = new ScriptedGame(player: model =>
        {
            model.SetPerk(PerkNames.CountdownItem1, perk1);
            model.SetPerk(PerkNames.CountdownItem2, perk2);
        });
        game.Start();
        game.Assets.BuffTimers.AddTime(DefaultCatalogues.Immunity, 100f);
        var bomb = game.ItemIndex(DefaultCatalogues.Bomb);

        var before = game.Spawner.SceneObject.Children.Count;
        Crowd(16 - game.Assets.BubblesOnField.Value);
        // New children follow the first `before` ones, and the item filter drops Crowd's own
        // bubbles, which carry -1. ToList fixes the result before the later pop.
        var sent = game.Spawner.SceneObject.Children.Skip(before).Select(c => c.GetComponent<GameBubble>()!).Where(b => b.ItemId == bomb).ToList();

        // Thin the crowd, then crowd the screen again: a second countdown brings nothing.
        game.Spawner.Pop(game.Assets.BubblesOnField.Value - 10);
        Crowd(16 - game.Assets.BubblesOnField.Value);
        Assert.True(game.Controller.CrowdCountdown.IsRunning);

        // Read after both countdowns, so a single line shows that the second one logged nothing.
        var lines = game.Log.Lines.Where(l => l.StartsWith("Under pressure", StringComparison.Ordinal)).ToList();
        if (logLine is null)
        {
            Assert.Empty(lines);
            Assert.Empty(sent);
            return;
        }

        Assert.Equal([logLine], lines);
        var sentBomb = Assert.Single(sent);
        Assert.Equal(perk2, sentBomb is TransparentBubble);
    }

    /// <summary>Adds still coloured bubbles at once (without waiting for them to grow).</summary>
    private void Crowd(int count)
    {
        // Runs no frame, so no game time passes while the crowd is built.
        for (var i = 0; i < count; i++)
        {
            game.Spawner.SpawnBubble(i % GameCatalogues.Colors, i % GameCatalogues.Shapes, 0f, 0f, -1, new Vector2(-2f + (0.2f * i), 0f));
        }
    }
}
