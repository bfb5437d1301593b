using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Finds, among the triangles built for a set of solids, those that lie wholly behind one of the set's own boxes
/// (or an upright cylinder, narrowing or not, as its sides are drawn) seen along the camera's direction, so that
/// they can be left out. The camera is orthographic: what lies behind a solid along its direction stays behind it wherever the
/// camera stands and however far it zooms, so the set is built again only when one of its solids or the direction
/// changes. A triangle is dropped only when every corner lies on or behind the box and its middle lies clearly
/// behind it: a face that shares a plane with the box's front, or pokes out past its outline, stays. The boxes of
/// another set (a <see cref="Shade"/>, cast once) may hide the set's triangles too.
/// </summary>
internal sealed class HiddenTriangles
{
    // World lengths: how far a corner may stray outside a box (rounding) and still count as behind it, and how far
    // in front of a box a triangle's middle must be moved and still lie behind it.
    const float CornerTolerance = 1e-4f;
    const float MiddleDepth = 2e-3f;

    internal struct Occluder
    {
        public Matrix4x4 ToLocal;
        public Vector3 Min, Max, Tolerance, TowardsCamera;
        public Vector4 Outline;
        public float Nearest;
        public int Owner;

        // For a round solid: its sides' directions and how far they stand from its axis (at Min + Max's middle
        // across) at its top, which take the place of the box's sides across; Min and Max then hold the box round
        // them. Going down, a side's distance from the axis grows by Lean a unit; for a narrowing solid (Lean above
        // zero) a side that is not drawn (its bit clear in Drawn) leans less, see AddOccluder.
        public CircleTable? Round;
        public float TopApothem, Lean;
        public ulong Drawn;
    }

    struct Solid
    {
        public int FirstCorner, CornerEnd;
        public Vector4 Outline;
        public float Farthest;
    }

    /// <summary>
    /// The boxes a set of solids hides others behind, seen along one direction, kept so that other sets can leave
    /// out what lies behind them without building the set again.
    /// </summary>
    internal sealed class Shade
    {
        internal readonly List<Occluder> Occluders = new();

        // The solid each box is of, in the same order.
        internal readonly List<Visual> Casters = new();

        // Round every box across the view, and how near the camera the nearest corner comes.
        internal Vector4 Outline;
        internal float Nearest;
    }

    readonly List<Occluder> occluders = new();
    readonly List<Solid> solids = new();
    readonly List<Visual> casters = new();
    // Round the set's corners across the view, and how far from the camera the farthest lies.
    Vector4 setOutline;
    float setFarthest;
    readonly List<int> candidates = new();
    readonly List<int> shadesUsed = new();
    bool[] drop = new bool[64];
    Vector3 forward = -Vector3.UnitY, across = Vector3.UnitX, upward = Vector3.UnitZ;

    /// <summary>Triangles dropped since this instance was made.</summary>
    public long Dropped { get; private set; }

    /// <summary>Starts a set seen along the camera's direction (pointing into the scene).</summary>
    public void Begin(Vector3 cameraForward)
    {
        occluders.Clear();
        solids.Clear();
        setOutline = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        setFarthest = float.MinValue;
        forward = Vector3.Normalize(cameraForward);
        Vector3 helper = MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        across = Vector3.Normalize(Vector3.Cross(helper, forward));
        upward = Vector3.Cross(forward, across);
    }

    /// <summary>Notes the solid whose triangles were added to the buffer between the two corner counts.</summary>
    public void Add(Visual solid, Matrix4x4 world, TriangleBuffer buffer, int firstCorner, int cornerEnd)
    {
        // A solid that drew nothing faces the camera with nothing, so it hides nothing either.
        if (cornerEnd <= firstCorner)
            return;
        var outline = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        float farthest = float.MinValue;
        for (int v = firstCorner; v < cornerEnd; v++)
        {
            Vector3 corner = buffer.Corner(v);
            outline = Grow(outline, corner);
            farthest = MathF.Max(farthest, Vector3.Dot(corner, forward));
        }
        solids.Add(new Solid { FirstCorner = firstCorner, CornerEnd = cornerEnd, Outline = outline, Farthest = farthest });
        setOutline = new Vector4(MathF.Min(setOutline.X, outline.X), MathF.Min(setOutline.Y, outline.Y),
            MathF.Max(setOutline.Z, outline.Z), MathF.Max(setOutline.W, outline.W));
        setFarthest = MathF.Max(setFarthest, farthest);
        if (OccludingBox(solid, out Vector3 min, out Vector3 max, out CircleTable? round))
            AddOccluder(solid, world, min, max, solids.Count - 1, round);
    }

    /// <summary>
    /// Fills the shade with the boxes the solids hide others behind, seen along the direction: the same boxes
    /// <see cref="Add"/> finds for them (each such box shows its top, so it always draws something). True when a
    /// box of the shade as it was is not in it any more (a set keeps its solids' order as some leave and others
    /// join), so that what it hid may show now.
    /// </summary>
    public bool Cast(IReadOnlyList<Visual> set, Vector3 cameraForward, Shade shade)
    {
        Begin(cameraForward);
        casters.Clear();
        for (int i = 0; i < set.Count; i++)
        {
            Visual solid = set[i];
            int before = occluders.Count;
            if (OccludingBox(solid, out Vector3 min, out Vector3 max, out CircleTable? round))
                AddOccluder(solid, solid.GetWorldMatrix(), min, max, -1, round);
            if (occluders.Count > before)
                casters.Add(solid);
        }
        // Those kept are found in the same order among the new ones.
        int found = 0;
        for (int c = 0; c < casters.Count && found < shade.Casters.Count; c++)
            if (ReferenceEquals(casters[c], shade.Casters[found]))
                found++;
        bool lost = found < shade.Casters.Count;
        shade.Occluders.Clear();
        shade.Occluders.AddRange(occluders);
        shade.Casters.Clear();
        shade.Casters.AddRange(casters);
        var outline = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        float nearest = float.MaxValue;
        for (int o = 0; o < occluders.Count; o++)
        {
            Vector4 box = occluders[o].Outline;
            outline = new Vector4(MathF.Min(outline.X, box.X), MathF.Min(outline.Y, box.Y), MathF.Max(outline.Z, box.Z), MathF.Max(outline.W, box.W));
            nearest = MathF.Min(nearest, occluders[o].Nearest);
        }
        shade.Outline = outline;
        shade.Nearest = nearest;
        occluders.Clear();
        return lost;
    }

    /// <summary>
    /// After the set's solids are added: takes the shade's boxes that may hide some of them (across the view they
    /// overlap the set, and they reach nearer the camera than its farthest corner). The index is the shade's own,
    /// listed in <see cref="ShadesUsed"/> when one of its boxes hides a triangle.
    /// </summary>
    public void Borrow(Shade shade, int index)
    {
        if (shade.Nearest >= setFarthest || !Overlap(shade.Outline, setOutline))
            return;
        for (int o = 0; o < shade.Occluders.Count; o++)
        {
            Occluder occluder = shade.Occluders[o];
            if (occluder.Nearest < setFarthest && Overlap(occluder.Outline, setOutline))
            {
                // Below every solid's index: never one's own box.
                occluder.Owner = -1 - index;
                occluders.Add(occluder);
            }
        }
    }

    /// <summary>The indexes of the shades borrowed whose boxes hid a triangle at the last <see cref="Cull"/>.</summary>
    public IReadOnlyList<int> ShadesUsed => shadesUsed;

    // The box, in the solid's own space, that its drawn faces wholly cover, or for a cylinder the box round it (its
    // sides' directions in round); false when it hides nothing for sure.
    static bool OccludingBox(Visual solid, out Vector3 min, out Vector3 max, out CircleTable? round)
    {
        min = max = default;
        round = null;
        if (solid.Material == MaterialKind.Transparent || solid.Colour.A != 255)
            return false;
        switch (solid)
        {
            case BoxVisual box:
                min = box.Center - box.Size * 0.5f;
                max = box.Center + box.Size * 0.5f;
                return box.Size.X > 0 && box.Size.Y > 0 && box.Size.Z > 0;
            case CylinderVisual cylinder:
                // The solid as drawn, its sides from the foot's radius to the top's (see AddOccluder for the sides
                // left undrawn); the box round it.
                int sides = Shapes3D.SidesFor(cylinder.Sides, 0, 0);
                round = CircleTable.Of(sides, cylinder.StartAngle);
                float radius = MathF.Max(cylinder.Radius, cylinder.Top);
                min = cylinder.Center + new Vector3(-radius, 0, -radius);
                max = cylinder.Center + new Vector3(radius, cylinder.Height, radius);
                // Upright only: a cylinder hanging down from its centre has its lid at the bottom and none on top.
                return cylinder.Radius > 0 && cylinder.Height > 0;
            default:
                return false;
        }
    }

    void AddOccluder(Visual solid, Matrix4x4 world, Vector3 min, Vector3 max, int owner, CircleTable? round)
    {
        // Only boxes whose axes stay square to each other and whose undrawn floor face is turned away: then the faces
        // drawn for the solid are exactly those facing the camera, which every line of sight through it leaves by.
        Vector3 x = new(world.M11, world.M12, world.M13), y = new(world.M21, world.M22, world.M23), z = new(world.M31, world.M32, world.M33);
        float sx = x.Length(), sy = y.Length(), sz = z.Length();
        if (sx < 1e-6f || sy < 1e-6f || sz < 1e-6f || !Square(x, y, sx * sy) || !Square(y, z, sy * sz) || !Square(x, z, sx * sz))
            return;
        // A round solid stretched across is drawn with its sides' facing judged as if it were round: near its
        // outline a side facing the camera may be left out, so it hides nothing for sure.
        if (round != null && MathF.Abs(sx - sz) > 1e-4f * MathF.Max(sx, sz))
            return;
        if (!Matrix4x4.Invert(world, out Matrix4x4 toLocal))
            return;
        Vector3 towardsCamera = Vector3.TransformNormal(-forward, toLocal);
        // The floor face's outward normal is -y: it must face away, so the way to the camera runs up the box.
        if (towardsCamera.Y <= 1e-6f)
            return;
        var outline = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        float nearest = float.MaxValue;
        for (int k = 0; k < 8; k++)
        {
            var local = new Vector3((k & 1) != 0 ? max.X : min.X, (k & 2) != 0 ? max.Y : min.Y, (k & 4) != 0 ? max.Z : min.Z);
            Vector3 corner = Vector3.Transform(local, world);
            outline = Grow(outline, corner);
            nearest = MathF.Min(nearest, Vector3.Dot(corner, forward));
        }
        float top = 0, lean = 0;
        ulong drawn = 0;
        if (round != null)
        {
            var cylinder = (CylinderVisual)solid;
            float cos = MathF.Cos(MathF.PI / round.Middles.Length), height = max.Y - min.Y;
            top = cylinder.Top * cos;
            lean = (cylinder.Radius - cylinder.Top) * cos / height;
            // A side is drawn when its middle's outward direction, level, faces the camera; a narrowing solid's
            // sides lean back, so some of those left out (about edge on) face the camera all the same, and a line
            // of sight through them would meet nothing drawn. Such a side is stood up from its top edge until it
            // lies along the line of sight (InPrism): the solid left stays inside the one drawn, and every face of
            // it turned to the camera is a part of a drawn one.
            for (int i = 0; i < round.Middles.Length; i++)
                if (Vector3.Dot(Vector3.TransformNormal(round.Middles[i], world), forward) < 0)
                    drawn |= 1UL << i;
        }
        occluders.Add(new Occluder
        {
            ToLocal = toLocal,
            Min = min,
            Max = max,
            Tolerance = new Vector3(CornerTolerance / sx, CornerTolerance / sy, CornerTolerance / sz),
            TowardsCamera = towardsCamera,
            Outline = outline,
            Nearest = nearest,
            Owner = owner,
            Round = round,
            TopApothem = top,
            Lean = lean,
            Drawn = drawn,
        });
    }

    static bool Square(Vector3 a, Vector3 b, float lengths) => MathF.Abs(Vector3.Dot(a, b)) <= 1e-4f * lengths;

    // Widens an outline on the plane across the view (min across, min up, max across, max up) to hold the point.
    Vector4 Grow(Vector4 outline, Vector3 point)
    {
        float a = Vector3.Dot(point, across), u = Vector3.Dot(point, upward);
        return new Vector4(MathF.Min(outline.X, a), MathF.Min(outline.Y, u), MathF.Max(outline.Z, a), MathF.Max(outline.W, u));
    }

    static bool Overlap(Vector4 a, Vector4 b) => a.X <= b.Z && b.X <= a.Z && a.Y <= b.W && b.Y <= a.W;

    static bool Inside(Vector4 inner, Vector4 outer, float slack) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Z <= outer.Z + slack && inner.W <= outer.W + slack;

    /// <summary>Removes from the buffer the triangles hidden behind the set's boxes; the number removed.</summary>
    public int Cull(TriangleBuffer buffer)
    {
        int triangles = buffer.VertexCount / 3;
        shadesUsed.Clear();
        if (occluders.Count == 0 || triangles == 0)
            return 0;
        if (drop.Length < triangles)
            drop = new bool[Math.Max(triangles, drop.Length * 2)];
        Array.Clear(drop, 0, triangles);
        int dropped = 0;
        for (int s = 0; s < solids.Count; s++)
        {
            // The boxes that may hide some of the solid: across the view they overlap it, and they reach nearer
            // the camera than its farthest corner.
            Solid solid = solids[s];
            candidates.Clear();
            for (int o = 0; o < occluders.Count; o++)
            {
                Occluder occluder = occluders[o];
                if (occluder.Owner != s && occluder.Nearest < solid.Farthest && Overlap(solid.Outline, occluder.Outline))
                    candidates.Add(o);
            }
            if (candidates.Count == 0)
                continue;
            for (int v = solid.FirstCorner; v < solid.CornerEnd; v += 3)
            {
                int by = HiddenBy(buffer.Corner(v), buffer.Corner(v + 1), buffer.Corner(v + 2));
                if (by >= 0)
                {
                    int owner = occluders[by].Owner;
                    if (owner < 0 && !shadesUsed.Contains(-1 - owner))
                        shadesUsed.Add(-1 - owner);
                    drop[v / 3] = true;
                    dropped++;
                }
            }
        }
        if (dropped > 0)
            buffer.RemoveTriangles(drop.AsSpan(0, triangles));
        Dropped += dropped;
        return dropped;
    }

    // The candidate box that hides the whole triangle, or -1 when none does.
    int HiddenBy(Vector3 a, Vector3 b, Vector3 c)
    {
        var outline = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        outline = Grow(Grow(Grow(outline, a), b), c);
        Vector3 middle = (a + b + c) / 3 - forward * MiddleDepth;
        for (int i = 0; i < candidates.Count; i++)
        {
            Occluder occluder = occluders[candidates[i]];
            if (Inside(outline, occluder.Outline, CornerTolerance) && InShadow(occluder, middle, -1)
                && InShadow(occluder, a, 1) && InShadow(occluder, b, 1) && InShadow(occluder, c, 1))
                return candidates[i];
        }
        return -1;
    }

    // Whether the line from the point towards the camera runs through the box (grown by its tolerance, or shrunk).
    static bool InShadow(in Occluder occluder, Vector3 point, float grow)
    {
        Vector3 p = Vector3.Transform(point, occluder.ToLocal);
        float near = 0, far = float.MaxValue;
        for (int k = 0; k < 3; k++)
        {
            // A round solid's sides across stand in for the box's.
            if (k != 1 && occluder.Round != null)
                continue;
            float min = occluder.Min[k] - grow * occluder.Tolerance[k], max = occluder.Max[k] + grow * occluder.Tolerance[k];
            if (!RaySlab.Clip(p[k], occluder.TowardsCamera[k], min, max, ref near, ref far))
                return false;
        }
        return occluder.Round == null || InPrism(occluder, p, grow, near, far);
    }

    // Whether the stretch near..far of the line from the point (in the solid's space) towards the camera meets the
    // round solid across: inside every side's plane at once.
    static bool InPrism(in Occluder occluder, Vector3 p, float grow, float near, float far)
    {
        Vector3 axis = (occluder.Min + occluder.Max) * 0.5f, along = occluder.TowardsCamera;
        float slack = grow * occluder.Tolerance.X, height = p.Y - occluder.Min.Y, full = occluder.Max.Y - occluder.Min.Y;
        Vector3[] sides = occluder.Round!.Middles;
        for (int i = 0; i < sides.Length; i++)
        {
            Vector3 side = sides[i];
            // Within the side's distance from the axis at the height the line has climbed to; a narrowing solid's
            // side left undrawn leans no more than the line of sight does, outwards going down, nor less than upright.
            float level = side.X * along.X + side.Z * along.Z, lean = occluder.Lean;
            if (lean > 0 && (occluder.Drawn & (1UL << i)) == 0)
                lean = Math.Clamp(-level / along.Y, 0, lean);
            float at = side.X * (p.X - axis.X) + side.Z * (p.Z - axis.Z) + lean * height;
            float rate = level + lean * along.Y;
            if (!RaySlab.Clip(at, rate, float.MinValue, occluder.TopApothem + lean * full + slack, ref near, ref far))
                return false;
        }
        return true;
    }
}
