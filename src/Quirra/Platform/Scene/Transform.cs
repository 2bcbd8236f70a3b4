using System.Numerics;

namespace Quirra.Platform.Scene;

/// <summary>
/// Where an object sits relative to its parent: local position (x, y, z), a rotation about the
/// screen's axis in degrees, and scale (x, y, z). World values are derived through the parent chain.
/// For interface elements the local x and y are the anchored position of the element's rectangle.
/// </summary>
public sealed class Transform
{
    public float LocalX;
    public float LocalY;
    public float LocalZ;

    /// <summary>Rotation about the view axis, degrees, counter-clockwise.</summary>
    public float Rotation;

    public float ScaleX = 1f;
    public float ScaleY = 1f;
    public float ScaleZ = 1f;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
    }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => new(LocalX, LocalY, LocalZ);
        set
        {
            LocalX = value.X;
            LocalY = value.Y;
            LocalZ = value.Z;
        }
    }

    public Vector3 LocalScale
    {
        get => new(ScaleX, ScaleY, ScaleZ);
        set
        {
            ScaleX = value.X;
            ScaleY = value.Y;
            ScaleZ = value.Z;
        }
    }

    /// <summary>Sets all three scale axes at once.</summary>
    public void SetUniformScale(float scale)
    {
        ScaleX = scale;
        ScaleY = scale;
        ScaleZ = scale;
    }

    /// <summary>Position in world units, through every parent's position, rotation and scale.</summary>
    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            if (parent is null)
            {
                return LocalPosition;
            }

            return parent.TransformPoint(LocalPosition);
        }

        set
        {
            var parent = Parent;
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    /// <summary>Rotation in world degrees (parents' rotations added).</summary>
    public float WorldRotation => Parent is null ? Rotation : Parent.WorldRotation + Rotation;

    /// <summary>The product of this and every parent's x and y scale.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var sx = ScaleX;
            var sy = ScaleY;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                sx *= p.ScaleX;
                sy *= p.ScaleY;
            }

            return new Vector2(sx, sy);
        }
    }

    /// <summary>Maps a point from this transform's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
        var x = local.X * ScaleX;
        var y = local.Y * ScaleY;
        var p = new Vector3(
            LocalX + (x * cos) - (y * sin),
            LocalY + (x * sin) + (y * cos),
            LocalZ + (local.Z * ScaleZ));
        var parent = Parent;
        return parent is null ? p : parent.TransformPoint(p);
    }

    /// <summary>Maps a world point into this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var parent = Parent;
        var p = parent is null ? world : parent.InverseTransformPoint(world);
        var (sin, cos) = MathF.SinCos(-Rotation * (MathF.PI / 180f));
        var dx = p.X - LocalX;
        var dy = p.Y - LocalY;
        var x = (dx * cos) - (dy * sin);
        var y = (dx * sin) + (dy * cos);
        return new Vector3(
            ScaleX == 0f ? 0f : x / ScaleX,
            ScaleY == 0f ? 0f : y / ScaleY,
            ScaleZ == 0f ? 0f : (p.Z - LocalZ) / ScaleZ);
    }
}
