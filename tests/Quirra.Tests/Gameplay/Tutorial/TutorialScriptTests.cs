/*
 * Checks what each tutorial phase puts on the screen: its bubble, its text, its pointer and the
 * tap hint. The first test follows the chain: Pop returns the controller's new colour and shape,
 * and the next bubble is judged against that pair instead of fixed numbers. The second walks the
 * Screens table one phase at a time, so the rows must stay in phase order without gaps. The third
 * visits phases 3 to 11 and looks at where the bubble and its hint stand.
 */
using System.Numerics;
using Quirra.Content.Tutorial;
using Quirra.Gameplay.Bubbles;
using Quirra.Gameplay.Tutorial;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Tutorial.Support;

namespace Quirra.Tests.Gameplay.Tutorial;

public sealed class TutorialScriptTests
{
    /// <summary>
    /// An enum variable can hold a number that no member has, which saves a nullable column in the
    /// table. The value must stay different from every real target, or a row with that target would
    /// be read as having no pointer.
    /// </summary>
    private const PointerTarget None = (PointerTarget)(-1);

    /// <summary>Each phase's text, where it stands and where the pointer points (<see cref="None"/> for no pointer).</summary>
    private static readonly (int Phase, TutorialTextPosition Position, PointerTarget Pointer)[] Screens =
    [
        (1, TutorialTextPosition.Center, None),
        (2, TutorialTextPosition.TopCenter, PointerTarget.LastBubble),
        (3, TutorialTextPosition.TopCenter, PointerTarget.LastBubble),
        (4, TutorialTextPosition.TopCenter, PointerTarget.LastBubble),
        (5, TutorialTextPosition.TopCenter, None),
        (6, TutorialTextPosition.TopCenter, None),
        (7, TutorialTextPosition.TopCenter, PointerTarget.Hearts),
        (8, TutorialTextPosition.TopCenter, None),
        (9, TutorialTextPosition.TopCenter, PointerTarget.Hearts),
        (10, TutorialTextPosition.Center, None),
        (11, TutorialTextPosition.TopCenter, None),
        (12, TutorialTextPosition.Center, None),
    ];

    /// <summary>
    /// The menu's bubble is the chain's first reference, so the rows vary it to show that the
    /// lessons follow it. With colour 3 and shape 2, phase 3 shows colour 3 in another shape, and
    /// phase 4 keeps that new shape in another colour.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    public void A_new_player_is_taught_each_rule_by_the_bubble_that_shows_it(int menuColor, int menuShape)
    {
        using var game = new TutorialGame(menuColor: menuColor, menuShape: menuShape);
        var reference = (Color: menuColor, Shape: menuShape);

        // Phases 0 to 2 only explain.
        game.AdvanceTo(3);
        var sameColour = Bubble(game);
        Assert.Equal(reference.Color, sameColour.ColorId);
        // A bubble equal in shape too would be a same bubble and would not teach the colour rule
        // on its own.
        Assert.NotEqual(reference.Shape, sameColour.ShapeId);
        reference = Pop(game, sameColour);

        var sameShape = Bubble(game);
        Assert.Equal(reference.Shape, sameShape.ShapeId);
        Assert.NotEqual(reference.Color, sameShape.ColorId);
        reference = Pop(game, sameShape);

        var same = Bubble(game);
        Assert.Equal(reference, (same.ColorId, same.ShapeId));
        var coins = game.Coins;
        reference = Pop(game, same);
        Assert.Equal(coins + 1, game.Coins);

        // A heart on a bubble that matches by colour only is not collected...
        var colourOnly = Bubble(game);
        Assert.Equal(reference.Color, colourOnly.ColorId);
        Assert.NotEqual(reference.Shape, colourOnly.ShapeId);
        // The heart's index is looked up by name, so the test does not depend on the order of the
        // item catalogue.
        Assert.Equal(game.Model.Items.GetItemIndex("Heart"), colourOnly.ItemId);
        reference = Pop(game, colourOnly);
        Assert.Equal(1, game.Lifes);

        // ...but one on a same bubble is.
        var sameWithHeart = Bubble(game);
        Assert.Equal(reference, (sameWithHeart.ColorId, sameWithHeart.ShapeId));
        Assert.Equal(game.Model.Items.GetItemIndex("Heart"), sameWithHeart.ItemId);
        reference = Pop(game, sameWithHeart);
        Assert.Equal(2, game.Lifes);

        // Phase 8 only explains and has no bubble, so the walk goes straight on to 9.
        game.AdvanceTo(9);
        var wrong = Bubble(game);
        // The wrong bubble is the menu's own colour and shape again. That works only because the
        // chain has by now left both, which the next two checks make sure of.
        Assert.Equal((menuColor, menuShape), (wrong.ColorId, wrong.ShapeId));
        Assert.NotEqual(reference.Color, wrong.ColorId);
        Assert.NotEqual(reference.Shape, wrong.ShapeId);
        Pop(game, wrong);
        Assert.Equal(1, game.Lifes);

        game.AdvanceTo(11);
        // IsType accepts the exact type only, so a coloured bubble fails here.
        var wild = Assert.IsType<TransparentBubble>(game.Flow.CurrentBubble);
        Assert.Equal(Vector2.Zero, wild.Velocity);
        var score = game.Score;
        // Advance pops the wild bubble on the way to phase 12, which brings the 5 points checked
        // next.
        game.Advance();
        Assert.Equal(score + 5, game.Score);
    }

    [Fact]
    public void Each_phase_shows_its_own_text_and_pointer()
    {
        using var game = new TutorialGame();
        // Phase 0 is checked apart from the table because it carries the title besides its own
        // text.
        Assert.Equal(0, game.Phase);
        Assert.Equal(["Tutorial", TutorialGame.Translation("English", "tutorial_0")], game.Texts.Select(t => TutorialGame.Words(t!)));
        Assert.Null(game.Canvas.Pointer);

        foreach (var (phase, position, pointer) in Screens)
        {
            game.Advance();
            Assert.Equal(phase, game.Phase);
            Assert.Equal(TutorialGame.Translation("English", "tutorial_" + phase), game.PhaseText);
            // TextId is the index of the phase's text in the canvas's list, where other texts may
            // stand beside it.
            Assert.Equal(Position(position), game.Canvas.Texts![game.Flow.TextId].GetComponent<RectTransform>()!.AnchoredPosition);

            var shown = game.Canvas.Pointer;
            if (pointer == None)
            {
                Assert.Null(shown);
                continue;
            }

            var expected = pointer == PointerTarget.Hearts ? TutorialLayout.HeartsPointer : TutorialLayout.LastBubblePointer;
            Assert.Equal(expected.Position, shown!.GetComponent<RectTransform>()!.AnchoredPosition);
        }
    }

    [Fact]
    public void Each_bubble_stands_still_in_the_middle_with_the_tap_hint_under_it()
    {
        using var game = new TutorialGame();
        game.AdvanceTo(3);
        for (var phase = 3; phase <= 11; phase++)
        {
            game.AdvanceTo(phase);
            // These two phases only explain, so neither a bubble nor a tap hint may be left over
            // from the phase before.
            if (phase is 8 or 10)
            {
                Assert.Null(game.Flow.BubbleToPop);
                Assert.Null(game.World.FindObjectOfType<Quirra.Widgets.TapIcon>());
                continue;
            }

            var bubble = game.Flow.CurrentBubble!;
            // Thirty frames give a bubble that drifts the time to leave the centre.
            game.Host.RunFrames(30);
            Assert.Equal(Vector2.Zero, new Vector2(bubble.Transform.Position.X, bubble.Transform.Position.Y));
            Assert.Equal(Vector2.Zero, bubble.Velocity);
            var hint = game.World.FindObjectOfType<Quirra.Widgets.TapIcon>()!;
            Assert.Equal(0.086f, hint.Transform.Position.X, 0.001f);
        }
    }

    private static ColorBubble Bubble(TutorialGame game) => Assert.IsType<ColorBubble>(game.Flow.CurrentBubble);

    /// <summary>Pops the phase's bubble, waits for the next phase and answers the chain's new reference.</summary>
    private static (int Color, int Shape) Pop(TutorialGame game, ColorBubble bubble)
    {
        // Makes sure that the bubble popped is the one whose colour and shape were just checked.
        Assert.Same(bubble, game.PopPhaseBubble());
        game.WaitForPhase();
        return (game.Controller.ChainColorId, game.Controller.ChainShapeId);
    }

    /// <summary>
    /// Center falls to the last arm and gives zero. A new position needs an arm of its own, or it
    /// would be expected in the centre without notice.
    /// </summary>
    private static Vector2 Position(TutorialTextPosition position) => position switch
    {
        TutorialTextPosition.LeftBottom => TutorialCanvas.LeftBottomPosition,
        TutorialTextPosition.TopCenter => TutorialCanvas.TopCenterPosition,
        _ => Vector2.Zero,
    };
}
