using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quirra.Content.Art.Raster;

/// <summary>A rotation with its sine and cosine worked out once, for shapes measured at every pixel.</summary>
public readonly struct Turn
{
    private readonly float sin;
    private readonly float cos;

    /// <param name="angle">Radians, counter-clockwise.</param>
    public Turn(float angle) => (sin, cos) = MathF.SinCos(angle);

    [MethodImpl(MethodImplOptions.AggressiveInlining | MethodImplOptions.AggressiveOptimization)]
    public Vector2 Apply(Vector2 p) => new((cos * p.X) - (sin * p.Y), (sin * p.X) + (cos * p.Y));
}
