using System.Numerics;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Input;

/// <summary>
/// A circular tap area in world units around its object's position (scaled with the object).
/// A press over several colliders goes only to the topmost: the highest <see cref="Order"/>, then the
/// one nearest the viewer (smallest z), then the one created last.
/// </summary>
public sealed class Collider : Component
{
    internal long serial;

    /// <summary>Radius in local units; the object's world scale stretches it.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Stacking order, kept the same as the object's sprite's so what is seen on top is what is tapped.</summary>
    public int Order { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var centre = Transform.Position;
        var scale = Transform.WorldScale;
        var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var dx = worldPoint.X - centre.X;
        var dy = worldPoint.Y - centre.Y;
        return (dx * dx) + (dy * dy) <= r * r;
    }

    protected internal override void OnEnable() => World.colliders.Add(this);

    protected internal override void OnDisable() => World.colliders.Remove(this);
}
