using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Builds the triangles of a set of solids that stand still, seen along the camera's direction, and leaves out
/// those the set's own solids, or the shades of other sets nearby, hide from it (<see cref="HiddenTriangles"/>)
/// and those that cover nothing or repeat another solid's, then joins the rectangles that make one
/// (<see cref="MergedFaces"/>), ready to be uploaded as one mesh.
/// </summary>
public sealed class StillAreaBuilder
{
    readonly HiddenTriangles hidden = new();
    readonly MergedFaces merged = new();
    // The solids built so far, by shape and place.
    readonly HashSet<(SolidShape, Matrix4x4)> built = new(new ByPlace());

    internal TriangleBuffer Triangles { get; } = new();

    /// <summary>Whether hidden triangles are left out (on unless a measurement turns it off).</summary>
    public bool LeaveOutHidden { get; set; } = true;

    /// <summary>Builds the solids' triangles in place of the last set's; the number of corners kept.</summary>
    public int Build(IReadOnlyList<Visual> solids, Vector3 forward) => Build(solids, forward, [], null, null);

    /// <summary>
    /// Builds the solids' triangles, leaving out as well those hidden behind the other sets' shades (all but
    /// <paramref name="own"/>, the set's own); the indexes of the shades whose boxes hid some of them are added to
    /// <paramref name="used"/>. The number of corners kept.
    /// </summary>
    internal int Build(IReadOnlyList<Visual> solids, Vector3 forward, IReadOnlyList<HiddenTriangles.Shade> shades,
        HiddenTriangles.Shade? own, List<int>? used)
    {
        Triangles.Clear();
        // Faces turned away from the direction are left out as they are built (the frame set the same direction).
        Shapes3D.BeginFrame(forward);
        Shapes3D.BeginCapture(Triangles);
        hidden.Begin(forward);
        built.Clear();
        for (int i = 0; i < solids.Count; i++)
        {
            Visual solid = solids[i];
            Matrix4x4 world = solid.GetWorldMatrix();
            // A solid that repeats another at the same place (two people standing at one spot, two posts of a
            // hoarding at one corner) draws nothing the first does not.
            var shape = SolidShape.Of(solid);
            if (shape.Kind != 0 && !built.Add((shape, world)))
                continue;
            int first = Triangles.VertexCount;
            WorldRenderer.DrawSolid(solid, world);
            hidden.Add(solid, world, Triangles, first, Triangles.VertexCount);
        }
        Shapes3D.EndCapture();
        if (!LeaveOutHidden)
            return Triangles.VertexCount;
        for (int i = 0; i < shades.Count; i++)
            if (shades[i] != own)
                hidden.Borrow(shades[i], i);
        hidden.Cull(Triangles);
        used?.AddRange(hidden.ShadesUsed);
        Triangles.RemoveFlat();
        // What is left in sight of the boxes' faces, tile by tile, is drawn in as few rectangles as it goes.
        merged.Merge(Triangles);
        return Triangles.VertexCount;
    }

    /// <summary>
    /// Fills the shade the solids cast along the direction, in which other sets' builds may leave out what lies;
    /// true when a solid that cast some of it before casts none now.
    /// </summary>
    internal bool CastShade(IReadOnlyList<Visual> solids, Vector3 forward, HiddenTriangles.Shade shade) => hidden.Cast(solids, forward, shade);

    // Solids compared by shape and matrix, hashed by where they stand only: most stand apart.
    sealed class ByPlace : IEqualityComparer<(SolidShape, Matrix4x4)>
    {
        public bool Equals((SolidShape, Matrix4x4) a, (SolidShape, Matrix4x4) b) => a.Item2 == b.Item2 && a.Item1.Equals(b.Item1);

        public int GetHashCode((SolidShape, Matrix4x4) solid) =>
            PointHash.Finish(PointHash.Mix(0, solid.Item2.Translation) ^ (uint)solid.Item1.Kind);
    }
}
