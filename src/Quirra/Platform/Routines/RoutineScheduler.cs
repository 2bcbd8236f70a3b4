using Quirra.Platform.Scene;
using Quirra.Platform.Time;

namespace Quirra.Platform.Routines;

/// <summary>
/// Resumes the world's routines at their points of the frame: after each fixed step, in the update
/// phase, and at the end of the frame. A routine never resumes in the same phase of the same frame in
/// which it yielded, so "next frame" always means the next one.
/// </summary>
public sealed class RoutineScheduler
{
    // Frame times are floats summed into doubles: 25 frames of 0.02 s fall a hair short of 0.5 s.
    private const double Tolerance = 1e-5;

    private readonly List<Routine> routines = new(64);
    private readonly GameTime time;

    internal RoutineScheduler(GameTime time)
    {
        this.time = time;
    }

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        if (Advance(routine))
        {
            routines.Add(routine);
        }

        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void RunFixedStep() => RunPhase(WaitPhase.FixedStep);

    internal void RunUpdate() => RunPhase(WaitPhase.Update);

    internal void RunEndOfFrame() => RunPhase(WaitPhase.EndOfFrame);

    private void RunPhase(WaitPhase phase)
    {
        // Routines started during this phase are appended and skipped by the frame guard below.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning)
            {
                continue;
            }

            if (!OwnerRuns(r.Owner))
            {
                r.Stop();
                continue;
            }

            if (PhaseOf(r.current.Kind) != phase || !IsDue(r))
            {
                continue;
            }

            Advance(r);
        }

        Compact();
    }

    private static bool OwnerRuns(Component owner) =>
        !owner.destroyed && owner.SceneObject.IsAlive && owner.SceneObject.ActiveInHierarchy;

    private bool IsDue(Routine r)
    {
        switch (r.current.Kind)
        {
            case WaitKind.GameSeconds:
                return time.TimeSinceStart >= r.deadline - Tolerance && time.FrameCount > r.yieldFrame;
            case WaitKind.RealSeconds:
                return time.RealTime >= r.deadline - Tolerance && time.FrameCount > r.yieldFrame;
            case WaitKind.Until:
                return r.current.Condition!();
            case WaitKind.Routine:
                return !r.current.Other!.IsRunning;
            case WaitKind.FixedStep:
                return time.FixedTime > r.deadline;
            default:
                return time.FrameCount > r.yieldFrame;
        }
    }

    /// <summary>Runs the routine to its next wait; false when it has finished.</summary>
    private bool Advance(Routine r)
    {
        if (!r.Body.MoveNext())
        {
            r.Finish();
            return false;
        }

        if (!r.IsRunning)
        {
            return false;
        }

        r.current = r.Body.Current;
        r.yieldFrame = time.FrameCount;
        r.deadline = r.current.Kind switch
        {
            WaitKind.GameSeconds => time.TimeSinceStart + r.current.Duration,
            WaitKind.RealSeconds => time.RealTime + r.current.Duration,
            WaitKind.FixedStep => time.FixedTime,
            _ => 0d,
        };
        return true;
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < routines.Count; read++)
        {
            var r = routines[read];
            if (r.IsRunning)
            {
                routines[write++] = r;
            }
        }

        routines.RemoveRange(write, routines.Count - write);
    }

    private static WaitPhase PhaseOf(WaitKind kind) => kind switch
    {
        WaitKind.FixedStep => WaitPhase.FixedStep,
        WaitKind.EndOfFrame => WaitPhase.EndOfFrame,
        _ => WaitPhase.Update,
    };

    private enum WaitPhase
    {
        FixedStep,
        Update,
        EndOfFrame,
    }
}
