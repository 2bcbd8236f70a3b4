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
        var transparentBubble = BubbleTemplates.TransparentBubble(shared, player);
        return new Template("bubbleSpawnerGO", (world, parent) =>
        {
            var root = world.CreateObject("BubbleSpawner", parent);
            var spawner = root.AddComponent(new BubbleSpawner { Player = player });
            spawner.ColorBubbleTemplate = colorBubble;
            spawner.TransparentBubbleTemplate = transparentBubble;
            spawner.ColorToMatch = shared.LastBubbleColorId;
            spawner.ShapeToMatch = shared.LastBubbleShapeId;
            spawner.PlayArea = shared.PlayArea;
            spawner.BubblesInPlay = shared.BubblesOnField;
            return root;
        });
    }
}
