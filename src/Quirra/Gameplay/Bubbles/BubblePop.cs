using System.Numerics;

namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// What one pop was: the bubble's kind, colour, shape, where it stood and the item it carried. It travels
/// with the pop from the bubble through the spawner to the controller, so nothing has to read it back.
/// </summary>
/// <param name="Kind">Coloured or transparent.</param>
/// <param name="ColorId">The colour's catalogue index; <see cref="NoColorOrShape"/> for a transparent bubble.</param>
/// <param name="ShapeId">The shape's catalogue index; <see cref="NoColorOrShape"/> for a transparent bubble.</param>
/// <param name="Position">The bubble's centre in world units when it popped.</param>
/// <param name="ItemId">The carried item's catalogue index, <see cref="NoItem"/> for none.</param>
public readonly record struct BubblePop(BubbleKind Kind, int ColorId, int ShapeId, Vector2 Position, int ItemId)
{
    /// <summary>The item index of a bubble that carries none.</summary>
    public const int NoItem = -1;

    /// <summary>The colour and shape a transparent bubble reports.</summary>
    public const int NoColorOrShape = -1;

    public bool IsTransparent => Kind == BubbleKind.Transparent;

    public bool HasItem => ItemId != NoItem;
}
