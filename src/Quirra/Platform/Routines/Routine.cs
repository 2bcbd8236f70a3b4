using Quirra.Platform.Scene;

namespace Quirra.Platform.Routines;

/// <summary>
/// A running iterator method owned by a component. It resumes when its current <see cref="Wait"/> is
/// met, and stops when it finishes, when stopped, or when its owner's object is destroyed or deactivated.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal Wait current;
    internal long yieldFrame;
    internal double deadline;

    /// <summary>False once the routine has finished or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Body.Dispose();
    }

    internal void Finish() => IsRunning = false;
}
