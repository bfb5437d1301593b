/*
 * Adds components to a scene object and finds them by type on the object, below it or above it.
 * Both ways of adding end in Attach, which records the owner, lists the component and activates it
 * if the object is live. Searches test with a type check in the order components were added, so a
 * base class or interface matches too. They heed whether objects are active, not whether a
 * component is enabled.
 */
namespace Wardex.Platform;

public partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException(type.FullName + " is not a concrete Component", nameof(type));
        // Needs a public parameterless constructor; without one CreateInstance itself throws
        // MissingMethodException. The constructor runs before Attach, so the owner is not set yet.
        var component = (Component?)Activator.CreateInstance(type)
            ?? throw new ArgumentException("could not create " + type.FullName, nameof(type));
        return Attach(component);
    }

    /// <summary>The first component of the type (classes or interfaces), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match)
                return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match)
                results.Add(match);
    }

    /// <summary>This object first, then its descendants depth first; inactive objects skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        return FindInSubtree<T>(includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        if (includeInactive || ActiveInHierarchy)
            CollectInSubtree(results, includeInactive);
        return results;
    }

    /// <summary>This object first, then each parent up to the root; only active objects.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.parent)
        {
            // An inactive object is passed over but the climb goes on, so a switched-off child can
            // still find a component on its active parent.
            if (!o.ActiveInHierarchy)
                continue;
            T? found = o.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    T? FindInSubtree<T>(bool includeInactive) where T : class
    {
        T? own = GetComponent<T>();
        if (own != null)
            return own;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            // The child's own flag is enough, as the caller has already checked everything above
            // it; an inactive child hides its whole subtree.
            if (!includeInactive && !child.activeSelf)
                continue;
            T? found = child.FindInSubtree<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the one list shared by the recursion. GetComponents(results) would not do here,
    /// since it clears the list at each object.
    /// </summary>
    void CollectInSubtree<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match)
                results.Add(match);
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (includeInactive || child.activeSelf)
                child.CollectInSubtree(results, includeInactive);
        }
    }

    /// <summary>
    /// A second component of the same type is accepted; GetComponent keeps returning the earlier
    /// one.
    /// </summary>
    Component Attach(Component component)
    {
        ThrowIfDestroyed();
        component.owner = this;
        components.Add(component);
        component.CallAttached(copied: false);
        // An object in no scene joins through its root, so the tree stays whole; without a current
        // host it stays outside.
        if (scene == null && GameHost.HasCurrent)
        {
            SceneObject root = Root;
            if (root.scene == null)
                root.AttachToScene(GameHost.Current.Scenes.TargetScene);
        }
        if (IsLive)
            component.Activate();
        return component;
    }
}
