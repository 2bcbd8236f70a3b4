/*
 * Checks what the player sees of the indicators: the order in which they are drawn, and the size
 * and colour of score pops. The drawing test builds a draw list from the world and compares
 * positions in it, a later command being painted over an earlier one. The others set the chain
 * length or the score, spawn pops and read their scale once the entrance has settled.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.GameState;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.Rendering;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Indicators;

/// <summary>How the indicators are seen: the countdown over everything else, pops that grow with the chain.</summary>
public sealed class IndicatorLookTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly Observable<int> chain;
    private readonly IndicatorCanvas canvas;

    public IndicatorLookTests()
    {
        // This value belongs to the same assets the canvas template is given, so setting it
        // changes the chain the pops are sized by.
        chain = hud.Assets.ChainLength;
        canvas = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared, hud.Assets)).GetComponent<IndicatorCanvas>()!;
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_countdown_is_drawn_after_the_bubbles_and_after_pops_made_while_it_shows()
    {
        var bubble = hud.World.CreateObject("bubble");
        // The bubble gets a sorting order of its own, so the countdown has to win over a raised
        // sprite and not only over a default one.
        bubble.AddComponent(new SpriteRenderer { Sprite = HudWorld.Picture("bubble"), SortingOrder = 5 });
        // The countdown is made first and the pops after it, so plain order of creation would
        // paint the pops over it.
        canvas.ShowTooManyBubblesText(10);
        canvas.UpdateTooManyBubblesTextAlpha(0.5f);
        canvas.SpawnScoreText(3, Vector2.Zero);
        canvas.SpawnMinusHeart(Vector2.Zero);
        canvas.ShowItemIndicator(HudWorld.Picture("item"));
        hud.Host.RunFrame();

        var list = new DrawList();
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(hud.World, list);
        var commands = list.Commands.ToArray();
        // The text is matched by its beginning because the seconds follow it.
        var warning = Array.FindLastIndex(commands, c => c.Kind == DrawKind.Text && c.Text!.StartsWith("Too many", StringComparison.Ordinal));
        var bubbleAt = Array.FindIndex(commands, c => c.Sprite?.Name == "bubble");
        var scoreAt = Array.FindIndex(commands, c => c.Kind == DrawKind.Text && c.Text == "+3");

        // A search that finds nothing gives -1, and a missing bubble or pop would then pass the
        // comparisons below unnoticed.
        Assert.True(bubbleAt >= 0 && scoreAt >= 0 && warning >= 0);
        Assert.True(warning > bubbleAt, "the countdown is drawn under a bubble");
        Assert.True(warning > scoreAt, "the countdown is drawn under a score pop");
        // Being last in the whole list also covers the heart and the item picture, which are not
        // looked up by name.
        Assert.Equal(commands.Length - 1, warning);

        // Its letters carry a rim, and the plate they stand on is drawn with them, just before.
        Assert.True(commands[warning].OutlineWidth > 0f);
        Assert.Equal(DrawKind.Image, commands[warning - 1].Kind);
    }

    /// <summary>
    /// The size grows evenly from 1 to 1.45 over the first 30 links and then stays: a chain of 15
    /// gives 1 + 0.45 * 15 / 30 = 1.225, and 120 gives the same as 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(15, 1.225f)]
    [InlineData(30, 1.45f)]
    [InlineData(120, 1.45f)]
    public void A_score_pop_punches_in_and_settles_larger_the_longer_the_chain(int popStrike, float size)
    {
        // The chain is set before the pop is spawned, so the pop is made with that length in
        // force.
        chain.Value = popStrike;
        canvas.SpawnScoreText(1, Vector2.Zero);
        var pop = canvas.SceneObject.GetComponentInChildren<ScorePopText>()!;
        hud.Host.RunFrame();
        Assert.True(pop.Transform.ScaleX < size, "the pop does not start small");

        // The entrance must be over within this quarter second, after which the scale rests at its
        // final size.
        hud.Host.RunSeconds(0.25f);
        Assert.Equal(size, pop.Transform.ScaleX, 3);
    }

    [Fact]
    public void A_bonus_of_two_points_or_more_is_golden_and_larger_than_a_single_point()
    {
        canvas.SpawnScoreText(1, Vector2.Zero);
        canvas.SpawnScoreText(3, Vector2.One);
        hud.Host.RunSeconds(0.25f);

        var pops = new List<ScorePopText>();
        canvas.SceneObject.GetComponentsInChildren(pops);
        // The pops are told apart by their text, so the test does not depend on the order in which
        // they are collected.
        var single = pops.Single(p => p.GetComponent<Quirra.Platform.UI.Text>()!.Value == "+1");
        var bonus = pops.Single(p => p.GetComponent<Quirra.Platform.UI.Text>()!.Value == "+3");

        Assert.Equal(IndicatorLayout.ScoreColor, single.GetComponent<Quirra.Platform.UI.Text>()!.Color);
        Assert.Equal(IndicatorLayout.ScoreBonusColor, bonus.GetComponent<Quirra.Platform.UI.Text>()!.Color);
        // Both pops were made at the same chain length, so the bonus growth is the only difference
        // between their sizes.
        Assert.Equal(ScorePopText.BonusGrowth * single.Transform.ScaleX, bonus.Transform.ScaleX, 3);
    }
}
