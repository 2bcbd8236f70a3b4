using Quirra.Platform.Events;

namespace Quirra.GameState;

/// <summary>A shared number that tells its listeners after every set or increase, changed or not.</summary>
public sealed class IntVariableEvent
{
    public int value;

    public readonly GameAction onValueChanged = new();

    public IntVariableEvent(int initial = 0)
    {
        value = initial;
    }

    public int GetValue() => value;

    public void SetValue(int newValue)
    {
        value = newValue;
        onValueChanged.Invoke();
    }

    public void IncreaseValue(int amount)
    {
        value += amount;
        onValueChanged.Invoke();
    }
}
