/*
 * Runs the whole app at several window sizes, ends a game, shares a picture from the game-over
 * screen and measures where the notice lands. The notice must lie within the window and overlap no
 * active button under any root of the world. The steps build on each other: a game has to be
 * loaded before lives can be taken, and the back press comes before the share press, with
 * simulated time between them for the screen to move on.
 */
using Quirra.InGameUI.GameOver;
using Quirra.Platform.Hosting;
using Quirra.Platform.UI;
using Quirra.Services.Desktop;
using Quirra.Tests.Content.App.Support;
using Quirra.Tests.Desktop;
using static Quirra.Tests.Platform.UI.Support.ScreenBoxes;

namespace Quirra.Tests.Content.Services;

/// <summary>The saved-picture notice over the game-over screen it is shared from: in the window, over no button.</summary>
public sealed class ShareNoticePlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(400, 600)]
    [InlineData(1280, 720)]
    public void The_notice_of_a_picture_shared_from_the_results_covers_no_button(int width, int height)
    {
        using var pictures = new TempFolder();
        var clock = new FixedWallClock(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        using var app = new AppWorld(width: width, height: height, services: _ => new AppWorld.StandIns(
            ShareSheet: new PicturesShareSheet(pictures.Path, clock, new MemoryDebugLog())));
        var world = app.Host.World;
        app.Manager.LoadGame();
        app.Host.RunSeconds(1f);
        var controller = app.Manager.Controller!;
        // Lives are taken until the controller itself reports the end, so the test does not depend
        // on how many a game starts with.
        while (!controller.IsGameOver)
        {
            controller.SubtractLife(0);
        }

        app.Host.RunSeconds(1.5f);
        var screen = world.FindObjectOfType<GameOverController>()!;
        screen.OnBackButton();
        app.Host.RunSeconds(0.6f);
        screen.OnShareButton();
        // A notice that does not exist yet counts as not active, so the wait goes on instead of
        // failing on null.
        Assert.True(app.Host.RunUntil(() => world.FindObjectOfType<ShareNotice>()?.Toast.ActiveInHierarchy ?? false, 120), "no notice came up");
        app.Host.RunSeconds(0.5f);

        var toast = Box(world.FindObjectOfType<ShareNotice>()!.Toast);
        Assert.True(toast.X >= 0f && toast.Y >= 0f && toast.XMax <= width && toast.YMax <= height, $"the notice at {toast} leaves the window");
        var buttons = new List<Button>();
        foreach (var root in world.roots)
        {
            root.GetComponentsInChildren(buttons);
            foreach (var button in buttons.Where(b => b.SceneObject.ActiveInHierarchy))
            {
                var box = Box(button.SceneObject);
                Assert.False(Overlap(toast, box), $"the notice at {toast} covers {button.SceneObject.Name} at {box}");
            }

            buttons.Clear();
        }
    }
}
