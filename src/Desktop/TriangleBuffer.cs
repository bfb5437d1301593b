using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Coloured triangles in world space, gathered on the CPU and uploaded to the graphics card as one mesh.</summary>
internal sealed class TriangleBuffer
{
    float[] positions = new float[3 * 3 * 64];
    byte[] colours = new byte[4 * 3 * 64];

    // The streamed mesh in chunks of at most MaxIndexedCorners corners each, every chunk but the last full.
    readonly List<Mesh> streamed = new();
    int streamedCapacity;

    // raylib's indices are 16-bit: a mesh listing its corners by index holds at most this many (a multiple of 3).
    internal const int MaxIndexedCorners = 65535;

    public int VertexCount { get; private set; }

    public void Clear() => VertexCount = 0;

    /// <summary>The position of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Vector3 Corner(int vertex) => new(positions[vertex * 3], positions[vertex * 3 + 1], positions[vertex * 3 + 2]);

    /// <summary>The colour of a corner added since the last <see cref="Clear"/>, in the order added.</summary>
    internal Rgba ColourOf(int vertex) => new(colours[vertex * 4], colours[vertex * 4 + 1], colours[vertex * 4 + 2], colours[vertex * 4 + 3]);

    /// <summary>One triangle, its corners in the order they are drawn.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        if ((VertexCount + 3) * 3 > positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref colours, colours.Length * 2);
        }
        Put(a, colour);
        Put(b, colour);
        Put(c, colour);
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
                positions.AsSpan(t * 9, 9).CopyTo(positions.AsSpan(kept * 9));
                colours.AsSpan(t * 12, 12).CopyTo(colours.AsSpan(kept * 12));
            }
            kept++;
        }
        VertexCount = kept * 3;
    }

    void Put(Vector3 p, Rgba colour)
    {
        int i = VertexCount * 3, j = VertexCount * 4;
        positions[i] = p.X;
        positions[i + 1] = p.Y;
        positions[i + 2] = p.Z;
        colours[j] = colour.R;
        colours[j + 1] = colour.G;
        colours[j + 2] = colour.B;
        colours[j + 3] = colour.A;
        VertexCount++;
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
            fixed (float* p = positions)
                Raylib.UpdateMeshBuffer(drawn, 0, p + first * 3, count * 3 * sizeof(float), 0);
            fixed (byte* c = colours)
                Raylib.UpdateMeshBuffer(drawn, 3, c + first * 4, count * 4, 0);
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
        positions.AsSpan(0, VertexCount * 3).CopyTo(new Span<float>(mesh.Vertices, VertexCount * 3));
        new Span<float>(mesh.TexCoords, VertexCount * 2).Clear();
        colours.AsSpan(0, VertexCount * 4).CopyTo(new Span<byte>(mesh.Colors, VertexCount * 4));
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopy(ref mesh);
        return mesh;
    }
}
