namespace Wardex.Platform;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    // How many objects of this scene carry each name, so a search by name can tell at once that none does.
    readonly Dictionary<string, int> namesHeld = new(StringComparer.Ordinal);

    internal Scene(string name, GameHost host)
    {
        Name = name;
        Host = host;
    }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal GameHost Host { get; }

    /// <summary>Whether any object of this scene (active or not) carries the name.</summary>
    internal bool HoldsName(string name) => namesHeld.ContainsKey(name);

    internal void CountName(string name, int change)
    {
        int count = namesHeld.GetValueOrDefault(name) + change;
        if (count > 0)
            namesHeld[name] = count;
        else
            namesHeld.Remove(name);
    }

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
