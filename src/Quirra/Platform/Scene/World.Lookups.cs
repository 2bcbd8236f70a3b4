namespace Quirra.Platform.Scene;

/// <summary>Finding objects by tag and components by type.</summary>
public sealed partial class World
{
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
}
