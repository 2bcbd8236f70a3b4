using System.Numerics;

namespace Quirra.Platform.Scene;

/// <summary>Creating, instantiating and destroying objects.</summary>
public sealed partial class World
{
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
}
