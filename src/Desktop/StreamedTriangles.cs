using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Coloured triangles built again every frame and sent to the graphics card through one mesh kept there, each
/// face's corners listed once and its triangles by index: a quad's four corners for its two triangles, a flat
/// lid's ring for its fan. The software renderer (llvmpipe) runs its vertex stage once for a corner that the
/// triangles close together share, so fewer corners cost the window's thread less; the triangles, their order and
/// their corners' values are the same as a plain list of three corners a triangle would give.
/// </summary>
internal sealed class StreamedTriangles : ITriangleSink
{
    // A corner's place and colour, in the layout the mesh takes them: three floats, four bytes.
    Vector3[] positions = new Vector3[4 * 64];
    Rgba[] colours = new Rgba[4 * 64];
    // Each triangle's corners, counted from the first corner of the chunk the triangle lies in.
    ushort[] indices = new ushort[6 * 64];

    // raylib's indices are 16-bit: one chunk lists at most this many corners; a face never straddles two chunks.
    internal const int MaxChunkCorners = 65535;

    // Where each chunk's corners and indices begin; the first chunk begins at 0 and the last runs to the counts.
    readonly List<(int Corner, int Index)> chunks = new() { (0, 0) };
    int chunkCorner;

    // The meshes on the card, one a chunk, each with room for the corners and indices of its size.
    readonly List<Mesh> meshes = new();
    readonly List<(int Corners, int Indices)> room = new();

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int TriangleCount => IndexCount / 3;

    public void Clear()
    {
        VertexCount = IndexCount = 0;
        chunks.Clear();
        chunks.Add((0, 0));
        chunkCorner = 0;
    }

    /// <summary>Triangle <paramref name="t"/>'s corners in the order they are drawn, and its colour (its first corner's).</summary>
    internal void Triangle(int t, out Vector3 a, out Vector3 b, out Vector3 c, out Rgba colour)
    {
        int chunk = chunks.Count - 1;
        while (chunks[chunk].Index > 3 * t)
            chunk--;
        int first = chunks[chunk].Corner, i = 3 * t;
        a = positions[first + indices[i]];
        b = positions[first + indices[i + 1]];
        c = positions[first + indices[i + 2]];
        colour = colours[first + indices[i]];
    }

    public void Add(Vector3 a, Vector3 b, Vector3 c, Rgba colour)
    {
        int v = Claim(3, 3, out int i);
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        colours.AsSpan(v, 3).Fill(colour);
        int local = v - chunkCorner;
        indices[i] = (ushort)local;
        indices[i + 1] = (ushort)(local + 1);
        indices[i + 2] = (ushort)(local + 2);
    }

    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour, bool otherWayRound)
    {
        int v = Claim(4, 6, out int i);
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        positions[v + 3] = d;
        colours.AsSpan(v, 4).Fill(colour);
        // a-b-c then a-c-d, or a-c-b then a-d-c: the two triangles a list of three corners each would hold.
        ushort la = (ushort)(v - chunkCorner), lb = (ushort)(la + 1), lc = (ushort)(la + 2), ld = (ushort)(la + 3);
        Span<ushort> at = indices.AsSpan(i, 6);
        at[0] = la;
        at[3] = la;
        if (otherWayRound)
        {
            at[1] = lc;
            at[2] = lb;
            at[4] = ld;
            at[5] = lc;
        }
        else
        {
            at[1] = lb;
            at[2] = lc;
            at[4] = lc;
            at[5] = ld;
        }
    }

    public void AddFan(ReadOnlySpan<Vector3> ring, Rgba colour, bool otherWayRound)
    {
        if (ring.Length < 3)
            return;
        int fans = ring.Length - 2;
        int v = Claim(ring.Length, 3 * fans, out int i);
        ring.CopyTo(positions.AsSpan(v));
        colours.AsSpan(v, ring.Length).Fill(colour);
        ushort first = (ushort)(v - chunkCorner);
        for (int k = 1; k <= fans; k++, i += 3)
        {
            // ring[0], ring[k], ring[k + 1], or ring[0], ring[k + 1], ring[k] the other way round.
            indices[i] = first;
            indices[i + 1] = (ushort)(first + (otherWayRound ? k + 1 : k));
            indices[i + 2] = (ushort)(first + (otherWayRound ? k : k + 1));
        }
    }

    // Counts a face's corners and indices in, in a new chunk when the current one has no room for its corners; the
    // first corner's and first index's places.
    int Claim(int corners, int indexCount, out int firstIndex)
    {
        int first = VertexCount;
        if (first + corners - chunkCorner > MaxChunkCorners)
        {
            chunkCorner = first;
            chunks.Add((first, IndexCount));
        }
        if (first + corners > positions.Length)
        {
            int size = Math.Max(positions.Length * 2, first + corners);
            Array.Resize(ref positions, size);
            Array.Resize(ref colours, size);
        }
        firstIndex = IndexCount;
        if (firstIndex + indexCount > indices.Length)
            Array.Resize(ref indices, Math.Max(indices.Length * 2, firstIndex + indexCount));
        VertexCount = first + corners;
        IndexCount = firstIndex + indexCount;
        return first;
    }

    /// <summary>
    /// Draws the triangles, each chunk through a mesh kept on the graphics card whose corners and indices are
    /// refilled at each call (a mesh is made anew only when its chunk outgrows it).
    /// </summary>
    public unsafe void Draw(Material material)
    {
        if (IndexCount == 0)
            return;
        for (int chunk = 0; chunk < chunks.Count; chunk++)
        {
            (int first, int firstIndex) = chunks[chunk];
            int corners = (chunk + 1 < chunks.Count ? chunks[chunk + 1].Corner : VertexCount) - first;
            int indexCount = (chunk + 1 < chunks.Count ? chunks[chunk + 1].Index : IndexCount) - firstIndex;
            if (indexCount == 0)
                continue;
            Mesh mesh = MeshFor(chunk, corners, indexCount);
            fixed (Vector3* p = positions)
                Raylib.UpdateMeshBuffer(mesh, 0, p + first, corners * sizeof(Vector3), 0);
            fixed (Rgba* c = colours)
                Raylib.UpdateMeshBuffer(mesh, 3, c + first, corners * sizeof(Rgba), 0);
            fixed (ushort* i = indices)
                Raylib.UpdateMeshBuffer(mesh, IndicesBuffer, i + firstIndex, indexCount * sizeof(ushort), 0);
            mesh.VertexCount = corners;
            mesh.TriangleCount = indexCount / 3;
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    // Where raylib keeps a mesh's index buffer among its buffers.
    const int IndicesBuffer = 6;

    // The chunk's mesh, made (anew) with room to spare when there is none yet or it is too small.
    Mesh MeshFor(int chunk, int corners, int indexCount)
    {
        if (chunk < meshes.Count && room[chunk].Corners >= corners && room[chunk].Indices >= indexCount)
            return meshes[chunk];
        int cornerRoom = Math.Min(MaxChunkCorners, Math.Max(4096, corners * 2));
        int indexRoom = Math.Max(6144, indexCount * 2);
        indexRoom += (3 - indexRoom % 3) % 3;
        Mesh made = Allocate(cornerRoom, indexRoom);
        if (chunk < meshes.Count)
        {
            Raylib.UnloadMesh(meshes[chunk]);
            meshes[chunk] = made;
            room[chunk] = (cornerRoom, indexRoom);
        }
        else
        {
            meshes.Add(made);
            room.Add((cornerRoom, indexRoom));
        }
        return made;
    }

    // A mesh with room for the corners and indices, uploaded for refilling; texture coordinates zero (raylib's
    // allocator clears): the default shader reads them, and zeros pick the plain white texture's one texel. The
    // corners' CPU copy goes once uploaded; the indices' stays (and goes with the mesh): raylib draws a mesh by its
    // indices only while it has them.
    static unsafe Mesh Allocate(int corners, int indexCount)
    {
        var mesh = new Mesh
        {
            VertexCount = corners,
            TriangleCount = indexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(corners * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(corners * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(corners * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indexCount * sizeof(ushort))),
        };
        Raylib.UploadMesh(ref mesh, true);
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>Lets go of the meshes <see cref="Draw"/> keeps.</summary>
    public void Dispose()
    {
        foreach (Mesh mesh in meshes)
            Raylib.UnloadMesh(mesh);
        meshes.Clear();
        room.Clear();
    }
}
