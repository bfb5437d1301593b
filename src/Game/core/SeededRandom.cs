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

    public SeededRandom(int seed)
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
}
