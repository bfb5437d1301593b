/// <summary>The patient rules: the best room, the cure roll and its bonus, the rewards and the dialog seed.</summary>
[Collection("Game")]
public sealed class PatientRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory gets
    /// its own world and Dispose ends it. The tests still reach the game through statics such as
    /// PlayerProfile.CurrentPlayer, so the world has to exist before they touch those.
    /// </summary>
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// From level 3 the rows fall by 0.05 a level: 0.35 at 3, 0.30 at 4, and 0.35 - 4 * 0.05 = 0.15
    /// at 7. Level 30 still gives 0.15, so the fall stops there. Between 2 and 3 the bonus drops at
    /// once from 1 to 0.35.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.35f)]
    [InlineData(4, 0.30f)]
    [InlineData(7, 0.15f)]
    [InlineData(30, 0.15f)]
    public void The_cure_bonus_is_certain_up_to_level_2_then_falls_to_its_floor(int level, float bonus)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        Assert.Equal(bonus, PatientManager.GetCureChanceBonus(), 4);
    }

    /// <summary>
    /// The two rows at level 0 separate the rules: with the same full bonus, health 1 is cured and
    /// health 0 is not, so no health outweighs a certain bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(0, 0f, false)]
    [InlineData(20, 0f, false)]
    public void Up_to_level_2_every_patient_with_health_is_cured_and_health_0_never_is(int level, float health, bool cured)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        var patient = PatientWorld.NewPatient(health: health);
        // The outcome is a roll, so one pass would prove little; fifty repeats on the same patient
        // also show that an earlier result does not carry over into the next.
        for (int roll = 0; roll < 50; roll++)
        {
            PatientManager.CheckIfPatientIsCured(patient);
            Assert.Equal(cured, patient.IsCuredSuccessfully);
        }
    }

    /// <summary>
    /// The limit is inclusive: 64 earns nothing and 65 earns the point. The row at 3 shows that the
    /// reward stops at 0 and does not turn negative for a very unhappy patient.
    /// </summary>
    [Theory]
    [InlineData(64f, 0)]
    [InlineData(65f, 1)]
    [InlineData(100f, 1)]
    [InlineData(3f, 0)]
    public void A_happy_cured_patient_earns_one_reputation_and_an_unhappy_one_costs_none(float happiness, int reputation)
    {
        var patient = PatientWorld.NewPatient(happiness: happiness);
        Assert.Equal(reputation, PatientManager.CalculateReputationReward(patient));
    }

    /// <summary>
    /// The rows fit 8 * (level + 1): 8 at level 0, 16 at level 1 and 8 * 11 = 88 at level 10.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 16)]
    [InlineData(10, 88)]
    public void The_experience_of_a_cure_grows_with_the_level(int level, int experience)
    {
        PlayerProfile.CurrentPlayer.Level = level;
        Assert.Equal(experience, PatientManager.CalculateExpReward(PatientWorld.NewPatient()));
    }

    [Fact]
    public void The_cured_rewards_are_granted_reputation_first_then_experience()
    {
        var player = PlayerProfile.CurrentPlayer;
        long experience = player.Experience;
        var patient = PatientWorld.NewPatient(happiness: 70);
        // This call makes the cure roll itself, which is certain here because the player is still
        // at a level where the bonus is 1. Happiness 70 is over the limit of 65, hence one
        // reputation, and level 0 gives 8 experience.
        PatientManager.GrantPatientRewards(patient);
        Assert.True(patient.IsCuredSuccessfully);
        Assert.Equal(["PlayerProfile.ReceiveReputation", "PlayerProfile.ReceiveExp"], world.Reports);
        Assert.Equal((1, experience + 8), (player.Reputation, player.Experience));
    }

    [Fact]
    public void A_failed_cure_takes_all_happiness_and_earns_nothing()
    {
        var player = PlayerProfile.CurrentPlayer;
        long experience = player.Experience;
        // Health 0 makes the roll fail at any level, so the outcome does not depend on chance.
        // Happiness starts at 90, enough for a reputation point had the cure succeeded.
        var patient = PatientWorld.NewPatient(health: 0, happiness: 90);
        PatientManager.GrantPatientRewards(patient);
        Assert.False(patient.IsCuredSuccessfully);
        Assert.Equal(0, patient.Happiness);
        Assert.Equal((0, experience), (player.Reputation, player.Experience));
    }

    /// <summary>
    /// Only the sum counts, not the order: "Ab" is 65 + 98 = 163 and "Ba" is 66 + 97 = 163. The
    /// third letter of "Abc" is ignored, a single letter stands alone, and empty and null both give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Ab", 'A' + 'b')]
    [InlineData("Ba", 'A' + 'b')]
    [InlineData("Abc", 'A' + 'b')]
    [InlineData("Z", 'Z')]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void The_dialog_seed_sums_the_first_two_characters(string? name, int seed) =>
        Assert.Equal(seed, PatientManager.GetDialogSeedFromPatient(name));

    [Fact]
    public void A_finished_visit_is_reported_in_its_order_cured_or_not()
    {
        var patient = PatientWorld.NewPatient();
        PatientManager.PatientFinished(patient, true);
        Assert.Equal(["HospitalTimeSimulator.PatientCured", "PlayerStatsManager.PatientCured", "QuestManager.PatientCured",
            "TutorialActionManager.PatientCured", "CityEventManager.PatientCured"], world.Reports);
        // Reports keeps growing, so it is emptied before the second visit. An uncured visit still
        // passes through PlayerStatsManager.PatientCured, so that entry alone does not mean a
        // cure; the quest, tutorial and city event reports are the ones that stay away.
        world.Reports.Clear();
        PatientManager.PatientFinished(patient, false);
        Assert.Equal(["HospitalTimeSimulator.PatientCureFailed", "PlayerStatsManager.PatientCured"], world.Reports);
    }

    [Fact]
    public void A_death_is_counted_soils_the_floor_around_and_costs_a_reputation_point()
    {
        PlayerProfile.CurrentPlayer.ReceiveReputation(5);
        var patient = PatientWorld.NewPatient(IllnessType.CommonCold, cell: PatientWorld.Bench().CurrentInteractionCell);
        PlayerStatsManager.PatientAdmitted(patient);
        PatientManager.PatientDied(patient);
        // The direct ReceiveReputation call above leaves no entry: the list starts with the death,
        // and its reputation entry comes from PatientDied.
        Assert.Equal(["PlayerStatsManager.PatientDied", "FilthManager.CreateDeathFilth", "VFXManager.DeathSmokePoof",
            "PlayerProfile.ReceiveReputation", "HospitalAlertManager.AddPatientDiedAlert"], world.Reports);
        Assert.Equal(1, PlayerStatsManager.GetIllnessStats(IllnessType.CommonCold)!.PatientsDied);
        // A neighbour may be null, at the edge of the grid for instance; the null-conditional
        // access leaves it out of the count.
        int soiled = patient.CurrentCell!.GetCellNeighbours(true).Count(c => c?.Filth == WardexSettings.MaxCellFilth);
        Assert.Equal(WardexSettings.PatientDeathFilthyCells, soiled);
    }

    // Best room

    Room SecondGp()
    {
        // A second GP office beside the first, in the starting block.
        var gp = PatientWorld.RoomOf(RoomType.GP);
        // The second office copies the first one's rotation and lies six cells further along Y. It
        // is created after the first, which the tie test relies on.
        var room = RoomManager.Instance.CreateRoom(RoomType.GP, world.Host.Cell(gp.CenterCell!.GridX, gp.CenterCell.GridY + 6), gp.CurrentItemRotation, 90001, 0);
        PatientWorld.StaffRoom(room);
        Assert.True(room.IsRoomActive);
        // Updated by hand once the room is staffed and active, so that the cells around its door
        // are known before a test queues patients there.
        PathManager.Instance.UpdateRoomReachableNeighbourhood(room);
        return room;
    }

    // A cell as many grid steps from one door as from the other.
    static GridCell Equidistant(Room a, Room b)
    {
        // Scans column by column and returns the first match, so the same layout gives the same
        // cell on each run. Cells inside a room are skipped, as a patient there would not be
        // standing on a walkway.
        var grid = GridManager.Instance;
        for (int x = 0; x < grid.TotalGridWidth; x++)
            for (int y = 0; y < grid.TotalGridHeight; y++)
                if (grid.GetGridCell(x, y) is { } cell && cell.GridDistance(a.RoomExit) == cell.GridDistance(b.RoomExit) && !cell.IsRoomOwned)
                    return cell;
        throw new InvalidOperationException("no cell between the doors");
    }

    [Fact]
    public void Equal_estimates_keep_the_room_placed_first()
    {
        Room first = PatientWorld.RoomOf(RoomType.GP), second = SecondGp();
        var patient = PatientWorld.NewPatient(cell: Equidistant(first, second));
        // Proves the tie before the choice is tested; without it the first room might win merely
        // by being nearer.
        Assert.Equal(PatientManager.GetEstimatedRoomUseWalkTime(patient.CurrentCell, first), PatientManager.GetEstimatedRoomUseWalkTime(patient.CurrentCell, second));
        Assert.Same(first, PatientManager.FindBestRoom(patient, RoomType.GP, null, -1, false));
    }

    [Fact]
    public void With_every_queue_full_the_shortest_estimate_still_wins()
    {
        Room first = PatientWorld.RoomOf(RoomType.GP), second = SecondGp();
        // Six wait at the first room and five at the second. The walk is equally long to both, so
        // the queue decides, and it must outweigh the advantage the first room has in a tie.
        for (int i = 0; i < 6; i++)
            PatientWorld.Queue(PatientWorld.NewPatient(), first);
        for (int i = 0; i < 5; i++)
            PatientWorld.Queue(PatientWorld.NewPatient(), second);
        Assert.False(first.HasQueueRoom());
        Assert.False(second.HasQueueRoom());
        var patient = PatientWorld.NewPatient(cell: Equidistant(first, second));
        Assert.Same(second, PatientManager.FindBestRoom(patient, RoomType.GP, null, -1, false));
    }

    [Fact]
    public void A_resting_doctor_adds_its_rest_to_the_estimate()
    {
        Room gp = PatientWorld.RoomOf(RoomType.GP);
        float working = PatientManager.GetEstimatedRoomUseWalkTime(PatientWorld.Entrance, gp);
        Doctor doctor = gp.CurrentDoctor!;
        doctor.IsResting = true;
        // The clock does not move between this line and the second estimate, so the full 40
        // seconds of rest are still to come.
        doctor.WalkingRestTimer = new TimeObject(TimeManager.Now, TimeManager.Now.AddSeconds(40));
        Assert.Equal(working + 40, PatientManager.GetEstimatedRoomUseWalkTime(PatientWorld.Entrance, gp), 2);
    }

    [Fact]
    public void A_room_is_never_chosen_for_a_patient_that_stands_nowhere_or_that_it_refuses()
    {
        var patient = PatientWorld.NewPatient();
        patient.CurrentCell = null;
        Assert.Null(PatientManager.FindBestRoom(patient, RoomType.GP, null, -1, false));
        // The cell is given back before the doctor is removed, so the next null result can only
        // come from the room's refusal.
        patient.CurrentCell = PatientWorld.Entrance;
        PatientWorld.RoomOf(RoomType.GP).StaffRemoved(PatientWorld.RoomOf(RoomType.GP).CurrentDoctor);
        Assert.Null(PatientManager.FindBestRoom(patient, RoomType.GP, null, -1, false));
        Assert.Null(PatientManager.FindBestRoom(null, RoomType.GP, null, -1, false));
    }

    [Fact]
    public void The_nearest_free_bench_is_found_and_a_taken_one_is_passed_over()
    {
        Prop a = PatientWorld.Bench(0), b = PatientWorld.Bench(1);
        var patient = PatientWorld.NewPatient(cell: a.CurrentInteractionCell);
        Assert.Same(a, PatientManager.FindFreeBench(patient));
        // A bench counts as taken as soon as someone sets out for it, not only once they sit.
        a.PersonBegunWalkToInteract(PatientWorld.NewPatient());
        Assert.Same(b, PatientManager.FindFreeBench(patient));
    }
}
