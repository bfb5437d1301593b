using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Takes out of the window's walk the solids that move off the screen, grouped by the highest object that moves above
/// them (<see cref="SceneObject.TopMover"/>: a walking figure, whose parts swing under it), so that a frame looks at
/// one ball round each such object instead of at every part. A part's reach from the object is measured when it
/// joins, as the lengths of the moves between them and the largest sizes, which no turn of any part changes; a change
/// of place, size or parent under the object (<see cref="SceneObject.PlaceChangesBelow"/>) gives the group back.
/// A group goes back to the walk, before the walk of the frame, as soon as its ball reaches into the view, its object
/// stood still since the last frame (so that its parts settle into their still areas as before), or anything under
/// it changed place; its parts are then looked at as any other node. A part whose shape, colour or material changes
/// comes back on its own (<see cref="RenderWorld.Park"/>). While a group is out, each of its parts moves
/// every frame, as the walk would have found.
/// </summary>
public sealed class OffScreenMovers
{
    /// <summary>A test of a ball round a node's origin against the view, as the walk makes it.</summary>
    public interface IBallTest
    {
        bool HoldsBall(in Matrix4x4 world, float localRadius);
    }

    sealed class Group
    {
        public SceneObject Top = null!;
        public long Moved;
        public long PlaceChanges;
        // The latest change of any object when the group was last looked at: a part changed no later stands where
        // the walk would have left it then.
        public long CheckedAt;
        // How far from the object's origin, in its own units, any part's ball reaches.
        public float Reach;
        public readonly List<Visual> Parts = new();
    }

    readonly RenderWorld world;
    readonly StillSolids still;
    readonly Dictionary<SceneObject, Group> byTop = new();
    readonly List<Group> groups = new();
    readonly Stack<Group> spare = new();

    public OffScreenMovers(RenderWorld world, StillSolids still)
    {
        this.world = world;
        this.still = still;
    }

    /// <summary>Solids in the groups out of the walk now (one whose shape changed meanwhile is back in the walk already).</summary>
    public int PartsAway { get; private set; }

    /// <summary>
    /// Before the frame's walk: gives back the groups whose ball reaches into the view, whose object stood still since
    /// the last frame, or under whose object something changed place.
    /// </summary>
    public void BeginFrame<TView>(in TView view) where TView : IBallTest
    {
        for (int i = groups.Count - 1; i >= 0; i--)
        {
            Group group = groups[i];
            SceneObject top = group.Top;
            long moved = top.WorldTransformChangedAt;
            bool stays = moved != group.Moved && top.PlaceChangesBelow == group.PlaceChanges
                && !view.HoldsBall(top.WorldMatrix, group.Reach);
            if (stays)
            {
                group.Moved = moved;
                group.CheckedAt = SceneObject.LatestTransformChange;
                continue;
            }
            Release(group);
            groups[i] = groups[^1];
            groups.RemoveAt(groups.Count - 1);
        }
    }

    /// <summary>
    /// Takes out of the walk a solid the walk found moved this frame and off the screen, when an object above it (or
    /// its own) moves; false when none does and the solid stays in the walk.
    /// </summary>
    public bool TakeOut(Visual solid)
    {
        SceneObject part = solid.SceneObject;
        if (part.TopMover is not { } top)
            return false;
        if (!byTop.TryGetValue(top, out Group? group))
        {
            group = spare.Count > 0 ? spare.Pop() : new Group();
            group.Top = top;
            group.Moved = top.WorldTransformChangedAt;
            group.PlaceChanges = top.PlaceChangesBelow;
            group.CheckedAt = SceneObject.LatestTransformChange;
            group.Reach = 0;
            byTop[top] = group;
            groups.Add(group);
        }
        group.Reach = MathF.Max(group.Reach, ReachFrom(part, top, solid.LocalRadius));
        group.Parts.Add(solid);
        still.Away(solid);
        world.Park(solid);
        PartsAway++;
        return true;
    }

    /// <summary>Gives every group back (the camera or its layers changed).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < groups.Count; i++)
            Release(groups[i]);
        groups.Clear();
    }

    void Release(Group group)
    {
        for (int i = 0; i < group.Parts.Count; i++)
        {
            world.Unpark(group.Parts[i]);
            still.Back(group.Parts[i], group.CheckedAt);
        }
        PartsAway -= group.Parts.Count;
        group.Parts.Clear();
        byTop.Remove(group.Top);
        group.Top = null!;
        spare.Push(group);
    }

    // How far a ball of the radius round the part's origin can reach from the top's origin, in the top's units: each
    // object between them moves the ball by its place and grows it by its largest size, whatever the turns.
    static float ReachFrom(SceneObject part, SceneObject top, float radius)
    {
        float reach = radius;
        for (SceneObject o = part; o != top; o = o.Parent!)
        {
            Vector3 scale = Vector3.Abs(o.LocalScale);
            reach = reach * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) + o.LocalPosition.Length();
        }
        return reach;
    }
}
