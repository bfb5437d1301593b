namespace Wardex.Platform;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal GameHost Host { get; }

    /// <summary>Creates an object in this scene, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
            obj.SetParent(parent, worldPositionStays: false);
        else
            obj.AttachToScene(this);
        return obj;
    }
}
