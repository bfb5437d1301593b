/// <summary>The event records and the scoring the server compares across players.</summary>
[Collection("Game")]
public sealed class CityEventModelTests : IDisposable
{
    readonly GameTestHost game = new();

    public CityEventModelTests() => TimeManager.ServerUTC = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Starts an event with the given goals, four tiers and a score of 0. Each tier is a target
    /// count and a multiplier, and its bonus is the multiplier times the goal's value: 5 × 10 = 50
    /// at the 15th scoring of a goal worth 10.
    /// </summary>
    static CityEvent ScoredEvent(params CityEventGoal[] goals)
    {
        var cityEvent = TestEvents.Running(3600);
        cityEvent.Goals.AddRange(goals);
        cityEvent.GoalTiers = [new(15, 5), new(25, 10), new(50, 20), new(120, 30)];
        TestEvents.Start(cityEvent, participating: true);
        CityEventManager.Instance.CurrentEventScore = 0;
        return cityEvent;
    }

    /// <summary>
    /// Returns only what this one cure added, so a test can check a single step whatever was scored
    /// before it.
    /// </summary>
    static int Cure(IllnessType illness)
    {
        int before = CityEventManager.Instance.CurrentEventScore;
        CityEventManager.Instance.PatientCured(new Patient { IllnessType = illness });
        return CityEventManager.Instance.CurrentEventScore - before;
    }

    // Value 10 and tiers 15/25/50/120 x 5/10/20/30: a cure adds 2 x 10, the cure reaching a target its bonus;
    // the last target pays nothing, being the last tier already.
    [Theory]
    [InlineData(1, 20)]
    [InlineData(14, 20)]
    [InlineData(15, 20 + 50)]
    [InlineData(16, 20)]
    [InlineData(25, 20 + 100)]
    [InlineData(50, 20 + 200)]
    [InlineData(119, 20)]
    [InlineData(120, 20)]
    [InlineData(121, 20)]
    public void Each_cure_adds_twice_the_value_and_the_cure_reaching_a_target_its_tier_bonus(int cure, int added)
    {
        ScoredEvent(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10));
        int last = 0;
        // The earlier cures only bring the count up to the row's number; the points of the last
        // one are compared. For 15, the count goes from 14 to 15, the tier changes, and 20 + 50 is
        // added.
        for (int i = 1; i <= cure; i++)
            last = Cure(IllnessType.Flu);
        Assert.Equal(added, last);
    }

    [Fact]
    public void Fifty_cures_score_1350()
    {
        var cityEvent = ScoredEvent(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10));
        for (int i = 0; i < 50; i++)
            Cure(IllnessType.Flu);
        // 50 cures at 20 make 1000, and the targets 15, 25 and 50 add 50 + 100 + 200.
        Assert.Equal(1350, CityEventManager.Instance.CurrentEventScore);
        Assert.Equal([50], cityEvent.GetGoalScores());
        // The tier is the index of the next target to reach, not of the last one passed: after 50
        // cures that is 120, at index 3.
        Assert.Equal(3, cityEvent.GetGoalTargetTier(50));
    }

    [Fact]
    public void Two_goals_on_one_illness_both_count_and_the_first_value_is_added_once_more()
    {
        var cityEvent = ScoredEvent(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10),
            new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 3), new CityEventGoal(IllnessType.None, WarehouseItemType.Booster_Antidepressants, 7));
        // Each matching goal adds its own value, 10 and 3, and then the value of the first match
        // is added once more.
        Assert.Equal(10 + 10 + 3, Cure(IllnessType.Flu));
        Assert.Equal([1, 1, 0], cityEvent.GetGoalScores());
        Assert.Equal(0, Cure(IllnessType.CommonCold));
        // Goals on an item carry illness None, and goals on an illness carry item NONE. Looking up
        // these fillers must give 0, or an untargeted cure or item would score.
        Assert.Equal((0, 0), (cityEvent.GetIllnessValue(IllnessType.None), cityEvent.GetItemValue(WarehouseItemType.NONE)));
        CityEventManager.Instance.ItemGiven(WarehouseItemType.Booster_Antidepressants);
        // The item goal follows the same rule as a cure: 7 for the goal and 7 once more.
        Assert.Equal(23 + 14, CityEventManager.Instance.CurrentEventScore);
    }

    [Fact]
    public void A_count_loaded_at_a_tier_boundary_pays_the_bonus_only_when_the_next_scoring_changes_the_tier()
    {
        var cityEvent = ScoredEvent(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10));
        // With 15 loaded the next target is already 25, so going to 16 changes no tier and the
        // bonus for 15 is not paid afterwards. From 24 to 25 the tier does change, paying 10 × 10.
        cityEvent.Goals[0].TimesScored = 15;
        Assert.Equal(20, Cure(IllnessType.Flu));
        cityEvent.Goals[0].TimesScored = 24;
        Assert.Equal(20 + 100, Cure(IllnessType.Flu));
    }

    [Fact]
    public void Without_tiers_every_lookup_is_minus_one_or_zero_and_no_bonus_is_paid()
    {
        var cityEvent = ScoredEvent(new CityEventGoal(IllnessType.Flu, WarehouseItemType.NONE, 10));
        cityEvent.GoalTiers = [];
        Assert.Equal((-1, 0, 0), (cityEvent.GetGoalTargetTier(3), cityEvent.GetGoalTierTargetScore(-1), cityEvent.GetGoalTierBonusPoints(10, -1)));
        // 30 cures pass the counts 15 and 25, where the usual tiers would have paid.
        for (int i = 0; i < 30; i++)
            Assert.Equal(20, Cure(IllnessType.Flu));
        cityEvent.GoalTiers = null;
        // A missing list gives tier 0, whereas an empty one gives -1; neither may throw.
        Assert.Equal((0, 0), (cityEvent.GetGoalTargetTier(3), cityEvent.GetGoalTierTargetScore(0)));
    }

    [Theory]
    [InlineData(false, 3600)]
    [InlineData(true, -1)]
    public void A_cure_while_not_registered_or_after_the_end_changes_nothing(bool participating, double seconds)
    {
        var cityEvent = TestEvents.Start(TestEvents.Running(seconds, IllnessType.Flu), participating);
        Assert.Equal(0, Cure(IllnessType.Flu));
        Assert.Equal([0], cityEvent.GetGoalScores());
        CityEventManager.Instance.PatientCured(null);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public void An_event_without_readable_details_is_an_epidemic_with_no_goals(string? details)
    {
        // A null row leaves the details property out altogether; the others are quoted so that
        // they arrive as a string holding the bad text.
        string json = "{\"id\":3,\"name\":\"Cold snap\",\"start_date\":\"2026-03-01T00:00:00Z\",\"end_date\":\"2026-03-08T00:00:00Z\""
            + (details == null ? "" : ",\"details\":" + Newtonsoft.Json.JsonConvert.ToString(details)) + "}";
        var cityEvent = RecordJson.Read<CityEventContainer>(json).CreateEvent();
        Assert.Equal((CityEventArtType.Epidemic, 0, "Cold snap"), (cityEvent.EventArtType, cityEvent.Goals.Count, cityEvent.Title));
        Assert.Equal(0, cityEvent.GetIllnessValue(IllnessType.CommonCold));
        // Absent or empty details are accepted silently. Text that cannot be parsed, or that holds
        // an array instead of an object, is reported as bad server data, though the event is still
        // created.
        Assert.Equal(details is "{not json" or "[1,2]", game.Crash.Exceptions.Any(e => e.Name == CrashManager.NetworkExc));
    }

    [Fact]
    public void Details_give_goals_in_order_and_markup_is_stripped_from_the_texts()
    {
        string details = "{\"art_type\":1,\"goals\":[{\"value\":4,\"illness\":3},{\"value\":6,\"item\":8}]}";
        var container = RecordJson.Read<CityEventContainer>("{\"id\":9,\"name\":\"<color=#FF0000>Big</color> <size=90>week</size>\",\"desc\":\"<b>Cure</b> them\",\"details\":"
            + Newtonsoft.Json.JsonConvert.ToString(details) + "}");
        var cityEvent = container.CreateEvent();
        Assert.Equal(("Big week", "Cure them", CityEventArtType.Accident), (cityEvent.Title, cityEvent.Description, cityEvent.EventArtType));
        // Each goal names one target, and the kind it does not name is filled with None or NONE.
        Assert.Equal([(IllnessType.Flu, WarehouseItemType.NONE, 4), (IllnessType.None, WarehouseItemType.Booster_Antidepressants, 6)],
            cityEvent.Goals.Select(g => (g.TargetIllness, g.TargetItem, g.GoalValue)));
        Assert.Equal((4, 6), (cityEvent.GetIllnessValue(IllnessType.Flu), cityEvent.GetItemValue(WarehouseItemType.Booster_Antidepressants)));
        // Reading the details twice must give the same object, so they are parsed once and then
        // kept.
        Assert.Same(container.EventDetails, container.EventDetails);
    }
}
