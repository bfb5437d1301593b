using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Coloured triangles in world space, gathered on the CPU and uploaded to the graphics card as one mesh.</summary>
internal sealed class TriangleBuffer
{
    // A corner's place and colour, in the layout the mesh takes them: three floats, four bytes.
    Vector3[] positions = new Vector3[3 * 64];
    Rgba[] colours = new Rgba[3 * 64];

    // The streamed mesh in chunks of at most MaxIndexedCorners corners each, every chunk but the last full.
    readonly List<Mesh> streamed = new();
    int streamedCapacity;

    // raylib's indices are 16-bit: a mesh listing its corners by index holds at most this many (a multiple of 3).
    internal const int MaxIndexedCorners = 65535;

    public int VertexCount { get; private set; }

    public void Clear() => VertexCount = 0;

    /// <summary>The position of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Vector3 Corner(int vertex) => positions[vertex];

    /// <summary>The colour of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Rgba ColourOf(int vertex) => colours[vertex];

    /// <summary>One triangle, its corners in the order they are drawn.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        int v = Claim(3);
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        colours.AsSpan(v, 3).Fill(colour);
    }

    /// <summary>
    /// The quad a-b-c-d of one colour as two triangles, a-b-c then a-c-d, or each the other way round (a-c-b then
    /// a-d-c), in one go.
    /// </summary>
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

    /// <summary>Drops the triangles marked (by triangle, in the order added), keeping the others in their order.</summary>
    public void RemoveTriangles(ReadOnlySpan<bool> drop)
    {
        int kept = 0, triangles = VertexCount / 3;
        for (int t = 0; t < triangles; t++)
        {
            if (t < drop.Length && drop[t])
                continue;
            if (kept != t)
            {
                positions.AsSpan(t * 3, 3).CopyTo(positions.AsSpan(kept * 3));
                colours.AsSpan(t * 3, 3).CopyTo(colours.AsSpan(kept * 3));
            }
            kept++;
        }
        VertexCount = kept * 3;
    }

    /// <summary>
    /// Draws the triangles through one mesh kept on the graphics card and refilled at each call (made anew only
    /// when they outgrow it; past 65,535 corners it is kept in chunks, drawn one after the other): a few calls for
    /// the lot instead of several for each corner.
    /// </summary>
    public unsafe void DrawStreamed(Material material)
    {
        if (VertexCount == 0)
            return;
        if (VertexCount > streamedCapacity)
            MakeStreamed(Math.Max(4096, VertexCount * 2));
        for (int chunk = 0; chunk < streamed.Count; chunk++)
        {
            int first = chunk * MaxIndexedCorners;
            int count = Math.Min(VertexCount - first, MaxIndexedCorners);
            if (count <= 0)
                break;
            Mesh drawn = streamed[chunk];
            fixed (Vector3* p = positions)
                Raylib.UpdateMeshBuffer(drawn, 0, p + first, count * sizeof(Vector3), 0);
            fixed (Rgba* c = colours)
                Raylib.UpdateMeshBuffer(drawn, 3, c + first, count * sizeof(Rgba), 0);
            drawn.VertexCount = count;
            drawn.TriangleCount = count / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        }
    }

    // Room for at least the corners, in full chunks and a last one of what is left.
    void MakeStreamed(int corners)
    {
        DisposeStreamed();
        corners += (3 - corners % 3) % 3;
        while (streamedCapacity < corners)
        {
            int size = Math.Min(MaxIndexedCorners, corners - streamedCapacity);
            Mesh chunk = Allocate(size, indexed: true);
            Raylib.UploadMesh(ref chunk, true);
            FreeCpuCopy(ref chunk);
            streamed.Add(chunk);
            streamedCapacity += size;
        }
    }

    /// <summary>Lets go of the mesh <see cref="DrawStreamed"/> keeps.</summary>
    public void DisposeStreamed()
    {
        foreach (Mesh chunk in streamed)
            Raylib.UnloadMesh(chunk);
        streamed.Clear();
        streamedCapacity = 0;
    }

    // A mesh with room for the corners on the CPU side, texture coordinates zero (raylib's allocator clears): the
    // default shader reads them, and zeros pick the plain white texture's one texel. An indexed one (up to 65,535
    // corners) lists them by index, 0, 1, 2 and on: the same triangles, but the software renderer (llvmpipe) takes a
    // long list of corners drawn in one call by index through a path that costs the window's thread about half what
    // the plain list does (7,800 corners: 0.7 ms instead of 1.3). A still area's few hundred corners cost the same
    // either way, so only the streamed mesh is indexed.
    static unsafe Mesh Allocate(int vertices, bool indexed)
    {
        var mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = vertices / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
        };
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(vertices * sizeof(ushort)));
            var indices = new Span<ushort>(mesh.Indices, vertices);
            for (int i = 0; i < indices.Length; i++)
                indices[i] = (ushort)i;
        }
        return mesh;
    }

    // The corners' copy on the CPU goes once uploaded. The indices' copy stays (and goes with the mesh): raylib
    // draws a mesh by its indices only while it has them.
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
        Mesh mesh = Allocate(VertexCount, indexed: false);
        positions.AsSpan(0, VertexCount).CopyTo(new Span<Vector3>(mesh.Vertices, VertexCount));
        new Span<float>(mesh.TexCoords, VertexCount * 2).Clear();
        colours.AsSpan(0, VertexCount).CopyTo(new Span<Rgba>(mesh.Colors, VertexCount));
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        return mesh;
    }
}
