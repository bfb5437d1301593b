/*
 * Checks small helpers for enums, lists, text, hashing, layers and identifiers. The first three
 * classes call static helpers directly and need no running game. The last two start a GameTestHost
 * for each test, because layers and identifier seeds depend on the host's layer table and clock,
 * and they share the "Game" collection so that they do not run in parallel with other tests on the
 * same static state.
 */
using Wardex.Platform;

public sealed class EnumUtilTests
{
    public enum Rotation { UP, RIGHT, DOWN, LEFT }
    /// <summary>
    /// As an unsigned number -1 becomes the largest value, so NONE sorts after Epic although it is
    /// declared first.
    /// </summary>
    public enum Box { NONE = -1, Basic = 0, Super = 1, Epic = 2 }
    /// <summary>
    /// Declared out of numeric order, and with two names for 7, to show that the values are sorted
    /// and that a shared number is listed once.
    /// </summary>
    enum Sparse { First = 10, Second = 2, Third = 7, Alias = 7 }
    enum Small : byte { A = 3, B = 1, C = 200 }
    /// <summary>
    /// B and C have the same low 32 bits, so a comparison cut down to an int would take them for
    /// one value.
    /// </summary>
    enum Wide : long { A = 1L << 40, B = 2, C = (1L << 40) + 2 }

    [Fact]
    public void Values_sort_as_unsigned_numbers_so_negatives_come_last()
    {
        Assert.Equal([Box.Basic, Box.Super, Box.Epic, Box.NONE], EnumUtil.GetValues<Box>());
        Assert.Equal([Sparse.Second, Sparse.Third, Sparse.First], EnumUtil.GetValues<Sparse>());
        Assert.Equal(4, EnumUtil.GetLength<Box>());
    }

    [Theory]
    [InlineData(Rotation.UP, Rotation.RIGHT)]
    [InlineData(Rotation.DOWN, Rotation.LEFT)]
    [InlineData(Rotation.LEFT, Rotation.UP)]
    [InlineData((Rotation)9, Rotation.UP)] // not declared: the value 0
    public void Next_wraps_around(Rotation current, Rotation expected) => Assert.Equal(expected, EnumUtil.Next(current));

    [Fact]
    public void Next_tells_values_apart_whatever_the_width()
    {
        Assert.Equal([Small.B, Small.A, Small.C], EnumUtil.GetValues<Small>());
        Assert.Equal(Small.A, EnumUtil.Next(Small.B));
        // 200 would be negative as a signed byte; it has to sort last for the wrap back to B.
        Assert.Equal(Small.B, EnumUtil.Next(Small.C));
        // Values that differ only above the low 32 bits are still different values.
        Assert.Equal(Wide.C, EnumUtil.Next(Wide.B));
        // By the low 32 bits A counts as 0 and B and C both as 2, which gives the cycle A, B, C
        // expected here, though B is the smallest full number.
        Assert.Equal(Wide.A, EnumUtil.Next(Wide.C));
        // An undeclared value gives 0 even though this enum declares no member for 0, so callers
        // may get an unnamed value.
        Assert.Equal(default, EnumUtil.Next((Wide)7));
    }

    [Theory]
    [InlineData("epic", Box.Epic)]
    [InlineData("NONE", Box.NONE)]
    [InlineData("sUpEr", Box.Super)]
    public void ParseEnum_ignores_letter_case(string text, Box expected) => Assert.Equal(expected, EnumUtil.ParseEnum<Box>(text));

    /// <summary>
    /// "1" is the number of Super but not a name, so it is refused; the framework's Enum.Parse
    /// would accept it.
    /// </summary>
    [Theory]
    [InlineData("Mega")]
    [InlineData("1")]
    [InlineData("")]
    public void ParseEnum_refuses_what_names_no_value(string text) => Assert.Throws<ArgumentException>(() => EnumUtil.ParseEnum<Box>(text));

    [Fact]
    public void IsDefined_tests_the_number()
    {
        Assert.True(EnumUtil.IsDefined<Box>(-1));
        Assert.True(EnumUtil.IsDefined<Sparse>(7));
        Assert.False(EnumUtil.IsDefined<Sparse>(3));
        // Alias and Third are the same number, so the parsed value equals either name.
        Assert.Equal(Sparse.Third, EnumUtil.ParseEnum<Sparse>("alias"));
    }
}

public sealed class ListExtensionsTests
{
    /// <summary>Counts draws and remembers the bounds asked for.</summary>
    sealed class RecordingRandom(int seed) : Random(seed)
    {
        public readonly List<int> Bounds = [];
        /// <summary>
        /// The draw is passed on to the base class after its bound is noted, so recording does not
        /// change the sequence.
        /// </summary>
        public override int Next(int maxValue) { Bounds.Add(maxValue); return base.Next(maxValue); }
        public override int Next(int minValue, int maxValue) { Bounds.Add(maxValue); return base.Next(minValue, maxValue); }
    }

    [Fact]
    public void Equal_seeds_choose_and_shuffle_alike()
    {
        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        a.Shuffle(new Random(42));
        b.Shuffle(new Random(42));
        Assert.Equal(a, b);
        // Guards against a shuffle that does nothing, which would pass the equality check above;
        // the next line shows that no element was lost or repeated.
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(a.OrderBy(x => x), Enumerable.Range(0, 20));

        var list = new List<string> { "a", "b", "c", "d" };
        var r1 = new Random(7);
        var r2 = new Random(7);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => list.Choose(r1)), Enumerable.Range(0, 10).Select(_ => list.Choose(r2)));
    }

    /// <summary>
    /// Four items draw below 4, 3 and 2; the one left at the front has nowhere to go and needs no
    /// draw. A changed number or order of draws would give different results for the same seed.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 2 })]
    [InlineData(4, new[] { 4, 3, 2 })]
    public void Shuffle_draws_once_per_position_from_the_back(int count, int[] bounds)
    {
        var rnd = new RecordingRandom(1);
        Enumerable.Range(0, count).ToList().Shuffle(rnd);
        Assert.Equal(bounds, rnd.Bounds);
    }

    enum Illness { None = 0, Cold = 1 }

    [Fact]
    public void Choose_of_nothing_is_the_default()
    {
        // An empty list gives the type's default instead of throwing, so for an enum the member
        // with value 0 stands for "nothing chosen".
        Assert.Equal(Illness.None, new List<Illness>().Choose());
        Assert.Null(new List<string>().Choose());
        Assert.True(new List<int>().IsEmpty());
    }

    [Fact]
    public void FrequencyDict_counts_in_first_seen_order()
    {
        var counts = new List<string> { "Basic", "Super", "Basic" }.FrequencyDict();
        Assert.Equal([new("Basic", 2), new KeyValuePair<string, int>("Super", 1)], counts);
        Assert.Empty(new List<string>().FrequencyDict());
    }

    [Fact]
    public void ToPrettyString_joins_with_commas()
    {
        Assert.Equal("1, 2, 3", new List<int> { 1, 2, 3 }.ToPrettyString());
        Assert.Equal("", new List<int>().ToPrettyString());
    }
}

public sealed class StringAndMathUtilTests
{
    /// <summary>
    /// The arguments are not interchangeable: (1, 0) gives 3 and (0, 1) gives 2. Negative inputs
    /// are allowed and the result may be negative too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0L)]
    [InlineData(1, 0, 3L)]
    [InlineData(0, 1, 2L)]
    [InlineData(-1, 0, -2L)]
    [InlineData(0, -1, -1L)]
    [InlineData(-1, -1, 1L)]
    [InlineData(1, 1, 4L)]
    public void PerfectHash_examples(int a, int b, long expected) => Assert.Equal(expected, MathUtil.PerfectHash(a, b));

    [Fact]
    public void PerfectHash_is_distinct_over_a_neighbourhood_and_at_the_extremes()
    {
        // One set serves both loops, so the 16 extreme pairs are also compared with the 6,561
        // pairs of the 81 by 81 square.
        var seen = new HashSet<long>();
        for (int a = -40; a <= 40; a++)
            for (int b = -40; b <= 40; b++)
                Assert.True(seen.Add(MathUtil.PerfectHash(a, b)), $"collision at ({a}, {b})");
        int[] extremes = [int.MinValue, int.MaxValue, int.MinValue + 1, int.MaxValue - 1];
        foreach (int a in extremes)
            foreach (int b in extremes)
                Assert.True(seen.Add(MathUtil.PerfectHash(a, b)), $"collision at ({a}, {b})");
    }

    [Fact]
    public void Non_ascii_escaping_round_trips()
    {
        Assert.Equal("Zo\\u00eb", StringUtil.EncodeNonAsciiCharacters("Zoë"));
        Assert.Equal("Zoë", StringUtil.DecodeEncodedNonAsciiCharacters("Zo\\u00eb"));
        Assert.Equal("\\ud83d\\ude00", StringUtil.EncodeNonAsciiCharacters("😀")); // one escape per UTF-16 unit
        Assert.Equal("😀", StringUtil.DecodeEncodedNonAsciiCharacters("\\ud83d\\ude00"));
        // An escape without valid hex digits stays as written instead of throwing.
        Assert.Equal("\\uzzzz stays", StringUtil.DecodeEncodedNonAsciiCharacters("\\uzzzz stays"));
    }

    /// <summary>
    /// Texts of different lengths have no such distance and give int.MaxValue, so they never look
    /// close to each other.
    /// </summary>
    [Theory]
    [InlineData("abc", "abd", 1)]
    [InlineData("abc", "abc", 0)]
    [InlineData("abc", "ab", int.MaxValue)]
    public void HammingDistance_counts_differing_units(string a, string b, int expected) =>
        Assert.Equal(expected, StringUtil.HammingDistance(a, b));

    [Fact]
    public void DictionaryToString_lists_entries_on_lines()
    {
        var dict = new Dictionary<string, int> { ["coins"] = 5, ["gems"] = 2 };
        Assert.Equal("\ncoins = 5\ngems = 2\n", StringUtil.DictionaryToString(dict));
    }

    [Fact]
    public void Colour_codes_are_rich_text_values()
    {
        Assert.Equal("#E10000FF", Constants.HexColorRed);
        Assert.Equal("#F1C232", Constants.HexColorLightGold);
        Assert.Equal("<sprite name=\"diamond\">", UIUtil.GetInlineIcon(IconType.Diamond));
        // An icon number without an inline sprite gives empty text, which can be joined into a
        // label without a check.
        Assert.Equal("", UIUtil.GetInlineIcon((IconType)15));
    }
}

[Collection("Game")]
public sealed class SceneHelpersTests : IDisposable
{
    readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Layer_getters_give_numbers_not_masks()
    {
        // These are layer indices: a mask for layer 9 would be 1 << 9 = 512, so callers must shift
        // before using one as a mask.
        Assert.Equal(9, LayerManager.GetClickableObjectsLayer());
        Assert.Equal(5, LayerManager.GetUIObjectsLayer());
        Assert.Equal(14, LayerManager.GetWorldUIObjectsLayer());
        Assert.Equal(-1, LayerManager.GetLayer("NoSuchLayer"));

        // A layer defined after earlier lookups is found at once, so the names are not fixed at
        // the first call.
        game.Host.Layers.Define(8, "Clickable");
        Assert.Equal(8, LayerManager.GetLayer("Clickable"));
    }
}

[Collection("Game")]
public sealed class IdGeneratorTests : IDisposable
{
    readonly GameTestHost game = new(utcStart: new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts whole seconds from the epoch on the local wall clock, with no time zone conversion,
    /// to match how the generators are seeded.
    /// </summary>
    static long LocalSeconds(DateTime local) => (local.Ticks - TimeManager.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    [Fact]
    public void Resets_within_one_second_give_the_same_seeds()
    {
        SceneController.ResetIdGenerators();
        // Peek shows the next identifier without using it up, so the two resets can be compared.
        long item = GridItem.ItemIdGenerator.Peek, person = Person.IdGenerator.Peek;
        // Set away from 1 so that the reset below has something to undo; cell identifiers restart
        // at 1 rather than at the clock.
        GridCell.IdGenerator = 40;
        SceneController.ResetIdGenerators();
        Assert.Equal(item, GridItem.ItemIdGenerator.Peek);
        Assert.Equal(person, Person.IdGenerator.Peek);
        Assert.Equal(1, GridCell.IdGenerator);
        Assert.Equal(LocalSeconds(game.Clock.LocalNow), item);
    }

    [Fact]
    public void A_clock_going_backwards_never_reissues_an_identifier()
    {
        SceneController.ResetIdGenerators();
        var issued = new HashSet<long>();
        for (int i = 0; i < 100; i++) issued.Add(GridItem.ItemIdGenerator.NextId());

        // Three hours back makes the clock's seed 10,800 lower than before. The reset must not
        // follow it down, or the second hundred would run into identifiers already issued.
        game.Clock.LocalNow = game.Clock.LocalNow.AddHours(-3);
        SceneController.ResetIdGenerators();
        for (int i = 0; i < 100; i++)
            Assert.True(issued.Add(GridItem.ItemIdGenerator.NextId()));
    }

    [Fact]
    public void Identifiers_from_a_save_push_the_next_one_above_them()
    {
        SceneController.ResetIdGenerators();
        long far = GridItem.ItemIdGenerator.Peek + 5000;
        // Observe records an identifier already in use, so the next one is far + 1. The reset
        // afterwards keeps far + 2, because the clock's seed lies below it.
        GridItem.ItemIdGenerator.Observe(far);
        Assert.Equal(far + 1, GridItem.ItemIdGenerator.NextId());
        SceneController.ResetIdGenerators();
        Assert.Equal(far + 2, GridItem.ItemIdGenerator.Peek);
    }
}
