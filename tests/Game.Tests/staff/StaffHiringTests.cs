/*
 * Checks staff hiring from the renewal of the candidate lists to a candidate becoming a staff
 * member. The constructor resets the hiring manager, the achievements and the profile level after
 * the base class has set up the staff services, and the tests drive those shared singletons
 * directly. The renewal tests move the clock with TimeManager.Init and then call UpdateStep, which
 * is where an expired list gets replaced. The formula tests call the static StaffContainer methods
 * with their own seeded random source, so they need no generated lists. The last tests follow a
 * candidate through saving and loading, and through HireStaff.
 */
using Newtonsoft.Json;

/// <summary>
/// The shared collection keeps xUnit from running these tests in parallel with others of the same
/// collection, which matters because they change global singletons.
/// </summary>
[Collection("Game")]
public sealed class StaffHiringTests : StaffTestBase
{
    static StaffHiringManager Hiring => StaffHiringManager.Instance;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every Fact and every
    /// InlineData row. The base constructor has already run by then.
    /// </summary>
    public StaffHiringTests()
    {
        Hiring.InitHiringManager();
        // A fixed seed makes the candidates repeat from run to run, so a failure can be
        // reproduced.
        Hiring.RandomSource = new Random(11);
        AchievementsManager.Instance.Init();
        PlayerProfile.CurrentPlayer.Level = 10;
        GameStateManager.IsLoadingSavingHospital = false;
    }

    [Fact]
    public void A_renewal_offers_five_of_each_kind_and_starts_a_two_hour_period()
    {
        Hiring.GenerateNewHiringLists();

        Assert.Equal(5, Hiring.DoctorSelection.Count);
        Assert.Equal(5, Hiring.NurseSelection.Count);
        Assert.Equal(5, Hiring.HandymanSelection.Count);
        Assert.All(Hiring.DoctorSelection, d => Assert.False(d.IsNurse));
        // The model range depends on gender: male doctors use 0 to 3 and female doctors 4 to 6.
        Assert.All(Hiring.DoctorSelection, d => Assert.InRange(d.ModelVariation, d.Gender == PersonGender.Male ? 0 : 4, d.Gender == PersonGender.Male ? 3 : 6));
        Assert.All(Hiring.NurseSelection, n => Assert.True(n.IsNurse && n.Gender == PersonGender.Female && n.ModelVariation is >= 0 and <= 3));
        Assert.All(Hiring.HandymanSelection, h => Assert.True(h.Gender == PersonGender.Male && h.ModelVariation is >= 0 and <= 7));
        var everyone = Hiring.DoctorSelection.Concat<StaffContainer>(Hiring.NurseSelection).Concat(Hiring.HandymanSelection).ToList();
        Assert.All(everyone, c => Assert.Equal(-1, c.ItemId));
        // What would be saved is what the screen shows.
        Assert.All(everyone, c => Assert.Equal([c.Skill, c.Charisma, c.StoredStamina], c.Stats!));
        // The comparison is exact, so the clock must stand still between the generation and this
        // line.
        Assert.Equal(TimeManager.Now.AddSeconds(WardexSettings.StaffListRefreshTime), Hiring.RefreshTimer.EndTime);
    }

    [Fact]
    public void Lists_are_renewed_every_two_hours_and_never_while_the_loop_is_held()
    {
        Hiring.GenerateNewHiringLists();
        DoctorContainer first = Hiring.DoctorSelection[0];
        // TimeManager.Init takes seconds since the Unix epoch, so the end of the period is
        // converted to that form before the clock is moved around it.
        double end = (Hiring.RefreshTimer.EndTime - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(7200, (Hiring.RefreshTimer.EndTime - TimeManager.Now).TotalSeconds, 3);

        // Half a second before the end, a step must leave the list alone. Comparing the reference
        // of the first doctor tells a kept list from a new one, even if the new one held equal
        // values.
        TimeManager.Init(end - 0.5);
        Hiring.UpdateStep(0.25f);
        Assert.Same(first, Hiring.DoctorSelection[0]);

        // The period is now over by a quarter second, yet the simulation flag alone holds the
        // renewal back.
        TimeManager.Init(end + 0.25);
        GameStateManager.IsSimulatingTime = true;
        Hiring.UpdateStep(0.25f);
        Assert.Same(first, Hiring.DoctorSelection[0]);

        // The clock has not moved since the held step, so clearing the flag is enough to let the
        // overdue renewal through.
        GameStateManager.IsSimulatingTime = false;
        Hiring.UpdateStep(0.25f);
        Assert.NotSame(first, Hiring.DoctorSelection[0]);
        Assert.Equal(5, Hiring.DoctorSelection.Count);
        // The new period counts from the moment of renewal. Counted from the old end it would have
        // 7199.75 seconds left and fail this check.
        Assert.Equal(7200, (Hiring.RefreshTimer.EndTime - TimeManager.Now).TotalSeconds, 3);
    }

    /// <summary>
    /// Levels -1 and 0 yield a single value each, while 10 and 42 yield a span whose two ends must
    /// both turn up in the draws.
    /// </summary>
    [Theory]
    [InlineData(-1, 15, 15)]
    [InlineData(0, 18, 18)]
    [InlineData(10, 29, 44)]
    [InlineData(42, 112, 128)]
    public void Points_span_the_rungs_from_five_below_to_one_above_the_level(int level, int least, int most)
    {
        var rnd = new Random(3);
        var seen = new HashSet<int>();
        // Minimum and maximum are compared exactly, so there must be enough draws to hit both
        // ends. With fewer, the test could fail although the range is right.
        for (int i = 0; i < 2000; i++)
            seen.Add(StaffContainer.GetStaffDistributionPoints(level, rnd));
        Assert.Equal(least, seen.Min());
        Assert.Equal(most, seen.Max());
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(60)]
    public void Rolled_attributes_stay_within_their_bounds(int level)
    {
        var rnd = new Random(5);
        for (int i = 0; i < 500; i++)
        {
            var record = new DoctorContainer();
            StaffContainer.AssignRandomStaffStats(record, level, rnd);
            // Stamina reads 15 higher than the stored value, so a stored maximum of 35 shows as
            // 50, the same ceiling as the other two attributes.
            Assert.InRange(record.StoredStamina, 5, 35);
            Assert.InRange(record.Stamina, 5, 50);
            Assert.InRange(record.Skill, 5, 50);
            Assert.InRange(record.Charisma, 5, 50);
        }
    }

    /// <summary>
    /// The sum takes precedence over the cap: 45 points for one share capped at 20 still come back
    /// as a single 45. Three shares capped at 20 hold exactly 60, and zero points still give three
    /// shares.
    /// </summary>
    [Theory]
    [InlineData(30, 3, 20)]
    [InlineData(60, 3, 20)]
    [InlineData(7, 3, 50)]
    [InlineData(0, 3, 20)]
    [InlineData(45, 1, 20)]
    [InlineData(45, 1, 60)]
    public void Shared_points_add_up_to_the_points(int points, int count, int cap)
    {
        var rnd = new Random(9);
        for (int i = 0; i < 200; i++)
        {
            int[] shares = StaffContainer.DistributePointsRandomly(points, count, cap, rnd)!;
            Assert.Equal(count, shares.Length);
            Assert.Equal(points, shares.Sum());
        }
    }

    /// <summary>
    /// The result is null and not an empty array, so a caller has to check for it before reading
    /// the shares.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(10, -1)]
    public void Negative_points_or_counts_share_nothing(int points, int count) =>
        Assert.Null(StaffContainer.DistributePointsRandomly(points, count, 20, new Random(1)));

    [Theory]
    [InlineData(5, 5, 5, "Adam Lee", 200)]      // 150 base and a swing of at most 30: the minimum price
    [InlineData(20, 20, 20, "Adam Lee", 2400)]
    [InlineData(20, 20, 20, "Bea Lee", 2530)]   // another first letter, another swing
    [InlineData(35, 50, 50, "Adam Lee", 12425)]
    public void The_price_follows_the_attributes_and_the_first_letter_of_the_name(int stamina, int skill, int charisma, string name, int price)
    {
        // Arguments are named because the rows list stamina first, while DoctorRecord takes skill
        // first. The stamina is the stored value, without the bonus of 15.
        var record = DoctorRecord(skill: skill, charisma: charisma, stamina: stamina, name: name);
        Assert.Equal(price, record.GetStaffCost());
        Assert.Equal(Currency.Regular, record.GetStaffCurrency());
    }

    [Fact]
    public void A_reloaded_candidate_shows_the_same_attributes_looks_and_price_and_nurses_come_back_as_nurses()
    {
        Hiring.GenerateNewHiringLists();
        // The values are copied into tuples before the reset, so the later comparison does not
        // depend on the old candidate objects.
        var before = Shown(Hiring.NurseSelection[2]);
        var doctorBefore = Shown(Hiring.DoctorSelection[0]);
        string text = JsonConvert.SerializeObject(HospitalPeopleContainer.GetPeopleContainer());

        // Starting the manager anew between saving and loading makes the text the source of what
        // is checked below.
        Hiring.InitHiringManager();
        JsonConvert.DeserializeObject<HospitalPeopleContainer>(text)!.LoadStaff();

        // Doctors and nurses share one record type, so the separate counts of five show that each
        // record returned to its own list.
        Assert.Equal((5, 5, 5), (Hiring.DoctorSelection.Count, Hiring.NurseSelection.Count, Hiring.HandymanSelection.Count));
        Assert.Equal(before, Shown(Hiring.NurseSelection[2]));
        Assert.Equal(doctorBefore, Shown(Hiring.DoctorSelection[0]));
    }

    /// <summary>
    /// Tuples compare by value, which lets two different record objects be matched. The price is
    /// included because it is computed from the attributes and the name.
    /// </summary>
    static (int, int, int, int, string?, PersonGender, int) Shown(StaffContainer c) =>
        (c.Skill, c.Charisma, c.Stamina, c.ModelVariation, c.Name, c.Gender, c.GetStaffCost());

    [Fact]
    public void Hiring_charges_nothing_and_the_new_member_starts_inactive_off_the_list()
    {
        Hiring.GenerateNewHiringLists();
        DoctorContainer candidate = Hiring.NurseSelection[1];
        long coins = PlayerProfile.CurrentPlayer.Money;

        // A nurse is a Doctor object with IsNurse set, hence the cast.
        var nurse = (Doctor)Hiring.HireStaff(candidate)!;

        Assert.Equal(coins, PlayerProfile.CurrentPlayer.Money);
        Assert.True(nurse.IsNurse);
        Assert.Null(nurse.AssignedRoom);
        Assert.Contains(nurse, StaffManager.Instance.GetInactiveStaffMembersOfType(PersonType.Nurse)!);
        // Energy starts at the shown stamina, bonus included, and not at the stored value.
        Assert.Equal(nurse.Stamina, nurse.CurrentEnergy);
        Assert.Equal((candidate.Skill, candidate.Charisma), (nurse.Skill, nurse.Charisma));
        Assert.DoesNotContain(candidate, Hiring.NurseSelection);
        // The hired candidate's place stays empty; no replacement is drawn.
        Assert.Equal(4, Hiring.NurseSelection.Count);
        Assert.Equal(1, AchievementsManager.Instance.GetState(AchievementType.HireStaff)!.CurrentAmount);
    }

    [Fact]
    public void A_hire_that_makes_no_member_counts_nothing()
    {
        Assert.Null(Hiring.HireStaff(null));
        // This record is valid to look at but its factory returns null, which must end like a null
        // candidate: no member and no progress on the achievement.
        Assert.Null(Hiring.HireStaff(new UnmakeableRecord()));
        Assert.Equal(0, AchievementsManager.Instance.GetState(AchievementType.HireStaff)!.CurrentAmount);
    }

    /// <summary>
    /// Stands for a candidate whose creation fails. It reports an ordinary kind, so the null from
    /// CreateStaffFromContainer is what makes the hire fail.
    /// </summary>
    sealed class UnmakeableRecord : StaffContainer
    {
        public UnmakeableRecord() { }

        public override PersonType PersonType => PersonType.Doctor;

        public override void InitStaffEquipment(global::Staff staff) { }

        public override global::Staff? CreateStaffFromContainer(bool loadedFromServer) => null;
    }
}
