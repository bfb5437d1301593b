namespace Wardex.Platform;

/// <summary>
/// Base of the shapes ray casts test. While its object is active in a scene the collider is listed in the
/// host's <see cref="PhysicsWorld"/>; its object's layer decides which casts see it.
/// </summary>
public abstract class Collider : Component, IListedNode
{

    public int Layer => SceneObject.Layer;

    /// <summary>The distance along the ray to where it enters the shape; false when it misses or starts inside.</summary>
    public abstract bool Raycast(Ray ray, out float distance);

    int IListedNode.ListIndex { get; set; } = -1;

    protected sealed override void OnEnable() => Host?.Physics.Add(this);

    protected sealed override void OnDisable() => Host?.Physics.Remove(this);
}
