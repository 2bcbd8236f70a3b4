namespace Quirra.Platform.Rendering;

/// <summary>The frame's draw commands, back to front. Reused every frame; grows but never shrinks.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>
    /// How many of the first commands are the soft back of the scene (<see cref="UI.Canvas.SoftHeight"/>):
    /// unclipped, behind everything else, and no sharper than <see cref="SoftHeight"/> pixels from the
    /// screen's bottom to its top. A host may draw them into a smaller picture and stretch it over the screen.
    /// </summary>
    public int SoftBackCount { get; set; }

    /// <summary>The sharpest of the soft back's canvases, pixels from bottom to top; 0 without a soft back.</summary>
    public int SoftHeight { get; set; }

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so sprites and strings of earlier frames are not kept alive.
        Array.Clear(items, 0, Count);
        Count = 0;
        SoftBackCount = 0;
        SoftHeight = 0;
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
