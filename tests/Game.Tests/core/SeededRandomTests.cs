/// <summary>
/// Pins the numbers SeededRandom draws, because a change in its arithmetic would alter rewards
/// derived from a seed, and checks its range limits and unusual seeds.
/// </summary>
public sealed class SeededRandomTests
{
    // Each formula of a daily quest reward makes its own generator and takes its first draw, so each case
    // starts from a fresh generator.
    [Theory]
    [InlineData(49, 10, 20, 17)]
    [InlineData(49, 0, 3, 2)]
    [InlineData(49, 50, 100, 89)]
    [InlineData(50, 10, 20, 12)]
    [InlineData(50, 0, 3, 0)]
    [InlineData(50, 50, 100, 61)]
    public void The_first_draw_of_a_seed_is_fixed(int seed, int min, int max, int expected) =>
        Assert.Equal(expected, new SeededRandom(seed).Next(min, max));

    [Theory]
    [InlineData(7, 7)]
    [InlineData(7, 8)]
    [InlineData(7, 3)]
    public void A_range_of_one_number_or_none_gives_its_minimum_and_draws_nothing(int min, int max)
    {
        var random = new SeededRandom(49);
        Assert.Equal(min, random.Next(min, max));
        // 17 is the first draw of seed 49 for this range, so the call before it did not advance
        // the generator.
        Assert.Equal(17, random.Next(10, 20));
    }

    [Fact]
    public void The_same_seed_repeats_the_sequence_and_draws_stay_in_range()
    {
        // The sign of a seed makes no difference: -1234 and 1234 give one sequence. int.MinValue
        // has no positive counterpart in an int, so it gets a generator of its own.
        var first = new SeededRandom(-1234);
        var second = new SeededRandom(1234);
        var extreme = new SeededRandom(int.MinValue);
        for (int i = 0; i < 500; i++)
        {
            int a = first.Next(-40, 40);
            Assert.Equal(a, second.Next(-40, 40));
            // The upper bound is exclusive, so a draw below 40 ends at 39.
            Assert.InRange(a, -40, 39);
            Assert.InRange(extreme.Sample(), 0.0, 1.0);
        }
    }
}
