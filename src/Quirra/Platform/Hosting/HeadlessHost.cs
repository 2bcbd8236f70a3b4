using System.Numerics;
using Quirra.Platform.Audio;
using Quirra.Platform.Input;
using Quirra.Platform.Scene;
using Quirra.Platform.Services;
using Quirra.Platform.Services.Headless;
using Quirra.Platform.Storage;

namespace Quirra.Platform.Hosting;

/// <summary>
/// Runs a world without a window, as fast as the processor allows: every frame advances game and real
/// time by the same fixed <see cref="HeadlessOptions.FrameTime"/>, input is injected, and sounds are
/// recorded. Tests, soak runs and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Queue<PointerEvent> pointerEvents = new();
    private readonly List<PointerEvent> queuedNextFrame = [];
    private GameKeys keysNextFrame;
    private (Vector2 Position, float Notches)? scrollNextFrame;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        var dataDir = Options.DataDirectory ?? Path.Combine(Path.GetTempPath(), "quirra-headless-" + Options.Seed + "-" + Environment.ProcessId);
        Folders = new FolderPair(dataDir, Options.CacheDirectory ?? Path.Combine(dataDir, "cache"));
        Sounds = new RecordingSoundBackend();
        Log = Options.Log ?? new MemoryDebugLog();
        WallClock = new FixedWallClock(Options.WallClockStart);
        Services = new PlatformServices
        {
            Sound = new SoundManager(Sounds),
            Preferences = Options.Preferences ?? new MemoryPreferenceStore(),
            Folders = Folders,
            Log = Log,
            WallClock = Options.WallClock ?? WallClock,
            Localization = Options.Localization ?? HeadlessOptions.DefaultLocalization(),
            SystemLanguage = Options.SystemLanguage,
            AskedLanguage = Options.AskedLanguage,
            ServicePlatform = Options.ServicePlatform,
            Advertising = Options.Advertising ?? new ScriptedAdvertising(),
            Social = Options.Social ?? new ScriptedSocialPlatform(),
            ShareSheet = Options.ShareSheet ?? new RecordingShareSheet(),
            ScreenCapture = Options.ScreenCapture ?? new BlankScreenCapture(Options.ScreenWidth, Options.ScreenHeight),
            DisplayMode = Options.DisplayMode,
            SystemPrefersReducedMotion = Options.SystemPrefersReducedMotion,
        };
        Sounds.Manager = Services.Sound;
        World = new World(Services, Options.Seed);
        World.Screen.Resize(Options.ScreenWidth, Options.ScreenHeight);
    }

    public HeadlessOptions Options { get; }

    public World World { get; }

    public PlatformServices Services { get; }

    public RecordingSoundBackend Sounds { get; }

    public IDebugLog Log { get; }

    /// <summary>The host's fixed clock; the services see <see cref="HeadlessOptions.WallClock"/> instead when one was given.</summary>
    public FixedWallClock WallClock { get; }

    public IDataFolders Folders { get; }

    public float FrameTime => Options.FrameTime;

    /// <summary>Called after each frame's step and before its end; a renderer can draw here.</summary>
    public Action? OnDraw { get; set; }

    /// <summary>Runs one whole frame with the next injected input.</summary>
    public void RunFrame()
    {
        var input = World.Input;
        input.BeginFrame();
        input.KeysPressed = keysNextFrame;
        keysNextFrame = GameKeys.None;
        foreach (var queued in queuedNextFrame)
        {
            // The mouse is where it last went down or up, as a window host would read it.
            input.QueuePointer(queued.Position, queued.Down);
            input.PointerPosition = queued.Position;
            input.PointerHeld = queued.Down;
        }

        queuedNextFrame.Clear();
        if (scrollNextFrame is { } scroll)
        {
            input.PointerPosition = scroll.Position;
            input.ScrollDelta = scroll.Notches;
            scrollNextFrame = null;
        }

        if (pointerEvents.TryDequeue(out var e))
        {
            input.PointerPosition = e.Position;
            if (e.Down)
            {
                input.PointerPressed = !input.PointerHeld;
                input.PointerHeld = true;
            }
            else
            {
                input.PointerReleased = input.PointerHeld;
                input.PointerHeld = false;
            }
        }

        World.Step(FrameTime, FrameTime);
        OnDraw?.Invoke();
        World.EndFrame();
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds (checked after each frame); false if it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }

    /// <summary>Presses at a screen point (pixels, bottom-left origin) next frame and releases the frame after.</summary>
    public void Tap(Vector2 screenPoint)
    {
        pointerEvents.Enqueue(new PointerEvent(screenPoint, true));
        pointerEvents.Enqueue(new PointerEvent(screenPoint, false));
    }

    /// <summary>Taps where a world point appears on the screen.</summary>
    public void TapWorld(Vector2 worldPoint) => Tap(World.Camera.WorldToScreen(worldPoint));

    /// <summary>Taps an object's position and runs the two frames the tap takes.</summary>
    public void TapAndRun(SceneObject target)
    {
        var p = target.Transform.Position;
        TapWorld(new Vector2(p.X, p.Y));
        RunFrames(2);
    }

    public void PointerDown(Vector2 screenPoint) => pointerEvents.Enqueue(new PointerEvent(screenPoint, true));

    public void PointerUp(Vector2 screenPoint) => pointerEvents.Enqueue(new PointerEvent(screenPoint, false));

    /// <summary>
    /// The button goes down and comes up again at this point within the next frame, as an instant click
    /// does: queued for the frame (<see cref="InputState.QueuePointer"/>) as a host that hears every
    /// event queues it. Several in a row are several clicks in that one frame.
    /// </summary>
    public void ClickWithinNextFrame(Vector2 screenPoint)
    {
        QueueWithinNextFrame(screenPoint, down: true);
        QueueWithinNextFrame(screenPoint, down: false);
    }

    /// <summary>One press or release queued for the next frame, after those queued before it.</summary>
    public void QueueWithinNextFrame(Vector2 screenPoint, bool down) => queuedNextFrame.Add(new PointerEvent(screenPoint, down));

    /// <summary>The mouse wheel turns this many notches next frame, with the pointer at a screen point.</summary>
    public void Scroll(Vector2 screenPoint, float notches) => scrollNextFrame = (screenPoint, notches);

    /// <summary>The key goes down during the next frame.</summary>
    public void PressKey(GameKeys key) => keysNextFrame |= key;
}
