/*
 * Sets up colliders in a HeadlessHost, fires rays at them through its PhysicsWorld and compares
 * hit or miss, distance and point with values worked out by hand. Box and Ground each make a scene
 * object, place it and attach the collider. Several tests share the Down ray, so their distances
 * are simply 10 minus the height of the surface.
 */
namespace Wardex.Platform.Tests.Rendering;

/// <summary>Ray casts against box colliders and ground planes, by layer.</summary>
[Collection("Game")]
public sealed class RaycastTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    PhysicsWorld Physics => host.Host.Physics;

    /// <summary>
    /// Starts at height 10, a little off the axis but within half a unit of it, so it strikes a
    /// unit box or a 1 by 1 plane centred there.
    /// </summary>
    static readonly Ray Down = new(new Vector3(0.2f, 10, 0.1f), -Vector3.UnitY);

    static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0)
    {
        var node = SceneObject.Create("box");
        node.Position = position;
        node.Layer = layer;
        var box = node.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    static PlaneCollider Ground(float height, int layer)
    {
        var node = SceneObject.Create("ground");
        node.Position = new Vector3(0, height, 0);
        node.Layer = layer;
        return node.AddComponent<PlaneCollider>();
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "box", 9f)]
    [InlineData(1 << 8, "ground", 10f)]
    [InlineData(1 << 5, "", 0f)]
    public void The_nearest_collider_on_the_mask_s_layers_is_hit(int mask, string expected, float distance)
    {
        // Centre 0.5 and height 1 put the top at y = 1, 9 units below the ray's start, with the
        // ground at 10. With the mask 1 << 8 the box on layer 9 no longer hides the ground.
        Box(new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1), layer: 9).SceneObject.Name = "box";
        Ground(0, layer: 8);

        bool found = Physics.Raycast(Down, out RaycastHit hit, layerMask: mask);

        Assert.Equal(expected.Length > 0, found);
        // An empty name stands for a miss, after which there is no hit to examine.
        if (!found)
            return;
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 0.0001f);
        Assert.Equal(Down.GetPoint(distance), hit.Point);
    }

    [Fact]
    public void A_box_turns_and_stretches_with_its_object()
    {
        BoxCollider box = Box(new Vector3(5, 0, 0), Vector3.One);
        // Four units long, then turned by 90 degrees about y: the box spans 4.5 to 5.5 in x and -2
        // to 2 in z.
        box.SceneObject.LocalScale = new Vector3(4, 1, 1);
        box.SceneObject.LocalEulerAngles = new Vector3(0, 90, 0);

        // Turned a quarter, the long side runs along z.
        var alongZ = new Ray(new Vector3(5, 10, 1.8f), -Vector3.UnitY);
        // 6.8 is 5 + 1.8, inside the stretched box if the turn were ignored (3 to 7) and outside
        // it once turned.
        var alongX = new Ray(new Vector3(6.8f, 10, 0), -Vector3.UnitY);

        Assert.True(Physics.Raycast(alongZ, out RaycastHit hit));
        Assert.Equal(9.5f, hit.Distance, 0.001f);
        Assert.False(Physics.Raycast(alongX, out _));
        box.GetWorldBounds(out Vector3 min, out Vector3 max);
        // The quarter turn is not exact in floats, hence the tolerance.
        Assert.Equal(new Vector3(4.5f, -0.5f, -2f), min, new Vector3Comparer(0.0001f));
        Assert.Equal(new Vector3(5.5f, 0.5f, 2f), max, new Vector3Comparer(0.0001f));
    }

    [Fact]
    public void Inactive_colliders_and_rays_that_start_inside_or_point_away_miss()
    {
        BoxCollider box = Box(Vector3.Zero, new Vector3(2, 2, 2));
        var inside = new Ray(Vector3.Zero, Vector3.UnitX);
        var away = new Ray(new Vector3(0, 5, 0), Vector3.UnitY);
        Assert.False(Physics.Raycast(inside, out _));
        Assert.False(Physics.Raycast(away, out _));

        // Shows that the box is hit while active, so the miss that follows can come just from
        // switching it off.
        Assert.True(Physics.Raycast(Down, out _));
        box.SceneObject.SetActive(false);
        Assert.False(Physics.Raycast(Down, out _));
        Assert.Empty(Physics.Colliders);
    }

    [Fact]
    public void A_sized_plane_ends_at_its_edges_and_the_distance_limit_holds()
    {
        PlaneCollider plane = Ground(0, layer: 0);
        // One unit wide, so it reaches 0.5 to each side: the Down ray at x = 0.2 hits and the one
        // at x = 0.6 misses.
        plane.Size = new Vector2(1, 1);

        Assert.True(Physics.Raycast(Down, out _));
        // The plane is 10 units away, past the limit of 9.
        Assert.False(Physics.Raycast(Down, out _, maxDistance: 9f));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.6f, 10, 0), -Vector3.UnitY), out _));
    }

    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Any two vectors may count as equal under a tolerance, and equal values must share a
        /// hash, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
