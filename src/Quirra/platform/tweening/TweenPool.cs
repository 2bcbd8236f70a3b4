using System.Runtime.InteropServices;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Tweening;

/// <summary>
/// Storage for the world's tweens: a slot array reused through a free list, the running order (tweens
/// in the order they were started, so that of two tweens writing the same value the newer one wins),
/// and per target object a chain of its tweens, so that cancelling or pausing one object's tweens never
/// scans the whole pool. A slot returns to the free list the moment its tween ends; the running order
/// keeps a stale entry for it (recognised by its old generation) until the next compaction.
/// </summary>
internal sealed class TweenPool
{
    public const int None = -1;

    private readonly Dictionary<SceneObject, int> firstOfTarget;
    private TweenSlot[] slots = [];
    private int[] free = [];
    private int freeCount;
    private SlotRef[] order = [];
    private int orderCount;
    private int staleCount;
    private bool walking;

    public TweenPool(int capacity)
    {
        firstOfTarget = new Dictionary<SceneObject, int>(capacity, ReferenceEqualityComparer.Instance);
        Grow(capacity);
    }

    public int Capacity => slots.Length;

    /// <summary>Tweens running now (waiting out a delay and paused ones included).</summary>
    public int LiveCount => slots.Length - freeCount;

    public int OrderCount => orderCount;

    public bool IsFull => freeCount == 0;

    public SlotRef OrderAt(int position) => order[position];

    public ref TweenSlot Slot(int index) => ref slots[index];

    public bool IsLive(int index, int generation) =>
        (uint)index < (uint)slots.Length && slots[index].Live && slots[index].Generation == generation;

    /// <summary>The first tween in the target's chain, or <see cref="None"/>.</summary>
    public int FirstOf(SceneObject target) => firstOfTarget.TryGetValue(target, out var first) ? first : None;

    /// <summary>Enlarges the pool, keeping every running tween where it is.</summary>
    public void Grow(int capacity)
    {
        var old = slots.Length;
        if (capacity <= old)
        {
            return;
        }

        Array.Resize(ref slots, capacity);
        Array.Resize(ref free, capacity);
        if (order.Length < capacity)
        {
            Array.Resize(ref order, capacity);
        }

        // Pushed from the top down so that the lowest free index is handed out first.
        for (var i = capacity - 1; i >= old; i--)
        {
            slots[i].Generation = 1;
            free[freeCount++] = i;
        }

        firstOfTarget.EnsureCapacity(capacity);
    }

    /// <summary>Takes a free slot for a new tween of the target; the caller fills in the rest. The pool must not be full.</summary>
    public int Allocate(SceneObject target)
    {
        var index = free[--freeCount];
        ref var slot = ref slots[index];
        slot.Live = true;
        slot.Target = target;
        Link(index, target);
        AppendToOrder(new SlotRef(index, slot.Generation));
        return index;
    }

    /// <summary>Ends a tween: out of its target's chain, its handles stale, its slot free again.</summary>
    public void Release(int index)
    {
        ref var slot = ref slots[index];
        if (!slot.Live)
        {
            return;
        }

        Unlink(index, slot.Target!);
        var generation = slot.Generation + 1;
        slot = default;
        slot.Generation = generation == 0 ? 1 : generation;
        free[freeCount++] = index;
        staleCount++;
    }

    /// <summary>While the running order is walked, entries are only appended, never moved.</summary>
    public void BeginWalk() => walking = true;

    public void EndWalk()
    {
        walking = false;
        Compact();
    }

    private void AppendToOrder(SlotRef entry)
    {
        if (orderCount == order.Length)
        {
            if (!walking)
            {
                Compact();
            }

            if (orderCount == order.Length)
            {
                // Only when many tweens were started and ended between two frames, or during the walk.
                Array.Resize(ref order, order.Length * 2);
            }
        }

        order[orderCount++] = entry;
    }

    /// <summary>Drops the entries of ended tweens from the running order, keeping the others in order.</summary>
    private void Compact()
    {
        if (staleCount == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < orderCount; read++)
        {
            var entry = order[read];
            ref var slot = ref slots[entry.Index];
            if (slot.Live && slot.Generation == entry.Generation)
            {
                order[write++] = entry;
            }
        }

        orderCount = write;
        staleCount = 0;
    }

    private void Link(int index, SceneObject target)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstOfTarget, target, out var existed);
        ref var slot = ref slots[index];
        slot.PreviousOfTarget = None;
        slot.NextOfTarget = existed ? first : None;
        if (existed)
        {
            slots[first].PreviousOfTarget = index;
        }

        first = index;
    }

    private void Unlink(int index, SceneObject target)
    {
        ref var slot = ref slots[index];
        if (slot.NextOfTarget != None)
        {
            slots[slot.NextOfTarget].PreviousOfTarget = slot.PreviousOfTarget;
        }

        if (slot.PreviousOfTarget != None)
        {
            slots[slot.PreviousOfTarget].NextOfTarget = slot.NextOfTarget;
        }
        else if (slot.NextOfTarget != None)
        {
            firstOfTarget[target] = slot.NextOfTarget;
        }
        else
        {
            firstOfTarget.Remove(target);
        }
    }
}
