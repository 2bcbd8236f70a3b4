/*
 * Pops bubbles in a scripted game and looks at the objects that appear on the indicator canvas,
 * found by name among its children. Coins and hearts rise under the same object name, so their
 * pictures tell them apart. Marks live only briefly, so each test must look soon after the pop or
 * gather them frame by frame. The countdown tests crowd the field with sixteen bubbles and follow
 * the text through its phases.
 */
using Quirra.Content.Hud;
using Quirra.InGameUI.Indicators;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>What the controller shows on the indicator canvas: score pops, coins, hearts, items and the countdown text.</summary>
public sealed class IndicatorTests : IDisposable
{
    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, because the canvas belongs to the game currently running.
    /// </summary>
    private static SceneObject Canvas => IndicatorCanvas.Instance!.SceneObject;

    [Fact]
    public void GainsOfFiveOrMoreAreEmphasised()
    {
        // Three unlocked colours make a same bubble worth 3, below the limit of 5; once doubled to
        // 6 it passes it.
        game.Spawner.AddNewColor();
        game.Spawner.AddNewColor();

        game.PlaceAndTap(0, 0);
        Assert.Equal(["+3"], ScoreTexts("ScorePop"));

        // The transparent bubble scores before its multiplier takes effect.
        game.Tap(game.PlaceTransp(DefaultCatalogues.ScoreMultiplier));
        Assert.Equal(["+5!"], ScoreTexts("ScorePopExclam"));
        game.PlaceAndTap(0, 0);
        Assert.Equal(["+6!"], ScoreTexts("ScorePopExclam"));
    }

    [Fact]
    public void EachCoinRisesOnItsOwnAFewFramesApart()
    {
        // Gathers every coin seen across the frames; a set counts each once, even if early coins
        // vanish before the last appears.
        var coins = new HashSet<SceneObject>();
        var bubble = game.PlaceTransp();
        game.Tap(bubble);
        var frames = 0;
        while (frames++ < 60)
        {
            coins.UnionWith(Live("PlusHeart").Where(IsCoin));

            // On the sixth pass five frames have run since the tap, too few for a second coin.
            if (frames == 6)
            {
                Assert.Single(coins);
            }

            game.Host.RunFrame();
        }

        Assert.Equal(5, coins.Count);
    }

    [Fact]
    public void LivesLostAndWonAreMarkedWhereTheBubbleWas()
    {
        // Two lives, so the wrong bubble leaves one and play goes on.
        game.Assets.Lives.Value = 2;
        var wrong = game.Place(3, 3);
        game.Tap(wrong);
        var mark = Assert.Single(Live("MinusHeart"));
        Assert.Equal(wrong.Transform.Position.X, mark.Transform.Position.X, 3);

        // The wrong bubble became the reference, so (3, 3) is now a same bubble and its heart is
        // collected. It earns a coin as well, hence the filter by picture.
        game.PlaceAndTap(3, 3, DefaultCatalogues.Heart);
        Assert.Single(Live("PlusHeart"), IsHeart);
        Assert.Single(Live("ItemIndicator"));
    }

    [Fact]
    public void TheCountdownsLifeLostMarkStandsWhereTheGamePlacesItBesideTheCountdown()
    {
        game.Start();
        game.Assets.Lives.Value = 3;
        for (var i = 0; i < 16; i++)
        {
            // Sixteen resting bubbles in a row, from x = -2 to x = 1, enough to start the
            // countdown.
            game.Spawner.SpawnBubble(0, 1, 0f, 0f, -1, new System.Numerics.Vector2(-2f + (0.2f * i), 1f));
        }

        game.Host.RunUntil(() => game.Lifes < 3, maxFrames: 60 * 12);
        var mark = Assert.Single(Live("MinusHeart"));

        Assert.Equal(Quirra.Gameplay.Countdown.TooManyBubblesCountdown.ExpiryMarkPosition.X, mark.Transform.Position.X, 3);
        Assert.Equal(Quirra.Gameplay.Countdown.TooManyBubblesCountdown.ExpiryMarkPosition.Y, mark.Transform.Position.Y, 3);
        Assert.Equal((0.46f, -0.5f), (Quirra.Gameplay.Countdown.TooManyBubblesCountdown.ExpiryMarkPosition.X, Quirra.Gameplay.Countdown.TooManyBubblesCountdown.ExpiryMarkPosition.Y));
    }

    [Fact]
    public void AHeartWithFullLivesShowsOnlyTheItem()
    {
        // Three is the full number of lives, so the heart can add none.
        game.Assets.Lives.Value = 3;

        game.PlaceAndTap(0, 0, DefaultCatalogues.Heart);

        Assert.DoesNotContain(Live("PlusHeart"), IsHeart);
        Assert.Single(Live("ItemIndicator"));
    }

    [Fact]
    public void TheCountdownTextFadesAtGameOverAndErasesWhenTheGameIsLeft()
    {
        game.Start();
        for (var i = 0; i < 16; i++)
        {
            game.Spawner.SpawnBubble(0, 1, 0f, 0f, -1, new System.Numerics.Vector2(0f, 1f));
        }

        game.Host.RunSeconds(1.5f);
        var text = Canvas.GetComponentInChildren<TooManyText>()!;
        Assert.Contains("9", text.GetComponent<Text>()!.Value);

        // The wrong bubble takes the only life, and the text starts to fade at once.
        game.TapWrong();
        Assert.Equal(TooManyText.Phase.FadingOutToRemove, text.CurrentPhase);

        game.Controller.Exit();
        Assert.Equal(TooManyText.Phase.Erasing, text.CurrentPhase);
    }

    [Fact]
    public void TheCountdownTextOfAThinnedCrowdFadesAwayWhileThePlayGoesOn()
    {
        game.Start();
        // Under immunity no pop is wrong, so clearing the crowd below cannot cost the last life
        // and end the game.
        game.Assets.BuffTimers.AddTime(DefaultCatalogues.Immunity, 100f);
        for (var i = 0; i < 16; i++)
        {
            game.Spawner.SpawnBubble(0, 1, 0f, 0f, -1, new System.Numerics.Vector2(0f, 1f));
        }

        game.Host.RunSeconds(1f);
        var text = Canvas.GetComponentInChildren<TooManyText>()!;
        // Leaves ten bubbles: with 17 on the field it would pop 7.
        game.Spawner.Pop(game.Assets.BubblesOnField.Value - 10);
        Assert.Equal(TooManyText.Phase.FadingOutToRemove, text.CurrentPhase);

        game.Host.RunSeconds(0.6f);
        Assert.False(text.IsAlive);
    }

    private static bool IsHeart(SceneObject rising) => Picture(rising) == PlaceholderHudArt.Shared.Heart;

    private static bool IsCoin(SceneObject rising) => Picture(rising) == PlaceholderHudArt.Shared.Coin;

    /// <summary>
    /// The picture sits on the first child, not on the rising object itself.
    /// </summary>
    private static Sprite? Picture(SceneObject rising) => rising.Children[0].GetComponent<Image>()!.Sprite;

    /// <summary>
    /// Objects already waiting to be destroyed are left out, and the list is fixed at the moment of
    /// the call.
    /// </summary>
    private static IEnumerable<SceneObject> Live(string name) =>
        Canvas.Children.Where(c => c.Name == name && c.IsAlive && !c.IsDestroyPending).ToList();

    /// <summary>The texts of the score pops of the kind that appeared in the last few frames.</summary>
    private List<string?> ScoreTexts(string name)
    {
        // The list must be made before the frames run: they let these texts disappear, so that the
        // next call sees only newer ones.
        var texts = Canvas.Children.Where(c => c.Name == name && c.IsAlive).Select(c => c.GetComponent<Text>()!.Value).ToList();
        game.Host.RunSeconds(0.6f);
        return texts;
    }
}
