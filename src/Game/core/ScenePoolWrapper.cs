using Wardex.Platform;

/// <summary>
/// A pool of sleeping copies of one template. Copies sleep under the pool's parent node, which is
/// found by the pool's name or made under "Pooled objects"; pools of the same name share it. Taking
/// wakes a copy (making one when none sleeps); returning puts it back to sleep, and the last copy
/// returned is the first handed out again. In test mode the pool makes nothing and hands out nothing.
/// </summary>
public sealed class ScenePoolWrapper<T> : IScenePool where T : ScenePoolObject
{
    public const string DefaultPoolName = "Pooled objects";

    readonly T? template;
    readonly ObjectPool<T>? pool;
    readonly string poolName;
    SceneObject? poolParent;

    public ScenePoolWrapper(T? template, int initialCount, Action<T>? setToSleep, Action<T>? wakeUp, string? poolName)
    {
        this.template = template;
        this.poolName = poolName ?? template?.SceneObject.Name ?? DefaultPoolName;
        if (WardexSettings.IsTesting)
            return;
        if (template == null)
        {
            Log.Error("The pool '" + this.poolName + "' has no template and hands out nothing");
            return;
        }
        _ = PoolParent;
        pool = new ObjectPool<T>(MakeCopy, KillAction, setToSleep, wakeUp, initialCount);
    }

    public string PoolName => poolName;

    /// <summary>The node the sleeping copies live under; found again when the scene that held it is gone.</summary>
    public SceneObject PoolParent
    {
        get
        {
            if (poolParent != null && !poolParent.IsDestroyed)
                return poolParent;
            // The copies carry the pool's name too: a copy in use (or one just made, once the scene that held
            // the node is gone) is never taken for the node, or a copy would be parented under itself.
            poolParent = PoolNodes.Find(poolName);
            if (poolParent == null || poolParent.GetComponent<T>() != null)
            {
                SceneObject pooledObjects = PoolNodes.FindOrCreate(DefaultPoolName);
                poolParent = ChildNamed(pooledObjects, poolName) ?? SceneObject.Create(poolName, pooledObjects);
            }
            return poolParent;
        }
    }

    /// <summary>Copies the pool owns; 0 in test mode.</summary>
    public int Count => pool?.Count ?? 0;

    /// <summary>Copies handed out and not returned.</summary>
    public int ActiveCount => pool?.ActiveCount ?? 0;

    /// <summary>Copies asleep, waiting to be handed out.</summary>
    public int SleepingCount => pool?.SleepingCount ?? 0;

    /// <summary>Makes sleeping copies until at least that many sleep; nothing in test mode.</summary>
    public void KeepSleeping(int count) => pool?.Grow(count - pool.SleepingCount);

    /// <summary>Every copy, handed out first; empty in test mode.</summary>
    public IReadOnlyList<T> Copies => pool?.Items ?? [];

    /// <summary>A woken copy, made when none sleeps; null in test mode or without a template.</summary>
    public T? GetObjectFromPool()
    {
        if (pool == null)
            return null;
        return HandOut(pool.Get());
    }

    /// <summary>Grows the pool by one copy and hands it out.</summary>
    public T? IncCapacityAndReturnObj()
    {
        if (pool == null)
            return null;
        return HandOut(pool.GrowAndGet());
    }

    /// <summary>Puts a copy of this pool back to sleep under the pool's node; anything else is left alone.</summary>
    public void ReturnObject(ScenePoolObject pooledObj)
    {
        if (pool == null || pooledObj is not T copy || !pool.Contains(copy))
            return;
        if (!copy.SceneObject.IsDestroyed)
            copy.SceneObject.SetParent(PoolParent, worldPositionStays: true);
        pool.Release(copy);
    }

    /// <summary>Puts every copy to sleep and destroys it; the pool and its node stay.</summary>
    public void ClearPool() => pool?.Clear();

    public void KillAction(T? obj)
    {
        if (obj != null && !obj.SceneObject.IsDestroyed)
            SceneObject.Destroy(obj.SceneObject);
    }

    T HandOut(T copy)
    {
        copy.SetScenePool(this);
        return copy;
    }

    static SceneObject? ChildNamed(SceneObject parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name == name && parent.GetChild(i).GetComponent<T>() == null)
                return parent.GetChild(i);
        return null;
    }

    T MakeCopy()
    {
        SceneObject copy = SceneObject.Instantiate(template!.SceneObject);
        SceneObject node = PoolParent;
        copy.SetParent(node, worldPositionStays: true);
        // Every copy may sleep under the node at once (a crowd leaving hands its bodies back in one step): the node
        // keeps room for what sleeps there and the copies handed out, made with each copy, so returns never grow it.
        node.KeepRoomForChildren(node.ChildCount + (pool?.ActiveCount ?? 0));
        return copy.GetComponent<T>()
            ?? throw new InvalidOperationException("the copy of '" + template.SceneObject.Name + "' lost its " + typeof(T).Name);
    }
}
