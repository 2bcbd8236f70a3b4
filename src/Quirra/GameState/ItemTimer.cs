namespace Quirra.GameState;

/// <summary>
/// The time left on one lasting item effect. Active while <see cref="Time"/> is above zero. An update
/// that runs the time out reports it once and leaves the (zero or negative) remainder until the next
/// update clears it.
/// </summary>
public sealed class ItemTimer(int id)
{
    /// <summary>The item's catalogue index.</summary>
    public int Id { get; } = id;

    /// <summary>Seconds left; just after running out, the small negative remainder.</summary>
    public float Time { get; set; }

    public bool IsActive() => Time > 0f;

    public int IsActiveInt() => Time > 0f ? 1 : 0;

    /// <summary>Advances the timer by a number of seconds.</summary>
    public TimerChange UpdateTime(float seconds)
    {
        if (Time > 0f)
        {
            Time -= seconds;
            if (Time <= 0f)
            {
                return TimerChange.Deactivated;
            }
        }

        if (Time <= 0f)
        {
            Time = 0f;
        }

        return TimerChange.Unmodified;
    }

    /// <summary>Adds seconds to whatever is left, including a small negative remainder.</summary>
    public TimerChange AddTime(float seconds)
    {
        var wasActive = Time > 0f;
        Time += seconds;
        return wasActive ? TimerChange.Unmodified : TimerChange.Activated;
    }

    public void Restart() => Time = 0f;
}
