using System.Numerics;

namespace Quirra.GameState;

/// <summary>A shared two-component value, such as where the last bubble was popped.</summary>
public sealed class Vector2Variable
{
    public Vector2 value;

    public Vector2Variable(Vector2 initial = default)
    {
        value = initial;
    }
}
