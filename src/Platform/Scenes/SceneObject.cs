namespace Wardex.Platform;

/// <summary>
/// A node of the scene tree carrying components. Created detached; it joins the active scene
/// when it gets its first component, is parented to an object in a scene, or is made through
/// <see cref="Create"/> or <see cref="Scene.CreateObject"/>.
/// </summary>
public partial class SceneObject
{
    internal readonly List<SceneObject> children;
    internal readonly List<Component> components;
    internal Scene? scene;
    // The object's rect element, when it is part of the interface; kept here so layout and hit
    // tests walk the tree without looking components up.
    internal UIElement? uiElement;
    string name;
    SceneObject? parent;
    bool activeSelf = true;
    int layer;
    bool pendingDestroy;

    public SceneObject(string name)
        : this(name, 0, 0)
    {
    }

    // An object whose lists start with room for that many components and children (a copy of a template's node).
    internal SceneObject(string name, int componentCapacity, int childCapacity)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        components = new List<Component>(componentCapacity);
        children = new List<SceneObject>(childCapacity);
    }

    /// <summary>Creates an object under <paramref name="parent"/>, or as a root of the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
            obj.SetParent(parent, worldPositionStays: false);
        else if (GameHost.HasCurrent)
            obj.AttachToScene(GameHost.Current.Scenes.TargetScene);
        return obj;
    }

    public string Name
    {
        get => name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (name == value)
                return;
            string old = name;
            name = value;
            scene?.CountName(old, -1);
            scene?.CountName(value, 1);
            uiElement?.OnObjectRenamed(old);
        }
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > LayerTable.MaxLayer)
                throw new ArgumentOutOfRangeException(nameof(Layer), value, "layers are 0 to 31");
            if (layer == value)
                return;
            layer = value;
            // Which cameras draw its nodes may have changed.
            if (setAsideVisuals > 0)
                ReturnSetAsideVisuals();
        }
    }

    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent => parent;

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>Gives the list of children room for that many, so children coming under the object later do not grow it.</summary>
    public void KeepRoomForChildren(int count) => children.EnsureCapacity(count);

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (SceneObject? o = this; o != null; o = o.parent)
                if (!o.activeSelf || o.IsDestroyed)
                    return false;
            return true;
        }
    }

    /// <summary>Active in a scene: its components get their calls.</summary>
    internal bool IsLive => scene != null && !dying && ActiveInHierarchy;

    internal GameHost? Host => scene?.Host;

    internal bool IsPendingDestroy => pendingDestroy;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        SyncLive();
        uiElement?.OnActiveChanged();
    }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            List<SceneObject>? list = Siblings;
            if (list == null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            parent?.uiElement?.OnChildrenChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    List<SceneObject>? Siblings => parent != null ? parent.children : scene?.roots;

    /// <summary>Moves the object under <paramref name="newParent"/> (null: a root of its scene).</summary>
    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        ThrowIfDestroyed();
        if (newParent == parent)
            return;
        if (newParent != null)
        {
            newParent.ThrowIfDestroyed();
            for (SceneObject? p = newParent; p != null; p = p.parent)
                if (p == this)
                    throw new InvalidOperationException("cannot parent '" + Name + "' under its own child '" + newParent.Name + "'");
        }

        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;

        // What is set aside under the object is counted up its old parents: it comes back before it leaves them.
        if (setAsideBelow > 0)
            ReturnSetAsideBelow();
        // Counted above where it leaves and above where it arrives.
        NotePlaceChanged();
        Siblings?.Remove(this);
        SceneObject? oldParent = parent;
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            SetSceneRecursive(newParent.scene);
        }
        else
        {
            scene?.roots.Add(this);
        }

        FollowParent();
        if (worldPositionStays)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            SetLossyScale(worldScale);
        }
        NotePlaceChanged();
        TransformChanged();
        SyncLive();
        oldParent?.uiElement?.OnChildrenChanged();
        newParent?.uiElement?.OnChildrenChanged();
        uiElement?.OnParentChanged();
    }

    /// <summary>The direct child of that name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name)
                return children[i];
        return null;
    }

    /// <summary>Any descendant of that name: a direct child wins, then each child's subtree in order.</summary>
    public SceneObject? FindDeep(string name)
    {
        SceneObject? direct = FindChild(name);
        if (direct != null)
            return direct;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject? found = children[i].FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void AttachToScene(Scene target)
    {
        if (parent != null)
            throw new InvalidOperationException("only a root object can be placed in a scene");
        if (scene == target)
            return;
        scene?.roots.Remove(this);
        target.roots.Add(this);
        SetSceneRecursive(target);
        SyncLive();
    }

    internal void MoveToScene(Scene target) => AttachToScene(target);

    void SetSceneRecursive(Scene? target)
    {
        if (scene != target)
        {
            scene?.CountName(name, -1);
            target?.CountName(name, 1);
        }
        scene = target;
        for (int i = 0; i < children.Count; i++)
            children[i].SetSceneRecursive(target);
    }

    /// <summary>Brings every component of the subtree in line with whether its object is live.</summary>
    internal void SyncLive()
    {
        bool live = IsLive;
        for (int i = 0; i < components.Count; i++)
        {
            if (live)
                components[i].Activate();
            else
                components[i].Deactivate();
        }
        for (int i = 0; i < children.Count; i++)
            children[i].SyncLive();
    }

    SceneObject Root
    {
        get
        {
            SceneObject o = this;
            while (o.parent != null)
                o = o.parent;
            return o;
        }
    }

    void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new InvalidOperationException("'" + Name + "' has been destroyed");
    }
}
