using Quirra.Gameplay.Bubbles;
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>Collected items: hearts, bombs (also bombs set off by bombs), extra luck and the timed effects.</summary>
public sealed class ItemTests : IDisposable
{
    private ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void AHeartGivesALifeUpToThreeAndCountsAsUsedEitherWay(int lifes, int expected)
    {
        game.Assets.Lives.Value = lifes;

        game.PlaceAndTap(0, 0, DefaultCatalogues.Heart);

        Assert.Equal(expected, game.Lifes);
        Assert.Equal(1, game.Controller.WholeGame.ItemUses[game.ItemIndex(DefaultCatalogues.Heart)]);
    }

    [Fact]
    public void SlowTimeSlowsTheSpawnStreamByItsFactorButNotTheTimeLevels()
    {
        var normal = BubblesSentIn(30f, slowTime: false);
        game.Dispose();
        game = new ScriptedGame(player: model => model.SetPlayerItemLevel(DefaultCatalogues.SlowTime, 5));
        var slowed = BubblesSentIn(30f, slowTime: true);

        // Level 5 slows by a factor of 2: half the bubbles in the same time, give or take the one in flight.
        Assert.True(normal.Bubbles >= 10, $"only {normal.Bubbles} bubbles in 30 s");
        Assert.InRange(slowed.Bubbles, (normal.Bubbles / 2) - 1, (normal.Bubbles / 2) + 1);
        Assert.Equal(normal.Levels, slowed.Levels);
    }

    [Fact]
    public void ABombPopsTheOldestBubblesAsMatchesAndCollectsTheirItems()
    {
        var popped = new[] { game.Place(1, 1), game.Place(2, 2, DefaultCatalogues.Heart), game.Place(3, 3), game.Place(4, 4), game.Place(5, 1) };
        var spared = game.Place(1, 2);

        // A new player's bomb (level 1) pops 5.
        game.PlaceAndTap(0, 0, DefaultCatalogues.Bomb);

        Assert.All(popped, b => Assert.True(b.IsPopping()));
        Assert.False(spared.IsPopping());
        Assert.Equal(2 + 5, game.Score);
        Assert.Equal(2, game.Lifes);
        Assert.Equal(6, game.Chain);
        Assert.Equal(6, game.Assets.PopsThisGame.Value);
        Assert.False(game.Controller.bombActive);

        // The next pop is measured against the last bubble the bomb popped.
        Assert.Equal((5, 1), (game.Controller.lastBubbleColorId, game.Controller.lastBubbleShapeId));
        Assert.Equal(1, game.Controller.WholeGame.ItemUses[game.ItemIndex(DefaultCatalogues.Heart)]);
    }

    [Fact]
    public void ABombSetOffByABombLeavesTheOuterBombsLaterPopsHarmless()
    {
        // The outer bomb (strength 5) reaches the inner one first; the inner one pops the next five,
        // and the outer one goes on with the two after those, which match nothing on their own.
        var inner = game.Place(1, 1, DefaultCatalogues.Bomb);
        var innerTargets = new[] { game.Place(2, 2), game.Place(3, 3), game.Place(4, 4), game.Place(5, 1), game.Place(1, 3) };
        var outerRest = new[] { game.Place(1, 2), game.Place(2, 3) };

        game.PlaceAndTap(0, 0, DefaultCatalogues.Bomb);

        Assert.True(inner.IsPopping());
        Assert.All(innerTargets.Concat(outerRest), b => Assert.True(b.IsPopping()));
        Assert.False(game.Controller.gameOver);
        Assert.Equal(1, game.Lifes);
        Assert.Equal(2 + 8, game.Score);
        Assert.Equal(9, game.Chain);
        Assert.Equal(2, game.Controller.WholeGame.ItemUses[game.ItemIndex(DefaultCatalogues.Bomb)]);
        Assert.Equal((2, 3), (game.Controller.lastBubbleColorId, game.Controller.lastBubbleShapeId));
        Assert.False(game.Controller.bombActive);
    }

    [Fact]
    public void ExtraLuckSendsBubblesWithItemsNearThePop()
    {
        var before = game.Assets.BubblesOnField.Value;
        var lucky = game.Place(0, 0, DefaultCatalogues.ExtraLuck);
        var spot = lucky.Transform.Position;
        game.Tap(lucky);
        game.Host.RunSeconds(0.5f);

        // A new player's extra luck (level 1) sends two.
        Assert.Equal(before + 2, game.Assets.BubblesOnField.Value);
        var extras = game.Spawner.SceneObject.Children
            .Select(c => c.GetComponent<ColorBubble>())
            .Where(b => b is not null && !b.IsPopping())
            .ToList();
        Assert.Equal(2, extras.Count);
        Assert.All(extras, extra =>
        {
            Assert.NotEqual(-1, extra!.itemId);
            Assert.InRange(Math.Abs(extra.Transform.Position.X - spot.X), 0f, 0.5f);
            Assert.InRange(Math.Abs(extra.Transform.Position.Y - spot.Y), 0f, 0.5f);
        });
    }

    [Theory]
    [InlineData(DefaultCatalogues.ScoreMultiplier, 0, 10f)]
    [InlineData(DefaultCatalogues.ScoreMultiplier, 4, 14f)]
    [InlineData(DefaultCatalogues.SlowTime, 5, 7.4f)]
    [InlineData(DefaultCatalogues.Freeze, 3, 6f)]
    [InlineData(DefaultCatalogues.Immunity, 1, 5f)]
    public void ATimedItemRunsForItsDurationAtThePlayersLevel(string item, int level, float seconds)
    {
        game.Dispose();
        game = new ScriptedGame(player: model => model.SetPlayerItemLevel(item, level));

        game.Tap(game.PlaceTransp(item));

        Assert.True(game.Assets.BuffTimers.IsActive(item));
        Assert.Equal(seconds, game.Assets.BuffTimers.GetTime(item), 3);
    }

    [Fact]
    public void TheScoreMultiplierEndsWithItsTimerAndStillCountsAtTheEnd()
    {
        game.Start();
        game.Tap(game.PlaceTransp(DefaultCatalogues.ScoreMultiplier));
        Assert.Equal(2f, game.Controller.scoreMultiplier);

        // A new player's multiplier (level 1) lasts 11 s.
        game.Host.RunSeconds(10.5f);
        Assert.Equal(2f, game.Controller.scoreMultiplier);
        game.Host.RunSeconds(0.6f);
        Assert.Equal(1f, game.Controller.scoreMultiplier);
        Assert.False(game.Assets.BuffTimers.IsActive(DefaultCatalogues.ScoreMultiplier));
    }

    /// <summary>
    /// Plays a started game for a while without a pop, the crowd costing no game: the bubbles the regular
    /// stream sent (each level's batch comes on the unslowed play time, so it is left out) and the levels reached.
    /// </summary>
    private (int Bubbles, int Levels) BubblesSentIn(float seconds, bool slowTime)
    {
        game.Start();
        game.Assets.Lives.Value = 1000;
        var sent = 0;
        var lastSent = game.Spawner.lastTime;
        var start = game.World.Time.TimeSinceStart;
        while (game.World.Time.TimeSinceStart - start < seconds)
        {
            if (slowTime && !game.Assets.BuffTimers.IsActive(DefaultCatalogues.SlowTime))
            {
                game.Assets.BuffTimers.AddTime(DefaultCatalogues.SlowTime, 100f);
            }

            game.Host.RunFrame();
            if (game.Spawner.lastTime != lastSent)
            {
                lastSent = game.Spawner.lastTime;
                sent++;
            }
        }

        return (sent, game.Spawner.timeLevel);
    }
}
