using Quirra.Platform.Events;

namespace Quirra.GameState;

/// <summary>
/// A shared flag that tells its listeners whenever it is set, even to the value it already had.
/// It starts false.
/// </summary>
public sealed class BoolVariableEvent
{
    public bool value;

    public readonly GameAction onValueChanged = new();

    public bool GetValue() => value;

    public void SetValue(bool newValue)
    {
        value = newValue;
        onValueChanged.Invoke();
    }
}
