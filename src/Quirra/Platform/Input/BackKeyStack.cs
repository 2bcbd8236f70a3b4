using Quirra.Platform.Scene;

namespace Quirra.Platform.Input;

/// <summary>
/// Who takes the back key: the topmost open screen, and only it. A screen or overlay takes the key when it
/// starts to open and releases it when it starts to close (or goes away); a press goes to the holder drawn
/// highest (the greatest depth, which is its canvas's sorting order) and, among equals, to the one that
/// took the key last. Nothing below the holder hears the press.
/// </summary>
/// <remarks>
/// One press reaches one holder, chosen before it is told, so a holder that opens another screen or lets
/// the key go while answering does not pass the same press on. A component's hold ends with it when it is
/// destroyed without releasing. Taking and releasing happen when screens open and close; a press allocates
/// nothing.
/// </remarks>
public sealed class BackKeyStack
{
    private readonly List<Hold> holds = new(8);
    private long taken;

    /// <summary>How many hold the key (the topmost answers).</summary>
    public int Count => holds.Count;

    /// <summary>The holder a press would reach now, or null.</summary>
    public IBackKeyHandler? Top
    {
        get
        {
            DropGone();
            var top = TopIndex();
            return top < 0 ? null : holds[top].Handler;
        }
    }

    /// <summary>
    /// Takes the back key for <paramref name="handler"/> at <paramref name="depth"/> (higher is drawn above).
    /// Taking it again brings the holder to the top of its depth.
    /// </summary>
    public void Take(IBackKeyHandler handler, int depth)
    {
        Remove(handler);
        holds.Add(new Hold(handler, depth, ++taken));
    }

    /// <summary>Lets the key go; nothing when <paramref name="handler"/> does not hold it.</summary>
    public void Release(IBackKeyHandler handler) => Remove(handler);

    public bool Holds(IBackKeyHandler handler) => IndexOf(handler) >= 0;

    /// <summary>Hands one press of the back key to the topmost holder; false when nobody holds it.</summary>
    public bool Press()
    {
        var top = Top;
        if (top is null)
        {
            return false;
        }

        top.OnBackKey();
        return true;
    }

    /// <summary>Everybody lets go (a new game world starts empty anyway; this is for a host's reset).</summary>
    public void Clear() => holds.Clear();

    private int TopIndex()
    {
        var best = -1;
        for (var i = 0; i < holds.Count; i++)
        {
            if (best < 0 || holds[i].Depth > holds[best].Depth || (holds[i].Depth == holds[best].Depth && holds[i].Order > holds[best].Order))
            {
                best = i;
            }
        }

        return best;
    }

    // A component destroyed while holding the key no longer shows anything: its hold ends with it.
    private void DropGone()
    {
        for (var i = holds.Count - 1; i >= 0; i--)
        {
            if (holds[i].Handler is Component component && (!component.IsAlive || component.SceneObject.IsDestroyPending))
            {
                holds.RemoveAt(i);
            }
        }
    }

    private int IndexOf(IBackKeyHandler handler)
    {
        for (var i = 0; i < holds.Count; i++)
        {
            if (ReferenceEquals(holds[i].Handler, handler))
            {
                return i;
            }
        }

        return -1;
    }

    private void Remove(IBackKeyHandler handler)
    {
        var i = IndexOf(handler);
        if (i >= 0)
        {
            holds.RemoveAt(i);
        }
    }

    private readonly record struct Hold(IBackKeyHandler Handler, int Depth, long Order);
}
