namespace Quirra.GameState;

/// <summary>A shared value (whether something holds) that components in different containers read and write directly.</summary>
public sealed class BoolVariable
{
    public bool value;

    public BoolVariable(bool initial = default)
    {
        value = initial;
    }
}
