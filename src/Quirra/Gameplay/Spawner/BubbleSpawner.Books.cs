using Quirra.Gameplay.Bubbles;
using Quirra.Platform.Scene;

namespace Quirra.Gameplay.Spawner;

/// <summary>The books on coloured bubbles in play, the pop wiring, and popping on request.</summary>
public sealed partial class BubbleSpawner
{
    /// <summary>One handler for every bubble: the pop tells which books to change, so none needs a closure of its own.</summary>
    private Action<BubblePop>? onBubblePopped;

    /// <summary>One more coloured bubble of this colour and shape in play.</summary>
    public void AddBubbleToList(int colorId, int shapeId)
    {
        CountsInPlay[colorId][shapeId]++;
        BubblesInPlay.Value += 1;
    }

    /// <summary>One coloured bubble of this colour and shape fewer in play.</summary>
    public void SubtractBubbleFromList(int colorId, int shapeId)
    {
        BubblesInPlay.Value -= 1;
        CountsInPlay[colorId][shapeId]--;
    }

    /// <summary>Whether a bubble of exactly this colour and shape is in play.</summary>
    public bool IsMatchingBubble(int colorId, int shapeId) => CountsInPlay[colorId][shapeId] > 0;

    /// <summary>Pops every bubble in play, the oldest first; the pops are handled inside this call.</summary>
    public void PopAll() => Pop(int.MaxValue);

    /// <summary>Pops up to <paramref name="amount"/> bubbles not already popping, the oldest first, transparent ones included.</summary>
    public void Pop(int amount)
    {
        var popped = 0;

        // By index over the live list: a pop may create bubbles (an item it collects), which then
        // come last and are reached too, as the oldest-first order asks.
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count && popped < amount; i++)
        {
            var child = children[i];

            // A transparent bubble that drifted off this frame is already leaving: it is not in play.
            if (child.IsDestroyPending || !child.IsAlive)
            {
                continue;
            }

            var bubble = child.GetComponent<Bubble>();
            if (bubble is null || bubble.IsPopping())
            {
                continue;
            }

            bubble.Pop();
            popped++;
        }
    }

    /// <summary>
    /// A pop reaches, in this order: the bubble to match (a coloured pop becomes it; a transparent one
    /// leaves it), the pop signal (the controller), the books (coloured bubbles only) and every coloured
    /// bubble still in play. The books take off the popped bubble's own colour and shape, carried by the
    /// pop: a bomb carried by this bubble pops others inside the controller's handling, and each of those
    /// becomes the bubble to match before this bubble's turn comes.
    /// </summary>
    private void OnBubblePopped(BubblePop pop)
    {
        if (!pop.IsTransparent)
        {
            ShapeToMatch.Value = pop.ShapeId;
            ColorToMatch.Value = pop.ColorId;
        }

        BubblePopped.Invoke(pop);
        if (!pop.IsTransparent)
        {
            SubtractBubbleFromList(pop.ColorId, pop.ShapeId);
        }

        RefreshColorBubbles();
    }

    private void RefreshColorBubbles()
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var bubble = children[i].GetComponent<ColorBubble>();
            if (bubble is not null && !bubble.IsPopping())
            {
                bubble.OnBubblePopped();
            }
        }
    }
}
