namespace Quirra.Platform.Scene;

/// <summary>
/// A node of the scene: a name, a tag, an active flag, a parent with ordered children, a
/// transform and components. Created through <see cref="World.CreateObject"/> or a template;
/// removed with <see cref="World.Destroy(SceneObject)"/>, which takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new(4);
    internal readonly List<SceneObject> children = new(2);
    private bool activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public World World { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Drawing and tap order among siblings follows the children's order.</summary>
    public int SiblingIndex => Parent is null ? World.roots.IndexOf(this) : Parent.children.IndexOf(this);

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; } = true;

    /// <summary>Set by <see cref="World.Destroy(SceneObject)"/>; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    public static bool Exists(SceneObject? obj) => obj is not null && obj.IsAlive;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        World.RefreshActive(this);
    }

    /// <summary>Adds a component. Its OnCreate runs now, or after the template being built is complete.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        World.Attach(this, component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        World.Attach(this, component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>First component of type T on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        foreach (var c in components)
        {
            if (!c.destroyed && c is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first direct or indirect child with this name.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.IsAlive && child.Name == name)
            {
                return child;
            }

            var deeper = child.FindChild(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Moves this object under another parent (or to the root), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent) => World.Reparent(this, parent);

    /// <summary>Moves this object to the end of its siblings, so it draws above them.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent is null ? World.roots : Parent.children;
        list.Remove(this);
        list.Add(this);
    }

    /// <summary>Moves this object to the start of its siblings, so it draws below them.</summary>
    public void SetAsFirstSibling()
    {
        var list = Parent is null ? World.roots : Parent.children;
        list.Remove(this);
        list.Insert(0, this);
    }

    internal void SetParentLink(SceneObject? parent) => Parent = parent;

    /// <summary>Appends this object's own components of type T (not its children's).</summary>
    internal void GetComponentsOnSelf<T>(List<T> results)
        where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T match)
            {
                results.Add(match);
            }
        }
    }

    public override string ToString() => Name;
}
