/*
 * Starts the whole app in a wide window, fills the play area with drifting bubbles, then shrinks
 * the window to a tall, narrow one. For four seconds the standing bubbles are checked against the
 * new play area and against the camera's screen coordinates. A tap then proves that drawing and
 * hit testing still agree.
 */
using System.Numerics;
using Quirra.Gameplay.Bubbles;
using Quirra.Tests.Content.App.Support;

namespace Quirra.Tests.Gameplay.Bubbles;

/// <summary>The whole game with its real screen fitting: the play area follows the window, and the bubbles follow the play area.</summary>
public sealed class StrandedBubbleTests
{
    [Fact]
    public void A_crowded_game_shrunk_from_1920x1080_to_540x960_has_every_bubble_back_on_the_screen_and_in_reach()
    {
        using var app = new AppWorld(width: 1920, height: 1080);
        app.Host.RunFrame();
        app.Manager.LoadGame();
        app.Host.RunSeconds(1f);
        var spawner = app.Manager.Controller!.Spawner;
        var wide = app.Assets.PlayArea.Value;

        // Fourteen bubbles spread over the whole wide field, heading every way.
        for (var i = 0; i < 14; i++)
        {
            // Runs from 0.6 inside the left edge (i = 0) to 0.6 inside the right edge (i = 13);
            // the rows below cycle through five heights.
            var x = wide.X + 0.6f + ((wide.Z - wide.X - 1.2f) * i / 13f);
            var y = wide.Y + 0.6f + ((wide.W - wide.Y - 1.2f) * (i % 5) / 4f);
            var angle = i * 0.9f;
            spawner.SpawnBubble(i % 3, i % 4, MathF.Cos(angle) * 1.5f, MathF.Sin(angle) * 1.5f, -1, new Vector2(x, y));
        }

        app.Host.RunSeconds(1.5f);
        app.Host.World.Screen.Resize(540, 960);
        app.Host.RunSeconds(0.5f);

        var narrow = app.Assets.PlayArea.Value;
        // X and Z are the left and right edges. Without this check the range checks could pass on
        // an area that never shrank.
        Assert.True(narrow.Z - narrow.X < (wide.Z - wide.X) / 2f, $"the play area did not follow the window: {wide} to {narrow}");
        // This list is kept to the end, so some of its bubbles may be gone by then; hence the
        // IsAlive filter before the tap.
        var bubbles = Standing(spawner);
        Assert.True(bubbles.Count >= 14, $"only {bubbles.Count} bubbles");
        for (var second = 0; second < 4; second++)
        {
            // Asked again each second, so bubbles spawned since then are checked too.
            foreach (var bubble in Standing(spawner))
            {
                var p = bubble.Transform.Position;
                Assert.InRange(p.X, narrow.X + Bubble.EdgeMargin - 0.05f, narrow.Z - Bubble.EdgeMargin + 0.05f);
                Assert.InRange(p.Y, narrow.Y + Bubble.EdgeMargin - 0.05f, narrow.W - Bubble.EdgeMargin + 0.05f);
                var onScreen = app.Host.World.Camera.WorldToScreen(new Vector2(p.X, p.Y));
                Assert.InRange(onScreen.X, 0f, 540f);
                Assert.InRange(onScreen.Y, 0f, 960f);
            }

            app.Host.RunSeconds(1f);
        }

        // In reach: the one that came furthest is popped by a tap where it is drawn.
        var furthest = bubbles.Where(b => b.IsAlive && !b.IsPopping()).MaxBy(b => MathF.Abs(b.Transform.Position.X))!;
        app.Host.TapAndRun(furthest.SceneObject);
        Assert.True(furthest.IsPopping());
    }

    /// <summary>
    /// Popping bubbles are still found under the spawner, so they are filtered out here.
    /// </summary>
    private static List<ColorBubble> Standing(Quirra.Gameplay.Spawner.BubbleSpawner spawner)
    {
        var found = new List<ColorBubble>();
        spawner.SceneObject.GetComponentsInChildren(found);
        return [.. found.Where(b => !b.IsPopping())];
    }
}
