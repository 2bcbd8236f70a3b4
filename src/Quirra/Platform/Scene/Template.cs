namespace Quirra.Platform.Scene;

/// <summary>
/// A recipe for an object tree, standing where an editor-made prefab would. <see cref="World.Instantiate"/>
/// runs the recipe, then gives every component of the new tree its OnCreate and OnEnable steps,
/// so the recipe may wire fields between components before any of them runs.
/// </summary>
public sealed class Template
{
    private readonly Func<World, SceneObject?, SceneObject> build;

    public Template(string name, Func<World, SceneObject?, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build(World world, SceneObject? parent) => build(world, parent);

    public override string ToString() => Name;
}
