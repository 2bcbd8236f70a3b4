/*
 * Exercises the tutorial's overlay: its texts, skip button, pointer and item panels, and the way
 * it closes. The constructor makes a canvas from its template in a fresh world, and the tests call
 * it directly and advance the host to follow the fades. Texts are addressed by the index they got
 * on creation, which Show turns into the text object and Panels follows down to the item panels.
 * Fades last one second, so many checks sit just before and just after that mark.
 */
using System.Numerics;
using Quirra.Content.Tutorial;
using Quirra.Gameplay.Tutorial;
using Quirra.InGameUI.Tutorial;
using Quirra.Model;
using Quirra.Platform.Rendering;
using Quirra.Platform.UI;
using Quirra.Tests.Gameplay.Tutorial.Support;
using Quirra.Tests.InGameUI.Support;
using Quirra.Widgets;

namespace Quirra.Tests.InGameUI.Tutorial;

public sealed class TutorialCanvasTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly TutorialCanvas canvas;

    public TutorialCanvasTests()
    {
        canvas = hud.World.Instantiate(TutorialCanvasTemplate.Create(hud.Assets, TutorialGame.Art, hud.Model)).GetComponent<TutorialCanvas>()!;
    }

    public void Dispose() => hud.Dispose();

    [Fact]
    public void Texts_are_numbered_in_creation_order_and_the_skip_button_takes_a_number_too()
    {
        Assert.Equal(0, canvas.ShowTutorialText("Tutorial", TutorialTextPosition.LeftBottom));
        Assert.Equal(1, canvas.ShowTutorialText("First", TutorialTextPosition.Center));
        // The skip button is stored in the same list as the texts and takes index 2, so the next
        // text gets 3. Code that keeps an index must allow for this.
        canvas.ShowSkipButton();
        Assert.Equal(3, canvas.ShowTutorialText("Second", TutorialTextPosition.TopCenter));

        Assert.Same(canvas.SkipText, canvas.Texts![2]);
        Assert.All(canvas.Texts, text => Assert.Same(canvas.SafeAreaPanel, text.SceneObject.Parent));
        Assert.Equal("Second", TutorialGame.Words(canvas.Texts[3]));
    }

    /// <summary>
    /// The last row casts 7 to a position and expects the same layout as Center, so an unlisted
    /// value falls back to the middle.
    /// </summary>
    [Theory]
    [InlineData(TutorialTextPosition.LeftBottom, 0f, 0f, 14f, 167f, TextAlign.Left)]
    [InlineData(TutorialTextPosition.Center, 0.5f, 0.5f, 0f, 0f, TextAlign.Center)]
    [InlineData(TutorialTextPosition.TopCenter, 0.5f, 1f, 0f, -260f, TextAlign.Center)]
    [InlineData((TutorialTextPosition)7, 0.5f, 0.5f, 0f, 0f, TextAlign.Center)]
    public void A_text_is_laid_out_by_its_position(TutorialTextPosition position, float pointX, float pointY, float x, float y, TextAlign alignment)
    {
        var text = Show("Words", position);

        var rect = text.GetComponent<RectTransform>()!;
        var point = new Vector2(pointX, pointY);
        Assert.Equal((point, point, point), (rect.Pivot, rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.Equal(alignment, text.SceneObject.FindChild("Label")!.GetComponent<Text>()!.Alignment);
    }

    [Fact]
    public void A_text_fades_in_over_a_second_and_reports_once_when_it_has_faded_out()
    {
        var text = Show("Words", TutorialTextPosition.Center);
        var group = text.GetComponent<CanvasGroup>()!;
        var reports = 0;
        text.Deleted.AddListener(() => reports++);
        hud.Host.RunFrame();
        // The text starts invisible and is still at zero after its first frame; the full second of
        // fading is counted from there.
        Assert.Equal(0f, group.Alpha);

        hud.Host.RunSeconds(1f);
        Assert.Equal(1f, group.Alpha);

        text.Delete();
        hud.Host.RunSeconds(0.5f);
        // A second call during the fade starts the second over. The text therefore lives until
        // about 1.5 seconds after the first call: it is still there at 1.45 and gone at 1.55, with
        // a single report.
        text.Delete();
        hud.Host.RunSeconds(0.95f);
        Assert.Equal(0, reports);
        Assert.True(text.IsAlive);

        hud.Host.RunSeconds(0.1f);
        Assert.Equal(1, reports);
        Assert.False(text.IsAlive);
        // Removing a text in the ordinary way must not close the canvas, even when it was the only
        // one.
        Assert.False(canvas.IsEnding);
        Assert.True(canvas.IsAlive);
    }

    [Fact]
    public void A_skip_button_on_its_way_out_takes_no_more_presses()
    {
        canvas.ShowSkipButton();
        hud.Host.RunSeconds(1f);
        var button = canvas.SkipText!.GetComponent<Button>()!;
        Assert.True(button.IsInteractableInHierarchy);

        canvas.DeleteSkipButton();

        // Presses are refused from the moment of deletion, before any frame runs, although the
        // button stays visible while it fades.
        Assert.False(button.IsInteractableInHierarchy);
        hud.Host.RunSeconds(1.05f);
        Assert.False(canvas.SkipText.IsAlive);
        // Deleting a skip button that is already gone must pass without an exception.
        canvas.DeleteSkipButton();
    }

    [Fact]
    public void One_pointer_at_a_time_placed_for_its_target_and_faded_in_and_out()
    {
        // There is no pointer yet, so this call has to do nothing.
        canvas.DeletePointer();
        canvas.ShowPointer(PointerTarget.Hearts);
        var pointer = canvas.Pointer!;
        // While a pointer is up, a request for another target is ignored. The checks below
        // therefore expect the place for the hearts, not for the last bubble.
        canvas.ShowPointer(PointerTarget.LastBubble);
        Assert.Same(pointer, canvas.Pointer);
        Assert.Single(canvas.SafeAreaPanel!.Children, c => c.GetComponent<TutorialPointer>() is not null);

        var rect = pointer.GetComponent<RectTransform>()!;
        Assert.Equal(TutorialLayout.HeartsPointer.Anchor, rect.AnchorMin);
        Assert.Equal(TutorialLayout.HeartsPointer.Position, rect.AnchoredPosition);
        var group = pointer.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        hud.Host.RunSeconds(1.05f);
        Assert.Equal(1f, group.Alpha);

        canvas.DeletePointer();
        // The canvas lets go of the pointer at once, while the object itself lives on for the
        // second of its fade.
        Assert.Null(canvas.Pointer);
        hud.Host.RunSeconds(0.95f);
        Assert.True(pointer.IsAlive);
        hud.Host.RunSeconds(0.1f);
        Assert.False(pointer.IsAlive);

        // With the old pointer gone, the target refused earlier is now accepted and gets its own
        // place and rotation.
        canvas.ShowPointer(PointerTarget.LastBubble);
        rect = canvas.Pointer!.GetComponent<RectTransform>()!;
        Assert.Equal(TutorialLayout.LastBubblePointer.Position, rect.AnchoredPosition);
        Assert.Equal(TutorialLayout.LastBubblePointer.Rotation, rect.Transform.Rotation);
    }

    [Fact]
    public void Seven_item_panels_stand_in_two_columns_under_the_text_with_the_last_alone_in_the_middle()
    {
        var text = Show("Items:", TutorialTextPosition.TopCenter);

        canvas.ShowItemDescriptions();

        var panels = Panels(text);
        Assert.Equal(7, panels.Count);
        var (w, h) = (panels[0].GetWidth(), panels[0].GetHeight());
        // The columns stand half a panel plus 10 to either side of the middle, which leaves 20
        // between two panels of equal width. Rows step down by the panel height plus 20, starting
        // at -10, so the seventh panel lies three steps down and is centred because it has no
        // neighbour.
        var column = (w * 0.5f) + 10f;
        Vector2[] expected =
        [
            new(-column, -10f), new(column, -10f),
            new(-column, -10f - (h + 20f)), new(column, -10f - (h + 20f)),
            new(-column, -10f - (2f * (h + 20f))), new(column, -10f - (2f * (h + 20f))),
            new(0f, -10f - (3f * (h + 20f))),
        ];
        Assert.Equal(expected, panels.Select(p => p.Rect.PositionInParent));

        var model = hud.Model;
        // Panel order must match the model's item order, since name, description and picture are
        // looked up by the same index.
        for (var i = 0; i < panels.Count; i++)
        {
            Assert.Equal(model.Items.GetItemTranslatedName(i), panels[i].NameText.Value);
            Assert.Equal(model.Items.GetItemDescription(i), panels[i].DescriptionText.Value);
            Assert.Same(model.Items.GetItemSprite(i), panels[i].Image.Sprite);
        }

        // They go with their text.
        text.Delete();
        hud.Host.RunSeconds(1.1f);
        Assert.All(panels, p => Assert.False(p.IsAlive));
    }

    [Fact]
    public void With_an_even_number_of_items_the_last_one_keeps_its_column()
    {
        var seven = DefaultCatalogues.CreateItemDataList(HudWorld.ItemIcon);
        // The last item is dropped to get an even count. The item list is fixed when the model is
        // built, so this needs a world of its own beside the shared one.
        using var six = new HudWorld(items: new Quirra.Model.Items.ItemDataList { Items = seven.Items[..^1] });
        var sixCanvas = six.World.Instantiate(TutorialCanvasTemplate.Create(six.Assets, TutorialGame.Art, six.Model)).GetComponent<TutorialCanvas>()!;
        var index = sixCanvas.ShowTutorialText("Items:", TutorialTextPosition.TopCenter);
        var text = sixCanvas.Texts![index];

        sixCanvas.ShowItemDescriptions();

        var panels = Panels(text);
        Assert.Equal(6, panels.Count);
        var column = (panels[5].GetWidth() * 0.5f) + 10f;
        // Index 5 is the right-hand panel of the third row, two steps down. It keeps its column
        // because the row is full.
        Assert.Equal(new Vector2(column, -10f - (2f * (panels[5].GetHeight() + 20f))), panels[5].Rect.PositionInParent);
    }

    [Fact]
    public void The_end_fades_every_text_and_the_first_fade_to_finish_closes_the_canvas_for_good()
    {
        canvas.ShowTutorialText("Tutorial", TutorialTextPosition.LeftBottom);
        canvas.ShowSkipButton();
        var last = canvas.ShowTutorialText("Last words", TutorialTextPosition.Center);
        hud.Host.RunSeconds(1f);
        // One text begins to fade half a second ahead of the others, so the ending has to cope
        // with a fade already under way.
        canvas.DeleteTutorialText(last);
        hud.Host.RunSeconds(0.5f);

        canvas.EndTutorial();

        Assert.True(canvas.IsEnding);
        // Ending marks the skip button and the texts as deleting straight away, before a frame
        // runs.
        Assert.All(canvas.Texts!, t => Assert.True(t.IsDeleting));
        hud.Host.RunSeconds(0.95f);
        Assert.True(canvas.IsAlive);
        // The tutorial counts as seen only once the canvas closes, so the preference must still be
        // unset just before the fade ends.
        Assert.Equal(0, hud.Host.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0));

        hud.Host.RunSeconds(0.1f);
        Assert.Equal(1, hud.Host.Services.Preferences.GetInt(PreferenceKeys.TutorialSeen, 0));
        Assert.False(canvas.SceneObject.IsAlive);
        Assert.All(canvas.Texts!, t => Assert.False(t.IsAlive));
    }

    [Fact]
    public void A_second_canvas_gives_way_to_the_first()
    {
        var second = hud.World.Instantiate(TutorialCanvasTemplate.Create(hud.Assets, TutorialGame.Art, hud.Model));
        // The surplus canvas is gone after one frame, and the shared instance must still point to
        // the first.
        hud.Host.RunFrame();

        Assert.False(second.IsAlive);
        Assert.Same(canvas, TutorialCanvas.Instance);
    }

    [Fact]
    public void Asking_for_what_is_not_there_is_refused_or_ignored_as_it_deserves()
    {
        // Item panels hang from a text, and none has been shown yet, so the call is refused with
        // an exception. An index that was never given out is refused too, while deleting an absent
        // pointer or skip button is simply ignored.
        Assert.Throws<InvalidOperationException>(canvas.ShowItemDescriptions);
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.DeleteTutorialText(0));
        canvas.DeletePointer();
        canvas.DeleteSkipButton();
        // With no text to fade, nothing finishes and closes the canvas, so it stays alive.
        canvas.EndTutorial();
        Assert.True(canvas.IsAlive);
    }

    private TutorialText Show(string words, TutorialTextPosition position)
    {
        var index = canvas.ShowTutorialText(words, position);
        return canvas.Texts![index];
    }

    /// <summary>
    /// Collects the item panels below a text and also checks where they hang, so a test that calls
    /// this covers the parentage as well. Callers rely on the list following item order.
    /// </summary>
    private static List<ItemInfoPanel> Panels(TutorialText text)
    {
        var panels = new List<ItemInfoPanel>();
        text.SceneObject.GetComponentsInChildren(panels);
        // They stand on the sheet of the pages that hang from the text's lower edge.
        var pages = text.PanelParent.GetComponentInChildren<ItemPanelPages>()!;
        Assert.Same(text.PanelParent, pages.SceneObject.Parent);
        Assert.All(panels, p => Assert.Same(pages.Sheet, p.SceneObject.Parent));
        return panels;
    }
}
