using Quirra.Platform.Scene;
using Quirra.Platform.UI;
using Quirra.Platform.View;
using Quirra.Tests.Content.Screens.Support;
using Quirra.Widgets.Screen;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Screens;

/// <summary>
/// At the player's largest interface scale nothing of any screen leaves the window: the cards grow only
/// as far as they still fit, and what does not fit in a list's window scrolls inside it.
/// </summary>
public sealed class LargestScaleTests
{
    private const float Largest = 2f;

    public static TheoryData<int, int, string> Windows() => new()
    {
        { 1280, 800, "English" },
        { 540, 960, "Spanish" },
        { 1280, 720, "Spanish" },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_screen_leaves_the_window_at_twice_the_scale(int width, int height, string language)
    {
        var outside = new List<string>();
        var window = new ScreenRect(0f, 0f, width, height);
        ScreenTour.Visit(width, height, language, (screen, world, root) =>
        {
            world.Screen.InterfaceScale = Largest;
            Refit(world);
            DrawnTexts.Draw(world);
            var rects = new List<RectTransform>();
            root.GetComponentsInChildren(rects);
            foreach (var rect in rects)
            {
                var obj = rect.SceneObject;
                if (obj == root || !obj.ActiveInHierarchy || (obj.GetComponent<Graphic>() is null) || InAList(obj) || Faded(obj))
                {
                    continue;
                }

                var box = Box(rect);
                if (!Inside(box, window))
                {
                    outside.Add($"{screen}: {Path(obj)} at {box}");
                }
            }

            world.Screen.InterfaceScale = 1f;
            Refit(world);
        });

        Assert.True(outside.Count == 0, $"{outside.Count} parts leave the {width}x{height} window at {Largest:0%}:\n" + string.Join("\n", outside.Take(20)));
    }

    /// <summary>What the next frame does when the scale changes: every canvas fitted again, every card arranged again.</summary>
    private static void Refit(World world)
    {
        var arrangements = new List<WideArrangement>();
        world.FindObjectsOfType(arrangements);
        arrangements.ForEach(a => a.Arrange());
        var scalers = new List<CanvasFitScaler>();
        world.FindObjectsOfType(scalers);
        scalers.ForEach(s => s.Apply());
    }

    /// <summary>Inside a list's window, where what lies past its edges scrolls into view.</summary>
    private static bool InAList(SceneObject obj)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<RectMask>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Faded(SceneObject obj)
    {
        for (var p = obj; p is not null; p = p.Parent)
        {
            if (p.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
            {
                return true;
            }
        }

        return false;
    }
}
