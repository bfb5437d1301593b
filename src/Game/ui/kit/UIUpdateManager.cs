using Wardex.Platform;

/// <summary>
/// Steps every registered interface element on each fixed step while the game loop runs, and keeps per scene
/// object the lock element that governs it. An element or locker whose object is destroyed leaves the lists
/// at once (its own teardown removes it, and the step drops any the teardown missed), so nothing destroyed
/// is ever stepped or refreshed again.
/// </summary>
public sealed class UIUpdateManager : Component
{
    static UIUpdateManager? instance;

    readonly List<IUpdateableUIElement?> updateElements = new();
    readonly Dictionary<SceneObject, LockedUIElement> objectsCurrentLocker = new();
    readonly List<SceneObject> goneKeys = new();
    readonly List<LockedUIElement> refreshing = new();
    bool stepping;
    bool removedWhileStepping;

    /// <summary>The manager of the current scene, looked up on first use and cached; none when the scene has none.</summary>
    public static UIUpdateManager? Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
                instance = GameHost.HasCurrent ? GameHost.Current.Scenes.FindFirstComponent<UIUpdateManager>() : null;
            return instance;
        }
    }

    /// <summary>Elements now registered (a removed one no longer counts).</summary>
    public int ElementCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < updateElements.Count; i++)
                if (updateElements[i] != null)
                    n++;
            return n;
        }
    }

    public int LockedObjectCount => objectsCurrentLocker.Count;

    /// <summary>Appends the element (none is ignored); one registered during a step is stepped in that same step.</summary>
    public void AddUpdateableElement(IUpdateableUIElement? element)
    {
        if (element != null)
            updateElements.Add(element);
    }

    /// <summary>Takes every registration of the element off the list.</summary>
    public void RemoveUpdateableElement(IUpdateableUIElement? element)
    {
        if (element == null)
            return;
        for (int i = updateElements.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(updateElements[i], element))
                continue;
            if (stepping)
            {
                updateElements[i] = null;
                removedWhileStepping = true;
            }
            else
            {
                updateElements.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Offers a locked element the governing of its object: it takes an object nobody governs, replaces a
    /// governor of higher <see cref="LockedUIElement.Priority"/>, or replaces one that has unlocked while it is locked.
    /// </summary>
    public void AddLocker(LockedUIElement? locker)
    {
        if (locker == null || locker.IsDestroyed)
            return;
        SceneObject key = locker.SceneObject;
        if (!objectsCurrentLocker.TryGetValue(key, out LockedUIElement? current) || current.IsDestroyed
            || locker.Priority < current.Priority
            || (current.IsUnlocked() && !locker.IsUnlocked()))
            objectsCurrentLocker[key] = locker;
    }

    /// <summary>The locker that governs the object now, or none.</summary>
    public LockedUIElement? GetCurrentLocker(SceneObject obj) => objectsCurrentLocker.TryGetValue(obj, out LockedUIElement? l) ? l : null;

    /// <summary>Lets the locker go; when it governed its object, the object is governed by nobody until a locked element takes it.</summary>
    public void RemoveLocker(LockedUIElement? locker)
    {
        if (locker == null)
            return;
        goneKeys.Clear();
        foreach (KeyValuePair<SceneObject, LockedUIElement> entry in objectsCurrentLocker)
            if (entry.Value == locker)
                goneKeys.Add(entry.Key);
        for (int i = 0; i < goneKeys.Count; i++)
            objectsCurrentLocker.Remove(goneKeys[i]);
    }

    protected override void Awake() => instance ??= this;

    protected override void FixedUpdate()
    {
        if (!GameLoopController.ShouldRunUpdate())
            return;
        Step(Time.FixedDeltaTime);
    }

    /// <summary>One step of every element, then a refresh of every governing locker.</summary>
    public void Step(float dt)
    {
        stepping = true;
        try
        {
            for (int i = 0; i < updateElements.Count; i++)
            {
                IUpdateableUIElement? element = updateElements[i];
                if (element == null)
                    continue;
                if (element is Component { IsDestroyed: true })
                {
                    updateElements[i] = null;
                    removedWhileStepping = true;
                    continue;
                }
                try
                {
                    element.UpdateStep(dt);
                }
                catch (Exception e)
                {
                    Log.Error("UI element " + element + " failed its step" + ": " + e.Message);
                }
            }
        }
        finally
        {
            stepping = false;
        }
        if (removedWhileStepping)
        {
            removedWhileStepping = false;
            updateElements.RemoveAll(static e => e == null);
        }
        RefreshLockers();
    }

    void RefreshLockers()
    {
        // Refreshing may hide an object or make another locker register: walk a copy, and drop the entries whose
        // locker or object has gone.
        refreshing.Clear();
        goneKeys.Clear();
        foreach (KeyValuePair<SceneObject, LockedUIElement> entry in objectsCurrentLocker)
        {
            if (entry.Key.IsDestroyed || entry.Value.IsDestroyed)
                goneKeys.Add(entry.Key);
            else
                refreshing.Add(entry.Value);
        }
        for (int i = 0; i < goneKeys.Count; i++)
            objectsCurrentLocker.Remove(goneKeys[i]);
        for (int i = 0; i < refreshing.Count; i++)
        {
            try
            {
                refreshing[i].RefreshToggle();
            }
            catch (Exception e)
            {
                Log.Error("UI lock " + refreshing[i] + " failed its refresh" + ": " + e.Message);
            }
        }
    }

    protected override void OnDestroy()
    {
        updateElements.Clear();
        objectsCurrentLocker.Clear();
        if (instance == this)
            instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
