/*
 * Plays single pops in a scripted game and checks the score, coins, chain, lives and sound pitch
 * that follow. A pop is judged against a reference bubble: the same colour and shape make a same
 * bubble, one of the two a match, neither a wrong bubble, while a transparent bubble is wild.
 * Coloured pops become the next reference, so the order of the taps decides each expected figure.
 * Most tests tap placed bubbles; two raise the spawner's pop signal directly to control exactly
 * what the pop carries.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Controller;
using Quirra.Model;
using Quirra.Tests.Gameplay.Controller.Support;

namespace Quirra.Tests.Gameplay.Controller;

/// <summary>What each pop scores, earns and costs; the game starts from a menu bubble of colour 0, shape 0.</summary>
public sealed class ChainRuleTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so score, chain and
    /// reference start afresh.
    /// </summary>
    private readonly ScriptedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewGameHasOneLifeAndTheMenuBubbleAsReference()
    {
        Assert.Equal(1, game.Lifes);
        Assert.Equal(0, game.Score);
        Assert.Equal(0, game.Coins);
        Assert.Equal((0, 0), (game.Controller.ChainColorId, game.Controller.ChainShapeId));
        Assert.Equal(LifeLossReason.None, game.Controller.LastLifeLoss);
    }

    [Fact]
    public void ThePopIsJudgedByWhatItCarriesNotByTheSharedValues()
    {
        // The shared bubble to match says (3, 3); the pop itself is a same bubble of the reference (0, 0)
        // carrying a heart. Read back from the shared values it would be a wrong bubble and end the game.
        game.Assets.LastBubbleColorId.Value = 3;
        game.Assets.LastBubbleShapeId.Value = 3;
        var heart = game.Model.Items.GetItemIndex(DefaultCatalogues.Heart);

        // Raising the signal by hand leaves the shared values at (3, 3), which a real pop could
        // have overwritten.
        game.Spawner.BubblePopped.Invoke(new BubblePop(BubbleKind.Coloured, 0, 0, new Vector2(0.5f, 0.5f), heart));

        // A same bubble gives 2 points and 1 coin with one colour unlocked, and the heart lifts
        // the lives from 1 to 2.
        Assert.Equal((2, 1, 1, 2), (game.Score, game.Coins, game.Chain, game.Lifes));
        Assert.Equal(1, game.Controller.WholeGame.ItemUses[heart]);
        Assert.False(game.Controller.IsGameOver);
    }

    [Fact]
    public void ATransparentPopIsWildWhateverTheSharedValuesSayAndKeepsTheReference()
    {
        game.Assets.LastBubbleColorId.Value = 3;
        game.Assets.LastBubbleShapeId.Value = 3;

        game.Spawner.BubblePopped.Invoke(
            new BubblePop(BubbleKind.Transparent, BubblePop.NoColorOrShape, BubblePop.NoColorOrShape, Vector2.Zero, BubblePop.NoItem));

        // A wild pop is worth 5 points and 5 coins and lengthens the chain; without an item the
        // single life stays as it was.
        Assert.Equal((5, 5, 1, 1), (game.Score, game.Coins, game.Chain, game.Lifes));
        Assert.Equal((0, 0), (game.Controller.ChainColorId, game.Controller.ChainShapeId));
    }

    [Theory]
    [InlineData(0, 3)] // the reference's colour, another shape
    [InlineData(4, 0)] // the reference's shape, another colour
    public void AMatchInColourOrShapeOnlyScoresOneAndLeavesItsItem(int color, int shape)
    {
        // The heart is there to show that a mere match does not collect it: lives stay at 1 and no
        // item use is counted.
        game.PlaceAndTap(color, shape, DefaultCatalogues.Heart);

        Assert.Equal(1, game.Score);
        Assert.Equal(0, game.Coins);
        Assert.Equal(1, game.Chain);
        Assert.Equal(1, game.Lifes);
        Assert.All(game.Controller.WholeGame.ItemUses, uses => Assert.Equal(0, uses));
        // The match itself becomes the reference for the next pop.
        Assert.Equal((color, shape), (game.Controller.ChainColorId, game.Controller.ChainShapeId));
    }

    [Theory]
    [InlineData(1, 2, 1)] // one colour unlocked: at least 2 points and 1 coin
    [InlineData(3, 3, 1)]
    [InlineData(5, 5, 2)]
    public void ASameBubbleScoresTheUnlockedColours(int unlockedColors, int points, int coins)
    {
        // A new game has one colour unlocked, so the first row adds none and the last row adds
        // four.
        while (game.Spawner.GetAmountOfUsedColors() < unlockedColors)
        {
            game.Spawner.AddNewColor();
        }

        game.PlaceAndTap(0, 0);

        // Points equal the unlocked colours but never fall below 2: one colour still gives 2,
        // while five give 5.
        Assert.Equal(points, game.Score);
        Assert.Equal(coins, game.Coins);
        Assert.Equal(1, game.Chain);
        var sound = game.Host.Sounds.Last("same bubble");
        Assert.NotNull(sound);
        // Pitch 2 is that of a same bubble without an item; collecting one raises it to 3, as the
        // next test shows.
        Assert.Equal(2f, sound.Pitch);
    }

    [Fact]
    public void ASameBubbleCollectsItsItemAndRaisesItsSound()
    {
        game.PlaceAndTap(0, 0, DefaultCatalogues.Heart);

        Assert.Equal(2, game.Lifes);
        Assert.Equal(1, game.Controller.WholeGame.ItemUses[game.ItemIndex(DefaultCatalogues.Heart)]);
        Assert.Equal(3f, game.Host.Sounds.Last("same bubble")!.Pitch);
    }

    [Fact]
    public void OnlyTheSameBubbleSoundOfThisPopIsRaisedByItsItem()
    {
        game.PlaceAndTap(0, 0);
        // The item comes with the later transparent pop, so the earlier same bubble sound must
        // keep its pitch of 2.
        game.Tap(game.PlaceTransp(DefaultCatalogues.Freeze));

        Assert.Equal(2f, game.Host.Sounds.Last("same bubble")!.Pitch);
        Assert.Equal(4f, game.Host.Sounds.Last("transparent bubble")!.Pitch);
    }

    [Fact]
    public void ATransparentBubbleIsWildAndLeavesTheReference()
    {
        // Shares only shape 0 with the reference (0, 0): 1 point, no coin, and (2, 0) becomes the
        // reference.
        game.PlaceAndTap(2, 0);
        game.Tap(game.PlaceTransp());

        Assert.Equal(1 + 5, game.Score);
        Assert.Equal(5, game.Coins);
        Assert.Equal(2, game.Chain);
        Assert.Equal((2, 0), (game.Assets.LastBubbleColorId.Value, game.Assets.LastBubbleShapeId.Value));
        Assert.Equal(4f, game.Host.Sounds.Last("transparent bubble")!.Pitch);

        // After it the reference is still the last coloured bubble: a same bubble of that one.
        game.PlaceAndTap(2, 0);
        Assert.Equal(3, game.Chain);
        // Only the last pop counts here, because the first (2, 0) was a mere match against (0, 0).
        Assert.Equal(1, game.Host.Sounds.CountOf("same bubble"));
    }

    [Fact]
    public void AWrongBubbleCostsALifeResetsTheChainAndBecomesTheReference()
    {
        // With the single starting life the wrong bubble would end the game, and the play after a
        // loss could not be checked.
        game.Assets.Lives.Value = 2;
        game.PlaceAndTap(0, 1);
        game.PlaceAndTap(0, 2);

        // Shares neither colour nor shape with the last reference (0, 2). The two pops before it
        // matched in colour, giving 2 points and a chain of 2.
        game.PlaceAndTap(3, 4);

        Assert.Equal(1, game.Lifes);
        Assert.Equal(0, game.Chain);
        // The best chain outlives the reset of the running one.
        Assert.Equal(2, game.Controller.WholeGame.BestChain);
        Assert.Equal(2, game.Score);
        Assert.Equal(ScriptedGame.WrongBubbleReason, game.Controller.LastLifeLoss);
        Assert.Equal(0.4f, game.Host.Sounds.Last("heart lose")!.Pitch);
        Assert.Equal((3, 4), (game.Controller.ChainColorId, game.Controller.ChainShapeId));
        Assert.False(game.Controller.IsGameOver);
    }

    [Fact]
    public void UnderImmunityNothingIsWrongAndTheReferenceShapeMakesASameBubble()
    {
        game.Assets.BuffTimers.AddTime(DefaultCatalogues.Immunity, 5f);

        // Against (0, 0) this would be a wrong bubble; under immunity it scores as a match and
        // sets the reference shape to 4.
        game.PlaceAndTap(3, 4);
        Assert.Equal(1, game.Score);
        Assert.Equal(1, game.Lifes);

        // Shape 4 again, in another colour: a same bubble while immunity colours all alike.
        game.PlaceAndTap(1, 4);
        Assert.Equal(1 + 2, game.Score);
        Assert.Equal(1, game.Coins);
        Assert.Equal(2, game.Chain);
    }

    [Fact]
    public void TheScoreMultiplierDoublesPointsAndCoins()
    {
        // Two more colours make three, so a same bubble is worth 3 points and 1 coin before
        // doubling.
        game.Spawner.AddNewColor();
        game.Spawner.AddNewColor();
        game.Tap(game.PlaceTransp(DefaultCatalogues.ScoreMultiplier));
        Assert.Equal(2f, game.Controller.ScoreMultiplier);
        // The bubble that brings the multiplier is itself scored at the plain 5, since the effect
        // starts only after its own pop.
        Assert.Equal(5, game.Score);

        game.PlaceAndTap(0, 0);
        // 3 points and 1 coin, both doubled to 6 and 2.
        Assert.Equal(5 + 6, game.Score);
        Assert.Equal(5 + 2, game.Coins);

        game.Tap(game.PlaceTransp());
        Assert.Equal(5 + 6 + 10, game.Score);
        Assert.Equal(5 + 2 + 10, game.Coins);
    }

    [Fact]
    public void PopsWhilePausedAreIgnored()
    {
        // Colour 0 matches the reference, so outside a pause this pop would score a point and move
        // the reference to (0, 1).
        var bubble = game.Place(0, 1);
        game.Assets.Paused.Value = true;
        bubble.Pop();
        game.Host.RunFrame();

        Assert.Equal(0, game.Score);
        Assert.Equal(0, game.Chain);
        Assert.Equal(0, game.Assets.PopsThisGame.Value);
        Assert.Equal((0, 0), (game.Controller.ChainColorId, game.Controller.ChainShapeId));
    }
}
