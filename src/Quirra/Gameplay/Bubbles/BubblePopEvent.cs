namespace Quirra.Gameplay.Bubbles;

/// <summary>
/// A pop announced with its facts. The record is a struct handed to each listener by value, so a pop
/// allocates nothing. Listeners run in the order they were added; one added during a pop runs in it too.
/// </summary>
public sealed class BubblePopEvent
{
    private readonly List<Action<BubblePop>> listeners = new(2);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<BubblePop> listener) => listeners.Add(listener);

    /// <summary>Removes the first occurrence; a listener that is not there is ignored.</summary>
    public void RemoveListener(Action<BubblePop> listener) => listeners.Remove(listener);

    public void Invoke(BubblePop pop)
    {
        // By index: a bomb's pops run inside a listener and may add bubbles, never listeners here, but
        // a walk by index stays right either way.
        for (var i = 0; i < listeners.Count; i++)
        {
            listeners[i](pop);
        }
    }
}
