using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Builds the triangles of the opaque solids that move (people, vehicles), again every frame, into one buffer
/// that goes to the graphics card as one mesh: the faces turned away from the camera left out, round parts cut
/// into no more sides than the zoom shows.
/// </summary>
public sealed class MovingSolidsBuilder
{
    internal StreamedTriangles Triangles { get; } = new();

    /// <summary>Corners built since <see cref="Begin"/>.</summary>
    public int Corners => Triangles.VertexCount;

    /// <summary>Starts the frame's triangles, seen along the camera's direction at its pixels a world unit.</summary>
    public void Begin(Vector3 forward, float pixelsPerUnit)
    {
        Triangles.Clear();
        Shapes3D.BeginFrame(forward);
        Shapes3D.BeginCapture(Triangles);
        // What moves is built again every frame, so its round parts may follow the zoom.
        Shapes3D.SetPixelsPerUnit(pixelsPerUnit);
    }

    /// <summary>Adds a solid's triangles, placed by its world matrix.</summary>
    public void Add(Visual solid, in Matrix4x4 world) => WorldRenderer.DrawSolid(solid, world);

    /// <summary>Ends the frame's triangles; the solids built from now on (the still areas') are at full detail.</summary>
    public void End()
    {
        Shapes3D.EndCapture();
        Shapes3D.SetPixelsPerUnit(0);
    }
}
