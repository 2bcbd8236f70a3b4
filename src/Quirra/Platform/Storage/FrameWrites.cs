namespace Quirra.Platform.Storage;

/// <summary>
/// Writes asked for during a frame, done once each as the frame ends. The end of a game changes a
/// dozen values of the player's record in one frame; each asks for a save, and the file is written
/// once, with all of them, before the frame is over. Asked for outside a frame (start-up, a host
/// shutting down, a test calling the model directly), a write happens at once.
/// </summary>
/// <remarks>
/// Nothing waits longer than the frame it was asked in: a crash after the frame's end finds every
/// change on disk, and a crash before it loses only a frame that never finished. A frame that throws
/// still writes what it asked for on the way out.
/// </remarks>
public sealed class FrameWrites
{
    private readonly List<IFrameWrite> pending = new(4);

    /// <summary>True between the start of a frame's step and the end of that frame.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Writes waiting for the end of the frame.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Writes the file at once outside a frame; inside one, once as the frame ends.</summary>
    public void Request(IFrameWrite file)
    {
        if (!InFrame)
        {
            file.WriteNow();
            return;
        }

        foreach (var waiting in pending)
        {
            if (ReferenceEquals(waiting, file))
            {
                return;
            }
        }

        pending.Add(file);
    }

    /// <summary>The frame begins: writes from here on wait for <see cref="EndFrame"/>.</summary>
    public void BeginFrame() => InFrame = true;

    /// <summary>The frame ends: every waiting write is done, each once.</summary>
    public void EndFrame()
    {
        InFrame = false;
        Flush();
    }

    /// <summary>Does every waiting write now, in the order first asked.</summary>
    public void Flush()
    {
        try
        {
            // A write that asks for another (none does today) is done in this same pass.
            for (var i = 0; i < pending.Count; i++)
            {
                pending[i].WriteNow();
            }
        }
        finally
        {
            pending.Clear();
        }
    }
}
