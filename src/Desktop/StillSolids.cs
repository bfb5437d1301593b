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
/// (<see cref="Visual.DrawSlot"/>), so one instance sorts a set of nodes. Nothing here knows what a solid belongs to.
/// A solid that moves off soon after it joined (someone who stops and goes on) costs its area a build each time,
/// so each such move doubles the wait before it joins again, up to <see cref="LongestWait"/>; one that stood kept
/// that long before it moved waits the first time's frames again.
/// </summary>
public sealed class StillSolids
{
    /// <summary>Frames a solid must stay unchanged before it first joins its area (see <see cref="LongestWait"/> for later times).</summary>
    public const int FramesBeforeKept = 30;

    /// <summary>The longest wait before a solid that keeps moving off joins its area again (32 seconds at 30 a second).</summary>
    public const int LongestWait = FramesBeforeKept * 32;

    /// <summary>The side of an area, in world units.</summary>
    public const float AreaSize = 6f;

    // Solids not seen for this many frames are forgotten.
    const int FramesBeforeForgotten = 600;

    sealed class Entry
    {
        public Visual? Solid;
        public SolidShape Shape;
        public long Moved;
        public int StillFrames;
        public int Wait = FramesBeforeKept;
        public int KeptSince;
        public int SeenFrame;
        public Area? Area;
    }

    /// <summary>The still solids of one part of the world, and whether its triangles must be built again.</summary>
    public sealed class Area
    {
        internal readonly List<Visual> Members = new();
        internal int Seen;

        /// <summary>Set when a member changed, left or joined; cleared by whoever builds the area's triangles.</summary>
        public bool Changed { get; set; }

        public IReadOnlyList<Visual> Solids => Members;

        /// <summary>The middle and half the size of a box holding every member, set when the triangles are built.</summary>
        public Vector3 Centre { get; set; }

        public Vector3 HalfSize { get; set; }

        /// <summary>Whatever the drawing side keeps for the area (its uploaded triangles).</summary>
        public object? Drawn { get; set; }
    }

    // Entries by the solids' draw slots; the slots of forgotten solids are given out again.
    readonly List<Entry> entries = new();
    readonly Stack<int> freeSlots = new();
    readonly Dictionary<(int X, int Y, int Z), Area> areas = new();
    readonly List<Area> areaList = new();
    int frame;

    public IReadOnlyList<Area> Areas => areaList;

    /// <summary>Starts a frame's walk over the listed solids.</summary>
    public void BeginFrame()
    {
        frame++;
        for (int i = 0; i < areaList.Count; i++)
            areaList[i].Seen = 0;
        if (frame % FramesBeforeForgotten == 0)
            Forget();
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
        long moved = solid.SceneObject.WorldTransformChangedAt;
        var shape = SolidShape.Of(solid);
        if (!known || moved != entry.Moved || !shape.Equals(entry.Shape))
        {
            entry.Shape = shape;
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
        if (entry.Area is { } area)
        {
            area.Seen++;
            return true;
        }
        if (++entry.StillFrames < entry.Wait)
            return false;
        Vector3 at = solid.SceneObject.WorldMatrix.Translation;
        var key = ((int)MathF.Floor(at.X / AreaSize), (int)MathF.Floor(at.Y / AreaSize), (int)MathF.Floor(at.Z / AreaSize));
        if (!areas.TryGetValue(key, out Area? joined))
        {
            areas[key] = joined = new Area();
            areaList.Add(joined);
        }
        joined.Members.Add(solid);
        joined.Seen++;
        joined.Changed = true;
        entry.Area = joined;
        entry.KeptSince = frame;
        return true;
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
        solid.DrawSlot = slot;
        return entry;
    }

    /// <summary>After the walk: drops from each area the solids that were not listed this frame (hidden, removed).</summary>
    public void EndFrame()
    {
        for (int i = 0; i < areaList.Count; i++)
        {
            Area area = areaList[i];
            if (area.Seen == area.Members.Count)
                continue;
            area.Members.RemoveAll(solid =>
            {
                Entry? entry = EntryOf(solid);
                if (entry == null)
                    return true;
                if (entry.SeenFrame == frame)
                    return false;
                entry.Area = null;
                entry.StillFrames = 0;
                return true;
            });
            area.Changed = true;
        }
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
            if (entry.Solid is not { } solid || frame - entry.SeenFrame <= FramesBeforeForgotten || entry.Area != null)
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
