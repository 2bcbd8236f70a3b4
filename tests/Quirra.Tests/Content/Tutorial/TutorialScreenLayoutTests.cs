using System.Numerics;
using Quirra.Content.Hud;
using Quirra.InGameUI.Tutorial;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Gameplay.Tutorial.Support;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Tutorial;

public sealed class TutorialScreenLayoutTests
{
    public static TheoryData<int, int> Windows() => new()
    {
        { 540, 960 },
        { 1280, 720 },
        { 720, 1560 },
        { 400, 900 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pointer_touches_the_bubble_to_match_and_the_middle_heart(int width, int height)
    {
        using var game = new TutorialGame(width: width, height: height);
        var hud = HudParts.Of(game.Container.FindChild(HudTemplate.Name)!);
        var scale = Scale(game);

        game.AdvanceTo(2);
        var fingertip = Fingertip(game);
        var frame = Box(hud.LastBubble.GetComponent<RectTransform>()!);
        var corner = new Vector2(frame.XMax, frame.YMax);
        Assert.True(frame.Contains(fingertip.X, fingertip.Y), "the fingertip misses the frame");
        Assert.InRange(Vector2.Distance(corner, fingertip), 0f, 10f * scale);

        game.AdvanceTo(7);
        fingertip = Fingertip(game);
        // The second heart is still hidden (scaled to nothing) with one life: measure it at full size.
        var heart = Box(hud.Hearts.heartList[1].GetComponent<RectTransform>()!);
        var centre = new Vector2(heart.X + (heart.Width * 0.5f), heart.Y + (heart.Height * 0.5f));
        var half = HudLayout.HeartSize * 0.5f * scale;
        Assert.InRange(fingertip.X, centre.X - half, centre.X + half);
        Assert.InRange(centre.Y - half - fingertip.Y, 0f, 10f * scale);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Texts_the_skip_button_and_the_item_panels_stay_inside_the_window_and_clear_of_each_other(int width, int height)
    {
        using var game = new TutorialGame(gamesPlayed: 1, width: width, height: height);
        var screen = new ScreenRect(0f, 0f, width, height);
        var bottomPanelTop = Box(HudParts.Of(game.Container.FindChild(HudTemplate.Name)!).BottomPanel.GetComponent<RectTransform>()!).YMax;
        var skip = Box(game.Canvas.skipText!.GetComponent<RectTransform>()!);
        Assert.True(Inside(skip, screen));
        Assert.True(skip.Y >= bottomPanelTop, "the skip button covers the bottom panel");

        game.AdvanceTo(8);
        var text = game.Canvas.tutTextList![game.Flow.lastTutId];
        var textBox = Box(text.GetComponent<RectTransform>()!);
        var panels = new List<ItemInfoPanel>();
        text.SceneObject.GetComponentsInChildren(panels);
        var boxes = panels.Select(p => Box(p.rectTransform)).ToList();

        Assert.Equal(game.Model.GetItemCount(), boxes.Count);
        Assert.All(game.Texts.Where(t => t is not null), t => Assert.True(Inside(Box(t!.GetComponent<RectTransform>()!), screen)));
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(Inside(boxes[i], screen), $"panel {i} leaves the window");
            Assert.True(boxes[i].YMax <= textBox.Y, $"panel {i} covers the text");
            Assert.True(boxes[i].Y >= bottomPanelTop, $"panel {i} covers the bottom panel");
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(Overlap(boxes[i], boxes[j]), $"panels {i} and {j} overlap");
            }
        }
    }

    /// <summary>Screen pixels per layout unit of the tutorial canvas.</summary>
    private static float Scale(TutorialGame game) => game.Canvas.GetComponent<Canvas>()!.ScaleFactor;

    private static Vector2 Fingertip(TutorialGame game)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        game.Canvas.pointerInstance!.GetComponent<RectTransform>()!.GetScreenCorners(corners);
        return corners[0];
    }
}
