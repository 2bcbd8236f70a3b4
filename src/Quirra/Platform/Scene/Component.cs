using System.Diagnostics.CodeAnalysis;
using Quirra.Platform.Routines;
using Quirra.Platform.Time;

namespace Quirra.Platform.Scene;

/// <summary>
/// Behaviour attached to a scene object. The world calls the steps below; a component overrides
/// only those it needs.
///
/// Lifecycle, in order:
///   OnCreate       once, when the component exists on an active object (after its whole template
///                  has been built, so fields wired by the template are set)
///   OnEnable       each time it becomes enabled on an active object (right after OnCreate the first time)
///   OnStart        once, before its first OnUpdate (or OnFixedUpdate), at the start of the next frame
///   OnFixedUpdate  every fixed step (0.02 s of game time), zero or more times a frame
///   OnUpdate       once per frame
///   OnDisable      each time it stops being enabled, also just before it is destroyed
///   OnDestroy      once, at the end of the frame in which its object was destroyed
/// Inactive objects and disabled components run none of the per-step calls.
/// </summary>
// The world asks each component type whether it overrides OnUpdate and OnFixedUpdate; this tells a
// trimmed release to keep every component type's methods, so that question is answered as in a full build.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : ISceneMember
{
    private bool enabledSelf = true;

    internal bool created;
    internal bool started;
    internal bool enabledInWorld;
    internal bool destroyed;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameTime Time => SceneObject.World.Time;

    /// <summary>False once the component or its object has been destroyed (at the end of a frame).</summary>
    public bool IsAlive => !destroyed;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledInWorld;

    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            SceneObject.World.RefreshEnabled(this);
        }
    }

    /// <summary>True when the given component exists and has not been destroyed.</summary>
    public static bool Exists(Component? component) => component is not null && !component.destroyed;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs to its first wait right away.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => SceneObject.World.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.World.Routines.StopAll(this);

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFixedUpdate()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal bool EnabledSelf => enabledSelf;
}
