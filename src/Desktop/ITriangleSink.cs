using System.Numerics;
using Wardex.Platform;

namespace Wardex.Desktop;

/// <summary>Where the solids' triangles go while they are captured instead of sent into raylib's batch.</summary>
internal interface ITriangleSink
{
    /// <summary>One triangle, its corners in the order they are drawn.</summary>
    void Add(Vector3 a, Vector3 b, Vector3 c, Rgba colour);

    /// <summary>
    /// The quad a-b-c-d of one colour as two triangles, a-b-c then a-c-d, or each the other way round (a-c-b then
    /// a-d-c).
    /// </summary>
    void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour, bool otherWayRound);

    /// <summary>
    /// A flat ring of one colour as a fan from its first corner: ring[0], ring[k], ring[k + 1] for k from 1, or each
    /// the other way round (ring[0], ring[k + 1], ring[k]).
    /// </summary>
    void AddFan(ReadOnlySpan<Vector3> ring, Rgba colour, bool otherWayRound);
}
