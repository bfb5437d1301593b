/// <summary>
/// Pins the symptom grouping table and the choice of a special illness's first visible symptom. The
/// size test and the uniqueness test back each other up, since the sizes 5, 6, 8, 6, 4, 5 and 6 add
/// up to the 40 distinct symptoms counted. The last test recomputes the expected symptom by brute
/// force and compares it with the manager-backed answer.
/// </summary>
[Collection("Game")]
public sealed class SpecialSymptomGroupTests
{
    [Theory]
    [InlineData(SpecialSymptomGroup.Head, 5)]
    [InlineData(SpecialSymptomGroup.Lab, 6)]
    [InlineData(SpecialSymptomGroup.Chest, 8)]
    [InlineData(SpecialSymptomGroup.General, 6)]
    [InlineData(SpecialSymptomGroup.Abdomen, 4)]
    [InlineData(SpecialSymptomGroup.Temperature, 5)]
    [InlineData(SpecialSymptomGroup.Throat, 6)]
    [InlineData(SpecialSymptomGroup.None, 0)]
    public void Group_sizes(SpecialSymptomGroup group, int size) => Assert.Equal(size, SpecialSymptomManager.GetNumberOfSymptomsInGroup(group));

    [Fact]
    public void Every_symptom_is_in_exactly_one_group()
    {
        var seen = new HashSet<SpecialSymptomType>();
        foreach (var list in SpecialSymptomManager.SymptomGroups.Values)
            foreach (var symptom in list)
                Assert.True(seen.Add(symptom), symptom + " twice");
        // Together with the failing Add above, this shows that no symptom is listed twice and that
        // 40 are listed.
        Assert.Equal(40, seen.Count);
        Assert.DoesNotContain(SpecialSymptomType.None, seen);
        // Places count from zero, so 7 is the last place in the chest group of 8.
        Assert.Equal((SpecialSymptomGroup.Chest, 7), (SpecialSymptomManager.GetSymptomGroup(SpecialSymptomType.Chest_Pain), SpecialSymptomManager.GetSymptomIndexInGroup(SpecialSymptomType.Chest_Pain)));
        Assert.Equal(-1, SpecialSymptomManager.GetSymptomIndexInGroup(SpecialSymptomType.None));
    }

    [Fact]
    public void A_special_illness_shows_first_the_symptom_most_special_illnesses_share_without_making_anything()
    {
        IllnessManager.Init();
        var specials = EnumUtil.GetValues<IllnessType>().Where(IllnessManager.IsIllnessTypeSpecial)
            .Select(IllnessManager.GetIllnessByType).OfType<SpecialIllness>().ToList();
        Assert.NotEmpty(specials);
        int SharedBy(SpecialSymptomType symptom) => specials.Count(illness => illness.SpecialSymptoms.Contains(symptom));
        // Called once before measuring, so that one-time work such as JIT compilation or filling a
        // cache isn't counted in the loop.
        specials[0].GetInitialSymptom();

        foreach (SpecialIllness illness in specials)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            SpecialSymptomType initial = illness.GetInitialSymptom();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            // The first of the illness's (sorted) symptoms among those shared by the most illnesses.
            int most = illness.SpecialSymptoms.Max(SharedBy);
            // First settles a tie by the illness's own symptom order.
            Assert.Equal(illness.SpecialSymptoms.First(symptom => SharedBy(symptom) == most), initial);
        }
    }
}
