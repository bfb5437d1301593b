/// <summary>
/// Pins the name pools by size, by the male and female ones sharing no name, and by the first and
/// last female entries.
/// </summary>
public sealed class NamePoolTests
{
    [Fact]
    public void Name_pools_have_their_sizes_and_do_not_overlap()
    {
        Assert.Equal((54, 48, 68), (PersonContainer.MaleNamePool.Count, PersonContainer.FemaleNamePool.Count, PersonContainer.SurnamePool.Count));
        Assert.Empty(PersonContainer.MaleNamePool.Intersect(PersonContainer.FemaleNamePool));
        Assert.Equal("丫头", PersonContainer.FemaleNamePool[0]);
        Assert.Equal("萨拉", PersonContainer.FemaleNamePool[^1]);
    }
}
