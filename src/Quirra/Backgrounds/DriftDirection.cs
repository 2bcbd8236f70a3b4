namespace Quirra.Backgrounds;

/// <summary>
/// Which way a background's nearer layers drift. The values are the sign of the drift, so a step is the
/// layer's speed times the direction.
/// </summary>
public enum DriftDirection
{
    Left = -1,
    Still = 0,
    Right = 1,
}
