using System.Numerics;
using Raylib_cs;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Emits the world's solids as triangles into raylib's batch, transformed on the CPU and shaded by the way
/// each face faces. Shapes are described counter-clockwise about their outward normals; the game's camera
/// keeps its x axis to the right of the screen, which mirrors GL's own convention, so every triangle is
/// sent the other way round, and once more the other way for mirrored objects. Back-face culling then
/// drops exactly the faces turned away from the camera.
/// </summary>
internal static class Shapes3D
{
    // Light from above, a little from the low-x, low-z side the camera looks from: tops brightest, the two
    // sides in sight in two different shades.
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.2f));
    const float Ambient = 0.55f;
    const float Diffuse = 0.45f;
    const int MaxSides = 48;

    // Where the camera looks; the camera is orthographic, so it is one direction for the whole screen.
    static Vector3 viewDirection = -Vector3.UnitY;

    /// <summary>
    /// Sets the camera's direction for the frame. Faces turned away from it are left out before they are sent:
    /// the culling would drop them anyway, and solids seen from above show at most three of their faces.
    /// </summary>
    public static void BeginFrame(Vector3 cameraForward) => viewDirection = cameraForward;

    // Screen pixels a world unit spans this frame; 0 draws every solid at the detail it asks for.
    static float pixelsPerUnit;

    /// <summary>
    /// Lets round solids drawn from now on use fewer sides where they show only a few pixels wide (see
    /// <see cref="SidesFor"/>); 0 turns that off. The solids kept by area are built at full detail, so that
    /// a zoom needs no building again; what moves is built each frame and may follow the zoom.
    /// </summary>
    public static void SetPixelsPerUnit(float pixels) => pixelsPerUnit = pixels;

    // A side's chord lies at most this far inside the true circle, in pixels: too little to see.
    const float MaxChordGap = 0.25f;

    // Fewest sides a round solid is cut down to, and the fewest it must ask for to be taken as round at all
    // (fewer sides are a prism meant as such: a triangle, a hexagonal crown).
    const int FewestRoundSides = 6;
    const int RoundFrom = 8;

    /// <summary>
    /// The sides to draw a circle of the radius (in world units) with: the sides asked for, or fewer when the
    /// circle is so small on the screen that fewer chords stay within <see cref="MaxChordGap"/> of it.
    /// </summary>
    internal static int SidesFor(int asked, float worldRadius, float pixels)
    {
        int sides = Math.Clamp(asked, 3, MaxSides);
        if (pixels <= 0 || sides < RoundFrom)
            return sides;
        float radius = worldRadius * pixels;
        if (radius <= MaxChordGap)
            return FewestRoundSides;
        // A chord of a circle of radius r cut into n sides stays r (1 - cos(pi / n)) inside it.
        int needed = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1 - MaxChordGap / radius));
        return Math.Clamp(needed, FewestRoundSides, sides);
    }

    // Outward normals through the object's matrix keep their side of the surface, mirrored or not, so a face
    // points at the camera exactly when its normal runs against the view.
    static bool FacesAway(Vector3 worldNormal) => Vector3.Dot(worldNormal, viewDirection) >= 0;

    // Corner k of a box is on the high side of x, y, z for the bits 1, 2, 4 of k; each face as four corners
    // counter-clockwise about its outward normal, with that normal. No floor face: the camera looks down.
    static readonly (int A, int B, int C, int D, Vector3 Normal)[] BoxFaces =
    [
        (1, 3, 7, 5, Vector3.UnitX),
        (0, 4, 6, 2, -Vector3.UnitX),
        (2, 6, 7, 3, Vector3.UnitY),
        (4, 5, 7, 6, Vector3.UnitZ),
        (0, 2, 3, 1, -Vector3.UnitZ),
    ];

    public static void Box(BoxVisual box, in Matrix4x4 world)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Vector3 half = box.Size * 0.5f;
        for (int k = 0; k < 8; k++)
        {
            var local = new Vector3((k & 1) != 0 ? half.X : -half.X, (k & 2) != 0 ? half.Y : -half.Y, (k & 4) != 0 ? half.Z : -half.Z);
            corners[k] = Vector3.Transform(box.Center + local, world);
        }
        bool mirrored = world.GetDeterminant() < 0;
        Rgba colour = box.Colour;
        bool lit = box.Material == MaterialKind.Lit;
        for (int f = 0; f < BoxFaces.Length; f++)
        {
            var face = BoxFaces[f];
            Vector3 normal = Vector3.TransformNormal(face.Normal, world);
            if (FacesAway(normal))
                continue;
            Rgba shaded = lit ? Shade(colour, normal) : colour;
            Quad(corners[face.A], corners[face.B], corners[face.C], corners[face.D], shaded, mirrored);
        }
    }

    public static void Cylinder(CylinderVisual cylinder, in Matrix4x4 world)
    {
        float radius = cylinder.Radius, topRadius = cylinder.Top;
        int sides = SidesFor(cylinder.Sides, MathF.Max(radius, topRadius) * MaxScale(world), pixelsPerUnit);
        CircleTable circle = CircleTable.Of(sides, cylinder.StartAngle);
        Span<Vector3> bottom = stackalloc Vector3[sides];
        Span<Vector3> top = stackalloc Vector3[sides];
        Vector3 rise = new(0, cylinder.Height, 0);
        for (int i = 0; i < sides; i++)
        {
            Vector3 direction = circle.Corners[i];
            bottom[i] = Vector3.Transform(cylinder.Center + direction * radius, world);
            top[i] = Vector3.Transform(cylinder.Center + direction * topRadius + rise, world);
        }
        bool mirrored = world.GetDeterminant() < 0;
        bool lit = cylinder.Material == MaterialKind.Lit;
        Rgba colour = cylinder.Colour;
        for (int i = 0; i < sides; i++)
        {
            int next = i + 1 == sides ? 0 : i + 1;
            Vector3 normal = Vector3.TransformNormal(circle.Middles[i], world);
            if (FacesAway(normal))
                continue;
            Rgba shaded = lit ? Shade(colour, normal) : colour;
            // Angles grow from +x towards +z, so bottom, top, next top runs counter-clockwise seen from outside.
            Quad(bottom[i], top[i], top[next], bottom[next], shaded, mirrored);
        }
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, world);
        if (topRadius <= 0 || FacesAway(up))
            return;
        Rgba lid = lit ? Shade(colour, up) : colour;
        // The lid is flat and of one colour: a fan from its first corner covers it with two triangles fewer
        // than one from its centre. Each triangle top[0], top[i + 1], top[i] as Triangle sends it: as described
        // when mirrored, the other way round when not.
        if (capture != null)
        {
            capture.AddFan(top, lid, otherWayRound: mirrored);
            return;
        }
        for (int i = 1; i + 1 < sides; i++)
            Triangle(top[0], top[i + 1], top[i], lid, mirrored);
    }

    /// <summary>The largest factor the matrix scales a length by along the object's own axes.</summary>
    internal static float MaxScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    /// <summary>A ball as rings of quads between latitudes, each quad shaded by its middle's outward normal.</summary>
    public static void Sphere(SphereVisual sphere, Matrix4x4 world)
    {
        int rings = Math.Clamp(sphere.Rings, 3, MaxSides / 2);
        int sides = rings * 2;
        bool mirrored = world.GetDeterminant() < 0;
        bool lit = sphere.Material == MaterialKind.Lit;
        for (int r = 0; r < rings; r++)
        {
            float lat0 = MathF.PI * r / rings - MathF.PI / 2, lat1 = MathF.PI * (r + 1) / rings - MathF.PI / 2;
            for (int s = 0; s < sides; s++)
            {
                float lon0 = 2 * MathF.PI * s / sides, lon1 = 2 * MathF.PI * (s + 1) / sides;
                Vector3 mid = Direction((lat0 + lat1) / 2, (lon0 + lon1) / 2);
                Vector3 normal = Vector3.TransformNormal(mid, world);
                if (FacesAway(normal))
                    continue;
                Rgba shaded = lit ? Shade(sphere.Colour, normal) : sphere.Colour;
                Vector3 Corner(float lat, float lon) => Vector3.Transform(sphere.Center + Direction(lat, lon) * sphere.Radius, world);
                // Longitude grows from +x towards +z and latitude upwards: this order runs counter-clockwise seen from outside.
                Quad(Corner(lat0, lon0), Corner(lat1, lon0), Corner(lat1, lon1), Corner(lat0, lon1), shaded, mirrored);
            }
        }
    }

    static Vector3 Direction(float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));

    /// <summary>A flat rectangle in the object's x-z plane, facing up.</summary>
    public static void Plane(Vector3 centre, Vector2 size, Matrix4x4 world, Rgba colour)
    {
        Vector3 hx = new(size.X * 0.5f, 0, 0), hz = new(0, 0, size.Y * 0.5f);
        Vector3 a = Vector3.Transform(centre - hx - hz, world);
        Vector3 b = Vector3.Transform(centre - hx + hz, world);
        Vector3 c = Vector3.Transform(centre + hx + hz, world);
        Vector3 d = Vector3.Transform(centre + hx - hz, world);
        Quad(a, b, c, d, colour, world.GetDeterminant() < 0);
    }

    /// <summary>A textured rectangle facing up, inside a quad batch; texture v runs along z, u along x.</summary>
    public static void TexturedPlane(Vector3 centre, Vector2 size, Matrix4x4 world, Rgba tint, bool flipV)
    {
        Vector3 hx = new(size.X * 0.5f, 0, 0), hz = new(0, 0, size.Y * 0.5f);
        Vector3 a = Vector3.Transform(centre - hx - hz, world);
        Vector3 b = Vector3.Transform(centre - hx + hz, world);
        Vector3 c = Vector3.Transform(centre + hx + hz, world);
        Vector3 d = Vector3.Transform(centre + hx - hz, world);
        float v0 = flipV ? 1 : 0, v1 = flipV ? 0 : 1;
        TexturedQuad(a, b, c, d, new Vector2(0, v0), new Vector2(0, v1), new Vector2(1, v1), new Vector2(1, v0), tint,
            world.GetDeterminant() < 0);
    }

    /// <summary>A textured rectangle facing the camera, inside a quad batch: corners left-bottom, left-top, right-top, right-bottom as seen.</summary>
    public static void TexturedFacingQuad(Vector3 leftBottom, Vector3 leftTop, Vector3 rightTop, Vector3 rightBottom, Rgba tint, bool flipV)
    {
        float v0 = flipV ? 0 : 1, v1 = flipV ? 1 : 0;
        // Left-bottom, left-top, right-top runs counter-clockwise about the normal that points at the camera.
        TexturedQuad(leftBottom, leftTop, rightTop, rightBottom, new Vector2(0, v0), new Vector2(0, v1), new Vector2(1, v1),
            new Vector2(1, v0), tint, mirrored: false);
    }

    static Rgba Shade(Rgba colour, Vector3 normal)
    {
        float length = normal.Length();
        if (length < 1e-6f)
            return colour;
        float light = Ambient + Diffuse * MathF.Max(0, Vector3.Dot(normal / length, LightDirection));
        return colour.Scale(light);
    }

    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour, bool mirrored)
    {
        if (capture != null)
        {
            // Each triangle as Triangle sends it: as described when mirrored, the other way round when not.
            capture.AddQuad(a, b, c, d, colour, otherWayRound: !mirrored);
            return;
        }
        Triangle(a, b, c, colour, mirrored);
        Triangle(a, c, d, colour, mirrored);
    }

    // While set, solid triangles go here instead of raylib's batch.
    static ITriangleSink? capture;

    /// <summary>Sends the solids' triangles into the sink until <see cref="EndCapture"/>, to be uploaded as one mesh.</summary>
    public static void BeginCapture(ITriangleSink sink) => capture = sink;

    public static void EndCapture() => capture = null;

    static void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba colour, bool mirrored)
    {
        if (capture != null)
        {
            if (mirrored)
                capture.Add(a, b, c, colour);
            else
                capture.Add(a, c, b, colour);
            return;
        }
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        if (mirrored)
        {
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
        }
        else
        {
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
        }
    }

    // Textured shapes go out as raylib quads (4 corners, split 0-1-2 and 0-2-3): a texture set before a
    // quad batch stays on it, where a change of mode would drop it.
    static void TexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ta, Vector2 tb, Vector2 tc, Vector2 td, Rgba tint, bool mirrored)
    {
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(a, ta);
        if (mirrored)
        {
            Vertex(b, tb);
            Vertex(c, tc);
            Vertex(d, td);
        }
        else
        {
            Vertex(d, td);
            Vertex(c, tc);
            Vertex(b, tb);
        }
    }

    static void Vertex(Vector3 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
