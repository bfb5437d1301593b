/*
 * Checks the table that gives patient model types and staff types their body shape. One group of
 * tests asks for completeness: the model types themselves, and the models that illness and
 * subclass options lead to, must be found in the table. Another pins single rows, and the last
 * feeds the reader its own JSON with bad rows in it. The host field is set up before a test body
 * runs and is disposed after it.
 */
using Wardex.Platform;

[Collection("Game")]
public sealed class PersonBodyTableTests : IDisposable
{
    readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// None is left out because it stands for no body. The list comes from the enum itself, so a
    /// newly added value becomes a test case and fails until the table has its row.
    /// </summary>
    public static TheoryData<PatientModelType> Bodies() => new(EnumUtil.GetValues<PatientModelType>().Where(b => b != PatientModelType.None));

    [Theory, MemberData(nameof(Bodies))]
    public void Every_body_has_a_row(PatientModelType body) => Assert.True(PersonBodyTable.TryGetPatient(body, out _));

    [Fact]
    public void Every_illness_and_subclass_comes_to_a_body_with_a_row()
    {
        // Values without options are passed over, since they lead to no model. The enum name is
        // passed as the message because the loop stops at its first failure and would otherwise
        // not say which value broke.
        foreach (IllnessType illness in EnumUtil.GetValues<IllnessType>())
            if (ResourceOptions.GetIllnessOptions(illness) != null)
                Assert.True(PersonBodyTable.TryGetPatient(ResourceOptions.GetIllnessModelType(illness), out _), illness.ToString());
        foreach (PatientSubClass subClass in EnumUtil.GetValues<PatientSubClass>())
            if (ResourceOptions.GetSubclassOptions(subClass) != null)
                Assert.True(PersonBodyTable.TryGetPatient(ResourceOptions.GetSubclassModelType(subClass), out _), subClass.ToString());
    }

    [Theory]
    [InlineData(PersonType.Doctor, PersonBodyKind.Doctor)]
    [InlineData(PersonType.Nurse, PersonBodyKind.Nurse)]
    [InlineData(PersonType.Handyman, PersonBodyKind.Handyman)]
    public void Staff_types_have_their_shape(PersonType type, PersonBodyKind kind)
    {
        Assert.True(PersonBodyTable.TryGetStaff(type, out PersonBodyKind found));
        Assert.Equal(kind, found);
    }

    [Theory]
    [InlineData(PatientModelType.WheelchairGrandpaGlassesHair, PersonBodyKind.Wheelchair, true)]
    [InlineData(PatientModelType.WalkerGrandma, PersonBodyKind.Walker, false)]
    [InlineData(PatientModelType.Travik, PersonBodyKind.Vip, false)]
    public void Rows_give_shape_and_glasses(PatientModelType body, PersonBodyKind kind, bool glasses) =>
        Assert.Equal(new PersonBody(kind, glasses), PersonBody.OfModel(body));

    [Fact]
    public void Unknown_rows_are_skipped_with_a_log_and_the_rest_kept()
    {
        var errors = new List<string>();
        void OnLine(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Log.LineWritten += OnLine;
        var patients = new Dictionary<PatientModelType, PersonBody>();
        var staff = new Dictionary<PersonType, PersonBodyKind>();
        // Three of the four rows are bad: Nobody is no model type, and Cape and Gown are no
        // shapes. Only Arab with Hat survives, so the count is 3, one error is logged per bad row,
        // and staff stays empty.
        int skipped = PersonBodyTable.Read("""
            {"patients": [{"body": "Nobody", "shape": "Plain"}, {"body": "Arab", "shape": "Hat"}, {"body": "Arab2", "shape": "Cape"}],
             "staff": [{"type": "Doctor", "shape": "Gown"}]}
            """, patients, staff);
        Log.LineWritten -= OnLine;
        Assert.Equal(3, skipped);
        Assert.Equal(3, errors.Count);
        Assert.Equal(PersonBodyKind.Hat, patients[PatientModelType.Arab].Kind);
        Assert.Empty(staff);
    }
}
