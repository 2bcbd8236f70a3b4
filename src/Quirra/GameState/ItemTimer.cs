namespace Quirra.GameState;

/// <summary>
/// The time left on one lasting item effect. Active while <see cref="time"/> is above zero. An update
/// that runs the time out reports it once and leaves the (zero or negative) remainder until the next
/// update clears it.
/// </summary>
public sealed class ItemTimer
{
    public const int DEACTIVATED = -1;
    public const int UNMODIFIED = 0;
    public const int ACTIVATED = 1;

    public readonly int id;
    public float time;

    public ItemTimer(int id)
    {
        this.id = id;
    }

    public int GetId() => id;

    public float GetTime() => time;

    public bool IsActive() => time > 0f;

    public int IsActiveInt() => time > 0f ? 1 : 0;

    /// <summary>Advances the timer by a number of seconds.</summary>
    public int UpdateTime(float seconds)
    {
        if (time > 0f)
        {
            time -= seconds;
            if (time <= 0f)
            {
                return DEACTIVATED;
            }
        }

        if (time <= 0f)
        {
            time = 0f;
        }

        return UNMODIFIED;
    }

    /// <summary>Adds seconds to whatever is left, including a small negative remainder.</summary>
    public int AddTime(float seconds)
    {
        var wasActive = time > 0f;
        time += seconds;
        return wasActive ? UNMODIFIED : ACTIVATED;
    }

    public void Restart() => time = 0f;
}
