namespace Quirra.Tests.Platform.Tweening;

/// <summary>Compares floats to within a tolerance, for asserting on sequences of tweened values.</summary>
internal sealed class FloatTolerance(float epsilon) : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) <= epsilon;

    public int GetHashCode(float obj) => 0;
}
