using System.Buffers.Binary;
using Quirra.Platform.Replay;

namespace Quirra.Tests.Content.Replay;

/// <summary>Edits recorded frames in place, walking their layout as a player would not: for tests that change what a game was given.</summary>
internal static class FrameEdits
{
    /// <summary>Moves every pointer and queued-press position by <paramref name="dx"/>; gives how many were moved.</summary>
    public static int ShiftPositions(byte[] frames, float dx)
    {
        var at = 0;
        var moved = 0;
        while (at < frames.Length)
        {
            var flags = (FrameFlags)frames[at++];
            at += (flags & FrameFlags.Step) != 0 ? 4 : 0;
            at += (flags & FrameFlags.RealStep) != 0 ? 4 : 0;
            at += (flags & FrameFlags.Keys) != 0 ? 1 : 0;
            if ((flags & FrameFlags.Pointer) != 0)
            {
                Shift(frames, at + 1, dx);
                at += 9;
                moved++;
            }

            if ((flags & FrameFlags.Queue) != 0)
            {
                var count = frames[at++];
                for (var i = 0; i < count; i++)
                {
                    Shift(frames, at + 1, dx);
                    at += 9;
                    moved++;
                }
            }

            at += (flags & FrameFlags.Scroll) != 0 ? 4 : 0;
            at += (flags & FrameFlags.Focus) != 0 ? 1 : 0;
            at += (flags & FrameFlags.Screen) != 0 ? 8 : 0;
        }

        return moved;
    }

    private static void Shift(byte[] frames, int at, float dx)
    {
        var span = frames.AsSpan(at, 4);
        BinaryPrimitives.WriteSingleLittleEndian(span, BinaryPrimitives.ReadSingleLittleEndian(span) + dx);
    }
}
