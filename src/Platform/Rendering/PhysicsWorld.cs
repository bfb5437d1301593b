namespace Wardex.Platform;

/// <summary>Every collider that is active in a scene, and ray casts against them by layer.</summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    readonly NodeList<Collider> colliders = new();

    public IReadOnlyList<Collider> Colliders => colliders.Items;

    /// <summary>The nearest collider on a layer of the mask that the ray enters within the distance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        Collider? nearest = null;
        float best = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider collider = colliders[i];
            int layer = collider.Layer;
            if ((layerMask & (1 << layer)) == 0 || !collider.IsActiveAndEnabled)
                continue;
            if (collider.Raycast(ray, out float distance) && distance <= best)
            {
                best = distance;
                nearest = collider;
            }
        }
        if (nearest == null)
            return false;
        hit = new RaycastHit(nearest, ray.GetPoint(best), best);
        return true;
    }

    /// <summary>The mask of one layer number.</summary>
    public static int LayerMask(int layer) => layer >= 0 && layer <= LayerTable.MaxLayer ? 1 << layer : 0;

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);
}
