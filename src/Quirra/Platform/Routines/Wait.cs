namespace Quirra.Platform.Routines;

/// <summary>What a routine waits for before it resumes. A value type, so yielding allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition = null, Routine? routine = null)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Other = routine;
    }

    public WaitKind Kind { get; }

    public float Duration { get; }

    public Func<bool>? Condition { get; }

    public Routine? Other { get; }

    /// <summary>Resume in the next frame's update phase.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume right after the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep, 0f);

    /// <summary>Resume after the frame has been drawn, before destroyed objects leave the scene.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <summary>Resume once this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume once this many seconds of real time have passed, whatever game time does.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume in the first update phase where the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    /// <summary>Resume once another routine has finished.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, 0f, routine: routine);
}
