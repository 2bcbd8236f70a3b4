namespace Quirra.GameState;

/// <summary>
/// The running item effects, one timer per item internal name, shared by every party of a game. The
/// controller starts, extends and advances them; observers hear when an effect begins and ends, in
/// the order the names were added (catalogue order).
/// </summary>
public sealed class TimerList
{
    // Names in insertion order with their timers: a dictionary alone does not promise an order, and
    // expiries in one frame must be reported in catalogue order.
    private readonly List<KeyValuePair<string, ItemTimer>> ordered = [];

    private readonly Dictionary<string, ItemTimer> timers = new(StringComparer.Ordinal);

    private readonly List<ITimerListObserver> observers = [];

    /// <summary>The timers by item internal name.</summary>
    public IReadOnlyDictionary<string, ItemTimer> Timers => timers;

    /// <summary>Who hears of effects beginning and ending, in the order they registered.</summary>
    public IReadOnlyList<ITimerListObserver> Observers => observers;

    /// <summary>Stores a fresh timer under the name, replacing any timer it had, active or not.</summary>
    public void AddBuff(string name, int id)
    {
        var timer = new ItemTimer(id);
        if (timers.ContainsKey(name))
        {
            var index = IndexOf(name);
            ordered[index] = new KeyValuePair<string, ItemTimer>(name, timer);
        }
        else
        {
            ordered.Add(new KeyValuePair<string, ItemTimer>(name, timer));
        }

        timers[name] = timer;
    }

    /// <summary>The first timer, in insertion order, for this catalogue index; none when there is none.</summary>
    public ItemTimer? GetItemTimer(int id)
    {
        foreach (var pair in ordered)
        {
            if (pair.Value.Id == id)
            {
                return pair.Value;
            }
        }

        return null;
    }

    public bool IsActive(string name) => timers.TryGetValue(name, out var timer) && timer.IsActive();

    public float GetTime(string name) => timers[name].Time;

    /// <summary>Advances every timer, reporting each one that runs out before going on to the next.</summary>
    public void UpdateTime(float seconds)
    {
        for (var i = 0; i < ordered.Count; i++)
        {
            var (name, timer) = ordered[i];
            if (timer.UpdateTime(seconds) == TimerChange.Deactivated)
            {
                NotifyDeactivation(name, timer.Id);
            }
        }
    }

    /// <summary>Adds seconds to one effect; observers hear of it only if it was not running.</summary>
    public void AddTime(string name, float seconds)
    {
        var timer = timers[name];
        if (timer.AddTime(seconds) == TimerChange.Activated)
        {
            NotifyActivation(name, timer.Id);
        }
    }

    /// <summary>Sets every timer to zero without telling anyone.</summary>
    public void Restart()
    {
        foreach (var pair in ordered)
        {
            pair.Value.Restart();
        }
    }

    public void RegisterObserver(ITimerListObserver observer) => observers.Add(observer);

    public void UnregisterObserver(ITimerListObserver observer) => observers.Remove(observer);

    public void NotifyActivation(string name, int id)
    {
        foreach (var observer in observers)
        {
            observer.BuffActivatedNotification(name, id);
        }
    }

    public void NotifyDeactivation(string name, int id)
    {
        foreach (var observer in observers)
        {
            observer.BuffDeactivatedNotification(name, id);
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].Key == name)
            {
                return i;
            }
        }

        return -1;
    }
}
