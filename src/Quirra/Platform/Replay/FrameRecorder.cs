using System.Buffers.Binary;
using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;

namespace Quirra.Platform.Replay;

/// <summary>
/// Writes down each frame a world is given, at the one point every host hands it over (the start of
/// <see cref="World.Step"/>, after the self-playing mode wrote its input): the steps, the keys, the
/// pointer with its queued presses and releases, the wheel, the focus and the screen's size. Each field is
/// written only when it differs from the frame before, into a buffer made up front, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class FrameRecorder
{
    /// <summary>The buffer made up front: over an hour of quiet frames, so a game rarely grows it.</summary>
    public const int InitialCapacity = 256 * 1024;

    // The most one frame can take: its flags, the steps, keys, pointer, a full queue, wheel, focus, screen.
    private const int MaxFrameBytes = 1 + 4 + 4 + 4 + 9 + 1 + (InputState.MaxQueuedPointerEvents * 9) + 4 + 1 + 8;

    private byte[] bytes = new byte[InitialCapacity];
    private int length;
    private int frames;
    private float lastStep = float.NaN;
    private PointerBits lastPointerBits;
    private Vector2 lastPointer;
    private bool lastFocus;
    private int lastWidth;
    private int lastHeight;

    /// <param name="hasFocus">The focus as the game began.</param>
    /// <param name="width">The screen's width as the game began.</param>
    /// <param name="height">The screen's height as the game began.</param>
    public FrameRecorder(bool hasFocus, int width, int height)
    {
        lastFocus = hasFocus;
        lastWidth = width;
        lastHeight = height;
    }

    /// <summary>Frames written so far.</summary>
    public int FrameCount => frames;

    /// <summary>True once the frames reached the most a replay holds; later frames are not kept.</summary>
    public bool Full { get; private set; }

    /// <summary>The frames written so far, in the frame layout.</summary>
    public ReadOnlySpan<byte> Frames => bytes.AsSpan(0, length);

    /// <summary>Writes down the frame the world is about to run.</summary>
    public void Record(World world, float frameDelta, float realDelta)
    {
        if (Full)
        {
            return;
        }

        if (length + MaxFrameBytes > ReplayFormat.MaxFrameBytes)
        {
            Full = true;
            return;
        }

        if (length + MaxFrameBytes > bytes.Length)
        {
            Array.Resize(ref bytes, Math.Min(bytes.Length * 2, ReplayFormat.MaxFrameBytes));
        }

        var input = world.Input;
        var flagsAt = length++;
        var flags = FrameFlags.None;
        if (BitConverter.SingleToInt32Bits(frameDelta) != BitConverter.SingleToInt32Bits(lastStep))
        {
            flags |= FrameFlags.Step;
            WriteSingle(frameDelta);
            lastStep = frameDelta;
        }

        if (BitConverter.SingleToInt32Bits(realDelta) != BitConverter.SingleToInt32Bits(frameDelta))
        {
            flags |= FrameFlags.RealStep;
            WriteSingle(realDelta);
        }

        if (input.KeysPressed != GameKeys.None)
        {
            flags |= FrameFlags.Keys;
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(length, 4), (uint)input.KeysPressed);
            length += 4;
        }

        var pointerBits = (input.PointerHeld ? PointerBits.Held : 0)
            | (input.PointerPressed ? PointerBits.Pressed : 0)
            | (input.PointerReleased ? PointerBits.Released : 0);
        if (pointerBits != lastPointerBits || !SameBits(input.PointerPosition, lastPointer))
        {
            flags |= FrameFlags.Pointer;
            bytes[length++] = (byte)pointerBits;
            WritePosition(input.PointerPosition);
            lastPointerBits = pointerBits;
            lastPointer = input.PointerPosition;
        }

        var queued = input.QueuedPointerEvents;
        if (queued.Length > 0)
        {
            flags |= FrameFlags.Queue;
            bytes[length++] = (byte)queued.Length;
            foreach (var e in queued)
            {
                bytes[length++] = e.Down ? (byte)1 : (byte)0;
                WritePosition(e.Position);
            }
        }

        if (input.ScrollDelta != 0f)
        {
            flags |= FrameFlags.Scroll;
            WriteSingle(input.ScrollDelta);
        }

        if (input.HasFocus != lastFocus)
        {
            flags |= FrameFlags.Focus;
            bytes[length++] = input.HasFocus ? (byte)1 : (byte)0;
            lastFocus = input.HasFocus;
        }

        if (world.Screen.Width != lastWidth || world.Screen.Height != lastHeight)
        {
            flags |= FrameFlags.Screen;
            WriteInt32(world.Screen.Width);
            WriteInt32(world.Screen.Height);
            lastWidth = world.Screen.Width;
            lastHeight = world.Screen.Height;
        }

        bytes[flagsAt] = (byte)flags;
        frames++;
    }

    private static bool SameBits(Vector2 a, Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    private void WritePosition(Vector2 p)
    {
        WriteSingle(p.X);
        WriteSingle(p.Y);
    }

    private void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(length, 4), value);
        length += 4;
    }

    private void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(length, 4), value);
        length += 4;
    }
}
