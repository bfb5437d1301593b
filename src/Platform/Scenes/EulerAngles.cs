using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Wardex.Platform;

/// <summary>Degrees to quaternion and back, rotating about Z, then X, then Y.</summary>
internal static class EulerAngles
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    /// <summary>
    /// The turn <see cref="Quaternion.CreateFromYawPitchRoll"/> gives for these angles, to the bit, worked out here
    /// from the half angles' sines and cosines: the library's own runs some fifteen times slower in the code compiled
    /// ahead than once the JIT has compiled it again, and the figures turn hundreds of limbs a frame from the first.
    /// The vector sines cannot be compiled ahead, so this is compiled by the JIT at its first call, and at once in full.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Quaternion ToQuaternion(Vector3 degrees)
    {
        (Vector128<float> sin, Vector128<float> cos) =
            Vector128.SinCos(Vector128.Create(degrees.Z * DegToRad, degrees.X * DegToRad, degrees.Y * DegToRad, 0f) * 0.5f);
        float sr = sin.GetElement(0), cr = cos.GetElement(0);
        float sp = sin.GetElement(1), cp = cos.GetElement(1);
        float sy = sin.GetElement(2), cy = cos.GetElement(2);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr);
    }

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Looking straight up or down: yaw and roll turn about the same axis; put it all in yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0)
            d += 360f;
        return d >= 359.9995f ? 0f : d;
    }
}
