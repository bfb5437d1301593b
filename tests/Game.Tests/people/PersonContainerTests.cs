/*
 * Covers how a person is written to JSON and read back, using a record that adds nothing to the
 * shared person part. Saving goes through PrepareContainerForSave and then ToJson; loading goes
 * through ContainerFromJson, UpdateLoadedContainer and then InitPerson, which fills a live person.
 * Much rests on the three numbers in info: given name index, surname index, and gender, where 1 is
 * male and 2 is female.
 */
using Newtonsoft.Json.Linq;
using Wardex.Platform;

[Collection("Game")]
public sealed class PersonContainerTests : RoomTestBase
{
    // The person part alone, as every person record writes it.
    sealed class BareRecord : PersonContainer
    {
        public BareRecord() { }

        public BareRecord(Person person) : base(person) { }
    }

    /// <summary>
    /// Runs the after-load step as well as the parsing. That step turns old keys into their present
    /// form, so a test that needs the raw record must call ContainerFromJson itself.
    /// </summary>
    static BareRecord Load(string json)
    {
        var record = DataContainer.ContainerFromJson<BareRecord>(json);
        record.UpdateLoadedContainer();
        return record;
    }

    [Fact]
    public void Saved_record_leaves_out_name_gender_old_position_and_absent_targets()
    {
        var person = new BarePerson { Name = "丹 布朗", Gender = PersonGender.Male, Info = [14, 2, 1], Happiness = 87.9f };
        var record = new BareRecord(person);
        record.PrepareContainerForSave();
        JObject json = JObject.Parse(record.ToJson());
        foreach (string key in new[] { "name", "gender", "grid_x", "grid_y", "current_prop_id", "current_room_id", "coords" })
            Assert.False(json.ContainsKey(key), key);
        // Happiness is saved as a whole number with the fraction cut off: 87.9 becomes 87, where
        // rounding would give 88.
        Assert.Equal(87, (int)json["happiness"]!);
        Assert.Equal(new[] { 14, 2, 1 }, json["info"]!.ToObject<int[]>());
    }

    [Fact]
    public void Old_position_keys_load_onto_their_cell_and_gain_coords()
    {
        // There is no coords key here, so the after-load step has to build [4, 3] from grid_x and
        // grid_y before InitPerson can place the person.
        BareRecord record = Load("""{"id": 5, "info": [0, 0, 1], "grid_x": 4, "grid_y": 3}""");
        Assert.Equal(new[] { 4, 3 }, record.Coords);
        var person = new BarePerson();
        record.InitPerson(person);
        Assert.Same(Cell(4, 3), person.CurrentCell);
        Assert.Equal(Cell(4, 3).Position, person.Position);
        Assert.Equal(WardexSettings.PersonMovementSpeed, person.MovementSpeed);
        Assert.Equal(5, person.PersonId);
    }

    /// <summary>
    /// An index outside its pool falls back to entry 0 and is not clamped to the nearest end: both
    /// 999 and -4 give the first name.
    /// </summary>
    [Theory]
    [InlineData("[3, 5, 2]", PersonGender.Female, 3, 5)]
    [InlineData("[999, 999, 1]", PersonGender.Male, 0, 0)]
    [InlineData("[-4, -1, 1]", PersonGender.Male, 0, 0)]
    public void Info_gives_gender_and_name_whatever_else_was_stored(string info, PersonGender gender, int given, int surname)
    {
        // The stored name and gender are there to be overruled. In the first case gender says 1,
        // yet the 2 at the end of info makes the person female.
        BareRecord record = Load("{\"id\": 1, \"name\": \"Old Name\", \"gender\": 1, \"info\": " + info + "}");
        var pool = gender == PersonGender.Male ? PersonContainer.MaleNamePool : PersonContainer.FemaleNamePool;
        Assert.Equal(gender, record.Gender);
        Assert.Equal(pool[given] + " " + PersonContainer.SurnamePool[surname], record.Name);
    }

    [Fact]
    public void A_record_kept_as_saved_names_its_person_from_the_indexes_as_a_reload_would()
    {
        // An ambulance's passenger is kept without its after-load step: only its indexes carry the name.
        var kept = DataContainer.ContainerFromJson<BareRecord>("""{"id": 1, "info": [3, 5, 2]}""");
        var person = new BarePerson();
        kept.InitPerson(person);
        Assert.Equal(Load("""{"id": 1, "info": [3, 5, 2]}""").Name, person.Name);
        Assert.Equal(PersonContainer.FemaleNamePool[3] + " " + PersonContainer.SurnamePool[5], person.Name);
    }

    /// <summary>
    /// The first case lacks the gender entry of info, the second has one coordinate instead of two.
    /// Loading does not throw for either; the record reports the problem through GetLoadProblem.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1, "info": [1, 2]}""")]
    [InlineData("""{"id": 1, "info": [1, 2, 1], "coords": [3]}""")]
    public void Short_info_or_coords_are_refused(string json) => Assert.NotNull(Load(json).GetLoadProblem());

    [Fact]
    public void Room_id_minus_one_restores_no_room_and_logs_nothing()
    {
        BareRecord record = Load("""{"id": 1, "info": [1, 2, 1], "current_room_id": -1}""");
        var person = new BarePerson();
        record.InitPerson(person);
        Assert.Null(person.CurrentTargetRoom);
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Saved people carry indexes into these pools, not names, so removing or inserting an entry
    /// would rename people in existing saves.
    /// </summary>
    [Fact]
    public void Name_pools_hold_their_entries() =>
        Assert.Equal((54, 48, 68), (PersonContainer.MaleNamePool.Count, PersonContainer.FemaleNamePool.Count, PersonContainer.SurnamePool.Count));
}
