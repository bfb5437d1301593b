using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws every visual node the host lists under the active scene's main camera, one routine per kind of
/// node: first the solid ones with the depth test, then the ordered ones (floors, lines, sprites and
/// anything see-through) by sorting order, farthest first within an order, see-through ones without
/// writing depth; then, by <see cref="DrawLabels"/>, the texts flat on the screen. Nodes whose bounding ball lies off the screen are
/// skipped. The camera supplies the matrices; nothing here knows what a node belongs to.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    readonly GameHost host;
    readonly TextureCache textures = new();
    readonly LabelDrawer labels;
    readonly List<Ordered> ordered = new();
    // The opaque solids that move, listed over the walk and drawn after the still areas.
    readonly List<Ordered> movingSolids = new();
    readonly StillSolids still;
    // The solids that move off the screen, out of the walk by figure.
    readonly OffScreenMovers away;
    readonly StillAreaBuilder builder = new();
    // The triangles of the opaque solids that move, built after the still areas are sent and drawn in one go.
    readonly MovingSolidsBuilder moving = new();
    // The background and still areas as the last frame at rest drew them.
    readonly StillPicture stillPicture = new();
    // The still areas' corners in view at the last frame, by which the picture is kept or not.
    int stillCornersInView;
    Material meshMaterial;
    bool meshMaterialLoaded;
    // Whether the solids' own colour shader is in use, and where its one matrix goes.
    bool plainShaderLoaded;
    int mvpLocation;
    // The frame's matrix from the world to the screen, as raylib takes it.
    Matrix4x4 viewProjection;
    Vector3 stillBuiltFor;
    // The camera and layers the solids set aside were sorted for: another camera or mask looks at them all again.
    Camera? walkedFor;
    int walkedForMask;

    static readonly Comparison<Ordered> byOrderThenDepth = static (a, b) => CompareDrawOrder(a.Visual, a.Depth, b.Visual, b.Depth);

    readonly record struct Ordered(Visual Visual, Matrix4x4 World, float Depth);

    /// <param name="font">The interface font, which the world's texts are drawn in too.</param>
    public WorldRenderer(GameHost host, FontCache font)
    {
        this.host = host;
        labels = new LabelDrawer(font);
        still = new StillSolids(host.Render);
        away = new OffScreenMovers(host.Render, still);
    }

    /// <summary>Nodes drawn in the last frame (after skipping those off the screen).</summary>
    public int DrawnNodes { get; private set; }

    /// <summary>Still areas whose triangles were built and uploaded, since the window opened.</summary>
    public long StillBuilds { get; private set; }

    /// <summary>Corners those builds uploaded, since the window opened.</summary>
    public long StillCornersUploaded { get; private set; }

    /// <summary>Corners of the still areas drawn, over all frames since the window opened.</summary>
    public long StillCornersDrawn { get; private set; }

    /// <summary>
    /// Draws the world into the render texture bound for it; false when no camera is active, leaving it untouched.
    /// A frame whose camera rests copies the background and still areas kept from the last one and draws again
    /// only where they changed.
    /// </summary>
    public bool Draw(RenderTexture2D picture)
    {
        Camera? camera = host.Render.MainCamera;
        if (camera == null)
            return false;
        textures.BeginFrame();
        var view = new ViewBounds(camera);
        int drawn = Walk(camera, view);
        PrepareSprites();

        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        // raylib takes matrices for column vectors: the transpose of System.Numerics' row-vector form.
        Matrix4x4 worldToClip = camera.GetViewMatrix() * camera.GetProjectionMatrix();
        viewProjection = Matrix4x4.Transpose(worldToClip);
        Rlgl.SetMatrixProjection(viewProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Shapes3D.BeginFrame(camera.Forward);
        LoadMeshMaterial();
        // The opaque solids cover what lies behind them: their pixels are written without being blended with it,
        // which gives the same colours for less work a pixel.
        Rlgl.DisableColorBlend();
        DrawnNodes = drawn + DrawStill(camera, view, worldToClip, picture);
        // The still areas hold most of the picture's triangles: sent off now, they are rasterised on the
        // renderer's threads while this one builds what moves, instead of all of it waiting for the picture's end.
        GraphicsFlush.Send();
        DrawMoving(camera);
        Rlgl.EnableColorBlend();

        ordered.Sort(byOrderThenDepth);
        bool writingDepth = true;
        for (int i = 0; i < ordered.Count; i++)
        {
            Ordered entry = ordered[i];
            // See-through nodes test depth but leave it alone. The batch goes out before the switch: raylib
            // draws it later, under whatever state holds then.
            bool blend = entry.Visual.Material == MaterialKind.Transparent;
            if (blend == writingDepth)
            {
                Rlgl.DrawRenderBatchActive();
                if (blend)
                    Rlgl.DisableDepthMask();
                else
                    Rlgl.EnableDepthMask();
                writingDepth = !blend;
            }
            DrawOrdered(entry.Visual, entry.World, camera);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        return true;
    }

    // Sorts what the list holds and the camera shows into the frame's lists (the texts, the ordered nodes, the solids
    // that move; the still areas keep the rest); the number of nodes in view. Nothing is drawn yet.
    int Walk(Camera camera, in ViewBounds view)
    {
        RenderWorld render = host.Render;
        IReadOnlyList<Visual> visuals = render.Visuals;
        ordered.Clear();
        labels.Clear();
        movingSolids.Clear();
        int drawn = 0;
        if (camera != walkedFor || camera.CullingMask != walkedForMask)
        {
            walkedFor = camera;
            walkedForMask = camera.CullingMask;
            away.ReleaseAll();
            render.ReturnAll();
        }
        away.BeginFrame(view);
        still.BeginFrame();
        // The solids the still areas keep are set aside in the list and not walked: the list gives them back when they change.
        // The nodes walked lie all over memory, and each one read waits for it: the node three ahead, the object of the
        // one two ahead and that object's parent one ahead are asked for early, to arrive while this one is looked at.
        int at = render.NextInWalk(0);
        int ahead1 = NextAfter(render, at), ahead2 = NextAfter(render, ahead1), ahead3;
        for (; at >= 0; at = ahead1, ahead1 = ahead2, ahead2 = ahead3)
        {
            ahead3 = NextAfter(render, ahead2);
            if (ahead3 >= 0)
                CachePrefetch.Object(visuals[ahead3], 2);
            if (ahead2 >= 0)
                CachePrefetch.Object(visuals[ahead2].SceneObject, 4);
            if (ahead1 >= 0 && visuals[ahead1].SceneObject.Parent is { } parent)
                CachePrefetch.Object(parent, 4);
            if (Sort(visuals[at], camera, view))
                drawn++;
        }
        still.EndFrame();
        return drawn;
    }

    static int NextAfter(RenderWorld render, int at) => at >= 0 ? render.NextInWalk(at + 1) : -1;

    // Puts a node walked into the frame's lists; false when the camera does not show it or a still area draws it.
    bool Sort(Visual visual, Camera camera, in ViewBounds view)
    {
        if (!camera.DrawsLayer(visual.Layer))
            return false;
        // Opaque solids that stand still are drawn with their area below.
        bool solid = IsSolid(visual);
        if (solid && still.Keeps(visual))
            return false;
        Matrix4x4 world = visual.GetWorldMatrix();
        if (!view.Holds(world, visual.LocalRadius, out float depth))
        {
            // A solid moving off the screen leaves the walk with the figure it moves with, until that comes near.
            if (solid && still.LastMoved)
                away.TakeOut(visual);
            return false;
        }
        switch (visual)
        {
            case TextVisual text:
                labels.Add(text, world, camera);
                break;
            case LineVisual or TilePlaneVisual or SpriteVisual:
                ordered.Add(new Ordered(visual, world, depth));
                break;
            default:
                if (visual.Material == MaterialKind.Transparent)
                    ordered.Add(new Ordered(visual, world, depth));
                else
                    movingSolids.Add(new Ordered(visual, world, depth));
                break;
        }
        return true;
    }

    // The opaque solids that move, built and drawn after the still areas in one mesh.
    void DrawMoving(Camera camera)
    {
        moving.Begin(camera.Forward, camera.PixelsPerUnit);
        for (int i = 0; i < movingSolids.Count; i++)
            moving.Add(movingSolids[i].Visual, movingSolids[i].World);
        moving.End();
        // Drawn before the still areas, a moving face lost to a still one at the same depth (a swinging arm
        // against a body standing still): drawn after them, it still does.
        bool switched = GraphicsFlush.KeepEarlierOnTies(true);
        moving.Triangles.Draw(meshMaterial);
        if (switched)
            GraphicsFlush.KeepEarlierOnTies(false);
    }

    /// <summary>Draws the texts of the world listed by the last <see cref="Draw"/>, flat on the screen.</summary>
    public void DrawLabels()
    {
        if (host.Render.MainCamera is { } camera)
            labels.Draw(camera);
    }

    static bool IsSolid(Visual visual) =>
        visual is BoxVisual or CylinderVisual or SphereVisual or PlaneVisual && visual.Material != MaterialKind.Transparent;

    // The solids' meshes carry a colour at each corner and no picture: their shader only passes the colour on,
    // instead of the default one's lookup of a plain white texture for every pixel. A triangle's corners share
    // its face's colour, so the colour is passed flat, from one corner, rather than blended across the triangle:
    // the same pixels, with less for the driver to set up for each triangle and work out for each pixel.
    void LoadMeshMaterial()
    {
        if (meshMaterialLoaded)
            return;
        meshMaterial = Raylib.LoadMaterialDefault();
        meshMaterialLoaded = true;
        Shader plain = Raylib.LoadShaderFromMemory(PlainVertex, PlainFragment);
        if (Raylib.IsShaderValid(plain))
        {
            meshMaterial.Shader = plain;
            plainShaderLoaded = true;
            mvpLocation = Raylib.GetShaderLocation(plain, "mvp");
        }
        else
            Log.Warning("the solids' colour shader did not compile; they are drawn with the default one");
    }

    internal const string PlainVertex = @"#version 330
in vec3 vertexPosition;
in vec4 vertexColor;
uniform mat4 mvp;
flat out vec4 fragColor;
void main()
{
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

    internal const string PlainFragment = @"#version 330
flat in vec4 fragColor;
out vec4 finalColor;
void main()
{
    finalColor = fragColor;
}";

    // What the window keeps for a still area: its uploaded triangles and, for an area of solids that never moved,
    // the shade they cast, in which the other areas leave out what lies hidden behind them.
    sealed class StillArea
    {
        public Mesh? Mesh;
        public HiddenTriangles.Shade? Shade;

        // Its triangles in runs with the box round each, so that the runs wholly off the screen are not drawn.
        public readonly List<TriangleRuns.Run> Runs = new();

        // The areas whose shades this one's triangles were built against, and those built against this one's.
        public readonly List<StillSolids.Area> LeansOn = new();
        public readonly List<StillSolids.Area> Leaners = new();
    }

    // The areas of solids that never moved, and their shades, in the same order.
    readonly List<StillSolids.Area> shadingAreas = new();
    readonly List<HiddenTriangles.Shade> shades = new();
    readonly List<int> shadesUsed = new();
    // The areas of solids that never moved whose solids changed this frame.
    readonly List<StillSolids.Area> recast = new();
    // The stretches of an area's corners drawn, reused from area to area.
    readonly List<(int First, int Count)> stretches = new();

    StillArea KeptFor(StillSolids.Area area)
    {
        if (area.Drawn is StillArea kept)
            return kept;
        kept = new StillArea();
        area.Drawn = kept;
        // Only solids that never moved hide others': one that stops and goes would build its neighbours again each time.
        if (!area.OfMovers)
        {
            kept.Shade = new HiddenTriangles.Shade();
            shadingAreas.Add(area);
            shades.Add(kept.Shade);
        }
        return kept;
    }

    // Clears the picture and draws the still areas: builds again the areas whose solids changed, then draws the areas
    // in view, or copies them as the last frame left them and draws again only where they changed; the number of
    // solids in view.
    int DrawStill(Camera camera, ViewBounds view, in Matrix4x4 worldToClip, RenderTexture2D picture)
    {
        Vector3 forward = camera.Forward;
        StillPicture.Mode mode = stillPicture.Plan(worldToClip, picture.Texture.Width, picture.Texture.Height, camera.BackgroundColour, stillCornersInView);
        // Faces turned away from the camera are left out of an area's triangles: a turned camera needs them all again.
        if (Vector3.Dot(forward, stillBuiltFor) < 0.99999f)
        {
            stillBuiltFor = forward;
            still.ChangeAll();
        }
        IReadOnlyList<StillSolids.Area> areas = still.Areas;
        // A changed area's shade first, before any area is built against it: each area built against its old one
        // is built again when a solid that cast it is gone, so that nothing stays left out that shows now.
        recast.Clear();
        for (int i = 0; i < areas.Count; i++)
            if (areas[i].Changed && !areas[i].OfMovers)
                recast.Add(areas[i]);
        for (int i = 0; i < recast.Count; i++)
        {
            StillArea kept = KeptFor(recast[i]);
            bool lost = builder.CastShade(recast[i].Solids, forward, kept.Shade!);
            if (lost)
                for (int l = 0; l < kept.Leaners.Count; l++)
                    kept.Leaners[l].Changed = true;
        }
        for (int i = 0; i < areas.Count; i++)
        {
            StillSolids.Area area = areas[i];
            if (!area.Changed)
                continue;
            // What it covered before and covers now is drawn again.
            if (mode == StillPicture.Mode.Part && area.Drawn is StillArea { Mesh: not null })
                stillPicture.Note(area.Centre - area.HalfSize, area.Centre + area.HalfSize);
            Build(area, forward);
            if (mode == StillPicture.Mode.Part && ((StillArea)area.Drawn!).Mesh != null)
                stillPicture.Note(area.Centre - area.HalfSize, area.Centre + area.HalfSize);
        }
        Color background = LabelDrawer.ToColor(camera.BackgroundColour);
        int drawn = 0;
        if (stillPicture.Begin(background))
            drawn = DrawAreas(view);
        if (!stillPicture.End(picture))
        {
            stillPicture.Begin(background);
            drawn = DrawAreas(view);
        }
        else if (mode == StillPicture.Mode.Part)
            drawn = SolidsInView(view);
        return drawn;
    }

    // The solids of the still areas that reach into the view (and, at most, their corners there).
    int SolidsInView(in ViewBounds view)
    {
        int solids = 0, corners = 0;
        IReadOnlyList<StillSolids.Area> areas = still.Areas;
        for (int i = 0; i < areas.Count; i++)
            if (areas[i].Drawn is StillArea { Mesh: { } mesh } && view.HoldsBox(areas[i].Centre, areas[i].HalfSize))
            {
                solids += areas[i].Solids.Count;
                corners += mesh.VertexCount;
            }
        stillCornersInView = corners;
        return solids;
    }

    // Draws the areas that reach into the view and the pixels drawn this frame, in their order; the number of solids drawn.
    int DrawAreas(in ViewBounds view)
    {
        IReadOnlyList<StillSolids.Area> areas = still.Areas;
        bool part = stillPicture.Current == StillPicture.Mode.Part;
        // The areas share the colour shader and the frame's matrix: both are set once for all of them, instead of
        // the shader, its matrices and the material's texture being set and let go again for each area.
        bool direct = plainShaderLoaded;
        if (direct)
        {
            Rlgl.EnableShader(meshMaterial.Shader.Id);
            Rlgl.SetUniformMatrix(mvpLocation, viewProjection);
        }
        int drawn = 0, corners = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            StillSolids.Area area = areas[i];
            if (area.Drawn is StillArea { Mesh: { } mesh } kept && view.HoldsBox(area.Centre, area.HalfSize)
                && stillPicture.Reaches(area.Centre - area.HalfSize, area.Centre + area.HalfSize))
            {
                if (direct && Rlgl.EnableVertexArray(mesh.VaoId))
                    corners += part ? DrawRuns(kept, new InChanged(view, stillPicture)) : DrawInView(area, kept, mesh, view);
                else
                {
                    // Without a vertex array raylib binds the mesh's buffers itself, and lets go of the shader after.
                    Raylib.DrawMesh(mesh, meshMaterial, Matrix4x4.Identity);
                    corners += mesh.VertexCount;
                    if (direct)
                    {
                        Rlgl.EnableShader(meshMaterial.Shader.Id);
                        Rlgl.SetUniformMatrix(mvpLocation, viewProjection);
                    }
                }
                drawn += area.Solids.Count;
            }
        }
        if (direct)
        {
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
        }
        StillCornersDrawn += corners;
        // All of the view was drawn: what it holds decides whether the next frame at rest keeps the picture.
        if (!part)
            stillCornersInView = corners;
        return drawn;
    }

    // Draws the bound vertex array of an area that reaches into the view: all of it when it lies wholly inside,
    // else the runs of its triangles that reach in, in their order; the number of corners drawn.
    int DrawInView(StillSolids.Area area, StillArea kept, Mesh mesh, in ViewBounds view)
    {
        if (view.HoldsWholeBox(area.Centre, area.HalfSize))
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
            return mesh.VertexCount;
        }
        return DrawRuns(kept, view);
    }

    // Draws the runs of the bound vertex array's triangles that the test shows, in their order; the number of corners drawn.
    int DrawRuns<TTest>(StillArea kept, in TTest test) where TTest : struct, TriangleRuns.IBoxTest
    {
        TriangleRuns.Stretches(kept.Runs, test, stretches);
        int corners = 0;
        for (int i = 0; i < stretches.Count; i++)
        {
            Rlgl.DrawVertexArray(stretches[i].First, stretches[i].Count);
            corners += stretches[i].Count;
        }
        return corners;
    }

    void Build(StillSolids.Area area, Vector3 forward)
    {
        area.Changed = false;
        StillArea kept = KeptFor(area);
        if (kept.Mesh is { } old)
            Raylib.UnloadMesh(old);
        kept.Mesh = null;
        for (int i = 0; i < kept.LeansOn.Count; i++)
            ((StillArea)kept.LeansOn[i].Drawn!).Leaners.Remove(area);
        kept.LeansOn.Clear();
        // The area's own solids, and those of the areas round it that never moved, hide some of its faces from
        // every point the camera may stand at along its direction.
        shadesUsed.Clear();
        builder.Build(area.Solids, forward, shades, kept.Shade, shadesUsed);
        for (int i = 0; i < shadesUsed.Count; i++)
        {
            StillSolids.Area shading = shadingAreas[shadesUsed[i]];
            kept.LeansOn.Add(shading);
            ((StillArea)shading.Drawn!).Leaners.Add(area);
        }
        TriangleBuffer triangles = builder.Triangles;
        // The box round the corners kept: an area half off the screen is drawn, one wholly off it is not.
        triangles.Bounds(out Vector3 min, out Vector3 max);
        area.Centre = (min + max) / 2;
        area.HalfSize = (max - min) / 2;
        kept.Mesh = triangles.Upload();
        TriangleRuns.Cut(triangles, kept.Runs);
        StillBuilds++;
        StillCornersUploaded += triangles.VertexCount;
    }

    internal static void DrawSolid(Visual visual, in Matrix4x4 world)
    {
        switch (visual)
        {
            case BoxVisual box:
                Shapes3D.Box(box, world);
                break;
            case CylinderVisual cylinder:
                Shapes3D.Cylinder(cylinder, world);
                break;
            case SphereVisual sphere:
                Shapes3D.Sphere(sphere, world);
                break;
            case PlaneVisual plane:
                Shapes3D.Plane(plane.Center, plane.Size, world, plane.Colour);
                break;
        }
    }

    void DrawOrdered(Visual visual, Matrix4x4 world, Camera camera)
    {
        switch (visual)
        {
            case LineVisual line:
                DrawLines(line, world);
                break;
            case TilePlaneVisual tiles:
                DrawTiles(tiles, world);
                break;
            case SpriteVisual sprite:
                DrawSprite(sprite, world, camera);
                break;
            default:
                Rlgl.Begin(DrawMode.Triangles);
                DrawSolid(visual, world);
                Rlgl.End();
                break;
        }
    }

    static void DrawLines(LineVisual line, Matrix4x4 world)
    {
        ReadOnlySpan<Vector3> points = line.Points;
        if (points.Length < 2)
            return;
        Rgba c = line.Colour;
        Rlgl.Begin(DrawMode.Lines);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        if (line.Segments)
        {
            for (int i = 0; i + 1 < points.Length; i += 2)
            {
                Vertex(Vector3.Transform(points[i], world));
                Vertex(Vector3.Transform(points[i + 1], world));
            }
        }
        else
        {
            int segments = line.Closed ? points.Length : points.Length - 1;
            for (int i = 0; i < segments; i++)
            {
                Vertex(Vector3.Transform(points[i], world));
                Vertex(Vector3.Transform(points[(i + 1) % points.Length], world));
            }
        }
        Rlgl.End();
    }

    void DrawTiles(TilePlaneVisual tiles, Matrix4x4 world)
    {
        if (tiles.Columns == 0 || tiles.Rows == 0)
            return;
        Texture2D texture = textures.Tiles(tiles);
        var size = new Vector2(tiles.Columns * tiles.TileSize.X, tiles.Rows * tiles.TileSize.Y);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Shapes3D.TexturedPlane(tiles.Center, size, world, tiles.Colour, flipV: false);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawSprite(SpriteVisual sprite, Matrix4x4 world, Camera camera)
    {
        if (!textures.TryArt(sprite.ArtName, out TextureCache.ArtTexture art))
            return;
        Rlgl.SetTexture(art.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (sprite.Billboard)
        {
            Vector3 centre = Vector3.Transform(sprite.Center, world);
            float scale = ViewBounds.MaxScale(world);
            Vector3 right = camera.Right * (sprite.Size.X * 0.5f * scale);
            Vector3 up = camera.Up * (sprite.Size.Y * 0.5f * scale);
            Shapes3D.TexturedFacingQuad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, sprite.Colour, art.FlipV);
        }
        else
            Shapes3D.TexturedPlane(sprite.Center, sprite.Size, world, sprite.Colour, art.FlipV);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Textures are drawn outside the 3D pass: the art of every sprite the walk found in view is made ready before it
    // begins (a sprite off the screen gets its art when it comes into view).
    void PrepareSprites()
    {
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i].Visual is SpriteVisual sprite)
                textures.PrepareArt(sprite.ArtName);
    }

    static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    /// <summary>Lower sorting orders first; within an order the farther node first; then the one listed first.</summary>
    internal static int CompareDrawOrder(Visual a, float depthA, Visual b, float depthB)
    {
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        if (order != 0)
            return order;
        int depth = depthB.CompareTo(depthA);
        return depth != 0 ? depth : a.Sequence.CompareTo(b.Sequence);
    }

    public void Dispose()
    {
        // What the areas drew goes back to the list's walk for whoever draws it next.
        host.Render.ReturnAll();
        foreach (StillSolids.Area area in still.Areas)
            if (area.Drawn is StillArea { Mesh: { } mesh })
                Raylib.UnloadMesh(mesh);
        moving.Triangles.Dispose();
        stillPicture.Dispose();
        if (meshMaterialLoaded)
            Raylib.UnloadMaterial(meshMaterial);
        textures.Dispose();
    }

    // Shows the boxes that reach into the view and the pixels the still picture draws again this frame.
    readonly struct InChanged(ViewBounds view, StillPicture picture) : TriangleRuns.IBoxTest
    {
        public bool Shows(Vector3 min, Vector3 max) => view.Shows(min, max) && picture.Reaches(min, max);
    }

    /// <summary>The camera's view as a box in its own axes, to skip nodes off the screen.</summary>
    readonly struct ViewBounds : TriangleRuns.IBoxTest, OffScreenMovers.IBallTest
    {
        readonly Vector3 eye, right, up, forward;
        readonly float halfWidth, halfHeight, near, far;

        public ViewBounds(Camera camera)
        {
            eye = camera.Position;
            right = camera.Right;
            up = camera.Up;
            forward = camera.Forward;
            halfHeight = camera.OrthographicSize;
            halfWidth = halfHeight * camera.Aspect;
            near = camera.NearClip;
            far = camera.FarClip;
        }

        /// <summary>Whether a ball of the local radius round the node's origin reaches into the view; its depth in front of the camera.</summary>
        public bool Holds(in Matrix4x4 world, float localRadius, out float depth)
        {
            Vector3 offset = world.Translation - eye;
            float radius = localRadius * MaxScale(world);
            depth = Vector3.Dot(offset, forward);
            return MathF.Abs(Vector3.Dot(offset, right)) <= halfWidth + radius
                && MathF.Abs(Vector3.Dot(offset, up)) <= halfHeight + radius
                && depth + radius >= near && depth - radius <= far;
        }

        public bool HoldsBall(in Matrix4x4 world, float localRadius) => Holds(world, localRadius, out _);

        /// <summary>Whether a box in world space, square to the world's axes, reaches into the view.</summary>
        public bool HoldsBox(Vector3 centre, Vector3 halfSize)
        {
            Vector3 offset = centre - eye;
            float depth = Vector3.Dot(offset, forward);
            float depthReach = Reach(halfSize, forward);
            return MathF.Abs(Vector3.Dot(offset, right)) <= halfWidth + Reach(halfSize, right)
                && MathF.Abs(Vector3.Dot(offset, up)) <= halfHeight + Reach(halfSize, up)
                && depth + depthReach >= near && depth - depthReach <= far;
        }

        /// <summary>Whether a box in world space, square to the world's axes, lies wholly inside the view.</summary>
        public bool HoldsWholeBox(Vector3 centre, Vector3 halfSize)
        {
            Vector3 offset = centre - eye;
            float depth = Vector3.Dot(offset, forward);
            float depthReach = Reach(halfSize, forward);
            return MathF.Abs(Vector3.Dot(offset, right)) + Reach(halfSize, right) <= halfWidth
                && MathF.Abs(Vector3.Dot(offset, up)) + Reach(halfSize, up) <= halfHeight
                && depth - depthReach >= near && depth + depthReach <= far;
        }

        public bool Shows(Vector3 min, Vector3 max) => HoldsBox((min + max) * 0.5f, (max - min) * 0.5f);

        // How far the box reaches from its middle along the axis.
        static float Reach(Vector3 halfSize, Vector3 axis) =>
            halfSize.X * MathF.Abs(axis.X) + halfSize.Y * MathF.Abs(axis.Y) + halfSize.Z * MathF.Abs(axis.Z);

        public static float MaxScale(Matrix4x4 m) => Shapes3D.MaxScale(m);
    }
}
