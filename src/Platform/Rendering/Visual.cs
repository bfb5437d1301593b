namespace Wardex.Platform;

/// <summary>
/// Base of the nodes the window draws: a shape in the space of its scene object, with a colour, a material
/// kind and a sorting order; the object's layer decides which cameras see it. While its object is active
/// in a scene the node is listed in the host's <see cref="RenderWorld"/>, so the window walks one list
/// instead of the tree.
/// </summary>
public abstract class Visual : Component, IListedNode
{

    protected Visual(MaterialKind material)
    {
        Material = material;
    }

    public Rgba Colour = Rgba.White;

    public MaterialKind Material;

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

    protected sealed override void OnEnable() => Host?.Render.Add(this);

    protected sealed override void OnDisable() => Host?.Render.Remove(this);
}
