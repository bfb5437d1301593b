namespace Wardex.Platform;

/// <summary>
/// Every visual node and camera that is active in a scene, kept up to date by the nodes themselves as they
/// are enabled and disabled, so that the window draws from one flat list each frame. Order in the list
/// carries no meaning; nodes that need one use their sorting order.
/// The drawing side may set nodes aside (<see cref="SetAside"/>) that it draws from a copy of its own: they stay
/// listed but leave the walk (<see cref="NextInWalk"/>), and each comes back to it, noted in <see cref="Returned"/>,
/// as soon as anything it draws may have changed.
/// </summary>
public sealed class RenderWorld
{
    readonly NodeList<Visual> visuals = new();
    readonly List<Camera> cameras = new();
    // One bit a slot of the list: set while the node there is walked, clear while it is set aside.
    ulong[] walked = new ulong[64];
    readonly List<Visual> returned = new();
    long sequence;

    /// <summary>Every listed node, set aside or not.</summary>
    public IReadOnlyList<Visual> Visuals => visuals.Items;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The camera tagged "MainCamera" that was enabled first, else the first enabled camera; none without cameras.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == Camera.MainCameraTag)
                    return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>
    /// The place in <see cref="Visuals"/> of the first node at or after <paramref name="from"/> that is not set
    /// aside, or -1: the walk over what may change, in the list's order, with the nodes set aside left out.
    /// </summary>
    public int NextInWalk(int from)
    {
        int count = visuals.Count;
        if (from < 0)
            from = 0;
        if (from >= count)
            return -1;
        int word = from >> 6;
        ulong bits = walked[word] & (~0UL << (from & 63));
        int lastWord = (count - 1) >> 6;
        while (bits == 0)
        {
            if (++word > lastWord)
                return -1;
            bits = walked[word];
        }
        int index = (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
        return index < count ? index : -1;
    }

    /// <summary>
    /// Takes a listed node out of the walk: the drawing side draws it from what it kept of it. It comes back to the
    /// walk, and into <see cref="Returned"/>, when its object or any parent moves or changes parent, its shape,
    /// colour or material change, its object's layer changes, or it is unlisted (disabled, destroyed). A node that
    /// is not listed, or is set aside already, is left as it is.
    /// </summary>
    public void SetAside(Visual visual)
    {
        if (visual.IsSetAside || !visuals.Contains(visual))
            return;
        // Its place is read now; the next move of it or of a parent gives it back (see SceneObject.TransformChanged).
        _ = visual.SceneObject.WorldTransformChangedAt;
        visual.SetAsideIn(this);
        visual.SceneObject.CountSetAside(1);
        ClearBit(((IListedNode)visual).ListIndex);
    }

    /// <summary>
    /// Takes a walked node out of the walk without keeping anything of it (one the drawing side knows lies off the
    /// screen for now, by a test of its own); unlike <see cref="SetAside"/>, a move does not bring it back: only
    /// <see cref="Unpark"/>, a new shape, colour or material, or its leaving the list do. A node not listed, set
    /// aside or parked already is left as it is.
    /// </summary>
    public void Park(Visual visual)
    {
        if (visual.IsSetAside || visual.IsParked || !visuals.Contains(visual))
            return;
        visual.ParkIn(this);
        ClearBit(((IListedNode)visual).ListIndex);
    }

    /// <summary>Brings a parked node back to the walk; one unlisted or listed again since it was parked is left as it is.</summary>
    public void Unpark(Visual visual)
    {
        if (!visual.IsParked)
            return;
        visual.ParkIn(null);
        if (visuals.Contains(visual))
            SetBit(((IListedNode)visual).ListIndex);
    }

    /// <summary>The nodes set aside that came back to the walk since <see cref="ForgetReturned"/>, in the order they came.</summary>
    public IReadOnlyList<Visual> Returned => returned;

    /// <summary>Empties <see cref="Returned"/> once the drawing side has read it.</summary>
    public void ForgetReturned() => returned.Clear();

    /// <summary>Brings every node set aside back to the walk (the drawing side must look at all of them again).</summary>
    public void ReturnAll()
    {
        IReadOnlyList<Visual> items = visuals.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i].IsSetAside)
                Return(items[i]);
    }

    internal void Return(Visual visual)
    {
        if (!visual.IsSetAside)
            return;
        visual.SetAsideIn(null);
        visual.SceneObject.CountSetAside(-1);
        returned.Add(visual);
        if (visuals.Contains(visual))
            SetBit(((IListedNode)visual).ListIndex);
    }

    /// <summary>
    /// Gives the list room for a quarter more nodes than it holds (64 at least), and the walk's bits with it, for a
    /// moment that makes records anyway (a save): more nodes shown than ever before then grow neither in a frame.
    /// </summary>
    public void KeepRoomAhead()
    {
        visuals.EnsureCapacity(RoomAhead.For(visuals.Count, 64));
        int words = (visuals.Capacity + 63) >> 6;
        if (words > walked.Length)
            Array.Resize(ref walked, words);
    }

    internal void Add(Visual visual)
    {
        if (!visuals.Add(visual))
            return;
        visual.Sequence = ++sequence;
        visual.ParkIn(null);
        int index = ((IListedNode)visual).ListIndex;
        if ((index >> 6) >= walked.Length)
            Array.Resize(ref walked, walked.Length * 2);
        SetBit(index);
    }

    internal void Remove(Visual visual)
    {
        if (!visuals.Contains(visual))
            return;
        Return(visual);
        visual.ParkIn(null);
        // The last node takes the removed one's slot, and its bit with it.
        int index = ((IListedNode)visual).ListIndex;
        int last = visuals.Count - 1;
        bool lastWalked = IsWalked(last);
        visuals.Remove(visual);
        ClearBit(last);
        if (index != last && lastWalked)
            SetBit(index);
        else if (index != last)
            ClearBit(index);
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    bool IsWalked(int index) => (walked[index >> 6] & (1UL << (index & 63))) != 0;

    void SetBit(int index) => walked[index >> 6] |= 1UL << (index & 63);

    void ClearBit(int index) => walked[index >> 6] &= ~(1UL << (index & 63));
}
