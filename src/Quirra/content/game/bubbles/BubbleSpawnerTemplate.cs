using Quirra.Gameplay.Spawner;
using Quirra.Platform.Scene;
using Quirra.GameState;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// The spawner's object, <c>bubbleSpawnerGO</c>: the game controller creates it as its child when a
/// game starts. Every bubble of the game is created under it.
/// </summary>
public static class BubbleSpawnerTemplate
{
    public static Template Create(SharedAssets shared)
    {
        var colorBubble = BubbleTemplates.ColorBubble(shared);
        var transpBubble = BubbleTemplates.TranspBubble(shared);
        return new Template("bubbleSpawnerGO", (world, parent) =>
        {
            var root = world.CreateObject("BubbleSpawner", parent);
            var spawner = root.AddComponent<BubbleSpawner>();
            spawner.colorBubble = colorBubble;
            spawner.transpBubble = transpBubble;
            spawner.bubbleColorId = shared.bubbleColorId;
            spawner.bubbleShapeId = shared.bubbleShapeId;
            spawner.gameBoundaries = shared.gameBoundaries;
            spawner.inGameBubbles = shared.inGameBubbles;
            return root;
        });
    }
}
