namespace Wardex.Platform;

/// <summary>
/// Finds the scene nodes pools keep their sleeping items under: by name, among the active objects
/// of the active scene, then of the objects made before any scene, then of those kept across loads.
/// Inactive objects (templates, sleeping copies) are never found.
/// </summary>
public static class PoolNodes
{
    /// <summary>The first active object of that name (roots first, then each root's subtree in order), or null.</summary>
    public static SceneObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name) || !GameHost.HasCurrent)
            return null;
        SceneManager scenes = GameHost.Current.Scenes;
        return (scenes.ActiveScene != null ? FindIn(scenes.ActiveScene, name) : null)
            ?? FindIn(scenes.Loose, name)
            ?? FindIn(scenes.Kept, name);
    }

    /// <summary>The object of that name, made as a root of the current scene when none exists.</summary>
    public static SceneObject FindOrCreate(string name)
    {
        return Find(name) ?? SceneObject.Create(name);
    }

    static SceneObject? FindIn(Scene scene, string name)
    {
        // Most searches are for a pool's node before the pool has made it: no walk over the scene for those.
        if (!scene.HoldsName(name))
            return null;
        List<SceneObject> roots = scene.roots;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].Name == name && roots[i].ActiveInHierarchy)
                return roots[i];
        for (int i = 0; i < roots.Count; i++)
        {
            SceneObject? found = FindActiveBelow(roots[i], name);
            if (found != null)
                return found;
        }
        return null;
    }

    // A direct child wins, then each child's subtree in order; inactive branches are skipped.
    static SceneObject? FindActiveBelow(SceneObject parent, string name)
    {
        if (!parent.ActiveInHierarchy)
            return null;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject child = parent.GetChild(i);
            if (child.Name == name && child.ActiveInHierarchy)
                return child;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            SceneObject? found = FindActiveBelow(parent.GetChild(i), name);
            if (found != null)
                return found;
        }
        return null;
    }
}
