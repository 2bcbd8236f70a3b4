using System.Numerics;

namespace Quirra.GameState;

/// <summary>A shared four-component value, such as the play area's (left, bottom, right, top).</summary>
public sealed class Vector4Variable
{
    public Vector4 value;

    public Vector4Variable(Vector4 initial = default)
    {
        value = initial;
    }
}
