public static class MathUtil
{
    /// <summary>A distinct 64-bit key for every pair of 32-bit integers.</summary>
    public static long PerfectHash(int a, int b)
    {
        ulong x = a >= 0 ? 2UL * (ulong)a : (ulong)(-2L * a - 1);
        ulong y = b >= 0 ? 2UL * (ulong)b : (ulong)(-2L * b - 1);
        ulong pair = (x >= y ? x * x + x + y : x + y * y) / 2;
        return (a < 0) == (b < 0) ? (long)pair : -(long)pair - 1;
    }
}
