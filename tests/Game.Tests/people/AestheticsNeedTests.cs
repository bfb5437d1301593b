/// <summary>What the floor does to a patient stepping on it, and the beauty that props bring to the hospital.</summary>
[Collection("Game")]
public sealed class AestheticsNeedTests : IDisposable
{
    readonly PatientWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The sums show the parts: from 80, a loss of 10 once and 5 for each of two steps leaves 60.
    /// The VIP loses 1.35 times as much, 27 in all, which leaves 53.
    /// </summary>
    [Theory]
    [InlineData(PatientSubClass.RegularMale, 80 - 10 - 5 - 5)]
    [InlineData(PatientSubClass.VipFemale, 80 - 13.5 - 6.75 - 6.75)]
    public void Each_step_on_a_filthy_corridor_costs_happiness_and_the_complaint_comes_once(PatientSubClass subClass, double happiness)
    {
        GridCell cell = world.Host.Cell(14, 28);
        // Exactly the high mark already counts as filthy; the next test uses one less and expects
        // no complaint.
        cell.Filth = WardexSettings.HighCellFilth;
        var patient = PatientWorld.NewPatient(subClass: subClass, happiness: 80);
        patient.CellWalkedOver(cell);
        patient.CellWalkedOver(cell);
        Assert.Equal((float)happiness, patient.Happiness, 3);
        Assert.Equal([ThoughtType.FilthyFloor], patient.PatientThoughts);
        var thought = Assert.Single(PatientThoughtManager.Instance.GetPatientThoughtsOfType(ThoughtType.FilthyFloor)!);
        // Two steps on the same cell share one thought whose counter rises to 2, and the patient
        // lists the thought only once.
        Assert.Equal((cell, 2), (thought.Cell!, thought.ThoughtCounter));
    }

    [Fact]
    public void Filth_inside_a_room_or_below_the_high_mark_is_no_complaint()
    {
        GridCell inside = PatientWorld.RoomOf(RoomType.GP).CenterCell!, corridor = world.Host.Cell(14, 28);
        // The room cell gets the highest filth there is, so only its being inside a room can spare
        // the patient.
        inside.Filth = WardexSettings.MaxCellFilth;
        corridor.Filth = WardexSettings.HighCellFilth - 1;
        var patient = PatientWorld.NewPatient(happiness: 80);
        AestheticsNeedManager.PatientWalkedOverCell(patient, inside);
        AestheticsNeedManager.PatientWalkedOverCell(patient, corridor);
        Assert.Equal(80, patient.Happiness);
        Assert.Empty(patient.PatientThoughts);
        Assert.Equal(0, PatientThoughtManager.Instance.NumberOfThoughts);
    }

    /// <summary>
    /// The columns are decor, the random draw and the happiness gained. Decor 9 gives nothing even
    /// at the luckiest draw, so 10 is the least that works. At decor 10 a draw of 0.05 still
    /// succeeds and 0.06 does not.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 0)]
    [InlineData(10, 0.05f, 1)]
    [InlineData(10, 0.06f, 0)]
    [InlineData(50, 0f, 3)]
    [InlineData(100, 0.01f, 6)]
    public void Decor_now_and_then_cheers_a_patient_up_by_its_amount(int decor, float draw, int gain)
    {
        GridCell cell = world.Host.Cell(14, 28);
        // The method takes a change, not a new value, so passing the difference brings the cell to
        // exactly the wanted decor whatever it held before.
        cell.ChangeHappinessModifier(decor - cell.HappinessModifier);
        var patient = PatientWorld.NewPatient(happiness: 50);
        AestheticsNeedManager.CheckRandomHappinessForPatient(patient, cell, draw);
        Assert.Equal(50 + gain, patient.Happiness);
    }

    [Fact]
    public void Looks_are_never_an_errand_whatever_the_reputation()
    {
        PlayerProfile.CurrentPlayer.Reputation = 50000;
        var patient = PatientWorld.NewPatient();
        Assert.True(patient.IsNeedSatedSuccessfully(PatientNeedType.Aesthetics));
        Assert.Equal(0, patient.GetExpectedNeedQuality(PatientNeedType.Aesthetics));
        Assert.Equal(0, AestheticsNeedManager.Instance.GetExpectedBaselineBeautyValue());
    }

    [Fact]
    public void Placing_and_removing_a_prop_tells_the_HUD_its_beauty()
    {
        var told = new List<int>();
        // Records the change and not the total. The list must end with exactly two entries, so a
        // callback fired by the binding itself would fail the test.
        AestheticsNeedManager.Instance.BindableHospitalBeauty.BindValueChanged(e => told.Add((int)(e.NewValue - e.OldValue)));
        int before = AestheticsNeedManager.Instance.HospitalBeautyValue;
        Prop plant = PropManager.Instance.CreateProp(PropType.Plant, world.Host.Cell(18, 28), ItemRotation.UP, 0, 91300);
        plant.RemoveItem();
        // Without this, a plant of zero beauty would satisfy the checks below while proving
        // nothing.
        Assert.True(plant.GlobalBeauty > 0);
        Assert.Equal([plant.GlobalBeauty, -plant.GlobalBeauty], told);
        Assert.Equal(before, AestheticsNeedManager.Instance.HospitalBeautyValue);
    }
}
