/*
 * Holds PointHash to the equality of Vector3: points that == calls equal must give one hash,
 * although -0 and 0 differ in their bits.
 */
using System.Numerics;
using Wardex.Desktop;

namespace Wardex.Desktop.Tests;

/// <summary>Points that compare equal hash alike, so that a lookup by them finds what it compares equal.</summary>
public sealed class PointHashTests
{
    public static TheoryData<string, Vector3, Vector3> EqualPoints => new()
    {
        { "the same point", new Vector3(1.5f, 0, -2), new Vector3(1.5f, 0, -2) },
        { "-0 against 0 across", new Vector3(-0f, 1, 2), new Vector3(0, 1, 2) },
        { "-0 against 0 up", new Vector3(3, -0f, 2), new Vector3(3, 0, 2) },
        { "-0 against 0 along", new Vector3(3, 1, -0f), new Vector3(3, 1, 0) },
        { "-0 everywhere", new Vector3(-0f, -0f, -0f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(EqualPoints))]
    public void Equal_points_hash_alike(string why, Vector3 a, Vector3 b)
    {
        // Guards the case itself: a pair that is not equal would prove nothing about the hashes.
        Assert.True(a == b, why);
        Assert.Equal(PointHash.Finish(PointHash.Mix(7, a)), PointHash.Finish(PointHash.Mix(7, b)));
    }

    [Fact]
    public void Points_one_step_apart_hash_apart()
    {
        var a = new Vector3(0, 1, 2);
        // float.Epsilon is the smallest float above 0, so a hash that rounded its coordinates
        // would give both points the same value.
        var b = new Vector3(float.Epsilon, 1, 2);
        Assert.NotEqual(PointHash.Finish(PointHash.Mix(7, a)), PointHash.Finish(PointHash.Mix(7, b)));
    }
}
