/*
 * Checks what the tutorial uses of the spawner before InitAutoSpawn is called: bubbles placed on
 * request, still or drifting, and the lists of available colours and shapes. Most calls go through
 * IBubbleSpawner, while the lists are also read from the spawner itself for comparison.
 */
using System.Numerics;
using Quirra.Gameplay.Spawner;
using Quirra.Platform.Hosting;
using Quirra.Tests.Gameplay.Bubbles.Support;

namespace Quirra.Tests.Gameplay.Spawner;

public class SpawnerTutorialTests
{
    [Theory]
    [InlineData("Bomb", 1)]
    [InlineData("Extra Luck", 6)]
    [InlineData("None", -1)]
    [InlineData("Rainbow", -1)]
    public void The_tutorial_names_items_by_their_internal_name(string itemName, int itemId)
    {
        using var game = new BubbleWorld();
        IBubbleSpawner spawner = game.Spawner;

        var bubble = spawner.SpawnBubble(1, 2, 0f, 0f, itemName);

        // An unknown name such as Rainbow gives -1 just as None does; the item sprite exists in
        // either case but is switched off.
        Assert.Equal(itemId, bubble.ItemId);
        Assert.Equal(itemId != -1, bubble.ItemSprite!.SceneObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, bubble.Velocity);
        Assert.Equal(1, game.Shared.BubblesOnField.Value);
    }

    [Fact]
    public void Before_the_schedule_starts_only_the_tutorials_own_bubbles_appear()
    {
        using var game = new BubbleWorld(lastColor: 3, lastShape: 2);
        IBubbleSpawner spawner = game.Spawner;
        game.Host.RunSeconds(30f);
        Assert.Empty(game.Bubbles());
        // Before any unlocking the lists hold the world's last colour and last shape alone.
        Assert.Equal([3], spawner.GetAvailableColors());
        Assert.Equal([2], spawner.GetAvailableShapes());

        var wild = spawner.SpawnTransparentBubble(new Vector2(0.5f, -0.5f), new Vector2(0f, 0.25f));

        Assert.Equal(new Vector3(0.5f, -0.5f, -999f), wild.Transform.LocalPosition);
        Assert.Equal(new Vector2(0f, 0.25f), wild.Velocity);
        Assert.Equal(0, game.Shared.BubblesOnField.Value);
        // It is the same list and not a copy, so a caller that holds it sees later unlocks.
        Assert.Same(game.Spawner.UnlockedColors, spawner.GetAvailableColors());
    }

    [Fact]
    public void The_diagnostic_lists_the_unlocked_colours_and_shapes()
    {
        using var game = new BubbleWorld(lastColor: 2, lastShape: 1);
        game.Spawner.UnlockedColors.Add(0);

        game.Spawner.DebugAvailable();

        var log = ((MemoryDebugLog)game.Host.Log).Lines;
        // Ids appear in list order, each followed by a space, the last one included.
        Assert.Equal(["Available colors: 2 0 ", "Available shapes: 1 "], log.TakeLast(2));
    }
}
