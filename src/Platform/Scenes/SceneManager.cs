namespace Wardex.Platform;

/// <summary>Registered scene builders, the active scene and the objects kept across loads.</summary>
public sealed class SceneManager
{
    readonly GameHost host;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<PendingLoad> pending = new();

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Kept = new Scene("DontDestroyOnLoad", host);
        Loose = new Scene("", host);
    }

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public event Action<Scene>? SceneLoaded;

    /// <summary>Objects kept across loads.</summary>
    internal Scene Kept { get; }

    /// <summary>Objects made before any scene was loaded; they go with the first load.</summary>
    internal Scene Loose { get; }

    /// <summary>Where new root objects go.</summary>
    internal Scene TargetScene => ActiveScene ?? Loose;

    public void Register(string sceneName, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(build);
        builders[sceneName] = build;
    }

    /// <summary>Switches scenes at the end of the current frame, or at once when called between frames.</summary>
    public void LoadScene(string name)
    {
        if (!IsKnown(name))
            return;
        if (!host.InFrame)
        {
            Activate(name);
            return;
        }
        // Asked again in the same frame (say, from several fixed steps): one load, at the earliest frame asked.
        long due = host.FrameClock.FrameCount;
        int queued = FindPending(name);
        if (queued >= 0)
        {
            if (pending[queued].DueFrame > due)
                pending[queued] = pending[queued] with { DueFrame = due };
            return;
        }
        pending.Add(new PendingLoad(name, null, due));
    }

    int FindPending(string name)
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Loads a scene in the background; it becomes active at the end of the next frame.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        if (!IsKnown(name))
            return new AsyncOperation();
        int queued = FindPending(name);
        if (queued >= 0)
        {
            // The load already queued serves this request too.
            if (pending[queued].Operation is { } existing)
                return existing;
            var joined = new AsyncOperation();
            pending[queued] = pending[queued] with { Operation = joined };
            return joined;
        }
        var op = new AsyncOperation();
        pending.Add(new PendingLoad(name, op, host.FrameClock.FrameCount + 1));
        return op;
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.IsDestroyed)
            return;
        if (root.Parent != null)
        {
            Log.Warning("DontDestroyOnLoad only works on root objects: '" + root.Name + "' has a parent");
            return;
        }
        root.MoveToScene(Kept);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindFirstComponent<T>() where T : class
    {
        return (ActiveScene != null ? FindIn<T>(ActiveScene) : null) ?? FindIn<T>(Loose) ?? FindIn<T>(Kept);
    }

    static T? FindIn<T>(Scene scene) where T : class
    {
        List<SceneObject> roots = scene.roots;
        for (int i = 0; i < roots.Count; i++)
        {
            T? found = roots[i].GetComponentInChildren<T>(includeInactive: false);
            if (found != null)
                return found;
        }
        return null;
    }

    internal void ApplyPendingLoads()
    {
        long frame = host.FrameClock.FrameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            PendingLoad load = pending[i];
            if (load.DueFrame > frame)
            {
                if (load.Operation != null)
                    load.Operation.Progress = 0.9f;
                continue;
            }
            pending.RemoveAt(i);
            i--;
            Activate(load.Name);
            load.Operation?.Complete();
        }
    }

    internal void DestroyAll()
    {
        pending.Clear();
        DestroyRoots(Loose);
        if (ActiveScene != null)
            DestroyRoots(ActiveScene);
        DestroyRoots(Kept);
        ActiveScene = null;
    }

    bool IsKnown(string name)
    {
        if (name != null && builders.ContainsKey(name))
            return true;
        Log.Error("scene '" + name + "' is not registered");
        return false;
    }

    void Activate(string name)
    {
        Scene? old = ActiveScene;
        var scene = new Scene(name, host);
        ActiveScene = scene;
        if (old != null)
            DestroyRoots(old);
        DestroyRoots(Loose);

        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Exception("building scene '" + name + "' failed", e);
        }
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            Log.Exception("a SceneLoaded handler for '" + name + "' failed", e);
        }
    }

    static void DestroyRoots(Scene scene)
    {
        SceneObject[] roots = scene.roots.ToArray();
        foreach (SceneObject root in roots)
            SceneObject.DestroyNow(root);
        scene.roots.Clear();
    }

    readonly record struct PendingLoad(string Name, AsyncOperation? Operation, long DueFrame);
}
