using System.Numerics;
using System.Runtime.InteropServices;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Tweening;

/// <summary>
/// Storage for the world's tweens: a slot array, a bit per slot telling which ones run, and per target
/// object a chain of its tweens, so that cancelling or pausing one object's tweens never scans the pool.
/// A new tween takes the lowest free slot, which keeps the running tweens packed at the front: the
/// frame's walk then reads the slot array front to back, the way the memory system reads fastest.
/// A slot's generation changes whenever its tween ends, so handles to an ended tween are recognised.
/// </summary>
internal sealed class TweenPool
{
    public const int None = -1;

    private readonly Dictionary<SceneObject, int> firstOfTarget;
    private TweenSlot[] slots = [];
    private ulong[] running = [];
    private int liveCount;

    // No word below this one has a free bit.
    private int firstWordWithFree;

    public TweenPool(int capacity)
    {
        firstOfTarget = new Dictionary<SceneObject, int>(capacity, ReferenceEqualityComparer.Instance);
        Grow(capacity);
    }

    public int Capacity => slots.Length;

    /// <summary>Tweens running now (waiting out a delay and paused ones included).</summary>
    public int LiveCount => liveCount;

    public bool IsFull => liveCount == slots.Length;

    /// <summary>Words of the running bits; bit b of word w is slot 64 × w + b.</summary>
    public int WordCount => running.Length;

    public ulong RunningBits(int word) => running[word];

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
        Array.Resize(ref running, (capacity + 63) / 64);
        for (var i = old; i < capacity; i++)
        {
            slots[i].Generation = 1;
        }

        // Bits past the last slot stay clear: while the pool is not full the lowest clear bit is a
        // real free slot, since any free slot lies below them.
        firstWordWithFree = Math.Min(firstWordWithFree, old / 64);
        firstOfTarget.EnsureCapacity(capacity);
    }

    /// <summary>Takes the lowest free slot for a new tween of the target. The pool must not be full.</summary>
    public int Allocate(SceneObject target)
    {
        var word = firstWordWithFree;
        while (running[word] == ulong.MaxValue)
        {
            word++;
        }

        firstWordWithFree = word;
        var bit = BitOperations.TrailingZeroCount(~running[word]);
        running[word] |= 1UL << bit;
        var index = (word * 64) + bit;
        liveCount++;

        ref var slot = ref slots[index];
        slot.Live = true;
        slot.Target = target;
        Link(index, target);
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

        var word = index / 64;
        running[word] &= ~(1UL << (index % 64));
        firstWordWithFree = Math.Min(firstWordWithFree, word);
        liveCount--;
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
