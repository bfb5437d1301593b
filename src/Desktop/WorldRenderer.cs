using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Draws every visual node the host lists under the active scene's main camera, one routine per kind of
/// node: first the solid ones with the depth test, then the blended ones by sorting order (farthest first
/// within an order) without writing depth, then the texts flat on the screen. The camera supplies the
/// matrices; nothing here knows what a node belongs to.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    readonly GameHost host;
    readonly TextureCache textures = new();
    readonly LabelDrawer labels = new();
    readonly List<Blended> blended = new();

    static readonly Comparison<Blended> byOrderThenDepth = static (a, b) =>
    {
        int order = a.Visual.SortingOrder.CompareTo(b.Visual.SortingOrder);
        if (order != 0)
            return order;
        int depth = b.Depth.CompareTo(a.Depth);
        return depth != 0 ? depth : a.Visual.Sequence.CompareTo(b.Visual.Sequence);
    };

    readonly record struct Blended(Visual Visual, float Depth);

    public WorldRenderer(GameHost host)
    {
        this.host = host;
    }

    /// <summary>Nodes drawn in the last frame, for the frame report.</summary>
    public int DrawnNodes { get; private set; }

    /// <summary>Draws the world; false when no camera is active, leaving the screen untouched.</summary>
    public bool Draw()
    {
        Camera? camera = host.Render.MainCamera;
        if (camera == null)
            return false;
        IReadOnlyList<Visual> visuals = host.Render.Visuals;
        textures.BeginFrame();
        PrepareSprites(visuals, camera);

        Raylib.ClearBackground(LabelDrawer.ToColor(camera.BackgroundColour));
        Matrix4x4 savedProjection = Rlgl.GetMatrixProjection();
        Matrix4x4 savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        // raylib takes matrices for column vectors: the transpose of System.Numerics' row-vector form.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.GetViewMatrix() * camera.GetProjectionMatrix()));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();

        blended.Clear();
        labels.Clear();
        int drawn = 0;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < visuals.Count; i++)
        {
            Visual visual = visuals[i];
            if (!camera.DrawsLayer(visual.Layer))
                continue;
            drawn++;
            switch (visual)
            {
                case TextVisual text:
                    labels.Add(text, camera);
                    break;
                case LineVisual or TilePlaneVisual or SpriteVisual:
                    blended.Add(new Blended(visual, camera.WorldToViewportPoint(visual.WorldPosition).Z));
                    break;
                default:
                    if (visual.Material == MaterialKind.Transparent)
                        blended.Add(new Blended(visual, camera.WorldToViewportPoint(visual.WorldPosition).Z));
                    else
                        DrawSolid(visual);
                    break;
            }
        }
        Rlgl.End();
        DrawnNodes = drawn;

        // Lines, floors and sprites keep the sorting order too: a floor drawn later lies over one drawn before.
        blended.Sort(byOrderThenDepth);
        bool writingDepth = true;
        for (int i = 0; i < blended.Count; i++)
        {
            Visual visual = blended[i].Visual;
            // Blended nodes test depth but leave it alone. The batch goes out before the switch: raylib
            // draws it later, under whatever state holds then.
            bool blend = visual.Material == MaterialKind.Transparent;
            if (blend == writingDepth)
            {
                Rlgl.DrawRenderBatchActive();
                if (blend)
                    Rlgl.DisableDepthMask();
                else
                    Rlgl.EnableDepthMask();
                writingDepth = !blend;
            }
            DrawOrdered(visual, camera);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        labels.Draw(camera);
        return true;
    }

    static void DrawSolid(Visual visual)
    {
        switch (visual)
        {
            case BoxVisual box:
                Shapes3D.Box(box, box.GetWorldMatrix());
                break;
            case CylinderVisual cylinder:
                Shapes3D.Cylinder(cylinder, cylinder.GetWorldMatrix());
                break;
            case PlaneVisual plane:
                Shapes3D.Plane(plane.Center, plane.Size, plane.GetWorldMatrix(), plane.Colour);
                break;
        }
    }

    void DrawOrdered(Visual visual, Camera camera)
    {
        switch (visual)
        {
            case LineVisual line:
                DrawLines(line);
                break;
            case TilePlaneVisual tiles:
                DrawTiles(tiles);
                break;
            case SpriteVisual sprite:
                DrawSprite(sprite, camera);
                break;
            default:
                Rlgl.Begin(DrawMode.Triangles);
                DrawSolid(visual);
                Rlgl.End();
                break;
        }
    }

    static void DrawLines(LineVisual line)
    {
        ReadOnlySpan<Vector3> points = line.Points;
        if (points.Length < 2)
            return;
        Matrix4x4 world = line.GetWorldMatrix();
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

    void DrawTiles(TilePlaneVisual tiles)
    {
        if (tiles.Columns == 0 || tiles.Rows == 0)
            return;
        Texture2D texture = textures.Tiles(tiles);
        var size = new Vector2(tiles.Columns * tiles.TileSize.X, tiles.Rows * tiles.TileSize.Y);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Shapes3D.TexturedPlane(tiles.Center, size, tiles.GetWorldMatrix(), tiles.Colour, flipV: false);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawSprite(SpriteVisual sprite, Camera camera)
    {
        if (!textures.TryArt(sprite.ArtName, out TextureCache.ArtTexture art))
            return;
        Matrix4x4 world = sprite.GetWorldMatrix();
        Rlgl.SetTexture(art.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        if (sprite.Billboard)
        {
            Vector3 centre = Vector3.Transform(sprite.Center, world);
            Vector3 scale = sprite.SceneObject.LossyScale;
            Vector3 right = camera.Right * (sprite.Size.X * 0.5f * MathF.Abs(scale.X));
            Vector3 up = camera.Up * (sprite.Size.Y * 0.5f * MathF.Abs(scale.Y));
            Shapes3D.TexturedFacingQuad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, sprite.Colour, art.FlipV);
        }
        else
            Shapes3D.TexturedPlane(sprite.Center, sprite.Size, world, sprite.Colour, art.FlipV);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void PrepareSprites(IReadOnlyList<Visual> visuals, Camera camera)
    {
        for (int i = 0; i < visuals.Count; i++)
            if (visuals[i] is SpriteVisual sprite && camera.DrawsLayer(sprite.Layer))
                textures.PrepareArt(sprite.ArtName);
    }

    static void Vertex(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);

    public void Dispose() => textures.Dispose();
}
