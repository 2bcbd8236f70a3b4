namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// The wild bubble: it matches anything, crosses the play area once without rebounding and leaves the
/// scene quietly when it has drifted past an edge. An item it carries is always collected.
/// </summary>
public sealed class TransparentBubble : GameBubble
{
    /// <summary>Leaves once it is this far past an edge, without popping and without telling anyone.</summary>
    protected internal override void OnFixedUpdate()
    {
        if (IsPaused())
        {
            return;
        }

        base.OnFixedUpdate();
        var area = PlayArea.Value;
        var position = Transform.Position;
        if (position.X > area.Z + EdgeMargin || position.Y > area.W + EdgeMargin || position.X < area.X - EdgeMargin || position.Y < area.Y - EdgeMargin)
        {
            World.Destroy(SceneObject);
        }
    }

    /// <summary>No colour or shape: the chain keeps those of the last coloured bubble.</summary>
    protected internal override BubblePop DescribePop() =>
        DescribePop(BubbleKind.Transparent, BubblePop.NoColorOrShape, BubblePop.NoColorOrShape);

    public override void RefreshItem()
    {
        if (ItemId != BubblePop.NoItem)
        {
            ItemSprite?.Enable();
        }
    }

    protected internal override float GetPitch() => MaxPitch;
}
