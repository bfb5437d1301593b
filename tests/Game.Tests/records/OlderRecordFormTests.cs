/*
 * Reads JSON in older key layouts and checks the current fields it is turned into, and that old
 * keys are gone when a record is written again. Single containers go through Loaded and Saved,
 * which run the upgrade and prepare steps by hand, while the crafting and quest tests apply their
 * data to the live managers. Those tests involve the static HospitalContainer.CurrentSaveVersion:
 * loading a whole record sets it, and a test that applies one section alone sets it first.
 */
using Newtonsoft.Json.Linq;

/// <summary>Saves written by earlier builds: the separate key forms and the layouts before version 130.</summary>
[Collection("Game")]
public sealed class OlderRecordFormTests : IDisposable
{
    readonly HospitalRecordHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Parses the text and then runs the upgrade step on the record itself, so the tests see the
    /// fields as they stand after both.
    /// </summary>
    static T Loaded<T>(string json) where T : DataContainer
    {
        var record = DataContainer.ContainerFromJson<T>(json);
        record.UpdateLoadedContainer();
        return record;
    }

    /// <summary>
    /// Preparing changes the record in place and has to come before ToJson, or the text would show
    /// the record as it was before that step.
    /// </summary>
    static JObject Saved(DataContainer record)
    {
        record.PrepareContainerForSave();
        return JObject.Parse(record.ToJson());
    }

    [Fact]
    public void Separate_grid_keys_become_coords_and_are_not_written_again()
    {
        // There is no rotation key, so the third coordinate becomes 0.
        var prop = Loaded<PropContainer>("""{"grid_x":4,"grid_y":9,"prp":[1,0,0,0],"id":7}""");
        Assert.Equal([4, 9, 0], prop.Coords!);
        var written = Saved(prop);
        Assert.Equal("[4,9,0]", written["coords"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Null(written["grid_x"]);
        Assert.Null(written["rotation"]);
    }

    [Fact]
    public void A_current_prop_record_fills_the_separate_keys_after_loading()
    {
        // The four prp entries are type, model variation, stored money and stored filth, and the
        // three coords are x, y and rotation.
        var prop = Loaded<PropContainer>("""{"prp":[6,1,0,40],"coords":[12,7,3],"id":9}""");
        Assert.Equal((12, 7, 3), (prop.GridX, prop.GridY, prop.Rotation));
        Assert.Equal((PropType.Bin, 1, 0, 40), (prop.PropType, prop.ModelVariation, prop.StoredMoney, prop.StoredFilth));
    }

    /// <summary>
    /// The first row has a prp of three entries, so filth is absent and compares as 0. The second
    /// has no array at all and takes type and variation from their separate keys.
    /// </summary>
    [Theory]
    [InlineData("""{"prp":[2,0,55],"coords":[1,2,0]}""", PropType.VendingMachine, 0, 55, 0)]
    [InlineData("""{"prop_type":4,"model_variation":6,"coords":[1,2,0]}""", PropType.Statue, 6, 0, 0)]
    public void Older_and_short_prop_forms_read(string json, PropType type, int variation, int money, int filth)
    {
        var prop = Loaded<PropContainer>(json);
        Assert.Equal((type, variation, money, filth), (prop.PropType, prop.ModelVariation ?? 0, prop.StoredMoney ?? 0, prop.StoredFilth ?? 0));
        Assert.Null(prop.GetLoadProblem());
    }

    [Fact]
    public void An_older_room_record_reads_and_is_written_in_the_packed_form()
    {
        // No stored money is given, so the packed array gets 0 as its third entry after type 5 and
        // level 1.
        var room = Loaded<RoomContainer>("""{"room_type":5,"level":1,"grid_x":20,"grid_y":14,"id":88}""");
        Assert.Equal([5, 1, 0], room.RoomData!);
        var written = Saved(room);
        Assert.Equal("[5,1,0]", written["rum"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Null(written["room_type"]);
        Assert.Null(written["level"]);
        Assert.Null(written["stored_money"]);
        // With both forms present the packed array wins: the level is 2 from rum, not 4 from the
        // separate key.
        Assert.Equal(2, Loaded<RoomContainer>("""{"rum":[1,2,40],"level":4,"coords":[1,1,0]}""").Level);
    }

    [Fact]
    public void A_person_record_takes_its_name_and_gender_from_info_and_its_cell_from_the_old_keys()
    {
        // The third info entry, 2, makes the person female against the saved gender of 1, and
        // entries 3 and 5 pick the given name and surname from the pools, so "Old Name" is not
        // kept.
        var patient = Loaded<PatientContainer>("""{"info":[3,5,2],"name":"Old Name","gender":1,"grid_x":4,"grid_y":7}""");
        Assert.Equal(PersonGender.Female, patient.Gender);
        Assert.Equal(PersonContainer.FemaleNamePool[3] + " " + PersonContainer.SurnamePool[5], patient.Name);
        Assert.Equal([4, 7], patient.Coords!);
        // Indexes past the end of a pool fall back to its first entry instead of throwing.
        Assert.Equal(PersonContainer.MaleNamePool[0] + " " + PersonContainer.SurnamePool[0], PersonContainer.FormName([999, 999, 1]));
        var written = Saved(patient);
        Assert.Null(written["name"]);
        Assert.Null(written["gender"]);
        Assert.Null(written["grid_x"]);
    }

    [Fact]
    public void A_staff_record_before_the_arrays_is_upgraded_and_saved_with_them_only()
    {
        // Stats takes skill, charisma and stamina in that order. Status takes the model variation,
        // the active flag as 1 and the energy, giving [3, 1, 25].
        var doctor = Loaded<DoctorContainer>("""{"skill":30,"charisma":20,"stamina":12,"model_variation":3,"is_active":true,"energy":25,"info":[1,1,1],"state":2}""");
        Assert.Equal([30, 20, 12], doctor.Stats!);
        Assert.Equal([3, 1, 25], doctor.Status!);
        var written = Saved(doctor);
        foreach (var key in new[] { "skill", "charisma", "stamina", "model_variation", "is_active", "energy", "PersonType" })
            Assert.Null(written[key]);
        // Reading the written text back proves that the arrays alone carry these values, now that
        // the separate keys are gone.
        var again = Loaded<DoctorContainer>(written.ToString());
        Assert.Equal((30, 20, 12, 3, 25), (again.Skill, again.Charisma, again.StoredStamina, again.ModelVariation, again.CurrentEnergy));
    }

    const string Version129Record =
        """{"crafting":{"discovered_recipes":[1,4,1],"discovered_recipe_levels":null},"quests":{"tutorial_quest_index":-1}}""";

    [Fact]
    public void A_record_without_a_save_version_reads_as_version_0_and_converts_crafting_and_quests()
    {
        PlayerProfile.CurrentPlayer.Level = 20;
        var record = HospitalContainer.LoadHospitalDataFromString(Version129Record)!;
        record.InitHospital(Hospital.Instance);

        Assert.Equal(0, HospitalContainer.CurrentSaveVersion);
        // Recipe 1 is listed twice but discovered once, and with null for the levels both recipes
        // start at level 0.
        Assert.Equal([(ResearchCraftType.Research_BoosterTea, 0), (ResearchCraftType.Research_VitaminComplex, 0)],
            ResearchCraftManager.Instance.DiscoveredRecipes.Select(p => (p.Key, p.Value)));
        var quests = QuestManager.Instance;
        // A tutorial index of -1 at player level 20 leaves the five opening tutorial quests
        // completed, along with the first VIP, ambulance and research ones, and the general and
        // achievement chains start at their first quest.
        for (int i = 0; i < 5; i++)
            Assert.True(quests.IsQuestCompleted(QuestChainType.TutorialStart, i));
        Assert.True(quests.IsQuestCompleted(QuestChainType.TutorialVip, 0));
        Assert.True(quests.IsQuestCompleted(QuestChainType.TutorialAmbulance, 0));
        Assert.True(quests.IsQuestCompleted(QuestChainType.TutorialResearch, 0));
        Assert.True(quests.IsQuestActive(QuestChainType.GeneralTreatPatients, 0));
        Assert.True(quests.IsQuestActive(QuestChainType.AchievementEquipStaff, 0));
        Assert.Contains(QuestChainType.TutorialStart, quests.CompletedQuestTriggers);
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(4, false, false)]
    public void The_tutorial_index_of_an_old_save_decides_its_first_tutorial_quests(int index, bool active, bool completed)
    {
        // The quest container is applied here without a whole record to set the version, so the
        // test sets one below 130 itself. With index 1, quest 1 becomes active but quest 0 is not
        // marked completed; with index 4, quest 4 is not active and quest 0 is not completed
        // either.
        HospitalContainer.CurrentSaveVersion = 129;
        PlayerProfile.CurrentPlayer.Level = 0;
        var progress = new QuestProgressContainer { TutorialQuestIndex = index };
        progress.InitPlayerQuests();
        Assert.Equal(active, QuestManager.Instance.IsQuestActive(QuestChainType.TutorialStart, index));
        Assert.Equal(completed, QuestManager.Instance.IsQuestCompleted(QuestChainType.TutorialStart, 0));
        Assert.False(QuestManager.Instance.IsQuestCompleted(QuestChainType.TutorialAmbulance, 0));
    }

    [Fact]
    public void A_current_crafting_record_keeps_its_levels_and_drops_unknown_names()
    {
        // The section is applied alone, so the current version is set by hand. Recipes are keyed
        // by name in this form: the unknown name is dropped by itself and Research_Omega3 keeps
        // its level 3.
        HospitalContainer.CurrentSaveVersion = 147;
        var crafting = DataContainer.ContainerFromJson<CraftingContainer>(
            """{"discovered_recipe_levels":{"Research_Omega3":3,"Research_FromTheFuture":2},"research_type":7}""");
        crafting.InitCraftingManager(ResearchCraftManager.Instance);
        Assert.Equal([(ResearchCraftType.Research_Omega3, 3)], ResearchCraftManager.Instance.DiscoveredRecipes.Select(p => (p.Key, p.Value)));
        // A research without a saved end runs for another minute.
        Assert.Equal(TimeManager.Now.AddSeconds(60), ResearchCraftManager.Instance.ResearchSlot.GetEndTime());
    }
}
