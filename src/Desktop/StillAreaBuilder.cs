using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Builds the triangles of a set of solids that stand still, seen along the camera's direction, and leaves out
/// those the set's own solids hide from it (<see cref="HiddenTriangles"/>), ready to be uploaded as one mesh.
/// </summary>
public sealed class StillAreaBuilder
{
    readonly HiddenTriangles hidden = new();

    internal TriangleBuffer Triangles { get; } = new();

    /// <summary>Whether hidden triangles are left out (on unless a measurement turns it off).</summary>
    public bool LeaveOutHidden { get; set; } = true;

    /// <summary>Builds the solids' triangles in place of the last set's; the number of corners kept.</summary>
    public int Build(IReadOnlyList<Visual> solids, Vector3 forward)
    {
        Triangles.Clear();
        // Faces turned away from the direction are left out as they are built (the frame set the same direction).
        Shapes3D.BeginFrame(forward);
        Shapes3D.BeginCapture(Triangles);
        hidden.Begin(forward);
        for (int i = 0; i < solids.Count; i++)
        {
            Visual solid = solids[i];
            Matrix4x4 world = solid.GetWorldMatrix();
            int first = Triangles.VertexCount;
            WorldRenderer.DrawSolid(solid, world);
            hidden.Add(solid, world, Triangles, first, Triangles.VertexCount);
        }
        Shapes3D.EndCapture();
        if (LeaveOutHidden)
            hidden.Cull(Triangles);
        return Triangles.VertexCount;
    }
}
