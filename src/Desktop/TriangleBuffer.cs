using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Coloured triangles in world space, gathered on the CPU and uploaded to the graphics card as one mesh.</summary>
internal sealed class TriangleBuffer : ITriangleSink
{
    // A corner's place and colour, in the layout the mesh takes them: three floats, four bytes.
    Vector3[] positions = new Vector3[3 * 64];
    Rgba[] colours = new Rgba[3 * 64];

    public int VertexCount { get; private set; }

    public void Clear() => VertexCount = 0;

    /// <summary>The position of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Vector3 Corner(int vertex) => positions[vertex];

    /// <summary>The colour of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Rgba ColourOf(int vertex) => colours[vertex];

    public void Add(Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        int v = Claim(3);
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        colours.AsSpan(v, 3).Fill(colour);
    }

    /// <summary>The quad's two triangles in one go, as <see cref="ITriangleSink.AddQuad"/> lists them.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour, bool otherWayRound)
    {
        int v = Claim(6);
        Span<Vector3> p = positions.AsSpan(v, 6);
        p[0] = a;
        p[3] = a;
        if (otherWayRound)
        {
            p[1] = c;
            p[2] = b;
            p[4] = d;
            p[5] = c;
        }
        else
        {
            p[1] = b;
            p[2] = c;
            p[4] = c;
            p[5] = d;
        }
        colours.AsSpan(v, 6).Fill(colour);
    }

    /// <summary>The fan's triangles, three corners each, as <see cref="ITriangleSink.AddFan"/> lists them.</summary>
    public void AddFan(ReadOnlySpan<Vector3> ring, Rgba colour, bool otherWayRound)
    {
        for (int k = 1; k + 1 < ring.Length; k++)
        {
            if (otherWayRound)
                Add(ring[0], ring[k + 1], ring[k], colour);
            else
                Add(ring[0], ring[k], ring[k + 1], colour);
        }
    }

    // Counts the corners in, growing the arrays when they are full; the first one's index.
    int Claim(int corners)
    {
        int first = VertexCount;
        if (first + corners > positions.Length)
        {
            int size = Math.Max(positions.Length * 2, first + corners);
            Array.Resize(ref positions, size);
            Array.Resize(ref colours, size);
        }
        VertexCount = first + corners;
        return first;
    }

    /// <summary>The smallest box square to the world's axes that holds every corner (both zero when there are none).</summary>
    public void Bounds(out Vector3 min, out Vector3 max)
    {
        if (VertexCount == 0)
        {
            min = max = Vector3.Zero;
            return;
        }
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (int v = 0; v < VertexCount; v++)
        {
            Vector3 p = Corner(v);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    /// <summary>Puts another triangle in the place of one added since the last <see cref="Clear"/> (by triangle, in the order added).</summary>
    public void SetTriangle(int triangle, Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        int v = 3 * triangle;
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        colours.AsSpan(v, 3).Fill(colour);
    }

    /// <summary>
    /// Drops the triangles with two corners at one place (a cone's sides at its tip, a ball's at its poles), which
    /// cover nothing, keeping the others in their order; the number dropped.
    /// </summary>
    public int RemoveFlat()
    {
        int kept = 0, triangles = VertexCount / 3;
        for (int t = 0; t < triangles; t++)
        {
            int v = 3 * t;
            Vector3 a = positions[v], b = positions[v + 1], c = positions[v + 2];
            if (a == b || b == c || a == c)
                continue;
            Keep(t, ref kept);
        }
        VertexCount = kept * 3;
        return triangles - kept;
    }

    /// <summary>Drops the triangles marked (by triangle, in the order added), keeping the others in their order.</summary>
    public void RemoveTriangles(ReadOnlySpan<bool> drop)
    {
        int kept = 0, triangles = VertexCount / 3;
        for (int t = 0; t < triangles; t++)
        {
            if (t < drop.Length && drop[t])
                continue;
            Keep(t, ref kept);
        }
        VertexCount = kept * 3;
    }

    // Moves triangle t down to the place of the kept ones' next (t itself when nothing before it was dropped).
    void Keep(int t, ref int kept)
    {
        if (kept != t)
        {
            positions.AsSpan(t * 3, 3).CopyTo(positions.AsSpan(kept * 3));
            colours.AsSpan(t * 3, 3).CopyTo(colours.AsSpan(kept * 3));
        }
        kept++;
    }

    // A mesh with room for the corners on the CPU side, texture coordinates zero (raylib's allocator clears): the
    // default shader reads them, and zeros pick the plain white texture's one texel. A still area's few hundred
    // corners cost the same listed plainly or by index, so they are listed plainly.
    static unsafe Mesh Allocate(int vertices) => new()
    {
        VertexCount = vertices,
        TriangleCount = vertices / 3,
        Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
        TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
        Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
    };

    // The corners' copy on the CPU goes once uploaded.
    static unsafe void FreeCpuCopy(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    /// <summary>The triangles uploaded as a static mesh (the corners' CPU copy freed at once); null when there are none.</summary>
    public unsafe Mesh? Upload()
    {
        if (VertexCount == 0)
            return null;
        Mesh mesh = Allocate(VertexCount);
        positions.AsSpan(0, VertexCount).CopyTo(new Span<Vector3>(mesh.Vertices, VertexCount));
        new Span<float>(mesh.TexCoords, VertexCount * 2).Clear();
        colours.AsSpan(0, VertexCount).CopyTo(new Span<Rgba>(mesh.Colors, VertexCount));
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        return mesh;
    }
}
