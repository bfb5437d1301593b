using System.Numerics;

namespace Wardex.Desktop;

/// <summary>
/// A hash of points by their exact bits, for lookups of corners and places that compare them exactly: each
/// coordinate mixed in by a multiply, the whole folded once at the end. A -0 hashes as 0, which it equals.
/// </summary>
internal static class PointHash
{
    public static uint Mix(uint hash, Vector3 point)
    {
        hash = (hash ^ Bits(point.X)) * 0x9E3779B1u;
        hash = (hash ^ Bits(point.Y)) * 0x85EBCA77u;
        return (hash ^ Bits(point.Z)) * 0xC2B2AE3Du;
    }

    public static int Finish(uint hash) => (int)(hash ^ (hash >> 15));

    static uint Bits(float value) => value == 0 ? 0u : (uint)BitConverter.SingleToInt32Bits(value);
}
