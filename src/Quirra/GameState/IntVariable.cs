namespace Quirra.GameState;

/// <summary>A shared value (a whole number) that components in different containers read and write directly.</summary>
public sealed class IntVariable
{
    public int value;

    public IntVariable(int initial = default)
    {
        value = initial;
    }
}
