namespace Quirra.Platform.Events;

/// <summary>
/// A wired event without arguments: the calls an editor would have listed under a component's event.
/// Listeners run in the order they were added; a listener added twice runs twice.
/// </summary>
public sealed class GameAction
{
    private readonly List<Action> listeners = new(2);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence; a listener that is not there is ignored.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // By index, so a listener that adds another does not break the walk (the new one runs too).
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }
}
