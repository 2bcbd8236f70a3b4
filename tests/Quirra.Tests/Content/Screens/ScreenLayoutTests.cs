using System.Numerics;
using Quirra.Platform.Rendering;
using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Content.Screens.Support;

namespace Quirra.Tests.Content.Screens;

/// <summary>The two screens laid out in windows of every shape: inside the window, inside their cards, above the HUD, every text legible.</summary>
public sealed class ScreenLayoutTests
{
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

        AssertLaidOut(game, root, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_countdown_explanation_without_the_offer_fits_too(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.EndOnCountdown();
        game.GameOver!.SetInfoStructure(wrongBubble: false, Ad: false);
        game.Host.RunSeconds(0.6f);

        AssertLaidOut(game, game.GameOver.SceneObject, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pause_screen_and_its_confirmation_fit_the_window_and_their_cards(int width, int height, string language)
    {
        using var game = new ScreensGame(width, height, language);
        game.Assets.score.SetValue(123456);
        game.Controller.timePlayed = 35999f;
        game.Controller.Pause();
        game.Host.RunSeconds(0.6f);
        game.Pause!.OnLeaveButton();
        game.Host.RunSeconds(0.6f);

        AssertLaidOut(game, game.Pause.SceneObject, width, height);
    }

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
            if (card != rect.SceneObject)
            {
                Assert.True(Inside(box, Box(card)), $"{Path(rect.SceneObject)} at {box} sticks out of {card.Name} at {Box(card)}");
            }
        }

        // Drawing fits each text to its rectangle; one left at its smallest size would run over its edges.
        new DrawListBuilder(new ApproximateTextMeasurer()).Build(game.World, new DrawList());
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            Assert.True(text.RenderedFontSize > text.MinFontSize + 0.01f, $"\"{text.Value}\" ({Path(text.SceneObject)}) does not fit its rectangle");
        }
    }

    private static SceneObject CardOf(SceneObject obj, SceneObject root)
    {
        while (obj.Parent is not null && obj.Parent != root)
        {
            obj = obj.Parent;
        }

        return obj;
    }

    private static bool Inside(ScreenRect box, ScreenRect outer) =>
        box.X >= outer.X - 0.5f && box.Y >= outer.Y - 0.5f && box.XMax <= outer.XMax + 0.5f && box.YMax <= outer.YMax + 0.5f;

    private static string Path(SceneObject obj) => obj.Parent is null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;

    private static ScreenRect Box(SceneObject obj)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        obj.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X);
            maxY = MathF.Max(maxY, c.Y);
        }

        return new ScreenRect(minX, minY, maxX - minX, maxY - minY);
    }
}
