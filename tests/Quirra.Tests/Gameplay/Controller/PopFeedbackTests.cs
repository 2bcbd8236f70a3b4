/*
 * Checks what the controller reports to an IPopFeedback by attaching a recorder and tapping
 * bubbles in a scripted game. The constructor attaches it to the first game, and Restart attaches
 * the same recorder to each replacement. Calls are stored in the order they arrive, so the lists
 * show sequence as well as content. A new game's reference bubble is colour 0, shape 0, and the
 * expected verdicts and points follow from it.
 */
using System.Numerics;
using Quirra.Gameplay.Controller;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>
/// What the controller tells the pops' feedback: each pop as the chain rule judged it (verdict, points,
/// chain), each item collected, and the one moment in a game the running score passes the record.
/// </summary>
public sealed class PopFeedbackTests : IDisposable
{
    private ScriptedGame game = new();
    private readonly RecordingFeedback told = new();

    public PopFeedbackTests() => Listen();

    public void Dispose() => game.Dispose();

    /// <summary>Against the menu bubble (colour 0, shape 0) as the reference.</summary>
    [Theory]
    [InlineData(0, 1, PopVerdict.Match, 1)]
    [InlineData(1, 0, PopVerdict.Match, 1)]
    [InlineData(0, 0, PopVerdict.SameBubble, 2)]
    [InlineData(2, 2, PopVerdict.Wrong, 0)]
    public void Each_pop_is_told_with_its_verdict_points_and_the_chain_after_it(int color, int shape, PopVerdict verdict, int points)
    {
        // Sharing just the colour or just the shape scores 1, sharing both scores 2, and sharing
        // neither scores 0 as a wrong pop.
        game.PlaceAndTap(color, shape);

        var pop = Assert.Single(told.Pops);
        Assert.Equal(verdict, pop.Verdict);
        Assert.Equal(points, pop.Points);
        Assert.Equal(game.Chain, pop.Chain);
        Assert.Equal((color, shape), (pop.Pop.ColorId, pop.Pop.ShapeId));
        // The reported points must add up to the score, so nothing is scored without being told.
        Assert.Equal(game.Score, told.Pops.Sum(p => p.Points));
    }

    [Fact]
    public void A_transparent_pop_is_told_as_one_with_its_five_points()
    {
        game.Tap(game.PlaceTransp());

        var pop = Assert.Single(told.Pops);
        Assert.Equal(PopVerdict.Transparent, pop.Verdict);
        Assert.Equal(5, pop.Points);
        Assert.True(pop.Pop.IsTransparent);
    }

    [Fact]
    public void A_bombs_pops_are_told_inside_the_pop_that_set_it_off_and_its_item_as_collected()
    {
        // Two targets are fewer than a level 1 bomb's five, so both are swept.
        game.Place(1, 1);
        game.Place(2, 2);

        game.PlaceAndTap(0, 0, DefaultCatalogues.Bomb);

        Assert.Equal(3, told.Pops.Count);
        // The swept pops arrive first because the bomb goes off while its own pop is still being
        // judged; the bomb bubble, identical to the reference, is reported last.
        Assert.All(told.Pops.Take(2), p => Assert.Equal(PopVerdict.Swept, p.Verdict));
        Assert.Equal(PopVerdict.SameBubble, told.Pops[2].Verdict);
        var item = Assert.Single(told.Items);
        Assert.Equal(game.ItemIndex(DefaultCatalogues.Bomb), item.ItemId);
        Assert.NotNull(item.Icon);
    }

    [Fact]
    public void Passing_the_record_is_told_once_a_game_the_moment_the_score_goes_past_it()
    {
        Restart(model => model.SetPlayerStat(PlayerStats.RecordScore, 3));
        game.Start();

        // Each bubble keeps colour 0 but changes shape from the one before, so each scores 1 and
        // the total reaches exactly 3.
        game.PlaceAndTap(0, 1);
        game.PlaceAndTap(0, 2);
        game.PlaceAndTap(0, 3);
        Assert.Empty(told.Records);

        // Equal is not past it; the fourth point is.
        game.PlaceAndTap(0, 1);
        Assert.Equal([4], told.Records);

        // The score climbs on to 5 and then 10, yet the list must still hold the single entry.
        game.PlaceAndTap(0, 2);
        game.Tap(game.PlaceTransp());
        Assert.Equal([4], told.Records);
    }

    [Fact]
    public void A_first_game_has_no_record_to_pass()
    {
        game.Start();

        // Six points are won with no record set up beforehand, so a plain "score above record"
        // test against zero would wrongly report one.
        game.Tap(game.PlaceTransp());
        game.PlaceAndTap(0, 1);

        Assert.Empty(told.Records);
    }

    [Fact]
    public void Feedback_gone_with_its_scene_is_not_told_and_the_game_plays_on()
    {
        // The recorder stays attached but says it is no longer alive; the controller has to ask
        // before each report, and the two points are still scored.
        told.IsAlive = false;

        game.PlaceAndTap(0, 0);

        Assert.Empty(told.Pops);
        Assert.Equal(2, game.Score);
    }

    private void Restart(Action<PlayerModel> player)
    {
        // The new game has a new controller without this recorder, so Listen must run again or the
        // lists would stay empty.
        game.Dispose();
        game = new ScriptedGame(player);
        Listen();
    }

    private void Listen() => game.Controller.Feedback = told;

    /// <summary>
    /// Keeps every report in call order. IsAlive can be switched off by a test to stand for
    /// feedback whose scene has gone.
    /// </summary>
    private sealed class RecordingFeedback : IPopFeedback
    {
        public bool IsAlive { get; set; } = true;

        public List<JudgedPop> Pops { get; } = [];

        public List<(int ItemId, Sprite? Icon, Vector2 Position)> Items { get; } = [];

        public List<int> Records { get; } = [];

        public void ShowPop(in JudgedPop pop) => Pops.Add(pop);

        public void ShowItemCollected(int itemId, Sprite? icon, Vector2 position) => Items.Add((itemId, icon, position));

        public void ShowRecordBeaten(int score, Vector2 position) => Records.Add(score);
    }
}
