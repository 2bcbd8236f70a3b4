namespace Quirra.GameState;

/// <summary>
/// A value several components share, and an event that tells its listeners when it changes, with the
/// value it had and the one it has. Setting the value it already holds tells nobody: a listener hears
/// changes, never repeats. Something that happens (an action, which may happen twice over) is a
/// <see cref="GameEvent"/> or a method, not a value. Listeners run in the order they were added.
/// </summary>
public sealed class Observable<T>(T initial = default!)
    where T : IEquatable<T>
{
    // A list walked by index rather than a multicast delegate: raising allocates nothing, and
    // adding or removing a listener does not build a new delegate chain.
    private readonly List<ValueChange<T>> listeners = new(2);
    private T current = initial;

    public T Value
    {
        get => current;
        set
        {
            if (EqualityComparer<T>.Default.Equals(current, value))
            {
                return;
            }

            var previous = current;
            current = value;
            for (var i = 0; i < listeners.Count; i++)
            {
                listeners[i](previous, value);
            }
        }
    }

    /// <summary>Raised after every change; a listener added twice runs twice, one removed that is not there is ignored.</summary>
    public event ValueChange<T> Changed
    {
        add => listeners.Add(value);
        remove => listeners.Remove(value);
    }

    public int ListenerCount => listeners.Count;
}
