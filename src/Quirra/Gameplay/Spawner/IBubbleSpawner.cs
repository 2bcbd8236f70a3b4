using System.Numerics;
using Quirra.Gameplay.Bubbles;

namespace Quirra.Gameplay.Spawner;

/// <summary>What the tutorial needs of the spawner: the unlocked colours and shapes, and bubbles it places itself.</summary>
public interface IBubbleSpawner
{
    List<int> GetAvailableColors();

    List<int> GetAvailableShapes();

    /// <summary>A coloured bubble at a random start position.</summary>
    ColorBubble SpawnBubble(int colorId, int shapeId, float angle, float speed, int itemId);

    /// <summary>As the other, with the item named by its internal name (none when the catalogue has no such item).</summary>
    ColorBubble SpawnBubble(int colorId, int shapeId, float angle, float speed, string itemName);

    /// <summary>A transparent bubble at a position with a velocity.</summary>
    TransparentBubble SpawnTransparentBubble(Vector2 position, Vector2 speed);
}
