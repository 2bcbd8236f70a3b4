using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Quirra.Platform.Input;
using Quirra.Platform.Routines;
using Quirra.Platform.Services;
using Quirra.Platform.Time;
using Quirra.Platform.Tweening;
using Quirra.Platform.View;

namespace Quirra.Platform.Scene;

/// <summary>
/// One running game: the scene's objects and components, the clocks, routines, tweens, input and
/// the platform services. A host drives it one frame at a time:
///
///   host writes input     (<see cref="Input"/>, <see cref="Screen"/>)
///   <see cref="Step"/>    1. clocks advance (frame time bounded by <see cref="GameTime.MaxFrameTime"/>)
///                         2. OnStart for components that have not started yet
///                         3. fixed steps owed by the accumulator (at most
///                            <see cref="GameTime.MaxFixedStepsPerFrame"/>): OnFixedUpdate, then
///                            routines waiting for a fixed step
///                         4. the pointer: interface layers first, then a press reaches the topmost collider
///                         5. OnUpdate
///                         6. routines waiting for the next frame, game seconds, real seconds or a condition
///                         7. tweens advance; finished one-shots return to the sound pool
///   host draws the frame
///   <see cref="EndFrame"/> 8. routines waiting for the end of the frame
///                         9. destroyed objects and components leave the scene (OnDisable, OnDestroy)
/// </summary>
public sealed class World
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
    private readonly List<ITapHandler> tapHandlers = new(4);
    private int building;
    private long colliderSerial;

    public World(PlatformServices services, int seed)
    {
        Services = services;
        Seed = seed;
        Random = new Random(seed);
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

    /// <summary>The seed every generator of this world is derived from.</summary>
    public int Seed { get; }

    /// <summary>The world's uniform generator (floats in [0, 1) with NextSingle).</summary>
    public Random Random { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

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

    // ---- objects ------------------------------------------------------------------------------

    /// <summary>Creates an empty, active object at the root or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            roots.Add(obj);
        }
        else
        {
            parent.children.Add(obj);
            obj.SetParentLink(parent);
            obj.ActiveInHierarchy = parent.ActiveInHierarchy;
        }

        return obj;
    }

    /// <summary>Builds a template's object tree, then creates and enables its components in tree order.</summary>
    public SceneObject Instantiate(Template template, SceneObject? parent = null)
    {
        building++;
        SceneObject root;
        try
        {
            root = template.Build(this, parent);
        }
        finally
        {
            building--;
        }

        if (building == 0)
        {
            FlushCreatePending();
        }

        return root;
    }

    /// <summary>Instantiates a template and places the new root at a world position.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, SceneObject? parent = null)
    {
        building++;
        SceneObject root;
        try
        {
            root = template.Build(this, parent);
            root.Transform.Position = position;
        }
        finally
        {
            building--;
        }

        if (building == 0)
        {
            FlushCreatePending();
        }

        return root;
    }

    /// <summary>Marks an object and its descendants for removal at the end of this frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.IsDestroyPending)
        {
            return;
        }

        MarkDestroyPending(obj);
        destroyQueue.Add(obj);
    }

    /// <summary>Marks one component for removal at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.destroyed || componentDestroyQueue.Contains(component))
        {
            return;
        }

        componentDestroyQueue.Add(component);
    }

    private static void MarkDestroyPending(SceneObject obj)
    {
        obj.IsDestroyPending = true;
        foreach (var child in obj.children)
        {
            MarkDestroyPending(child);
        }
    }

    // ---- lookups ------------------------------------------------------------------------------

    /// <summary>The first live object with this tag, depth first from the roots.</summary>
    public SceneObject? FindWithTag(string tag, bool includeInactive = false)
    {
        foreach (var root in roots)
        {
            var found = FindWithTag(root, tag, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live object with this tag, depth first from the roots.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results, bool includeInactive = false)
    {
        foreach (var root in roots)
        {
            CollectWithTag(root, tag, results, includeInactive);
        }
    }

    /// <summary>The first live component of type T anywhere in the scene.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type T in the scene.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag, bool includeInactive)
    {
        if (!obj.IsAlive || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return null;
        }

        if (obj.Tag == tag)
        {
            return obj;
        }

        foreach (var child in obj.children)
        {
            var found = FindWithTag(child, tag, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectWithTag(SceneObject obj, string tag, List<SceneObject> results, bool includeInactive)
    {
        if (!obj.IsAlive || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return;
        }

        if (obj.Tag == tag)
        {
            results.Add(obj);
        }

        foreach (var child in obj.children)
        {
            CollectWithTag(child, tag, results, includeInactive);
        }
    }

    // ---- input --------------------------------------------------------------------------------

    /// <summary>Adds a layer that sees the pointer before the scene's colliders (the interface).</summary>
    public void AddPointerLayer(IPointerLayer layer) => pointerLayers.Add(layer);

    public void RemovePointerLayer(IPointerLayer layer) => pointerLayers.Remove(layer);

    /// <summary>The collider a press at this world point would reach, or none.</summary>
    public Collider? TopmostColliderAt(Vector2 worldPoint)
    {
        Collider? best = null;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || c.SceneObject.IsDestroyPending || !c.Contains(worldPoint))
            {
                continue;
            }

            if (best is null || IsAbove(c, best))
            {
                best = c;
            }
        }

        return best;
    }

    private static bool IsAbove(Collider a, Collider b)
    {
        if (a.Order != b.Order)
        {
            return a.Order > b.Order;
        }

        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb)
        {
            return za < zb;
        }

        return a.serial > b.serial;
    }

    private void DispatchPointer()
    {
        foreach (var layer in pointerLayers)
        {
            if (layer.HandlePointer(Input))
            {
                return;
            }
        }

        if (!Input.PointerPressed)
        {
            return;
        }

        var hit = TopmostColliderAt(Camera.ScreenToWorld(Input.PointerPosition));
        if (hit is null)
        {
            return;
        }

        tapHandlers.Clear();
        hit.SceneObject.GetComponentsOnSelf(tapHandlers);
        foreach (var handler in tapHandlers)
        {
            handler.OnTap();
        }

        tapHandlers.Clear();
    }

    // ---- the frame ----------------------------------------------------------------------------

    /// <summary>Runs steps 1 to 7 of the frame (see the class summary).</summary>
    public void Step(float frameDelta, float realDelta)
    {
        var dt = Math.Clamp(frameDelta, 0f, GameTime.MaxFrameTime);
        Time.FrameDeltaTime = dt;
        Time.RealDeltaTime = Math.Max(0f, realDelta);
        Time.TimeSinceStart += dt;
        Time.RealTime += Time.RealDeltaTime;
        Time.FrameCount++;

        RunStarts();
        RunFixedSteps(dt);
        DispatchPointer();
        RunUpdates();
        Routines.RunUpdate();
        Tweens.Update(dt, Time.RealDeltaTime);
        Services.Sound.Update();
    }

    /// <summary>Runs steps 8 and 9: end-of-frame routines, then the frame's destructions.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFrame();
        ApplyDestroys();
    }

    private void RunStarts()
    {
        if (startPending.Count == 0)
        {
            return;
        }

        // A component disabled before it started keeps waiting for its start.
        var count = startPending.Count;
        for (var i = 0; i < count; i++)
        {
            var c = startPending[i];
            if (c.started || c.destroyed || !c.enabledInWorld)
            {
                continue;
            }

            c.started = true;
            c.OnStart();
        }

        var write = 0;
        for (var read = 0; read < startPending.Count; read++)
        {
            var c = startPending[read];
            if (!c.started && !c.destroyed)
            {
                startPending[write++] = c;
            }
        }

        startPending.RemoveRange(write, startPending.Count - write);
    }

    private void RunFixedSteps(float dt)
    {
        Time.fixedAccumulator += dt;
        var steps = 0;
        while (Time.fixedAccumulator >= GameTime.FixedStep - 1e-7)
        {
            if (steps == GameTime.MaxFixedStepsPerFrame)
            {
                Time.fixedAccumulator = 0;
                Time.IsRunningSlowly = true;
                return;
            }

            Time.fixedAccumulator -= GameTime.FixedStep;
            Time.InFixedStep = true;
            try
            {
                var count = fixedUpdaters.Count;
                for (var i = 0; i < count; i++)
                {
                    var c = fixedUpdaters[i];
                    if (c.enabledInWorld && c.started)
                    {
                        c.OnFixedUpdate();
                    }
                }

                Time.FixedTime += GameTime.FixedStep;
                Routines.RunFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }

            steps++;
        }

        Time.IsRunningSlowly = false;
    }

    private void RunUpdates()
    {
        var count = updaters.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.enabledInWorld && c.started)
            {
                c.OnUpdate();
            }
        }
    }

    // ---- component lifecycle ------------------------------------------------------------------

    internal void Attach(SceneObject obj, Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.SceneObject.Name}.");
        }

        component.SceneObject = obj;
        obj.components.Add(component);
        var (update, fixedStep) = StepOverrides.GetOrAdd(component.GetType(), FindStepOverrides);
        if (update)
        {
            updaters.Add(component);
        }

        if (fixedStep)
        {
            fixedUpdaters.Add(component);
        }

        if (component is Collider collider)
        {
            collider.serial = ++colliderSerial;
        }

        if (building > 0)
        {
            createPending.Add(component);
        }
        else
        {
            Awaken(component);
        }
    }

    private static (bool, bool) FindStepOverrides(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var update = type.GetMethod(nameof(Component.OnUpdate), flags)!.DeclaringType != typeof(Component);
        var fixedStep = type.GetMethod(nameof(Component.OnFixedUpdate), flags)!.DeclaringType != typeof(Component);
        return (update, fixedStep);
    }

    private void FlushCreatePending()
    {
        // Components added while these run (by OnCreate itself) are appended and handled in turn.
        for (var i = 0; i < createPending.Count; i++)
        {
            Awaken(createPending[i]);
        }

        createPending.Clear();
    }

    /// <summary>Creation and first enabling, for a component whose object is active.</summary>
    private void Awaken(Component c)
    {
        if (c.destroyed || c.created || !c.SceneObject.ActiveInHierarchy || !c.SceneObject.IsAlive)
        {
            return;
        }

        c.created = true;
        c.OnCreate();
        RefreshEnabled(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.created)
        {
            if (building == 0)
            {
                Awaken(c);
            }

            return;
        }

        var shouldRun = c.EnabledSelf && !c.destroyed && c.SceneObject.ActiveInHierarchy && c.SceneObject.IsAlive;
        if (shouldRun == c.enabledInWorld)
        {
            return;
        }

        c.enabledInWorld = shouldRun;
        if (shouldRun)
        {
            if (!c.started && !startPending.Contains(c))
            {
                startPending.Add(c);
            }

            c.OnEnable();
        }
        else
        {
            c.OnDisable();
        }
    }

    internal void RefreshActive(SceneObject obj)
    {
        var active = obj.ActiveSelf && (obj.Parent?.ActiveInHierarchy ?? true);
        if (active == obj.ActiveInHierarchy)
        {
            return;
        }

        obj.ActiveInHierarchy = active;
        foreach (var c in obj.components)
        {
            if (building == 0 || c.created)
            {
                RefreshEnabled(c);
            }
        }

        foreach (var child in obj.children)
        {
            RefreshActive(child);
        }
    }

    internal void Reparent(SceneObject obj, SceneObject? parent)
    {
        if (obj.Parent == parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == obj)
            {
                throw new InvalidOperationException($"{obj.Name} cannot become a child of its own descendant.");
            }
        }

        if (obj.Parent is null)
        {
            roots.Remove(obj);
        }
        else
        {
            obj.Parent.children.Remove(obj);
        }

        if (parent is null)
        {
            roots.Add(obj);
        }
        else
        {
            parent.children.Add(obj);
        }

        obj.SetParentLink(parent);
        RefreshActive(obj);
    }

    private void ApplyDestroys()
    {
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var c in componentDestroyQueue)
            {
                DestroyComponentNow(c);
                c.SceneObject.components.Remove(c);
            }

            componentDestroyQueue.Clear();
            CompactComponentLists();
        }

        if (destroyQueue.Count == 0)
        {
            return;
        }

        // Destroying may queue more (OnDestroy destroying others); those go in the same pass.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var obj = destroyQueue[i];
            if (!obj.IsAlive)
            {
                continue;
            }

            DestroyTree(obj);
            if (obj.Parent is null)
            {
                roots.Remove(obj);
            }
            else
            {
                obj.Parent.children.Remove(obj);
            }
        }

        destroyQueue.Clear();
        CompactComponentLists();
    }

    private void DestroyTree(SceneObject obj)
    {
        foreach (var child in obj.children)
        {
            DestroyTree(child);
        }

        foreach (var c in obj.components)
        {
            DestroyComponentNow(c);
        }

        obj.IsAlive = false;
        Tweens.CancelAll(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed)
        {
            return;
        }

        if (c.enabledInWorld)
        {
            c.enabledInWorld = false;
            c.OnDisable();
        }

        var wasCreated = c.created;
        c.destroyed = true;
        Routines.StopAll(c);
        if (wasCreated)
        {
            c.OnDestroy();
        }
    }

    private void CompactComponentLists()
    {
        Compact(updaters);
        Compact(fixedUpdaters);
        Compact(startPending);
    }

    private static void Compact(List<Component> list)
    {
        var write = 0;
        for (var read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (!c.destroyed)
            {
                list[write++] = c;
            }
        }

        list.RemoveRange(write, list.Count - write);
    }
}
