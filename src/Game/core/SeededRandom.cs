/// <summary>
/// Knuth's subtractive generator (the ran3 form): the numbers that must come out the same from a stored seed
/// on every device and build, such as a candidate's hiring price and the rewards of daily quests. The
/// runtime's seeded source is not used for these because its sequence differs from this one.
/// </summary>
public sealed class SeededRandom
{
    const int MBig = int.MaxValue;
    const int MSeed = 161803398;

    // Entry 0 is never read, as in the published form.
    readonly int[] state = new int[56];
    int inext;
    int inextp;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>Starts the sequence of the seed again, as a new generator of that seed would.</summary>
    public void Reseed(int seed)
    {
        // The absolute value of int.MinValue does not fit: such a seed counts as the largest one.
        int magnitude = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = MSeed - magnitude;
        state[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            state[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
                mk += MBig;
            mj = state[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                state[i] -= state[1 + (i + 30) % 55];
                if (state[i] < 0)
                    state[i] += MBig;
            }
        }
        inext = 0;
        inextp = 31;
    }

    /// <summary>The next number of the sequence as a share of the generator's range, in [0, 1).</summary>
    public double Sample()
    {
        if (++inext >= 56)
            inext = 1;
        if (++inextp >= 56)
            inextp = 1;
        int value = state[inext] - state[inextp];
        if (value < 0)
            value += MBig;
        state[inext] = value;
        return value / (double)MBig;
    }

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; the minimum itself when the range holds one number or none.</summary>
    public int Next(int min, int max)
    {
        long range = (long)max - min;
        if (range <= 1)
            return min;
        return (int)(min + (long)(Sample() * range));
    }

    /// <summary>
    /// This sequence behind the framework's random-source type, for the shared helpers that take one (the random
    /// item selections): each draw of the view is the next draw of this generator.
    /// </summary>
    public Random AsRandom() => view ??= new RandomView(this);

    // The view holds no state of its own, so one serves every caller.
    Random? view;

    sealed class RandomView(SeededRandom source) : Random
    {
        public override int Next(int minValue, int maxValue) => source.Next(minValue, maxValue);

        public override int Next(int maxValue) => source.Next(0, maxValue);

        public override int Next() => source.Next(0, int.MaxValue);

        public override long NextInt64(long minValue, long maxValue) =>
            maxValue - minValue <= 1 ? minValue : minValue + (long)(source.Sample() * (maxValue - minValue));

        public override long NextInt64(long maxValue) => NextInt64(0, maxValue);

        public override long NextInt64() => NextInt64(0, long.MaxValue);

        public override double NextDouble() => source.Sample();

        // The largest single below 1: rounding a share just below 1 to single precision may give 1 itself.
        const float BelowOne = 0.99999994f;

        public override float NextSingle() => Math.Min((float)source.Sample(), BelowOne);

        protected override double Sample() => source.Sample();

        public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

        public override void NextBytes(Span<byte> buffer)
        {
            for (int i = 0; i < buffer.Length; i++)
                buffer[i] = (byte)source.Next(0, 256);
        }
    }
}
