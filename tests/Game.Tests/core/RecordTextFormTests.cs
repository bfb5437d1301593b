using System.Globalization;
using Newtonsoft.Json;
using Wardex.Platform;

/// <summary>The JSON form every save and server record shares: what is written, how, and what the reader accepts.</summary>
[Collection("Game")]
public sealed class RecordTextFormTests : IDisposable
{
    public enum SampleClass { None = 0, Regular = 1, UpperMiddleClass = 2, Rich = 3, Special = 4, Vip = 5 }

    class SampleBase : DataContainer
    {
        [JsonProperty("base_public")]
        public int BasePublic = 1;

        [JsonProperty("base_hidden")]
        int baseHidden = 2;

        public int BaseHidden => baseHidden;

        [JsonProperty("base_property")]
        public int BaseProperty { get; set; } = 3;
    }

    sealed class SampleRecord : SampleBase
    {
        [JsonProperty("scale")]
        public float Scale = 2f;

        [JsonProperty("ratio")]
        public double Ratio = 0.1;

        [JsonProperty("patient_class")]
        public SampleClass PatientClass = SampleClass.Special;

        [JsonProperty("visits")]
        public Dictionary<SampleClass, int> Visits = new() { [SampleClass.Vip] = 2 };

        [JsonProperty("name")]
        public string? Name = "医院 \"A\\B\"\n";

        [JsonProperty("note", NullValueHandling = NullValueHandling.Ignore)]
        public string? Note;

        [JsonProperty("seen", DefaultValueHandling = DefaultValueHandling.Ignore)]
        public bool Seen;

        [JsonProperty("stamp", DefaultValueHandling = DefaultValueHandling.Ignore)]
        public long Stamp;

        [JsonProperty("rooms")]
        public List<int> Rooms = [];

        [JsonProperty("own_hidden")]
        int ownHidden = 5;

        public int OwnHidden => ownHidden;

        [JsonIgnore]
        public int NotSaved = 9;

        [JsonProperty("level")]
        public int Level { get; set; } = 4;

        public bool HookRan { get; private set; }

        public override void UpdateLoadedContainer()
        {
            base.UpdateLoadedContainer();
            HookRan = true;
        }
    }

    sealed class Prefilled
    {
        [JsonProperty("rooms")]
        public List<int> Rooms = [7];

        [JsonProperty("visits")]
        public Dictionary<SampleClass, int> Visits = new() { [SampleClass.Vip] = 2 };

        [JsonProperty("count", DefaultValueHandling = DefaultValueHandling.Ignore)]
        public int Count = 5;

        [JsonProperty("label", NullValueHandling = NullValueHandling.Ignore)]
        public string? Label = "made";
    }

    sealed class ResearchLevels
    {
        [JsonProperty("discovered_recipe_levels")]
        [JsonConverter(typeof(DefaultUnknownEnumConverter), (int)ResearchCraftType.None)]
        public Dictionary<ResearchCraftType, int>? Levels = new();
    }

    sealed class Stamps
    {
        [JsonProperty("utc")]
        public DateTime Utc = new(2026, 3, 1, 12, 30, 5, DateTimeKind.Utc);

        [JsonProperty("fraction")]
        public DateTime Fraction = new(2026, 3, 1, 12, 30, 5, 250, DateTimeKind.Utc);

        [JsonProperty("plain")]
        public DateTime Plain = new(2026, 3, 1, 12, 30, 5, DateTimeKind.Unspecified);

        [JsonProperty("local")]
        public DateTime Local = new(2026, 3, 1, 12, 30, 5, DateTimeKind.Local);
    }

    readonly List<(LogLevel Level, string Text)> log = [];

    public RecordTextFormTests()
    {
        Log.LineWritten += OnLine;
    }

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        StoredPrefsContainer.ResetStatics();
    }

    void OnLine(LogLevel level, string text) => log.Add((level, text));

    const string SampleText =
        "{\"scale\":2.0,\"ratio\":0.1,\"patient_class\":4,\"visits\":{\"Vip\":2},\"name\":\"医院 \\\"A\\\\B\\\"\\n\","
        + "\"rooms\":[],\"own_hidden\":5,\"base_public\":1,\"base_hidden\":2,\"OwnHidden\":5,\"level\":4,\"HookRan\":false,"
        + "\"BaseHidden\":2,\"base_property\":3}";

    [Fact]
    public void A_record_is_written_compactly_with_its_keys_in_member_order_and_its_omissions()
    {
        Assert.Equal(SampleText, new SampleRecord().ToJson());
    }

    [Fact]
    public void A_written_record_reads_back_member_for_member()
    {
        var original = new SampleRecord { Scale = 0.3f, Ratio = 1e-7, PatientClass = SampleClass.Rich, Name = "Ward ☺", Note = "n", Seen = true, Stamp = 42, Level = 8, Rooms = [3, 4] };
        original.Visits[SampleClass.Regular] = 3;

        var read = DataContainer.ContainerFromJson<SampleRecord>(original.ToJson());

        Assert.Equal(0.3f, read.Scale);
        Assert.Equal(1e-7, read.Ratio);
        Assert.Equal(SampleClass.Rich, read.PatientClass);
        Assert.Equal("Ward ☺", read.Name);
        Assert.Equal("n", read.Note);
        Assert.True(read.Seen);
        Assert.Equal(42, read.Stamp);
        Assert.Equal(8, read.Level);
        Assert.Equal([3, 4], read.Rooms);
        Assert.Equal(new Dictionary<SampleClass, int> { [SampleClass.Vip] = 2, [SampleClass.Regular] = 3 }, read.Visits);
        Assert.Equal(original.ToJson(), read.ToJson());
    }

    [Fact]
    public void The_serializer_never_runs_the_hooks()
    {
        Assert.False(DataContainer.ContainerFromJson<SampleRecord>(SampleText).HookRan);
    }

    [Fact]
    public void A_float_holding_two_is_written_as_two_point_zero_and_reads_back_as_two()
    {
        string json = new SampleRecord { Scale = 2 }.ToJson();
        Assert.Contains("\"scale\":2.0,", json);
        Assert.Equal(2f, DataContainer.ContainerFromJson<SampleRecord>(json).Scale);
    }

    [Fact]
    public void Members_left_out_by_default_or_null_are_absent_and_read_back_as_constructed()
    {
        string json = new SampleRecord { Seen = false, Stamp = 0, Note = null }.ToJson();
        Assert.DoesNotContain("\"seen\"", json);
        Assert.DoesNotContain("\"stamp\"", json);
        Assert.DoesNotContain("\"note\"", json);
        Assert.Contains("\"name\":null", new SampleRecord { Name = null }.ToJson());

        var read = DataContainer.ContainerFromJson<SampleRecord>("{}");
        Assert.False(read.Seen);
        Assert.Null(read.Note);
        Assert.Equal(SampleClass.Special, read.PatientClass);
    }

    [Theory]
    [InlineData("3", SampleClass.Rich)]
    [InlineData("\"Special\"", SampleClass.Special)]
    [InlineData("\"special\"", SampleClass.Special)]
    public void An_enum_member_reads_from_its_number_or_its_name_in_any_letter_case(string value, SampleClass expected)
    {
        var read = DataContainer.ContainerFromJson<SampleRecord>("{\"patient_class\":" + value + "}");
        Assert.Equal(expected, read.PatientClass);
    }

    [Fact]
    public void Lists_and_maps_made_by_the_constructor_are_filled_in_place_and_unknown_keys_are_ignored()
    {
        var read = RecordJson.Read<Prefilled>(
            "{\"rooms\":[8,9],\"visits\":{\"regular\":1},\"from_a_newer_build\":{\"x\":[1,2]}}");
        Assert.Equal([7, 8, 9], read.Rooms);
        Assert.Equal(new Dictionary<SampleClass, int> { [SampleClass.Vip] = 2, [SampleClass.Regular] = 1 }, read.Visits);
    }

    [Fact]
    public void A_key_found_sets_its_member_even_to_a_value_that_would_be_left_out_when_written()
    {
        var read = RecordJson.Read<Prefilled>("{\"count\":0,\"label\":null}");
        Assert.Equal(0, read.Count);
        Assert.Null(read.Label);
        Assert.Equal("{\"rooms\":[7],\"visits\":{\"Vip\":2}}", RecordJson.Write(read));

        var untouched = RecordJson.Read<Prefilled>("{}");
        Assert.Equal((5, "made"), (untouched.Count, untouched.Label));
    }

    [Fact]
    public void An_ordinary_enum_keyed_map_with_a_name_this_build_lacks_fails_the_read()
    {
        Assert.ThrowsAny<JsonException>(() => DataContainer.ContainerFromJson<SampleRecord>("{\"visits\":{\"Alien\":1}}"));
    }

    [Fact]
    public void Date_times_are_written_in_iso_form_by_their_kind()
    {
        var stamps = new Stamps();
        TimeSpan offset = TimeZoneInfo.Local.GetUtcOffset(stamps.Local);
        string localOffset = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString("hh\\:mm", CultureInfo.InvariantCulture);

        Assert.Equal(
            "{\"utc\":\"2026-03-01T12:30:05Z\",\"fraction\":\"2026-03-01T12:30:05.25Z\",\"plain\":\"2026-03-01T12:30:05\","
            + "\"local\":\"2026-03-01T12:30:05" + localOffset + "\"}",
            RecordJson.Write(stamps));

        var read = RecordJson.Read<Stamps>(RecordJson.Write(stamps));
        Assert.Equal(DateTimeKind.Utc, read.Utc.Kind);
        Assert.Equal(stamps.Fraction, read.Fraction);
        Assert.Equal(DateTimeKind.Unspecified, read.Plain.Kind);
    }

    // The default-name rule

    static StoredPrefsContainer ReadPrefs(string mapJson) =>
        RecordJson.Read<StoredPrefsContainer>("{\"rv_stored_by_type\":" + mapJson + "}");

    [Fact]
    public void Names_this_build_lacks_collapse_into_the_default_member_and_the_first_one_wins()
    {
        var read = ReadPrefs("{\"DiamondReward\":2,\"FreeLunch\":5,\"Teleport\":7}");
        Assert.Equal(new Dictionary<RewardVideoType, int> { [RewardVideoType.DiamondReward] = 2, [RewardVideoType.None] = 5 }, read.RvStoredByType);
    }

    [Theory]
    [InlineData("diamondreward")]
    [InlineData("3")]
    public void A_key_that_is_not_exactly_a_member_name_maps_to_the_default(string key)
    {
        var read = ReadPrefs("{\"" + key + "\":4}");
        Assert.Equal(new Dictionary<RewardVideoType, int> { [RewardVideoType.None] = 4 }, read.RvStoredByType);
    }

    [Fact]
    public void The_rule_replaces_the_constructed_map_and_reads_null_as_no_map()
    {
        var record = new StoredPrefsContainer();
        var constructed = record.RvStoredByType;
        var read = ReadPrefs("{\"ClaimAll\":1}");
        Assert.NotSame(constructed, read.RvStoredByType);
        Assert.Null(ReadPrefs("null").RvStoredByType);
    }

    [Fact]
    public void A_map_under_the_rule_is_written_with_member_names()
    {
        var record = new StoredPrefsContainer { RvStoredByType = new() { [RewardVideoType.RoomUpgrade] = 1 } };
        Assert.Contains("\"rv_stored_by_type\":{\"RoomUpgrade\":1}", record.ToJson());
    }

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"DiamondReward\":2,")]
    [InlineData("{\"DiamondReward\":\"many\"}")]
    public void A_map_under_the_rule_that_is_not_a_map_of_numbers_fails_the_read(string mapJson)
    {
        Assert.ThrowsAny<JsonException>(() => ReadPrefs(mapJson));
    }

    [Fact]
    public void The_rule_serves_research_levels_the_same_way()
    {
        var read = RecordJson.Read<ResearchLevels>("{\"discovered_recipe_levels\":{\"Research_Omega3\":2,\"Research_Teleport\":4,\"Research_Omega3\":3}}");
        Assert.Equal(new Dictionary<ResearchCraftType, int> { [ResearchCraftType.Research_Omega3] = 2, [ResearchCraftType.None] = 4 }, read.Levels);
        Assert.Equal("{\"discovered_recipe_levels\":{\"Research_Omega3\":2,\"None\":4}}", RecordJson.Write(read));
    }

    [Fact]
    public void The_converter_maps_names_by_exact_match()
    {
        var converter = new DefaultUnknownEnumConverter((int)RewardVideoType.None);
        Assert.Equal(RewardVideoType.ClaimAll, converter.ToEnum(typeof(RewardVideoType), "ClaimAll"));
        Assert.Equal(RewardVideoType.None, converter.ToEnum(typeof(RewardVideoType), "CLAIMALL"));
        Assert.Equal(RewardVideoType.Cheater, new DefaultUnknownEnumConverter(1000).ToEnum(typeof(RewardVideoType), "Unknown"));
    }

    // Bad input

    [Theory]
    [InlineData("this is not a save", "line 1, position 1")]
    [InlineData("{\"patient_class\":\"Alien\"}", "patient_class")]
    [InlineData("{\"level\":\"high\"}", "level")]
    [InlineData("{\"rooms\":[1,2", "rooms")]
    [InlineData("{\"level\":1} trailing", "Additional text")]
    [InlineData("null", "no SampleRecord record")]
    public void A_text_that_cannot_be_read_gives_no_record_and_one_clear_error(string json, string detail)
    {
        Assert.ThrowsAny<JsonException>(() => DataContainer.ContainerFromJson<SampleRecord>(json));

        Assert.Null(RecordJson.TryRead<SampleRecord>(json, "sample record"));
        var error = Assert.Single(log, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Could not read the sample record: ", error.Text);
        Assert.Contains(detail, error.Text);
    }

    [Fact]
    public void An_empty_text_is_logged_as_such()
    {
        Assert.Null(RecordJson.TryRead<SampleRecord>("", "sample record"));
        Assert.Equal("Could not read the sample record: the text is empty.", Assert.Single(log).Text);
    }
}
