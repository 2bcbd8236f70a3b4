using System.Numerics;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.View;

namespace Quirra.Platform.Replay;

/// <summary>
/// Hands a world its recorded frames again, one at a time: each frame's input is written as the host
/// wrote it (every field, so nothing the world left from the frame before leaks in), then the caller steps
/// the world by the recorded steps. A frame whose bytes do not make sense stops the playback with a
/// <see cref="ReplayFormatException"/>; nothing is read past the frames' end.
/// </summary>
public sealed class FramePlayback
{
    /// <summary>The longest step a recorded frame may carry; the world cuts longer ones itself.</summary>
    public const float MaxStep = 10f;

    private readonly byte[] frames;
    private readonly int frameCount;
    private int at;
    private int played;
    private float step = 1f / 60f;
    private PointerBits pointerBits;
    private Vector2 pointer;
    private bool focus;
    private int width;
    private int height;

    public FramePlayback(ReplayFile replay)
    {
        frames = replay.Frames;
        frameCount = replay.FrameCount;
        focus = replay.Start.HasFocus;
        width = replay.Start.ScreenWidth;
        height = replay.Start.ScreenHeight;
    }

    public int Played => played;

    public int FrameCount => frameCount;

    public bool Finished => played == frameCount;

    /// <summary>Writes the next frame's input into the world and gives its steps.</summary>
    public (float FrameDelta, float RealDelta) Apply(World world) => Apply(world.Input, world.Screen);

    /// <summary>Reads every frame into a scratch input, so a damaged one is found before anything runs.</summary>
    public static void Check(ReplayFile replay)
    {
        var playback = new FramePlayback(replay);
        var input = new InputState();
        var screen = new ScreenInfo();
        while (!playback.Finished)
        {
            playback.Apply(input, screen);
        }
    }

    /// <summary>Writes the next frame's input and screen size and gives its steps.</summary>
    public (float FrameDelta, float RealDelta) Apply(InputState input, ScreenInfo screen)
    {
        if (Finished)
        {
            throw new InvalidOperationException("The replay has no frames left.");
        }

        var source = new ByteSource(frames.AsSpan(at));
        var frame = "frame " + played;
        var flags = (FrameFlags)source.Byte(frame);
        input.BeginFrame();
        if ((flags & FrameFlags.Step) != 0)
        {
            step = Step(source.Single(frame), frame);
        }

        var realStep = (flags & FrameFlags.RealStep) != 0 ? Step(source.Single(frame), frame) : step;
        input.KeysPressed = (flags & FrameFlags.Keys) != 0 ? (GameKeys)source.UInt32(frame) : GameKeys.None;
        if ((flags & FrameFlags.Pointer) != 0)
        {
            pointerBits = (PointerBits)source.Byte(frame);
            if ((pointerBits & ~(PointerBits.Held | PointerBits.Pressed | PointerBits.Released)) != 0)
            {
                throw new ReplayFormatException($"{frame} has an unknown pointer state");
            }

            pointer = Position(ref source, frame);
        }

        input.PointerPosition = pointer;
        input.PointerHeld = (pointerBits & PointerBits.Held) != 0;
        input.PointerPressed = (pointerBits & PointerBits.Pressed) != 0;
        input.PointerReleased = (pointerBits & PointerBits.Released) != 0;
        if ((flags & FrameFlags.Queue) != 0)
        {
            var count = source.Byte(frame);
            if (count == 0 || count > InputState.MaxQueuedPointerEvents)
            {
                throw new ReplayFormatException($"{frame} queues {count} presses, which no frame carries");
            }

            for (var i = 0; i < count; i++)
            {
                var down = source.Byte(frame);
                if (down > 1)
                {
                    throw new ReplayFormatException($"{frame} has a press that is neither down nor up");
                }

                input.QueuePointer(Position(ref source, frame), down == 1);
            }
        }

        input.ScrollDelta = (flags & FrameFlags.Scroll) != 0 ? Finite(source.Single(frame), frame) : 0f;
        if ((flags & FrameFlags.Focus) != 0)
        {
            var state = source.Byte(frame);
            if (state > 1)
            {
                throw new ReplayFormatException($"{frame} has a focus that is neither on nor off");
            }

            focus = state == 1;
        }

        input.HasFocus = focus;
        if ((flags & FrameFlags.Screen) != 0)
        {
            width = Side(source.Int32(frame), frame);
            height = Side(source.Int32(frame), frame);
        }

        if (screen.Width != width || screen.Height != height)
        {
            screen.Resize(width, height);
        }

        at = frames.Length - source.Remaining;
        played++;
        if (Finished && at != frames.Length)
        {
            throw new ReplayFormatException("bytes follow the last frame");
        }

        return (step, realStep);
    }

    private static Vector2 Position(ref ByteSource source, string frame) =>
        new(Finite(source.Single(frame), frame), Finite(source.Single(frame), frame));

    private static float Finite(float value, string frame) =>
        float.IsFinite(value) ? value : throw new ReplayFormatException($"{frame} holds a number that is not finite");

    private static float Step(float value, string frame) =>
        float.IsFinite(value) && value >= 0f && value <= MaxStep
            ? value
            : throw new ReplayFormatException($"{frame} has a step of {value} s, which no frame takes");

    private static int Side(int value, string frame) =>
        value is > 0 and <= ReplayFormat.MaxScreenSide
            ? value
            : throw new ReplayFormatException($"{frame} has a screen side of {value}");
}
