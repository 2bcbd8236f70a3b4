/*
 * Plays a headless game to its pause or game-over screen in five window shapes, runs simulated
 * time until the motion is over, then judges the result. Some tests compare the boxes of objects
 * with the window and their cards; others read draw commands or the font sizes the drawing chose.
 * Those sizes are filled in while a draw list is built, so a build has to come between the last
 * change and any reading of RenderedFontSize. AssertLaidOut holds the shared geometry checks, and
 * CloseInfo takes the game-over screen from its info card to its results.
 */
using Quirra.Content.Screens;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Widgets.PopUps;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Screens;

/// <summary>The two screens laid out in windows of every shape: inside the window, inside their cards, above the HUD, every text legible.</summary>
public sealed class ScreenLayoutTests
{
    /// <summary>
    /// Sizes and languages are paired, not crossed, so a theory runs five times. The shapes go from
    /// 400x960, where width is scarce, through a square to 1920x1080, where height is.
    /// </summary>
    public static TheoryData<int, int, string> Windows => new()
    {
        { 540, 960, "English" },
        { 1280, 720, "English" },
        { 400, 960, "Spanish" },
        { 1920, 1080, "Spanish" },
        { 600, 600, "English" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_over_screen_with_its_offer_fits_the_window_and_its_cards(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.EndOnWrongBubble();
        game.Host.RunSeconds(0.6f);
        var root = game.GameOver!.SceneObject;

        // Checked twice because the two states differ: with the offer up the results card is at
        // alpha 0, so its boxes are measured but its texts skipped; after CloseInfo the results
        // texts are checked as well.
        AssertLaidOut(game, root, width, height);
        CloseInfo(game);
        AssertLaidOut(game, root, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_countdown_explanation_without_the_offer_fits_too(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.EndOnCountdown();
        // GameOver finds the controller in the running game, so the game must have ended before
        // this call. It comes ahead of the 0.6 s run so that the boxes are measured with the offer
        // already left out.
        game.GameOver!.SetInfoStructure(wrongBubble: false, Ad: false);
        game.Host.RunSeconds(0.6f);

        AssertLaidOut(game, game.GameOver.SceneObject, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void While_the_info_card_is_up_nothing_of_the_results_beneath_shows_around_it(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.EndOnCountdown();
        game.GameOver!.SetInfoStructure(wrongBubble: false, Ad: false);
        game.Host.RunSeconds(0.6f);

        var drawn = Drawn(game);
        // The screen root's first child is the results card and its second the info card;
        // CloseInfo relies on the same order.
        var results = game.GameOver.SceneObject.Children[0];
        // The labels and button captions are the results' own words (a figure such as "0" is also the HUD's score).
        var beneath = Texts(results).Where(t => t.SceneObject.Name is not ("Title" or "NewRecord" or "Value")).Select(t => t.Value).ToHashSet();
        Assert.DoesNotContain(drawn, c => c.Kind == DrawKind.Text && beneath.Contains(c.Text));

        // The second half guards the first: once the info card is closed the score must be drawn,
        // so the texts were missing because they were covered and not because the results are
        // never drawn.
        CloseInfo(game);
        drawn = Drawn(game);
        Assert.Contains(drawn, c => c.Kind == DrawKind.Text && c.Text == game.GameOver.ScoreText.Value);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_rows_of_a_card_share_one_size_for_their_labels_and_one_for_their_figures(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.Assets.Score.Value = 123456;
        // 35999 s is 9 x 3600 + 59 x 60 + 59, shown as 09:59:59, which makes the time a wide
        // figure.
        game.Controller.WholeGame.SecondsPlayed = 35999f;
        game.Controller.Pause();
        game.Host.RunSeconds(0.6f);
        // Called for its side effect, with the commands dropped: building the draw list sets the
        // RenderedFontSize read below.
        Drawn(game);

        // Rows are recognised by the exact height of the text's parent, which leaves out texts
        // whose parent has another height, such as titles or captions.
        var texts = Texts(game.Pause!.SceneObject).Where(t => t.SceneObject.Parent!.GetComponent<RectTransform>()!.SizeDelta.Y == ScreenLayout.RowHeight).ToList();
        var labels = texts.Where(t => t.SceneObject.Name == "Label").Select(t => t.RenderedFontSize).ToList();
        var values = texts.Where(t => t.SceneObject.Name == "Value").Select(t => t.RenderedFontSize).ToList();
        // Assert.All passes on an empty list, so the counts make sure the row filter has found its
        // texts.
        Assert.Equal(5, labels.Count);
        Assert.Equal(5, values.Count);
        Assert.All(labels, size => Assert.Equal(labels[0], size, 0.01f));
        Assert.All(values, size => Assert.Equal(values[0], size, 0.01f));

        // The long time with its record in brackets sets the figures' size; it still reads beside the labels.
        Assert.True(values[0] >= labels[0] * 0.6f, $"figures at {values[0]} beside labels at {labels[0]}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void On_the_game_over_card_labels_and_figures_read_at_one_size_near_the_rows_full_size(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.Assets.Score.Value = 123456;
        game.Controller.WholeGame.SecondsPlayed = 35999f;
        game.EndOnWrongBubble();
        game.Host.RunSeconds(0.6f);
        CloseInfo(game);
        Drawn(game);

        var rows = Texts(game.GameOver!.SceneObject).Where(t => t.SceneObject.Name is "Label" or "Value").ToList();
        Assert.Equal(10, rows.Count);
        Assert.Contains(rows, t => t.Value == "09:59:59");
        // Labels and figures are held to one common size here, by comparing all ten texts with the
        // first.
        Assert.All(rows, t => Assert.Equal(rows[0].RenderedFontSize, t.RenderedFontSize, 0.01f));

        // The longest label ("Mejor cadena") and the longest figure (a time with hours) are not squeezed.
        Assert.True(rows[0].RenderedFontSize >= ScreenLayout.RowFontSize * 0.8f, $"the rows are drawn at {rows[0].RenderedFontSize}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void On_the_pause_card_the_figures_read_at_the_labels_size_with_each_record_on_a_line_under_its_figure(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.Assets.Score.Value = 123456;
        game.Controller.WholeGame.SecondsPlayed = 35999f;
        game.Controller.Pause();
        game.Host.RunSeconds(0.6f);
        // One measurer serves both the drawing and the Fits check below, so the two agree on how
        // wide a text is.
        var measurer = new ApproximateTextMeasurer();
        new DrawListBuilder(measurer).Build(game.World, new DrawList());

        var texts = Texts(game.Pause!.SceneObject).Where(t => t.SceneObject.Parent!.GetComponent<RectTransform>()!.SizeDelta.Y == ScreenLayout.RowHeight).ToList();
        var labels = texts.Where(t => t.SceneObject.Name == "Label").ToList();
        var values = texts.Where(t => t.SceneObject.Name == "Value").ToList();
        Assert.Equal(5, values.Count);
        var labelSize = labels.Min(t => t.RenderedFontSize);
        foreach (var value in values)
        {
            // The smallest label sets the bar: with labels at 40, a figure at 38 passes and one at
            // 37 fails.
            Assert.True(value.RenderedFontSize >= labelSize * 0.95f, $"\"{value.Value}\" at {value.RenderedFontSize} beside labels at {labelSize}");
            var box = value.RectTransform!.Rect;
            // DrawnValue gives the text with the line breaks it gets at this size and width.
            // Wrapping is off, so those lines must fit the box as they are.
            Assert.True(TextFitter.Fits(measurer, value.DrawnValue(measurer, value.RenderedFontSize, box.Width)!, value.RenderedFontSize, box.Width, box.Height, wrap: false));
        }

        // The texts are the game's own; only the drawing puts a record under its figure.
        var time = values.Single(t => t.SceneObject.Parent!.Name == "TimePlayed");
        var lines = time.DrawnValue(measurer, time.RenderedFontSize, time.RectTransform!.Rect.Width)!.Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Equal("09:59:59", lines[0]);
        Assert.Matches(@"^\(\d\d:\d\d:\d\d\)$", lines[1]);
        // Joining the two drawn lines with a space gives back the stored value, so the break
        // exists in the drawing alone.
        Assert.Equal($"{lines[0]} {lines[1]}", time.Value);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pause_screen_and_its_confirmation_fit_the_window_and_their_cards(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.Assets.Score.Value = 123456;
        game.Controller.WholeGame.SecondsPlayed = 35999f;
        game.Controller.Pause();
        game.Host.RunSeconds(0.6f);
        // The confirmation opens over a pause screen already at rest and gets its own 0.6 s, so
        // the check below doesn't measure it half grown.
        game.Pause!.OnLeaveButton();
        game.Host.RunSeconds(0.6f);

        AssertLaidOut(game, game.Pause.SceneObject, width, height);
    }

    /// <summary>
    /// Expects a screen at rest and the width and height the game was made with, since boxes are
    /// measured where they stand at the call. Geometry comes first; text sizes follow after a draw
    /// list is built.
    /// </summary>
    private static void AssertLaidOut(ScreensGame game, SceneObject root, int width, int height)
    {
        Assert.True(root.GetComponent<Canvas>()!.SortingOrder > 10, "the screen lies under the HUD");

        var rects = new List<RectTransform>();
        root.GetComponentsInChildren(rects);
        var window = new ScreenRect(0f, 0f, width, height);
        foreach (var rect in rects.Where(r => r.SceneObject != root))
        {
            var box = Box(rect.SceneObject);
            Assert.True(Inside(box, window), $"{Path(rect.SceneObject)} at {box} is outside the {width}x{height} window");

            // Everything on a card stays on it; the cards are the root's children.
            var card = CardOf(rect.SceneObject, root);
            // A card is its own CardOf, so it is held to the window alone; what lies deeper must
            // also stay inside its card.
            if (card != rect.SceneObject)
            {
                var cardBox = Box(card);
                Assert.True(Inside(box, cardBox), $"{Path(rect.SceneObject)} at {box} sticks out of {card.Name} at {cardBox}");

                // A button stands on the card's face, above the outline and the shadow along its bottom edge
                // (a tenth of the card's half-size in its picture).
                var face = cardBox.Y + (0.1f * MathF.Min(cardBox.Width, cardBox.Height) * 0.5f);
                // Y grows upwards, so box.Y is the button's bottom edge. For a card 400 wide and
                // 600 high with its bottom at 100, the face starts at 100 + 0.1 x 400 x 0.5 = 120,
                // and a button at 118 fails.
                Assert.True(
                    rect.SceneObject.GetComponent<Button>() is null || box.Y >= face,
                    $"{Path(rect.SceneObject)} at {box} sits on the rim of {card.Name} at {cardBox}");
            }
        }

        // Drawing fits each text to its rectangle; one left at its smallest size would run over its edges.
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(game.World, new DrawList());
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts.Where(Visible))
        {
            Assert.True(text.RenderedFontSize > text.MinFontSize + 0.01f, $"\"{text.Value}\" ({Path(text.SceneObject)}) does not fit its rectangle");
        }
    }

    /// <summary>Closes the info card as its close control does and lets the results come forward.</summary>
    private static void CloseInfo(ScreensGame game)
    {
        // The courtesy time must pass before the card is closed. Hide shrinks the pop-up and
        // OnInfoClose tells the controller, so both are called; 0.6 s then covers the fade, as
        // OfferMotionTests finds the results at full alpha after 0.58 s.
        game.WaitOutCourtesy();
        game.GameOver!.SceneObject.Children[1].GetComponent<PopUp>()!.Hide();
        game.GameOver.OnInfoClose();
        game.Host.RunSeconds(0.6f);
    }

    /// <summary>
    /// Builds a fresh draw list and copies its commands, so an array taken earlier still describes
    /// its own frame after the game runs on. The build also refits the texts, which some callers
    /// want more than the commands.
    /// </summary>
    private static DrawCommand[] Drawn(ScreensGame game)
    {
        var list = new DrawList();
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(game.World, list);
        return list.Commands.ToArray();
    }

    private static List<Text> Texts(SceneObject root)
    {
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        return texts;
    }

    /// <summary>Whether the groups above the text let it be drawn at all.</summary>
    private static bool Visible(Text text)
    {
        // The climb starts at the text's own object and goes on past the screen root; a single
        // group at alpha 0 on the way is enough to hide the text. Objects without a group don't
        // match the pattern and are passed over.
        for (var obj = text.SceneObject; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<CanvasGroup>() is { Alpha: <= 0f })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Climbs until the parent is the root: for root/Card/Row/Label it returns Card, and for Card
    /// itself Card. The object must lie under the root, or the climb ends at the top of its own
    /// tree.
    /// </summary>
    private static SceneObject CardOf(SceneObject obj, SceneObject root)
    {
        while (obj.Parent is not null && obj.Parent != root)
        {
            obj = obj.Parent;
        }

        return obj;
    }
}
