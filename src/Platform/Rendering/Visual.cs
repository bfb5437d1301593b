namespace Wardex.Platform;

/// <summary>
/// Base of the nodes the window draws: a shape in the space of its scene object, with a colour, a material
/// kind and a sorting order; the object's layer decides which cameras see it. While its object is active
/// in a scene the node is listed in the host's <see cref="RenderWorld"/>, so the window walks one list
/// instead of the tree.
/// </summary>
public abstract class Visual : Component, IListedNode
{
    Rgba colour = Rgba.White;
    MaterialKind material;

    // The list that holds the node out of its walk while the drawing side draws it from a copy of its own.
    RenderWorld? setAsideIn;

    protected Visual(MaterialKind material)
    {
        this.material = material;
    }

    public Rgba Colour
    {
        get => colour;
        set => SetDrawn(ref colour, value);
    }

    public MaterialKind Material
    {
        get => material;
        set => SetDrawn(ref material, value);
    }

    /// <summary>Among blended nodes and texts: lower orders draw first, so higher ones end up on top.</summary>
    public int SortingOrder;

    /// <summary>When the node was last listed, the tie-break among equal sorting orders.</summary>
    public long Sequence { get; internal set; }

    /// <summary>The layer of the node's object; a camera draws the node when its culling mask holds the layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>Local space to world space, through the object's parents.</summary>
    public Matrix4x4 GetWorldMatrix() => SceneObject.WorldMatrix;

    /// <summary>
    /// The radius, in the object's own units, of a ball round the object's origin that holds the whole shape;
    /// the window skips nodes whose ball lies off the screen.
    /// </summary>
    public abstract float LocalRadius { get; }

    /// <summary>The origin of the node's object in the world.</summary>
    public Vector3 WorldPosition => SceneObject.Position;

    int IListedNode.ListIndex { get; set; } = -1;

    /// <summary>
    /// A number the drawing side may give the node to find what it keeps for it without a lookup by key;
    /// -1 until it does. Nothing on the game's side reads it.
    /// </summary>
    public int DrawSlot { get; set; } = -1;

    /// <summary>
    /// Counts the times a field that decides how the node is drawn took a new value (<see cref="SetDrawn"/>): while it
    /// stays the same, so does everything it counts, and the drawing side need not compare them with what it kept.
    /// </summary>
    public int DrawnChanges { get; private set; }

    /// <summary>Whether the drawing side draws the node from a copy of its own (<see cref="RenderWorld.SetAside"/>).</summary>
    public bool IsSetAside => setAsideIn != null;

    /// <summary>
    /// Sets a field that decides how the node is drawn; when the value differs (not for a value set to what it was),
    /// a node set aside goes back to the walk. Compared by Equals, not ==, so that a NaN set again counts as no
    /// change, as the window compares what it kept.
    /// </summary>
    protected void SetDrawn<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        DrawnChanges++;
        ReturnToWalk();
        parkedIn?.Unpark(this);
    }

    // The list that holds the node out of its walk for now, with nothing kept of it (see RenderWorld.Park).
    RenderWorld? parkedIn;

    /// <summary>
    /// Whether the drawing side took the node out of the walk for now (<see cref="RenderWorld.Park"/>); a new value of
    /// a field that decides how it is drawn brings it back.
    /// </summary>
    public bool IsParked => parkedIn != null;

    internal void ParkIn(RenderWorld? world) => parkedIn = world;

    internal void ReturnToWalk() => setAsideIn?.Return(this);

    internal void SetAsideIn(RenderWorld? world) => setAsideIn = world;

    // A copy of a node set aside is a node of its own, listed and walked like any new one.
    internal override void OnAttached(bool copied)
    {
        if (copied)
        {
            setAsideIn = null;
            parkedIn = null;
        }
    }

    protected sealed override void OnEnable() => Host?.Render.Add(this);

    protected sealed override void OnDisable()
    {
        Host?.Render.Remove(this);
        // Unlisted when its scene is already gone: the list that holds it aside still hears of it.
        setAsideIn?.Return(this);
    }
}
