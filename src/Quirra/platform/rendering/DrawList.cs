namespace Quirra.Platform.Rendering;

/// <summary>The frame's draw commands, back to front. Reused every frame; grows but never shrinks.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so sprites and strings of earlier frames are not kept alive.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public ref DrawCommand Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref var slot = ref items[Count++];
        slot = default;
        return ref slot;
    }
}
