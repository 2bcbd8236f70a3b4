namespace Quirra.GameState;

/// <summary>A shared value (a number) that components in different containers read and write directly.</summary>
public sealed class FloatVariable
{
    public float value;

    public FloatVariable(float initial = default)
    {
        value = initial;
    }
}
