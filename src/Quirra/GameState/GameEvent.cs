namespace Quirra.GameState;

/// <summary>A shared signal: raising it calls every registered listener, the latest registered first.</summary>
public sealed class GameEvent
{
    private readonly List<GameEventListener> listeners = [];

    /// <summary>The enabled listeners, in the order they registered.</summary>
    public IReadOnlyList<GameEventListener> Listeners => listeners;

    public void Raise()
    {
        // From the end, fetching each entry only on its turn: a listener that unregisters itself
        // while being told does not make the walk skip the others.
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count)
            {
                listeners[i].OnEventRaised();
            }
        }
    }

    public void RegisterListener(GameEventListener listener) => listeners.Add(listener);

    public void UnregisterListener(GameEventListener listener) => listeners.Remove(listener);
}
