using System.Collections.Concurrent;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Services;
using Quirra.Platform.Storage;
using Quirra.Platform.Time;
using Quirra.Platform.Tweening;
using Quirra.Platform.View;

namespace Quirra.Platform.Scene;

/// <summary>
/// One running game: the scene's objects and components, the clocks, routines, tweens, input and
/// the platform services. A host drives it one frame at a time:
///
///   host writes input     (<see cref="Input"/>, <see cref="Screen"/>); then <see cref="InputFeed"/>, if any, at the start of Step
///   <see cref="Step"/>    1. clocks advance (frame time bounded by <see cref="GameTime.MaxFrameTime"/>)
///                         2. OnStart for components that have not started yet
///                         3. fixed steps owed by the accumulator (at most
///                            <see cref="GameTime.MaxFixedStepsPerFrame"/>): OnFixedUpdate, then
///                            routines waiting for a fixed step
///                         4. the pointer: interface layers first, then a press reaches the topmost collider;
///                            then the keys' layers (the interface's focus), which may use keys up
///                         5. OnUpdate
///                         6. routines waiting for the next frame, game seconds, real seconds or a condition
///                         7. tweens advance; finished one-shots return to the sound pool
///   host draws the frame
///   <see cref="EndFrame"/> 8. routines waiting for the end of the frame
///                         9. destroyed objects and components leave the scene (OnDisable, OnDestroy)
///                        10. files changed during the frame are written, each once (<see cref="Writes"/>)
/// </summary>
public sealed partial class World
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed)> StepOverrides = new();
    private static readonly List<Action> StaticResets = [];

    internal readonly List<SceneObject> roots = new(32);
    internal readonly List<Collider> colliders = new(64);
    private readonly List<Component> updaters = new(256);
    private readonly List<Component> fixedUpdaters = new(256);
    private readonly List<Component> startPending = new(64);
    private readonly List<Component> createPending = new(64);
    private readonly List<SceneObject> destroyQueue = new(32);
    private readonly List<Component> componentDestroyQueue = new(8);
    private readonly List<IPointerLayer> pointerLayers = new(4);
    private readonly List<IKeyLayer> keyLayers = new(2);
    private readonly List<ITapHandler> tapHandlers = new(4);
    private const int SceneryStream = 0x5CE4E27;
    private int building;
    private long colliderSerial;

    public World(PlatformServices services, int seed)
    {
        Services = services;
        Seed = seed;
        Random = new Random(seed);
        SceneryRandom = new Random(unchecked(seed ^ SceneryStream));
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Screen = new ScreenInfo();
        Camera = new Camera(Screen);
        Tweens = new TweenEngine(this);
        ResetStatics();
    }

    public PlatformServices Services { get; }

    public GameTime Time { get; }

    public RoutineScheduler Routines { get; }

    public TweenEngine Tweens { get; }

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; }

    public Camera Camera { get; }

    /// <summary>Whether animations that only decorate hold still (the player's comfort setting, or the system's wish).</summary>
    public MotionPreference Motion { get; } = new();

    /// <summary>Files asked to be written during a frame, written once each as it ends (step 10).</summary>
    public FrameWrites Writes { get; } = new();

    /// <summary>The seed every generator of this world is derived from.</summary>
    public int Seed { get; }

    /// <summary>
    /// The world's uniform generator (floats in [0, 1) with NextSingle). Each game draws from a
    /// generator of its own seed (<see cref="ReseedRandom"/>), so it can be played again alone.
    /// </summary>
    public Random Random { get; private set; }

    /// <summary>
    /// The generator of what only decorates (the backgrounds' drift), kept apart so that a game's draws
    /// do not depend on how often the scenery changed before it.
    /// </summary>
    public Random SceneryRandom { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Starts the world's generator again from this seed: a game's own draws begin here.</summary>
    public void ReseedRandom(int seed) => Random = new Random(seed);

    /// <summary>A new integer generator seeded from the world's generator, for a component of its own.</summary>
    public Random CreateRandom() => new(Random.Next());

    /// <summary>
    /// Registers the reset of a single instance held in a static field, so that each new world starts
    /// without the previous world's instances.
    /// </summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets)
        {
            StaticResets.Add(reset);
        }
    }

    private static void ResetStatics()
    {
        lock (StaticResets)
        {
            foreach (var reset in StaticResets)
            {
                reset();
            }
        }
    }
}
