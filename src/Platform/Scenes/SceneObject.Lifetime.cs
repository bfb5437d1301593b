namespace Wardex.Platform;

public partial class SceneObject
{
    bool dying;

    /// <summary>Destroys the object and its children at the end of the frame (at once between frames).</summary>
    public static void Destroy(SceneObject obj)
    {
        if (obj == null || obj.IsDestroyed || obj.pendingDestroy || obj.dying)
            return;
        GameHost? host = obj.Host;
        if (host != null && host.InFrame)
        {
            obj.pendingDestroy = true;
            host.DestroyQueue.Add(obj);
        }
        else
        {
            DestroyNow(obj);
        }
    }

    /// <summary>Removes the component at the end of the frame (at once between frames).</summary>
    public static void Destroy(Component component)
    {
        if (component == null || component.IsDestroyed || component.pendingDestroy)
            return;
        GameHost? host = component.owner?.Host;
        if (host != null && host.InFrame)
        {
            component.pendingDestroy = true;
            host.ComponentDestroyQueue.Add(component);
        }
        else
        {
            component.DestroyNow();
        }
    }

    public static void DestroyImmediate(SceneObject obj)
    {
        if (obj != null)
            DestroyNow(obj);
    }

    public static void DestroyImmediate(Component component) => component?.DestroyNow();

    /// <summary>
    /// A deep copy of the tree and its components, under <paramref name="parent"/> or in the active scene. The copy's
    /// controls and delegate fields keep their template's listeners, those bound to parts of the template pointed at
    /// the matching parts of the copy; a listener that cannot be pointed so fails the copy with an error naming it.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        template.ThrowIfDestroyed();
        SceneObject copy = TreeCopier.Copy(template);
        if (parent != null)
            copy.SetParent(parent, worldPositionStays: false);
        else if (GameHost.HasCurrent)
            copy.AttachToScene(GameHost.Current.Scenes.TargetScene);
        return copy;
    }

    /// <summary>Tears the subtree down: OnDisable, then OnDestroy, children before parents.</summary>
    internal static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.dying)
            return;
        obj.SetDying();
        obj.DisableSubtree();
        obj.OnDestroySubtree();
        obj.Siblings?.Remove(obj);
        SceneObject? oldParent = obj.parent;
        obj.parent = null;
        obj.ForgetWorld();
        obj.FinishSubtree();
        oldParent?.uiElement?.OnChildrenChanged();
    }

    void SetDying()
    {
        dying = true;
        for (int i = 0; i < children.Count; i++)
            children[i].SetDying();
    }

    void DisableSubtree()
    {
        for (int i = 0; i < children.Count; i++)
            children[i].DisableSubtree();
        for (int i = 0; i < components.Count; i++)
            components[i].Deactivate();
    }

    void OnDestroySubtree()
    {
        for (int i = 0; i < children.Count; i++)
            children[i].OnDestroySubtree();
        for (int i = 0; i < components.Count; i++)
            components[i].CallDestroy();
    }

    void FinishSubtree()
    {
        IsDestroyed = true;
        scene?.CountName(name, -1);
        scene = null;
        for (int i = 0; i < components.Count; i++)
            components[i].MarkDestroyed();
        for (int i = 0; i < children.Count; i++)
            children[i].FinishSubtree();
    }

    internal void CopyStateFrom(SceneObject source)
    {
        activeSelf = source.activeSelf;
        layer = source.layer;
        Tag = source.Tag;
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        NotePlaceChanged();
        TransformChanged();
    }

    internal void AddCopiedChild(SceneObject child)
    {
        child.parent = this;
        children.Add(child);
        child.FollowParent();
        child.NotePlaceChanged();
        child.TransformChanged();
    }

    internal void AddCopiedComponent(Component component)
    {
        component.owner = this;
        components.Add(component);
    }

    internal void AfterCopy()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].CallAttached(copied: true);
    }
}
