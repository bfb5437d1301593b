namespace Wardex.Platform;

public partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The local matrix is made again only after a change: the window asks every node's world matrix every
    // frame, through all its parents, and most nodes never move.
    Matrix4x4 localMatrix = Matrix4x4.Identity;
    bool localMatrixStale;

    // Every change of any object's transform (or parent) takes the next number, so a reader that kept the number
    // it saw can tell whether an object moved since, through its parents, without comparing matrices.
    static long transformChanges;
    long transformChangedAt = Interlocked.Increment(ref transformChanges);

    // What the object's place in the world was when last asked: the latest change number at or above it and its
    // world matrix. Most objects never change after they were first read (walls, furniture, signs), and some are
    // placed again once or twice (a room built, then moved): such a change makes everything under the object forget
    // what it kept, and as long as nothing above an object moves, its own number tells whether what it kept holds, so
    // a reading looks at nothing else. An object changed more often than that after it was first read "moves" from
    // then on: its changes mark nothing under it, and everything under it learns once that something above it moves.
    // Such an object's reading goes up to the first object checked since the latest change of any object, or to one
    // under no mover (most readings of a frame follow its changes, so the first reading under a parent checks the
    // parent and the readings after it stop there), and makes again what sits under a later change than it was made
    // at. So a figure that steps costs one number at its root, however many parts hang under it, and a sign on a
    // wall is read as before.
    bool moves;
    bool movingAbove;
    byte changesAfterRead;
    const int ChangesBeforeMoving = 3;
    long worldChangedAt;
    long worldCheckedAt;
    Matrix4x4 worldMatrix;

    // The inverse of the world matrix, made when a child is placed in world space and kept until this object's
    // place changes; most objects never have one.
    WorldInverse? worldInverse;

    sealed class WorldInverse
    {
        public Matrix4x4 Matrix;
        public bool Exists;
        public long MadeAt = -1;
    }

    /// <summary>The number of the latest transform change of any object; later changes get larger numbers.</summary>
    public static long LatestTransformChange => Interlocked.Read(ref transformChanges);

    /// <summary>
    /// The number of the latest change to this object's place in the world: its own transform or parent, or any
    /// of its parents'. Unchanged while nothing above or at the object moves.
    /// </summary>
    public long WorldTransformChangedAt
    {
        get
        {
            RefreshWorld();
            return worldChangedAt;
        }
    }

    // Changes of place, size or parent (not of turn) of the objects under this one.
    long placeChangesBelow;

    /// <summary>
    /// Counts the changes of place, size or parent of the objects under this one (its own and turns anywhere left out):
    /// while it stays the same, nothing under the object lies farther from it than it did, however the parts turn.
    /// </summary>
    public long PlaceChangesBelow => placeChangesBelow;

    // A change of place, size or parent of this object, counted at every object above it.
    void NotePlaceChanged()
    {
        for (SceneObject? o = parent; o != null; o = o.parent)
            o.placeChangesBelow++;
    }

    /// <summary>
    /// The highest object at or above this one that moves (changed again and again after it was first read: a figure
    /// walking, rather than a wall placed once), or null when none does.
    /// </summary>
    public SceneObject? TopMover
    {
        get
        {
            SceneObject? top = null;
            for (SceneObject? o = this; o != null && (o.moves || o.movingAbove); o = o.parent)
                if (o.moves)
                    top = o;
            return top;
        }
    }

    void TransformChanged()
    {
        localMatrixStale = true;
        transformChangedAt = Interlocked.Increment(ref transformChanges);
        if (!moves && !movingAbove && worldChangedAt != 0)
        {
            // Placed again once or twice after it was read (a room built, then moved): everything under it makes
            // its world again at its next reading. Changed again after that, it moves from now on.
            if (++changesAfterRead < ChangesBeforeMoving)
                ForgetWorldBelow();
            else
                StartMoving();
        }
        if (setAsideBelow > 0)
            ReturnSetAsideBelow();
    }

    // Changed after it was read: what hangs under it looks above itself at each reading from now on.
    void StartMoving()
    {
        moves = true;
        if (movingAbove)
            return;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkMovingAbove();
    }

    // Whatever is under a node marked already is marked too.
    void MarkMovingAbove()
    {
        if (movingAbove)
            return;
        movingAbove = true;
        for (int i = 0; i < children.Count; i++)
            children[i].MarkMovingAbove();
    }

    // Under another parent (or none): whether something above moves, for the object and everything under it.
    void FollowParent()
    {
        movingAbove = parent != null && (parent.moves || parent.movingAbove);
        for (int i = 0; i < children.Count; i++)
            children[i].FollowParent();
    }

    // The visual nodes of this object that the drawing side set aside (see RenderWorld.SetAside), and those of
    // the object and everything under it: a move gives back what is set aside under it and looks no further
    // where nothing is.
    int setAsideVisuals;
    int setAsideBelow;

    /// <summary>One of the object's visual nodes was set aside (+1) or came back to the walk (-1).</summary>
    internal void CountSetAside(int change)
    {
        setAsideVisuals += change;
        for (SceneObject? o = this; o != null; o = o.parent)
            o.setAsideBelow += change;
    }

    // Everything set aside here and under here goes back to its walk: where or how it is drawn may have changed.
    void ReturnSetAsideBelow()
    {
        if (setAsideVisuals > 0)
            ReturnSetAsideVisuals();
        for (int i = 0; i < children.Count && setAsideBelow > 0; i++)
            if (children[i].setAsideBelow > 0)
                children[i].ReturnSetAsideBelow();
    }

    // Everything set aside here goes back to its walk.
    void ReturnSetAsideVisuals()
    {
        for (int i = components.Count - 1; i >= 0 && setAsideVisuals > 0; i--)
            if (components[i] is Visual { IsSetAside: true } visual)
                visual.ReturnToWalk();
    }

    void RefreshWorld()
    {
        if (movingAbove)
        {
            long latest = Volatile.Read(ref transformChanges);
            if (worldCheckedAt != latest)
                RefreshUnderMover(latest);
        }
        else if (transformChangedAt > worldChangedAt)
        {
            // Nothing above changed since this object was read (or, read for the first time, since they were): only
            // a change of its own is later than what it kept.
            RemakeWorld(parent == null ? transformChangedAt : Math.Max(transformChangedAt, parent.WorldTransformChangedAt));
        }
    }

    void RefreshUnderMover(long latest)
    {
        long at = transformChangedAt;
        if (parent != null)
        {
            if (!parent.movingAbove)
                parent.RefreshWorld();
            else if (parent.worldCheckedAt != latest)
                parent.RefreshUnderMover(latest);
            at = Math.Max(at, parent.worldChangedAt);
        }
        // Numbers only grow, and a change of parent is a change of the object's own: the same number is the same place.
        if (at != worldChangedAt)
            RemakeWorld(at);
        worldCheckedAt = latest;
    }

    void RemakeWorld(long at)
    {
        worldMatrix = parent == null ? LocalMatrix : LocalMatrix * parent.worldMatrix;
        worldChangedAt = at;
    }

    void ForgetWorldBelow()
    {
        worldChangedAt = 0;
        for (int i = 0; i < children.Count; i++)
            children[i].ForgetWorldBelow();
    }

    // Torn off its parent, the object stands where its own transform puts it, with no change number of its own
    // to show it: what it and everything under it kept is made again at the next reading.
    void ForgetWorld()
    {
        movingAbove = parent != null && (parent.moves || parent.movingAbove);
        worldChangedAt = 0;
        worldCheckedAt = 0;
        if (worldInverse != null)
            worldInverse.MadeAt = -1;
        for (int i = 0; i < children.Count; i++)
            children[i].ForgetWorld();
    }

    // World space to local space under this object; false when the world matrix cannot be inverted (a zero scale).
    bool TryGetInverseWorldMatrix(out Matrix4x4 inverse)
    {
        RefreshWorld();
        worldInverse ??= new WorldInverse();
        if (worldInverse.MadeAt != worldChangedAt)
        {
            worldInverse.Exists = Matrix4x4.Invert(worldMatrix, out worldInverse.Matrix);
            worldInverse.MadeAt = worldChangedAt;
        }
        inverse = worldInverse.Matrix;
        return worldInverse.Exists;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            localPosition = value;
            NotePlaceChanged();
            TransformChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            Quaternion normalised = Quaternion.Normalize(value);
            if (normalised == localRotation)
                return;
            localRotation = normalised;
            TransformChanged();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (Z, then X, then Y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set
        {
            // Figures and props set the same angles frame after frame: an unchanged turn moves nothing.
            Quaternion rotation = EulerAngles.ToQuaternion(value);
            if (rotation == localRotation)
                return;
            localRotation = rotation;
            TransformChanged();
        }
    }

    /// <summary>The turn that <see cref="LocalEulerAngles"/> gives for these angles in degrees.</summary>
    public static Quaternion TurnOf(Vector3 eulerAngles) => EulerAngles.ToQuaternion(eulerAngles);

    /// <summary>
    /// Sets the local rotation to a turn made from Euler angles by <see cref="TurnOf"/> (or its
    /// mirror image about an axis) as it stands, not normalised again as <see cref="LocalRotation"/> does: the same
    /// as setting <see cref="LocalEulerAngles"/> to those angles, for a figure that turns several limbs by one angle.
    /// </summary>
    public void SetLocalTurn(Quaternion turn)
    {
        if (turn == localRotation)
            return;
        localRotation = turn;
        TransformChanged();
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            NotePlaceChanged();
            TransformChanged();
        }
    }

    /// <summary>World position, composed through the parents.</summary>
    public Vector3 Position
    {
        get => parent == null ? localPosition : Vector3.Transform(localPosition, parent.WorldMatrix);
        set
        {
            if (parent == null)
                LocalPosition = value;
            else if (parent.TryGetInverseWorldMatrix(out Matrix4x4 inverse))
                LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>World rotation, composed through the parents.</summary>
    public Quaternion Rotation
    {
        get => parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the local scales (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            if (localMatrixStale)
            {
                localMatrix = MakeLocalMatrix(localScale, localRotation, localPosition);
                localMatrixStale = false;
            }
            return localMatrix;
        }
    }

    /// <summary>
    /// Scale, then turn, then move: the product of the three matrices to the bit, the turn's rows scaled and the
    /// move written in rather than multiplied (adding zero makes a negative zero positive, as the sums of the
    /// products do). The library's products call out for every element in the code compiled ahead.
    /// </summary>
    internal static Matrix4x4 MakeLocalMatrix(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 = m.M11 * scale.X + 0f;
        m.M12 = m.M12 * scale.X + 0f;
        m.M13 = m.M13 * scale.X + 0f;
        m.M21 = m.M21 * scale.Y + 0f;
        m.M22 = m.M22 * scale.Y + 0f;
        m.M23 = m.M23 * scale.Y + 0f;
        m.M31 = m.M31 * scale.Z + 0f;
        m.M32 = m.M32 * scale.Z + 0f;
        m.M33 = m.M33 * scale.Z + 0f;
        m.M41 = position.X + 0f;
        m.M42 = position.Y + 0f;
        m.M43 = position.Z + 0f;
        return m;
    }

    /// <summary>Local space to world space, through the parents (row vectors: world = local × matrix).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    void SetLossyScale(Vector3 world)
    {
        Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Divide(world.X, parentScale.X), Divide(world.Y, parentScale.Y), Divide(world.Z, parentScale.Z));
    }

    static float Divide(float value, float by) => by == 0 ? value : value / by;
}
