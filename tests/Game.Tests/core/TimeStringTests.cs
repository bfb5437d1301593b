/// <summary>
/// Checks the texts for durations and diamond costs, and that a ticking clock display can reuse its
/// strings. The constructor loads English, on which the expected texts depend. GetTimeString keeps
/// the texts it has made, and PrepareTimeStrings can make them in advance; the allocation tests
/// measure the current thread's byte count around a whole countdown to prove that no new string
/// appears.
/// </summary>
[Collection("Game")]
public sealed class TimeStringTests : IDisposable
{
    readonly GameTestHost game = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already up when the
    /// language loads.
    /// </summary>
    public TimeStringTests() => Assert.True(LocalizationManager.LoadLanguage(LanguageType.English));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With addSecond, 59 reads as 60 and shows "1m", but zero or less stays "0s". A unit that is
    /// zero is dropped without moving on to a smaller one: 86459 is a day and 59 seconds and shows
    /// "1d". Smaller units are cut off, so 172799 stays at 23 hours, yet 59.9996 counts as a full
    /// minute.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "0s")]
    [InlineData(-5f, true, "0s")]
    [InlineData(0.4f, false, "0s")]
    [InlineData(0.4f, true, "1s")]
    [InlineData(59f, true, "1m")]
    [InlineData(61f, false, "1m 1s")]
    [InlineData(3600f, false, "1h")]
    [InlineData(3661f, false, "1h 1m")]
    [InlineData(90000f, false, "1d 1h")]
    [InlineData(86459f, false, "1d")]
    [InlineData(59.9996f, false, "1m")]
    [InlineData(172799f, false, "1d 23h")]
    public void Durations_show_at_most_two_neighbouring_units(float seconds, bool addSecond, string expected) =>
        Assert.Equal(expected, StringUtil.GetTimeString(seconds, addSecond));

    [Fact]
    public void A_duration_shown_again_follows_a_change_of_the_unit_texts()
    {
        Assert.Equal("1m 1s", StringUtil.GetTimeString(61, false));
        bool testing = WardexSettings.IsTesting;
        try
        {
            // With keys for texts the units read as their keys: the text made for the English units is not reused.
            WardexSettings.IsTesting = true;
            Assert.Equal("TIME_MINUTES TIME_SECONDS", StringUtil.GetTimeString(61, false));
        }
        finally
        {
            WardexSettings.IsTesting = testing;
        }
        Assert.Equal("1m 1s", StringUtil.GetTimeString(61, false));
    }

    [Fact]
    public void A_clock_counting_down_makes_each_text_once()
    {
        // An hour and a half down to nothing, a second at a time, as a construction site's clock shows it.
        for (int s = 5400; s >= 0; s--)
            StringUtil.GetTimeString(s, true);
        // With the added second these are 5401 and 5431, both "1h 30m", and they must share one
        // string object, not merely equal text.
        Assert.Same(StringUtil.GetTimeString(5400, true), StringUtil.GetTimeString(5430, true));
        Assert.Equal("1h 30m", StringUtil.GetTimeString(5400, true));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first countdown made the texts, so this identical one must find them all and
        // allocate nothing.
        for (int s = 5400; s >= 0; s--)
            StringUtil.GetTimeString(s, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_clock_whose_texts_were_made_ahead_makes_none_while_it_counts_down()
    {
        StringUtil.PrepareTimeStrings(5400.4f, true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Quarter-second steps ask for the same text several times, and running below zero covers
        // the clock's last frames.
        for (float s = 5400.4f; s > -1; s -= 0.25f)
            StringUtil.GetTimeString(s, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Compared only after the measurement, because the tuples and asserts may allocate. 3598.2
        // plus the added second is 3599.2, hence "59m 59s".
        Assert.Equal(("1h 30m", "59m 59s", "1s"), (StringUtil.GetTimeString(5400.4f, true), StringUtil.GetTimeString(3598.2f, true), StringUtil.GetTimeString(0.3f, true)));
    }

    /// <summary>
    /// A cost of zero reads "Free" whatever the flags. Without the inline diamond the number keeps
    /// a trailing space.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, "Free")]
    [InlineData(0, false, false, "Free")]
    [InlineData(12, true, false, "12 ")]
    [InlineData(12, true, true, "12<sprite name=\"diamond\">")]
    [InlineData(7, false, false, "Finish now: 7 ")]
    public void Diamond_costs(int cost, bool onlyCost, bool inlineDiamond, string expected) =>
        Assert.Equal(expected, StringUtil.GetPremiumCostString(cost, onlyCost, inlineDiamond));

    [Fact]
    public void A_broken_translation_does_not_throw()
    {
        // A format that cannot be filled in comes back unchanged. In the last case below, -1 drops
        // the second unit even though its format is given.
        Assert.Equal("x {oops", StringUtil.CreateTimeString("x {oops", 3, null, -1));
        Assert.Equal("3 a 4 b", StringUtil.CreateTimeString("{0} a", 3, "{0} b", 4));
        Assert.Equal("3 a", StringUtil.CreateTimeString("{0} a", 3, "{0} b", -1));
    }
}
