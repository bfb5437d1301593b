using System.Numerics;
using System.Runtime.InteropServices;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>
/// Sorts the opaque solids the window draws into those that move (drawn every frame) and those that have stood
/// still for a while, which are kept by area of the world so that each area's triangles are built once and drawn
/// from the graphics card until one of its solids changes, leaves or a new one settles there. A solid has changed
/// when its object or any parent moved (<see cref="SceneObject.WorldTransformChangedAt"/>) or its shape, colour or
/// material differ from what was kept. Each solid's record is found by the draw slot it is given here
/// (<see cref="Visual.DrawSlot"/>), so one instance sorts the nodes of one <see cref="RenderWorld"/>. A solid its
/// area keeps is set aside there (<see cref="RenderWorld.SetAside"/>), so the walk does not visit it again until the
/// list says it may have changed (<see cref="RenderWorld.Returned"/>): it is then looked at as before, and leaves its
/// area if it changed or is no longer listed. Nothing here knows what a solid belongs to.
/// A solid that moves off soon after it joined (someone who stops and goes on) costs its area a build each time,
/// so each such move doubles the wait before it joins again, up to <see cref="LongestWait"/>; one that stood kept
/// that long before it moved waits the first time's frames again. A solid that ever moved after it was first seen
/// joins an area of its own kind, smaller (<see cref="MoverAreaSize"/>), apart from the solids that never moved
/// (walls, floors, furniture), so that its stops and goes build again only a few solids, not a room's walls.
/// </summary>
public sealed class StillSolids
{
    /// <summary>Frames a solid must stay unchanged before it first joins its area (see <see cref="LongestWait"/> for later times).</summary>
    public const int FramesBeforeKept = 30;

    /// <summary>The longest wait before a solid that keeps moving off joins its area again (32 seconds at 30 a second).</summary>
    public const int LongestWait = FramesBeforeKept * 32;

    /// <summary>The side of an area of solids that never moved since they were first seen, in world units.</summary>
    public const float AreaSize = 6f;

    /// <summary>The side of an area of solids that moved since they were first seen (people, doors), in world units.</summary>
    public const float MoverAreaSize = 2f;

    // Solids not seen for this many frames are forgotten.
    const int FramesBeforeForgotten = 600;

    sealed class Entry
    {
        public Visual? Solid;
        public SolidShape Shape;
        // The solid's count of drawn changes when Shape was taken.
        public int ShapeChanges;
        public long Moved;
        public int StillFrames;
        public int Wait = FramesBeforeKept;
        public int KeptSince;
        public int SeenFrame;
        public Area? Area;
        // Moved at least once since it was first seen (a recoloured wall stays with the walls).
        public bool Moves;
        // Out of the walk while it moves off the screen (see OffScreenMovers): not forgotten meanwhile.
        public bool Away;
    }

    /// <summary>The still solids of one part of the world, and whether its triangles must be built again.</summary>
    public sealed class Area
    {
        internal readonly List<Visual> Members = new();

        /// <summary>Set when a member changed, left or joined; cleared by whoever builds the area's triangles.</summary>
        public bool Changed { get; set; }

        public IReadOnlyList<Visual> Solids => Members;

        /// <summary>Whether the area holds solids that moved since they were first seen, rather than those that never did.</summary>
        public bool OfMovers { get; init; }

        /// <summary>The middle and half the size of a box holding every member, set when the triangles are built.</summary>
        public Vector3 Centre { get; set; }

        public Vector3 HalfSize { get; set; }

        /// <summary>Whatever the drawing side keeps for the area (its uploaded triangles).</summary>
        public object? Drawn { get; set; }
    }

    // Entries by the solids' draw slots; the slots of forgotten solids are given out again.
    readonly List<Entry> entries = new();
    readonly Stack<int> freeSlots = new();
    readonly Dictionary<(int X, int Y, int Z, bool Moves), Area> areas = new();
    readonly List<Area> areaList = new();
    readonly RenderWorld world;
    // Kept solids the list gave back this frame: each leaves its area unless the walk finds it listed and unchanged.
    readonly List<Entry> rechecked = new();
    // Solids the areas draw that the walk met this frame, to be set aside when it ends.
    readonly List<Visual> keptNow = new();
    int frame;

    /// <param name="world">The list whose solids are sorted here, and that holds the kept ones out of its walk.</param>
    public StillSolids(RenderWorld world)
    {
        this.world = world;
    }

    public IReadOnlyList<Area> Areas => areaList;

    /// <summary>Whether the solid <see cref="Keeps"/> looked at last had moved since the frame before (not a new one).</summary>
    public bool LastMoved { get; private set; }

    /// <summary>
    /// Starts a frame's walk over the listed solids that are not set aside (<see cref="RenderWorld.NextInWalk"/>):
    /// takes in the kept solids the list gave back since the last frame.
    /// </summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % FramesBeforeForgotten == 0)
            Forget();
        IReadOnlyList<Visual> returned = world.Returned;
        for (int i = 0; i < returned.Count; i++)
        {
            // Kept until now, so listed and drawn until the last frame.
            if (EntryOf(returned[i]) is { Area: not null } entry)
            {
                entry.SeenFrame = frame - 1;
                rechecked.Add(entry);
            }
        }
        world.ForgetReturned();
    }

    /// <summary>
    /// Notes that the solid is listed and drawn this frame; true when its area draws it, false when the caller
    /// must draw it itself this frame.
    /// </summary>
    public bool Keeps(Visual solid)
    {
        Entry? entry = EntryOf(solid);
        bool known = entry != null;
        entry ??= Enter(solid);
        entry.SeenFrame = frame;
        entry.Away = false;
        long moved = solid.SceneObject.WorldTransformChangedAt;
        LastMoved = known && moved != entry.Moved;
        bool reshaped = !known;
        // Its shape can differ from the one kept only if one of its drawn fields took a new value since then.
        int changes = solid.DrawnChanges;
        if (!known || changes != entry.ShapeChanges)
        {
            var shape = SolidShape.Of(solid);
            reshaped |= !shape.Equals(entry.Shape);
            entry.Shape = shape;
            entry.ShapeChanges = changes;
        }
        if (reshaped || moved != entry.Moved)
        {
            entry.Moves |= LastMoved;
            entry.Moved = moved;
            entry.StillFrames = 0;
            if (entry.Area is { } left)
            {
                left.Members.Remove(solid);
                left.Changed = true;
                entry.Area = null;
                entry.Wait = frame - entry.KeptSince >= LongestWait ? FramesBeforeKept : Math.Min(entry.Wait * 2, LongestWait);
            }
            return false;
        }
        if (entry.Area != null)
        {
            keptNow.Add(solid);
            return true;
        }
        if (++entry.StillFrames < entry.Wait)
            return false;
        Vector3 at = solid.SceneObject.WorldMatrix.Translation;
        float size = entry.Moves ? MoverAreaSize : AreaSize;
        var key = ((int)MathF.Floor(at.X / size), (int)MathF.Floor(at.Y / size), (int)MathF.Floor(at.Z / size), entry.Moves);
        if (!areas.TryGetValue(key, out Area? joined))
        {
            areas[key] = joined = new Area { OfMovers = entry.Moves };
            areaList.Add(joined);
        }
        joined.Members.Add(solid);
        joined.Changed = true;
        entry.Area = joined;
        entry.KeptSince = frame;
        keptNow.Add(solid);
        return true;
    }

    /// <summary>
    /// Notes that a solid <see cref="Keeps"/> found moved leaves the walk while it moves off the screen; it is
    /// remembered as seen until the walk meets it again, or <see cref="Back"/> says it came back.
    /// </summary>
    public void Away(Visual solid)
    {
        if (EntryOf(solid) is { } entry)
            entry.Away = true;
    }

    /// <summary>
    /// A solid away from the walk came back to it (or left the list meanwhile): seen until this frame, and moved last
    /// when the walk last saw it move unless it changed place after <paramref name="lookedAt"/> (a change number of
    /// <see cref="SceneObject.LatestTransformChange"/> read at the frame before), so that it settles when it would have.
    /// </summary>
    public void Back(Visual solid, long lookedAt)
    {
        if (EntryOf(solid) is { Away: true } entry)
        {
            entry.Away = false;
            entry.SeenFrame = frame;
            long moved = solid.SceneObject.WorldTransformChangedAt;
            if (moved <= lookedAt)
                entry.Moved = moved;
        }
    }

    // The solid's entry, or null when it has none here (never seen, forgotten, or its slot is another's).
    Entry? EntryOf(Visual solid)
    {
        int slot = solid.DrawSlot;
        return slot >= 0 && slot < entries.Count && ReferenceEquals(entries[slot].Solid, solid) ? entries[slot] : null;
    }

    Entry Enter(Visual solid)
    {
        int slot;
        if (freeSlots.Count > 0)
            slot = freeSlots.Pop();
        else
        {
            slot = entries.Count;
            entries.Add(new Entry());
        }
        Entry entry = entries[slot];
        entry.Solid = solid;
        entry.Area = null;
        entry.StillFrames = 0;
        entry.Wait = FramesBeforeKept;
        entry.Moves = false;
        solid.DrawSlot = slot;
        return entry;
    }

    /// <summary>
    /// After the walk: drops from their areas the solids given back that the walk did not meet (hidden, removed, out
    /// of the camera's layers, no longer opaque), and sets aside every solid the areas draw.
    /// </summary>
    public void EndFrame()
    {
        for (int i = 0; i < rechecked.Count; i++)
        {
            Entry entry = rechecked[i];
            if (entry.Area is not { } area || entry.SeenFrame == frame)
                continue;
            area.Members.Remove(entry.Solid!);
            area.Changed = true;
            entry.Area = null;
            entry.StillFrames = 0;
        }
        rechecked.Clear();
        for (int i = 0; i < keptNow.Count; i++)
            world.SetAside(keptNow[i]);
        keptNow.Clear();
    }

    /// <summary>Marks every area to be built again (the camera turned, so other faces face it).</summary>
    public void ChangeAll()
    {
        for (int i = 0; i < areaList.Count; i++)
            areaList[i].Changed = true;
    }

    void Forget()
    {
        for (int slot = 0; slot < entries.Count; slot++)
        {
            Entry entry = entries[slot];
            if (entry.Solid is not { } solid || frame - entry.SeenFrame <= FramesBeforeForgotten || entry.Area != null || entry.Away)
                continue;
            if (solid.DrawSlot == slot)
                solid.DrawSlot = -1;
            entry.Solid = null;
            freeSlots.Push(slot);
        }
    }
}

/// <summary>What decides a solid's triangles apart from its place: kind, size, colour, material.</summary>
internal readonly record struct SolidShape(int Kind, Vector3 A, Vector3 B, Vector4 C, Rgba Colour, MaterialKind Material)
{
    public static SolidShape Of(Visual solid) => solid switch
    {
        BoxVisual box => new SolidShape(1, box.Center, box.Size, default, box.Colour, box.Material),
        CylinderVisual c => new SolidShape(2, c.Center, new Vector3(c.Radius, c.TopRadius, c.Height), new Vector4(c.Sides, c.StartAngle, 0, 0), c.Colour, c.Material),
        SphereVisual s => new SolidShape(3, s.Center, new Vector3(s.Radius, s.Rings, 0), default, s.Colour, s.Material),
        PlaneVisual p => new SolidShape(4, p.Center, new Vector3(p.Size, 0), default, p.Colour, p.Material),
        _ => new SolidShape(0, default, default, default, solid.Colour, solid.Material),
    };

    // Compared field by field with the vectors' own equality: the walk compares every still solid each frame.
    public bool Equals(SolidShape other) =>
        Kind == other.Kind && A.Equals(other.A) && B.Equals(other.B) && C.Equals(other.C) && Material == other.Material
        && Colour.R == other.Colour.R && Colour.G == other.Colour.G && Colour.B == other.Colour.B && Colour.A == other.Colour.A;

    public override int GetHashCode() => HashCode.Combine(Kind, A, B, C, Colour, Material);
}
