/*
 * Opens the leaderboard once for each player scale, then resizes that same live window through
 * five sizes. After every resize it checks which arrangement is in use, that the card lies in the
 * window, and that the card's direct children lie in the card.
 */
using Quirra.Platform.Hosting;
using Quirra.Platform.Scene;
using Quirra.Services.Desktop;
using Quirra.Tests.Desktop;
using Quirra.Tests.Services.Support;
using Quirra.Widgets.Screen;

namespace Quirra.Tests.Content.Services;

/// <summary>
/// The leaderboard's two arrangements follow the window: side by side in a landscape window, one above the
/// other in a portrait one, and always wholly inside the window and its card, whatever the player's scale.
/// </summary>
public sealed class LeaderboardArrangementTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(2f)]
    public void The_card_changes_arrangement_with_the_window_and_stays_inside_it(float userScale)
    {
        using var data = new TempFolder();
        var social = new LocalGameServices(data.Path, new FixedWallClock(DateTime.UnixEpoch), new MemoryDebugLog(), "Ana") { SignInSeconds = 0.2f, PostSeconds = 0.2f };
        using var world = new ServicesWorld(social: social, width: 1280, height: 800);
        // Set before the screen opens, so the card is laid out at this scale from the start.
        world.World.Screen.InterfaceScale = userScale;
        world.Social.LoginAddScoreAndShow(777);
        world.Host.RunSeconds(1.5f);
        var arrangement = world.Named("Leaderboard").GetComponent<WideArrangement>()!;

        // Landscape and portrait alternate, so every step after the first has to switch the
        // arrangement, in both directions and on an already open card.
        foreach (var (width, height, wide) in new[] { (1280, 800, true), (540, 960, false), (1280, 720, true), (400, 600, false), (1920, 1080, true) })
        {
            world.World.Screen.Resize(width, height);
            // The new size reaches the layout as frames run; measuring straight after Resize could
            // read the old bounds.
            world.Host.RunFrames(2);

            Assert.Equal(wide, arrangement.IsWide);
            var card = world.Named("Leaderboard").FindChild("Panel")!.FindChild("Card")!;
            AssertInside(card, 0f, 0f, width, height, $"{width}x{height}");
            var (min, max) = ServicesWorld.ScreenBounds(card);
            foreach (var child in card.Children)
            {
                AssertInside(child, min.X, min.Y, max.X, max.Y, $"{child.Name} in the card at {width}x{height}");
            }
        }
    }

    /// <summary>
    /// Takes any rectangle, so it serves for both window and card, with half a pixel of tolerance
    /// for rounding.
    /// </summary>
    private static void AssertInside(SceneObject element, float left, float bottom, float right, float top, string what)
    {
        var (min, max) = ServicesWorld.ScreenBounds(element);
        Assert.True(min.X >= left - 0.5f && min.Y >= bottom - 0.5f && max.X <= right + 0.5f && max.Y <= top + 0.5f, $"{what}: {element.Name} spans {min}..{max}");
    }
}
