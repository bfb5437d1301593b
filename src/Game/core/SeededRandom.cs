/// <summary>
/// A random source whose sequence is ours: the same seed gives the same draws on every runtime and version,
/// which the framework's own source does not promise. Generated content that is regenerated rather than saved
/// (a patient's dialog) depends on that.
/// </summary>
public sealed class SeededRandom : Random
{
    ulong state;

    public SeededRandom(int seed)
    {
        state = unchecked((ulong)(long)seed);
    }

    // One step of SplitMix64: small, fast and well mixed even for neighbouring seeds.
    ulong NextUInt64()
    {
        unchecked
        {
            state += 0x9E3779B97F4A7C15UL;
            ulong z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }

    uint NextUInt32() => (uint)(NextUInt64() >> 32);

    /// <summary>A whole number in [min, max); min when the range is empty.</summary>
    public override int Next(int minValue, int maxValue)
    {
        if (maxValue <= minValue)
            return minValue;
        ulong range = (ulong)((long)maxValue - minValue);
        return (int)((long)minValue + (long)((NextUInt32() * range) >> 32));
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    public override long NextInt64(long minValue, long maxValue)
    {
        if (maxValue <= minValue)
            return minValue;
        ulong range = (ulong)(maxValue - minValue);
        return minValue + (long)(NextUInt64() % range);
    }

    public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

    public override long NextInt64() => NextInt64(0, long.MaxValue);

    public override double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    public override float NextSingle() => (NextUInt32() >> 8) * (1f / (1 << 24));

    protected override double Sample() => NextDouble();

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    public override void NextBytes(Span<byte> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)NextUInt32();
    }
}
