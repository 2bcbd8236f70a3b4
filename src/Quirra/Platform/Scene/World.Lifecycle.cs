/*
 * Moves components through creation, enabling, disabling and destruction, and keeps the world's
 * update, fixed-update and start lists in step with them. Attach registers a component, then wakes
 * it at once or, while building is above zero, leaves it in createPending for FlushCreatePending.
 * Activation, reparenting and the Enabled setter lead to RefreshEnabled, which calls OnEnable or
 * OnDisable only when the wanted state differs from the current one. Destruction waits in two
 * queues that ApplyDestroys drains at the end of the frame.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Quirra.Platform.Input;

namespace Quirra.Platform.Scene;

/// <summary>Component creation, enabling, disabling and destruction.</summary>
public sealed partial class World
{
    internal void Attach(SceneObject obj, Component component)
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.SceneObject.Name}.");
        }

        component.SceneObject = obj;
        obj.components.Add(component);
        // Not GetOrAdd with a method group: the type's trimming annotation would not follow it into the delegate.
        var type = component.GetType();
        if (!StepOverrides.TryGetValue(type, out var steps))
        {
            steps = FindStepOverrides(type);
            StepOverrides.TryAdd(type, steps);
        }

        var (update, fixedStep) = steps;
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
            // Later attachments get higher serials, which IsAbove uses as the last tie-break
            // between overlapping colliders.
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

    /// <summary>
    /// Reflection finds the most derived version of each method, so its declaring type is Component
    /// only when nothing overrides it. A type overriding just OnUpdate gives (true, false) and
    /// joins updaters alone.
    /// </summary>
    private static (bool, bool) FindStepOverrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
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
        // A component on an inactive object stays uncreated here; RefreshActive brings it back
        // through RefreshEnabled when the object is switched on.
        if (c.destroyed || c.created || !c.SceneObject.ActiveInHierarchy || !c.SceneObject.IsAlive)
        {
            return;
        }

        // Set before OnCreate, so changing Enabled inside it cannot create the component twice. If
        // OnCreate disables the component, the refresh below finds nothing to do and OnEnable is
        // not called.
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

        // Stored before the callback, so a toggle made inside OnEnable or OnDisable is compared
        // with the new state.
        c.enabledInWorld = shouldRun;
        if (shouldRun)
        {
            // A component disabled and re-enabled before its start is still queued, hence the
            // duplicate check.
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
        // Descendants depend on this value and their own flags, so an unchanged result ends the
        // walk: a child switched off itself stays off when its parent comes on.
        if (active == obj.ActiveInHierarchy)
        {
            return;
        }

        obj.ActiveInHierarchy = active;

        // A component created on this first switching-on may add another (its OnCreate runs here): it is
        // appended, already brought up to date by its adding, and met again harmlessly in turn.
        for (var i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            // During a build, uncreated components are left to createPending, so OnCreate waits
            // until the template is wired.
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

        // Starts at the new parent itself, so self-parenting also throws, and runs before any list
        // changes, leaving the tree intact on failure.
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
            // Skips an object queued twice or already destroyed with an ancestor.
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

    /// <summary>
    /// Children go first, and IsAlive turns false only after the object's own OnDestroy calls.
    /// </summary>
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
        // Set before routines stop and OnDestroy runs, so a nested call returns early and
        // GetComponent no longer finds this component. Stopping after OnDisable also catches
        // routines started there.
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

    /// <summary>
    /// Keeps survivors in order: [A, destroyed B, C] becomes [A, C], with the last slot trimmed.
    /// </summary>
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
