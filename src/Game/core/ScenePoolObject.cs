using Wardex.Platform;

/// <summary>
/// Base of every pooled scene object. It remembers the pool that last handed it out and goes back
/// to it; asleep it is inactive, awake active. Derived kinds add steps of their own to both.
/// </summary>
public class ScenePoolObject : Component
{
    IScenePool? pool;

    public static readonly Action<ScenePoolObject?> DefaultSleepAction = obj => obj?.OnSleep();

    public static readonly Action<ScenePoolObject?> DefaultAwakeAction = obj => obj?.OnAwake();

    /// <summary>The pool that last handed the object out, or null.</summary>
    public IScenePool? Pool => pool;

    public virtual void OnSleep() => SceneObject.SetActive(false);

    public virtual void OnAwake() => SceneObject.SetActive(true);

    public void SetScenePool(IScenePool scenePool) => pool = scenePool;

    /// <summary>Back to the pool it came from; an object that never came from a pool stays where it is.</summary>
    public void ReturnToPool() => pool?.ReturnObject(this);
}
