/*
 * Checks the frame recorder from two sides: recording allocates nothing once warm, and recorded
 * frames play back with the same steps, keys, pointer events, screen size and focus. A recorder
 * set on the world is fed by the host's frames; a test can also call Record itself to choose the
 * step times. Playback hands out one frame per call of Apply, so the checks must follow the order
 * of recording.
 */
using System.Numerics;
using Quirra.LoadScenes;
using Quirra.Platform.Hosting;
using Quirra.Platform.Input;
using Quirra.Platform.Replay;
using Quirra.Platform.View;

namespace Quirra.Tests.Platform.Replay;

public sealed class FrameRecorderTests
{
    [Fact]
    public void Recording_busy_frames_with_clicks_keys_and_a_wheel_allocates_nothing()
    {
        var host = new HeadlessHost(new HeadlessOptions { Log = new MemoryDebugLog() });
        host.Sounds.Recording = false;
        TweenLoadScene.Build(host.World, host.FrameTime);
        // Attached before the warm-up, so those frames are counted too: the warm-up plus 100 plus
        // 600 gives the total checked at the end.
        host.World.Recorder = new FrameRecorder(true, 540, 960);
        host.RunFrames(TweenLoadScene.WarmUpFrames);

        // The host's own queue grows once on the first clicks; the frames after those are measured.
        PlayFrames(host, 100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames(host, 600);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(TweenLoadScene.WarmUpFrames + 700, host.World.Recorder.FrameCount);
    }

    private static void PlayFrames(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // In 600 frames this gives 86 clicks, and the test below 12 frames with a key and a
            // wheel turn. Frame 0 meets both conditions, so even a short run has every kind of
            // input.
            if (i % 7 == 0)
            {
                // The remainder keeps x within the 540 wide screen: frame 546 clicks at x = 6.
                host.ClickWithinNextFrame(new Vector2(i % 540, 300));
            }

            if (i % 50 == 0)
            {
                host.PressKey(GameKeys.Escape);
                host.Scroll(new Vector2(100, 100), 1f);
            }

            host.RunFrame();
        }
    }

    [Fact]
    public void Frames_play_back_as_they_were_given_and_a_quiet_frame_takes_one_byte()
    {
        var host = new HeadlessHost();
        var world = host.World;
        var recorder = new FrameRecorder(true, 540, 960);
        world.Recorder = recorder;

        // Five frames: a click with a key, two quiet ones, a resize with the focus lost and a slower step, a held drag.
        host.ClickWithinNextFrame(new Vector2(10.5f, 20.25f));
        host.PressKey(GameKeys.Space | GameKeys.Enter);
        host.RunFrame();
        host.RunFrame();
        // Read after the first quiet frame, so the one byte measured belongs to the second, which
        // follows a frame just like itself.
        var quietStart = recorder.Frames.Length;
        host.RunFrame();
        Assert.Equal(1, recorder.Frames.Length - quietStart);
        world.Screen.Resize(720, 1280);
        world.Input.HasFocus = false;
        // Recorded by hand, since the host's own frames have a step of 1/60. The two different
        // times also show whether playback swaps them.
        recorder.Record(world, 0.05f, 0.07f);
        host.PointerDown(new Vector2(300, 400));
        host.RunFrame();

        // Only the frame count and the frame bytes come from the recorder. Encoding and decoding
        // the file puts its layout under the same test; nothing below looks at the outcome.
        var replay = new ReplayFile(new ReplayStart("v", 1, false, "English", 540, 960, true, default, []), recorder.FrameCount, recorder.Frames.ToArray(), new ReplayOutcome(false, 0, 0, new byte[32]));
        var playback = new FramePlayback(ReplayCodec.Decode(ReplayCodec.Encode(replay)));
        // Fresh objects, so whatever they hold below was put there by the playback. They are kept
        // across frames, as stale input must be cleared.
        var input = new InputState();
        var screen = new ScreenInfo();

        Assert.Equal((1f / 60f, 1f / 60f), playback.Apply(input, screen));
        Assert.Equal(GameKeys.Space | GameKeys.Enter, input.KeysPressed);
        Assert.Equal([new PointerEvent(new Vector2(10.5f, 20.25f), true), new PointerEvent(new Vector2(10.5f, 20.25f), false)], input.QueuedPointerEvents.ToArray());
        // The quiet frame must wipe the keys and events that the click frame left in the same
        // input state.
        playback.Apply(input, screen);
        Assert.Equal(GameKeys.None, input.KeysPressed);
        Assert.Equal(0, input.QueuedPointerEvents.Length);
        // Steps over the second quiet frame; the next call returns the resized frame.
        playback.Apply(input, screen);
        Assert.Equal((0.05f, 0.07f), playback.Apply(input, screen));
        Assert.Equal((720, 1280), (screen.Width, screen.Height));
        Assert.False(input.HasFocus);
        playback.Apply(input, screen);
        Assert.True(input.PointerPressed && input.PointerHeld);
        Assert.Equal(new Vector2(300, 400), input.PointerPosition);
        Assert.True(playback.Finished);
    }
}
