using Quirra.Gameplay.Spawner;
using Quirra.GameState;
using Quirra.Model;
using Quirra.Platform.Scene;

namespace Quirra.Content.Game.Bubbles;

/// <summary>
/// The spawner's object, <c>bubbleSpawnerGO</c>: the game controller creates it as its child when a
/// game starts. Every bubble of the game is created under it.
/// </summary>
public static class BubbleSpawnerTemplate
{
    public static Template Create(SharedState shared, PlayerModel player)
    {
        var colorBubble = BubbleTemplates.ColorBubble(shared, player);
        var transpBubble = BubbleTemplates.TranspBubble(shared, player);
        return new Template("bubbleSpawnerGO", (world, parent) =>
        {
            var root = world.CreateObject("BubbleSpawner", parent);
            var spawner = root.AddComponent(new BubbleSpawner { Player = player });
            spawner.colorBubble = colorBubble;
            spawner.transpBubble = transpBubble;
            spawner.bubbleColorId = shared.LastBubbleColorId;
            spawner.bubbleShapeId = shared.LastBubbleShapeId;
            spawner.gameBoundaries = shared.PlayArea;
            spawner.inGameBubbles = shared.BubblesOnField;
            return root;
        });
    }
}
