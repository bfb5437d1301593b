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
            long latest = transformChangedAt;
            for (SceneObject? p = parent; p != null; p = p.parent)
                latest = Math.Max(latest, p.transformChangedAt);
            return latest;
        }
    }

    void TransformChanged()
    {
        localMatrixStale = true;
        transformChangedAt = Interlocked.Increment(ref transformChanges);
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            localPosition = value;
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
            localRotation = EulerAngles.ToQuaternion(value);
            TransformChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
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
            else if (Matrix4x4.Invert(parent.WorldMatrix, out Matrix4x4 inverse))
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
                localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localMatrixStale = false;
            }
            return localMatrix;
        }
    }

    /// <summary>Local space to world space, through the parents (row vectors: world = local × matrix).</summary>
    public Matrix4x4 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    void SetLossyScale(Vector3 world)
    {
        Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(Divide(world.X, parentScale.X), Divide(world.Y, parentScale.Y), Divide(world.Z, parentScale.Z));
    }

    static float Divide(float value, float by) => by == 0 ? value : value / by;
}
