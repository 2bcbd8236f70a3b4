/*
 * Exercises the canvas that holds the short-lived indicators: score pops, hearts, coins and the
 * item indicator. Each test spawns through the canvas, finds the result among the canvas's
 * children, and checks either its state at birth or how it changes as frames run. The canvas also
 * keeps itself in the static Instance, so it matters which canvas is alive when another is
 * created.
 */
using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.InGameUI.Support;

namespace Quirra.Tests.InGameUI.Indicators;

public sealed class IndicatorCanvasTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly IndicatorCanvas canvas;

    public IndicatorCanvasTests()
    {
        var obj = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared));
        canvas = obj.GetComponent<IndicatorCanvas>()!;
        hud.Host.RunFrame();
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void The_canvas_registers_itself_and_covers_the_cameras_view_in_world_units()
    {
        Assert.Same(canvas, IndicatorCanvas.Instance);
        // HalfWidth and OrthographicSize are half extents, so the canvas has to measure twice each
        // to cover the view.
        var size = canvas.GetComponent<RectTransform>()!.SizeDelta;
        Assert.Equal(2f * hud.World.Camera.HalfWidth, size.X, 3);
        Assert.Equal(2f * hud.World.Camera.OrthographicSize, size.Y, 3);
    }

    [Fact]
    public void A_second_canvas_removes_itself_and_the_next_takes_over_once_the_first_is_gone()
    {
        var second = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared));
        // The duplicate is checked after a frame, by which time its removal has taken effect;
        // Instance must still be the first canvas.
        hud.Host.RunFrame();
        Assert.False(second.IsAlive);
        Assert.Same(canvas, IndicatorCanvas.Instance);

        // The first canvas must be gone before the third is created, or the third would find it in
        // place and remove itself as the second did.
        hud.World.Destroy(canvas.SceneObject);
        hud.Host.RunFrame();
        var third = hud.World.Instantiate(IndicatorTemplates.Canvas(PlaceholderHudArt.Shared)).GetComponent<IndicatorCanvas>();
        Assert.Same(third, IndicatorCanvas.Instance);
    }

    /// <summary>
    /// The caller picks the emphasised form by the method it calls; the flag in each row makes that
    /// choice here, not the score.
    /// </summary>
    [Theory]
    [InlineData(3, false, "+3")]
    [InlineData(4, false, "+4")]
    [InlineData(5, true, "+5!")]
    [InlineData(8, true, "+8!")]
    public void Score_pops_read_plus_the_score_and_the_emphasised_one_ends_in_an_exclamation(int score, bool exclam, string expected)
    {
        if (exclam)
        {
            canvas.SpawnScoreTextExclam(score, new Vector2(1f, 2f));
        }
        else
        {
            canvas.SpawnScoreText(score, new Vector2(1f, 2f));
        }

        var pop = Single<ScorePopText>();
        Assert.Equal(expected, pop.GetComponent<Text>()!.Value);
        Assert.Equal(exclam ? "ScorePopExclam" : "ScorePop", pop.SceneObject.Name);
        Assert.Equal(new Vector2(1f, 2f), Position(pop.SceneObject));
    }

    [Fact]
    public void Hearts_and_coins_rise_from_below_the_position_and_the_life_lost_mark_sits_on_it()
    {
        var at = new Vector2(-1f, 0.5f);
        canvas.SpawnPlusHeart(at);
        canvas.SpawnPlusCoin(at);
        canvas.SpawnMinusHeart(at);

        var children = canvas.SceneObject.Children;
        // The children stand in the order they were spawned, which the indexes below rely on.
        Assert.Equal(3, children.Count);
        // No frame has run, so these are the starting points before any rise: a heart for (-1,
        // 0.5) begins at (-1, 0.118).
        Assert.Equal(at - new Vector2(0f, 0.382f), Position(children[0]));
        Assert.Equal(at - new Vector2(0f, 0.382f), Position(children[1]));
        Assert.Equal(at, Position(children[2]));
        Assert.Same(PlaceholderHudArt.Shared.Heart, Icon(children[0]));
        Assert.Same(PlaceholderHudArt.Shared.Coin, Icon(children[1]));
    }

    [Fact]
    public void A_pop_rises_at_its_speed_while_it_fades_and_is_gone_when_the_fade_ends()
    {
        canvas.SpawnPlusCoin(Vector2.Zero);
        var pop = Single<PopIndicator>();
        var group = pop.GetComponent<CanvasGroup>()!;
        hud.Host.RunFrames(2);
        var y = pop.Transform.LocalY;
        hud.Host.RunFrame();
        // The speed is half a world unit per second, measured over a single frame once the pop is
        // already moving.
        Assert.Equal(hud.Host.FrameTime * 0.5f, pop.Transform.LocalY - y, 4);

        // Three frames have already run, so the checks fall at about 0.3, 0.5 and 0.6 seconds:
        // half faded, still alive, and gone. The fade therefore ends between the last two.
        hud.Host.RunSeconds(0.25f);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        hud.Host.RunSeconds(0.2f);
        Assert.True(pop.IsAlive);
        hud.Host.RunSeconds(0.1f);
        Assert.False(pop.IsAlive);
        Assert.Empty(canvas.SceneObject.Children);
    }

    [Fact]
    public void The_item_indicator_shows_the_item_at_three_quarters_and_swells_to_full_size_as_it_fades_away()
    {
        var sprite = HudWorld.Picture("bomb");
        canvas.ShowItemIndicator(sprite);
        var indicator = Single<ItemIndicator>();
        var group = indicator.GetComponent<CanvasGroup>()!;
        var rect = indicator.GetComponent<RectTransform>()!;
        Assert.Same(sprite, indicator.GetComponent<Image>()!.Sprite);
        // Read before any frame, so this is the opacity it starts with.
        Assert.Equal(0.75f, group.Alpha);

        hud.Host.RunSeconds(0.25f);
        // Half way through, the size must be strictly on its way, short of the final 4.5.
        Assert.InRange(rect.SizeDelta.X, 2f, 4.4f);
        hud.Host.RunSeconds(0.25f);
        // The full size is reached and the indicator removed within the same half second. The rect
        // was fetched earlier, so its last size can still be read.
        Assert.Equal(new Vector2(4.5f, 4.5f), rect.SizeDelta);
        Assert.False(indicator.IsAlive);
    }

    /// <summary>
    /// Neither a countdown text nor a tap hint has been made, so the calls must neither throw nor
    /// create one.
    /// </summary>
    [Fact]
    public void Operations_on_a_missing_countdown_text_or_tap_hint_do_nothing()
    {
        canvas.UpdateTooManyBubblesTextAlpha(0.5f);
        canvas.HideTooManyBubblesText();
        canvas.EraseTooManyBubblesText();
        canvas.HideTapIcon();
        hud.Host.RunFrame();

        Assert.Empty(canvas.SceneObject.Children);
    }

    /// <summary>
    /// Also asserts that the canvas has exactly one child, so it fails after two spawns.
    /// </summary>
    private T Single<T>()
        where T : Component => Assert.Single(canvas.SceneObject.Children).GetComponent<T>()!;

    private static Vector2 Position(SceneObject obj) => obj.GetComponent<RectTransform>()!.WorldPosition;

    private static object? Icon(SceneObject obj) => obj.GetComponentInChildren<Image>()!.Sprite;
}
